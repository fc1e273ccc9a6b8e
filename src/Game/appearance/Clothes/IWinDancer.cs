namespace Entities.Clothes;

/// <summary>The animator that plays a runner's win dance: the dance chosen in the shop, and playing it.</summary>
public interface IWinDancer
{
    void SetWinDanceIndex(int index);

    void PlayWinDance();
}
