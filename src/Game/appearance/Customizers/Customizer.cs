using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;

namespace Entities.Customizers;

/// <summary>
/// A gate or pickup on the track. It carries the description of a change to the look and reports when it is taken;
/// the runner's builder reads the description and applies it.
/// </summary>
public class Customizer : Component, ICustomizer
{
    protected ActionType actionType;
    protected bool right;
    protected bool immediatelyCustomize = true;
    protected bool deactivateOnSelect = true;
    private FxEnum _collectFX;
    private Transform? _fXPoint;
    private static readonly List<Collider> ColliderScratch = [];

    public event Action? OnCollectReady;

    public event Action<ICustomizer>? OnSelect;

    public ActionType Action
    {
        get => actionType;
        set => actionType = value;
    }

    public bool Right
    {
        get => right;
        set => right = value;
    }

    public bool ImmediatelyCustomize => immediatelyCustomize;

    public virtual bool TriggerBlick => true;

    public FxEnum CollectFX => _collectFX;

    public Vector3 FXPoint => _fXPoint?.Position ?? Vector3.Zero;

    /// <summary>The gates this one stands beside as a single choice, if any.</summary>
    public GatePair? Pair { get; internal set; }

    /// <summary>Authoring: the effect played when the change is applied, and where (null: at the runner).</summary>
    public void SetCollectFX(FxEnum fx, Transform? point = null)
    {
        _collectFX = fx;
        _fXPoint = point;
    }

    /// <summary>Authoring: whether the change is applied at contact or once <see cref="OnCollectReady"/> is raised.</summary>
    public void SetImmediate(bool immediate) => immediatelyCustomize = immediate;

    /// <summary>Authoring: whether taking the customizer hides it.</summary>
    public void SetDeactivateOnSelect(bool deactivate) => deactivateOnSelect = deactivate;

    public virtual void Select(Transform collector)
    {
        Pair?.OnTaken(this);
        if (deactivateOnSelect)
            GameObject.SetActive(false);
        OnSelect?.Invoke(this);
    }

    public virtual void Destroy() => GameObject.SetActive(false);

    protected virtual void ReadyToCollect() => RaiseCollectReady();

    protected void RaiseCollectReady() => OnCollectReady?.Invoke();

    internal void SetCollidersEnabled(bool enabled)
    {
        // Gates are taken in the middle of a run: reuse one list rather than allocate one per gate.
        GameObject.GetComponentsInChildren(ColliderScratch, includeInactive: true);
        foreach (var collider in ColliderScratch)
            collider.Enabled = enabled;
        ColliderScratch.Clear();
    }
}
