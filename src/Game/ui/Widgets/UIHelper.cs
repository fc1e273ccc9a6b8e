using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>Small UI helpers: a counting per-cent label and "is the pointer over the interface".</summary>
public static class UIHelper
{
    private static readonly List<Graphic> Hits = [];

    /// <summary>
    /// After <paramref name="delay"/>, counts from <paramref name="startValue"/> to <paramref name="startValue"/> +
    /// <paramref name="addPercent"/> over <paramref name="duration"/> seconds; each step shows the value rounded to a
    /// whole number (halves to even) followed by " %". Then calls <paramref name="onComplete"/>. The tween targets the
    /// label, so killing the label's tweens stops the count.
    /// </summary>
    public static Tween TweenPercentText(Text label, float startValue, float addPercent, Action? onComplete = null, float duration = 1f, float delay = 0f)
    {
        var counter = new Counter(startValue);
        return Tweens.Of(label.World)
            .Animate(label, counter.Read, Counter.Write, startValue + addPercent, duration)
            .SetDelay(delay)
            .OnComplete(onComplete);
    }

    /// <summary>Whether the topmost UI element under the pointer (of any canvas) is on the "UI" layer.</summary>
    public static bool IsPointerOverUIObject(World world)
    {
        Hits.Clear();
        EventSystem.Of(world).RaycastAll(world.Input.PointerPosition, Hits);
        var over = Hits.Count > 0 && Hits[0].GameObject.Layer == UiLayers.Ui;
        Hits.Clear();
        return over;
    }

    private sealed class Counter(float start)
    {
        public float Read(Text label) => start;

        public static void Write(Text label, float value) => label.Value = PercentText.Spaced(value);
    }
}
