namespace Content.Materials;

/// <summary>The content file of the shared materials.</summary>
public sealed class MaterialsFile
{
    public const string Path = "Content/Materials";

    public MaterialEntry[] materials = [];
}
