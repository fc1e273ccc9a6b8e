using System.Numerics;
using Engine.Core;

namespace ZarnoRoulette;

/// <summary>
/// A roulette: slices with multipliers and the arrow sweeping over them. The slice under the arrow is enlarged and
/// its multiplier reported; the result stops the arrow and hands the multiplier to the <see cref="IAction"/>.
/// </summary>
public abstract class BaseRoulette : Component
{
    public const float SelectedSliceScale = 1.2f;

    public List<RouletteElement> slices = [];

    /// <summary>The slices' transforms, in the order of <see cref="slices"/>.</summary>
    public List<Transform> slicesTr = [];

    /// <summary>The wheel's object.</summary>
    public GameObject? roulette;

    /// <summary>Degrees of the arc (curved roulettes).</summary>
    public float angleWheel = 180f;

    /// <summary>The arrow's local height.</summary>
    public float offsetYarrow;

    /// <summary>Seconds of one back-and-forth sweep.</summary>
    public float arrowDuration = 2f;

    public Arrow? arrow;

    private IAction? _action;

    // A slice's own default: a roulette stopped before the arrow reported anything pays the plain amount.
    private int _currentBoost = 1;

    /// <summary>Raised with the multiplier under the arrow whenever it changes.</summary>
    public event Action<int>? OnValueChanged;

    public int CurrentBoost => _currentBoost;

    public Arrow? Arrow => arrow;

    public void Activate() => InitArrow(slices.Count);

    /// <summary>Stops the arrow (with its punch) and returns the multiplier under it.</summary>
    public int GetResult()
    {
        arrow?.Disable();
        return _currentBoost;
    }

    public void GetResultAction() => _action?.OnGetResult(GetResult());

    public void DeclineAction()
    {
        arrow?.DisableForce();
        _action?.OnDecline();
    }

    public void SetActionImplementation(IAction action) => _action = action;

    /// <summary>Starts the arrow over <paramref name="count"/> slices in this roulette's layout.</summary>
    public virtual void InitArrow(int count)
    {
    }

    protected override void Awake()
    {
        if (arrow is not null)
            arrow.OnValueChanged += OnSliceChanged;
    }

    protected override void OnDestroy()
    {
        if (arrow is not null)
            arrow.OnValueChanged -= OnSliceChanged;
        base.OnDestroy();
    }

    private void OnSliceChanged(int index)
    {
        foreach (var slice in slicesTr)
            slice.LocalScale = Vector3.One;
        if (index < 0 || index >= slices.Count)
            return;
        if (index < slicesTr.Count)
            slicesTr[index].LocalScale = new Vector3(SelectedSliceScale);
        _currentBoost = slices[index].boost;
        OnValueChanged?.Invoke(_currentBoost);
    }
}
