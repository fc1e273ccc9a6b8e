using Entities.MorphsBuilder;

namespace SO.LevelBuilder;

/// <summary>Body parts a level's runner starts without.</summary>
public sealed class BodySetupData
{
    public BodyPart[] missingParts = [];
}
