namespace Entities.Makeup;

/// <summary>The makeup painted at a mirror.</summary>
public enum MakeupType
{
    Lipstick = 0,
    Eyeshadow = 1,
}
