using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// Floating "+N" money labels and gate marks (a tick or a cross) over the 3D view: a label rises and fades above a
/// world point, then goes back to a pool keyed by kind ("Money", "Mark") to be reused; a label is made from <see cref="moneyEffectTemplate"/> only when
/// none is free.
/// </summary>
public sealed class UIEffects : Component
{
    public const string MoneyKey = "Money";

    /// <summary>How far a money label rises, in canvas units.</summary>
    public const float MoneyRise = 100f;

    private const float FadeDelay = 0.25f;
    private const float FadeDuration = 0.4f;
    private const float MoveDuration = 0.5f;

    public const string MarkKey = "Mark";

    /// <summary>How far over her effect point a gate's mark appears, in world units, and how much it pops as it shows.</summary>
    public const float MarkAbove = 1.3f;
    public const float MarkPop = 0.35f;

    /// <summary>The label template (with a <see cref="UIEffectItem"/> on its root).</summary>
    public string moneyEffectTemplate = WidgetTemplates.MoneyEffect;

    /// <summary>The gate mark's template (an image on a <see cref="UIEffectItem"/>) and its two faces.</summary>
    public string gateMarkTemplate = WidgetTemplates.GateMark;
    public Sprite? tickSprite;
    public Sprite? crossSprite;

    private readonly Dictionary<string, Queue<UIEffectItem>> _pool = new(StringComparer.Ordinal);

    // Made once per label and per amount: a coin picked up in the run allocates nothing.
    private readonly Dictionary<UIEffectItem, Action> _returns = [];
    private readonly Dictionary<float, string> _amountTexts = [];
    private Camera? _camera;
    private Canvas? _canvas;

    /// <summary>Places labels on <paramref name="canvas"/>, seen through the main camera.</summary>
    public void Initialize(Canvas canvas)
    {
        _canvas = canvas;
        _camera = Camera.Main(World);
    }

    /// <summary>
    /// Pops a tick (a right gate) or a cross (a wrong one) over her head: it rises and fades like a money label,
    /// from <see cref="MarkAbove"/> over <paramref name="worldPosition"/>.
    /// </summary>
    public UIEffectItem? SpawnGateMark(bool right, Vector3 worldPosition)
    {
        var mark = GetInstanceFromPool(MarkKey) ?? CreateInstance(gateMarkTemplate);
        if (mark is null)
            return null;
        if (mark.image is not null)
            mark.image.Sprite = right ? tickSprite : crossSprite;
        Place(mark, worldPosition + new Vector3(0f, MarkAbove, 0f));
        MoveToFade(mark, MoneyRise, () => ReturnInstanceToPool(MarkKey, mark));
        if (mark.rectTransform is { } rect)
            rect.Transform.TweenPunchScale(new Vector3(MarkPop), MoveDuration, 4);
        return mark;
    }

    /// <summary>Shows "+<paramref name="amount"/>" rising from one unit above <paramref name="worldPosition"/>; null when no label could be made.</summary>
    public UIEffectItem? SpawnMoneyReward(float amount, Vector3 worldPosition)
    {
        var label = GetInstanceFromPool(MoneyKey) ?? CreateLabel();
        if (label is null)
            return null;
        if (label.moneyText is not null)
            label.moneyText.Value = AmountText(amount);
        Place(label, worldPosition + Vector3.UnitY);

        if (!_returns.TryGetValue(label, out var handBack))
        {
            handBack = () => ReturnInstanceToPool(MoneyKey, label);
            _returns[label] = handBack;
        }

        MoveToFade(label, MoneyRise, handBack);
        return label;
    }

    /// <summary>
    /// Shows the item, fades it out after a short wait while it rises by <paramref name="offset"/>, then hides it,
    /// puts it back down and calls <paramref name="onComplete"/>. An item already rising is left alone (and
    /// <paramref name="onComplete"/> is not called).
    /// </summary>
    public void MoveToFade(UIEffectItem item, float offset, Action? onComplete)
    {
        var rect = item.rectTransform;
        if (rect is null || Tweens.Of(World).IsTweeningTarget(rect))
            return;
        item.GameObject.SetActive(true);
        if (item.canvasGroup is not null)
        {
            item.canvasGroup.Alpha = 1f;
            item.canvasGroup.TweenAlpha(0f, FadeDuration).SetDelay(FadeDelay);
        }

        Tweens.Of(World)
            .Animate(rect, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, rect.AnchoredPosition.Y + offset, MoveDuration)
            .OnComplete(item.BeginRise(offset, onComplete));
    }

    /// <summary>The oldest live label pooled under <paramref name="key"/>, or null.</summary>
    public UIEffectItem? GetInstanceFromPool(string key)
    {
        if (!_pool.TryGetValue(key, out var queue))
            return null;
        while (queue.TryDequeue(out var item))
        {
            if (!item.IsDestroyed)
                return item;
        }

        return null;
    }

    /// <summary>Builds <paramref name="template"/> under this object, keeping its local placement; not pooled yet.</summary>
    public UIEffectItem? CreateInstance(string template)
    {
        if (!World.Templates.Has(template))
        {
            World.Log.Error($"UIEffects on \"{Name}\": the label template \"{template}\" is not registered.");
            return null;
        }

        var gameObject = World.Templates.Instantiate(template, Transform);
        var item = gameObject.GetComponent<UIEffectItem>();
        if (item is null)
        {
            World.Log.Error($"UIEffects on \"{Name}\": the template \"{template}\" has no UIEffectItem.");
            World.Destroy(gameObject);
        }

        return item;
    }

    public void ReturnInstanceToPool(string key, UIEffectItem instance)
    {
        if (!_pool.TryGetValue(key, out var queue))
        {
            queue = new Queue<UIEffectItem>();
            _pool[key] = queue;
        }

        queue.Enqueue(instance);
    }

    public void ClearPool()
    {
        _pool.Clear();
        _returns.Clear();
    }

    private UIEffectItem? CreateLabel() => CreateInstance(moneyEffectTemplate);

    private string AmountText(float amount)
    {
        if (!_amountTexts.TryGetValue(amount, out var text))
        {
            text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            _amountTexts[amount] = text;
        }

        return text;
    }

    private void Place(UIEffectItem item, Vector3 worldPosition)
    {
        if (_camera is not { IsDestroyed: false })
            _camera = Camera.Main(World);
        var canvas = _canvas ?? GetComponentInParent<Canvas>();
        if (item.rectTransform is null || _camera is null || canvas is null)
            return;
        var position = worldPosition.WorldToUiPosition(_camera, canvas);
        item.rectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
