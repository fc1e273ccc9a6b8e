namespace Entities.MorphsBuilder;

/// <summary>Body parts a level's runner starts without.</summary>
public sealed class BodySetupData
{
    public BodyPart[] missingParts = [];
}
