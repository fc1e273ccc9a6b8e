/*
 * Merges the size requests of the layout elements on one object into a single answer per axis, and
 * tells layout groups which children to place. GetSizes asks each active element in turn and lets
 * Pick settle the minimum, preferred and flexible size separately, so the three may come from
 * different components.
 */
namespace Engine.UI;

/// <summary>Resolves the sizes an object asks for from all its layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>Minimum, preferred (never below minimum) and flexible size of an object along an axis.</summary>
    public static LayoutSizes GetSizes(RectTransform rect, RectAxis axis)
    {
        float min = -1f, preferred = -1f, flexible = -1f;
        int minPriority = int.MinValue, preferredPriority = int.MinValue, flexiblePriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
                continue;
            var sizes = element.GetLayoutSizes(axis);
            var priority = element.LayoutPriority;
            Pick(sizes.Min, priority, ref min, ref minPriority);
            Pick(sizes.Preferred, priority, ref preferred, ref preferredPriority);
            Pick(sizes.Flexible, priority, ref flexible, ref flexiblePriority);
        }

        // A size that no element set is still -1 here and becomes 0; a preferred 30 with a minimum
        // of 50 becomes 50.
        min = MathF.Max(0f, min);
        return new LayoutSizes(min, MathF.Max(min, preferred), MathF.Max(0f, flexible));
    }

    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => GetSizes(rect, axis).Preferred;

    public static float GetMinSize(RectTransform rect, RectAxis axis) => GetSizes(rect, axis).Min;

    /// <summary>Whether a parent's layout group should place this object.</summary>
    public static bool TakesPartInLayout(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf || rect.IsDestroyed)
            return false;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A disabled LayoutElement does not take its object out of the layout.
            if (components[i] is LayoutElement { IgnoreLayout: true, Enabled: true })
                return false;
        }

        return true;
    }

    /// <summary>
    /// Negative values are skipped whatever their priority, a higher priority replaces the best so
    /// far, and equal priorities keep the larger value: 80 at priority 1 beats 120 at priority 0.
    /// </summary>
    private static void Pick(float value, int priority, ref float best, ref int bestPriority)
    {
        if (value < 0f)
            return;
        if (priority > bestPriority)
        {
            best = value;
            bestPriority = priority;
        }
        else if (priority == bestPriority)
        {
            best = MathF.Max(best, value);
        }
    }
}
