using System.Globalization;
using Data;
using Engine.Core;
using Infrastructure.Services.StaticData;

namespace Infrastructure.Services.Relationship;

/// <inheritdoc cref="IRelationshipService"/>
public class RelationshipService : IRelationshipService
{
    private readonly RelationshipData _staticData;
    private readonly Log? _log;
    private RelationshipSaveData _data = new();

    public RelationshipService(IStaticDataService staticData, Log? log = null)
    {
        _staticData = staticData.ForRelationshipData();
        _log = log;
    }

    public RelationshipSaveData SaveData => _data;

    public RelationshipData Data => _staticData;

    public virtual void UpdateProgressData(RelationshipSaveData data)
    {
        _data.stageIndex = data.stageIndex;
        _data.fill = data.fill;
    }

    /// <summary>Takes the saved relationship; a stage outside the ladder or a fill outside 0..1 is brought to the nearest valid value.</summary>
    public virtual void LoadProgress(PlayerProgress progress)
    {
        _data = progress.relationshipData;
        var last = Math.Max(0, _staticData.stages.Length - 1);
        if (_data.stageIndex < 0 || _data.stageIndex > last)
        {
            var stage = Math.Clamp(_data.stageIndex, 0, last);
            _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Saved relationship stage {0} is outside the ladder of {1} stages; using {2}.", _data.stageIndex, _staticData.stages.Length, stage));
            _data.stageIndex = stage;
        }

        if (!(_data.fill >= 0f && _data.fill <= 1f))
        {
            var fill = float.IsNaN(_data.fill) ? 0f : Math.Clamp(_data.fill, 0f, 1f);
            _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Saved relationship fill {0} is outside 0..1; using {1}.", _data.fill, fill));
            _data.fill = fill;
        }
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        progress.relationshipData.stageIndex = _data.stageIndex;
        progress.relationshipData.fill = _data.fill;
    }
}
