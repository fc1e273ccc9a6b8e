namespace Entities.MorphsBuilder;

/// <summary>The runner's movement as her look needs it: stop at a makeup mirror and run on afterwards.</summary>
public interface IMoveControl
{
    void StopMove(bool stopAnimation);

    void StartMove();
}
