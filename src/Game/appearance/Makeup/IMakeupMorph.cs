namespace Entities.Makeup;

/// <summary>The player's face makeup, as her builder starts it at a mirror and waits for its end.</summary>
public interface IMakeupMorph
{
    event Action? OnComplete;

    void Initialize(IMakeupMirror mirror);

    /// <summary>Her head, which a mirror shows in its glass.</summary>
    Engine.Core.Transform? Head { get; }
}
