using System.Globalization;
using Data;
using Engine.Core;

namespace Infrastructure.Services.Relationship;

/// <inheritdoc cref="IRelationshipService"/>
public class RelationshipService : IRelationshipService
{
    private readonly RelationshipData _staticData;
    private readonly Log? _log;
    private RelationshipSaveData _data = new();

    public RelationshipService(RelationshipData data, Log? log = null)
    {
        _staticData = data;
        _log = log;
    }

    public RelationshipSaveData SaveData => _data;

    public RelationshipData Data => _staticData;

    public virtual void UpdateProgressData(RelationshipSaveData data)
    {
        _data.stageIndex = data.stageIndex;
        _data.fill = data.fill;
    }

    /// <summary>
    /// Takes the saved record. Loading has already put negative or out-of-range fills right; a position past the
    /// end of the configured ladder is brought back to its last entry here, with one warning.
    /// </summary>
    public virtual void LoadProgress(PlayerProgress progress)
    {
        _data = progress.relationshipData;
        var last = Math.Max(0, _staticData.stages.Length - 1);
        if (_data.stageIndex <= last)
            return;
        _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Stored progress field \"relationshipData.stageIndex\" held {0}, past the ladder of {1} stages; using {2}.", _data.stageIndex, _staticData.stages.Length, last));
        _data.stageIndex = last;
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        progress.relationshipData.stageIndex = _data.stageIndex;
        progress.relationshipData.fill = _data.fill;
    }
}
