namespace Entities.MorphsBuilder;

/// <summary>Whether a runner is clean, dirty, smelly or perfumed.</summary>
public enum AspectType
{
    Unset = 0,
    Clean = 1,
    Dirt = 2,
    Stink = 3,
    Scent = 4,
}
