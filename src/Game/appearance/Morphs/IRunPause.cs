namespace Entities.MorphsBuilder;

/// <summary>What the look needs of a runner's movement: a makeup mirror stops her run, and the finished makeup lets her go on.</summary>
public interface IRunPause
{
    void StopMove(bool stopAnim);

    void StartMove();
}
