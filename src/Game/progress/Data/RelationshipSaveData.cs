namespace Data;

/// <summary>The relationship stage and the fill (0..1) toward the next one.</summary>
public sealed class RelationshipSaveData
{
    public int stageIndex;
    public float fill;
}
