using Data;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Relationship;

/// <summary>The relationship stage and gauge in the progress record, and the ladder's configuration.</summary>
public interface IRelationshipService : IService, ISavedProgress
{
    RelationshipSaveData SaveData { get; }

    RelationshipData Data { get; }

    /// <summary>Copies the stage and the fill of <paramref name="data"/> into the live record.</summary>
    void UpdateProgressData(RelationshipSaveData data);
}
