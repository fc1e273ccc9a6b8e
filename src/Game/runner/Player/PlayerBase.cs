using System.Numerics;
using Engine.Core;
using Entities.MorphsBuilder;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Runner.Level;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Player;

/// <summary>
/// The player's controller: given the level's setup, description and finish once the level is built, and reporting
/// the run to the play loop through its events. Movement, contacts and the finish sequence belong to the player's
/// own behaviour, which raises these events.
/// </summary>
public class PlayerBase : Component
{
    /// <summary>The point the magic helper follows; the player's root when not set.</summary>
    public Transform? mainHolder;

    /// <summary>Template of the magic helper; empty when the player has none.</summary>
    public string helperTemplate = "";

    private LevelSetup? _levelSetup;
    private Finish? _finish;
    private LevelType _levelType;

    /// <summary>The run was paused (false) or resumed (true).</summary>
    public event Action<bool>? OnMoveStateChanged;

    /// <summary>The player hit a killing obstacle.</summary>
    public event Action? OnDie;

    /// <summary>The player has finished the run.</summary>
    public event Action? OnFinish;

    /// <summary>The player has reached the winner's place.</summary>
    public event Action? OnWinPlace;

    /// <summary>The bonus-road flight has begun; the rest of the level must move forward by this distance along z.</summary>
    public event Action<float>? OnBonusRoad;

    /// <summary>Money was picked up; the amount.</summary>
    public event Action<float>? OnMoneyCollect;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public LevelType LevelType => _levelType;

    /// <summary>The look's events, from the player's entity builder; null while she has none.</summary>
    public IPlayerLookEvents? Builder => GetComponentInChildren<IPlayerLookEvents>(includeInactive: true);

    /// <summary>Where effects and floating labels of the player appear: the builder's effect point, else her position.</summary>
    public Vector3 EffectPoint => Builder?.EffectPoint ?? Transform.Position;

    public virtual void Initialize(LevelSetup? levelSetup, LevelMetaData levelMetaData, Finish? finish)
    {
        _levelSetup = levelSetup;
        _finish = finish;
        _levelType = levelMetaData.levelType;
        GetComponent<PlayerBuilder>()?.Initialize(GetComponent<IMoveControl>(), levelMetaData);
    }

    /// <summary>Gives the player the magic helper (the main menu offers it for an advert).</summary>
    public virtual void AddMagicHelper()
    {
        if (helperTemplate.Length == 0)
            return;
        if (!World.Templates.Has(helperTemplate))
        {
            World.Log.Error($"The magic helper template \"{helperTemplate}\" is not registered; the player runs without it.");
            return;
        }

        World.Templates.Instantiate(helperTemplate, mainHolder ?? Transform);
    }

    /// <summary>Ends the run: the explosion sound, <see cref="OnDie"/>, and the player's object goes away until a revive.</summary>
    public virtual void Die()
    {
        AllServices.Container.Single<ISoundsService>()?.PlaySound(SoundID.Explode, 1f);
        RaiseDie();
        GameObject.SetActive(false);
    }

    /// <summary>Brings the player back after a death (the lose screen's revive offer).</summary>
    public virtual void Revive() => GameObject.SetActive(true);

    protected void RaiseMoveStateChanged(bool moves) => OnMoveStateChanged?.Invoke(moves);

    protected void RaiseDie() => OnDie?.Invoke();

    protected void RaiseFinish() => OnFinish?.Invoke();

    protected void RaiseWinPlace() => OnWinPlace?.Invoke();

    protected void RaiseBonusRoad(float distanceOnZ) => OnBonusRoad?.Invoke(distanceOnZ);

    protected void RaiseMoneyCollect(float amount) => OnMoneyCollect?.Invoke(amount);
}
