namespace Engine.Animation;

/// <summary>Which parts of a transform a pose layer has written.</summary>
[Flags]
internal enum PoseChannels : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
