namespace Engine.Animation;

/// <summary>A named mark at a time of a clip (seconds from the clip start), raised once each time playback passes it.</summary>
public sealed record AnimationEvent(float Time, string Name);
