namespace Content.Effects;

/// <summary>The content file of particle effects.</summary>
public sealed class EffectsFile
{
    public const string Path = "Content/Effects";

    public EffectEntry[] effects = [];
}
