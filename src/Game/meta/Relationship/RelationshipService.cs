using Data;
using Infrastructure.Services.StaticData;

namespace Infrastructure.Services.Relationship;

/// <inheritdoc cref="IRelationshipService"/>
public class RelationshipService : IRelationshipService
{
    private readonly RelationshipData _staticData;
    private RelationshipSaveData _data = new();

    public RelationshipService(IStaticDataService staticData) => _staticData = staticData.ForRelationshipData();

    public RelationshipSaveData SaveData => _data;

    public RelationshipData Data => _staticData;

    public virtual void UpdateProgressData(RelationshipSaveData data)
    {
        _data.stageIndex = data.stageIndex;
        _data.fill = data.fill;
    }

    public virtual void LoadProgress(PlayerProgress progress) => _data = progress.relationshipData;

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        progress.relationshipData.stageIndex = _data.stageIndex;
        progress.relationshipData.fill = _data.fill;
    }
}
