using Engine.Core;

namespace Module.Ui;

/// <summary>
/// Stacks the shown views in show order: the view at position i gets sorting order (i + 1) × 10 and depth
/// (i + 1) × −10, so the latest shown is drawn above all others. One stack for the whole run, main thread only.
/// </summary>
public static class ViewsSorter
{
    public const float OffsetZ = 10f;
    public const int OrderOffset = 10;
    public const int OffsetZDirection = -1;

    private static readonly List<ISortableView> Views = [];

    /// <summary>The stacked views in show order.</summary>
    public static IReadOnlyList<ISortableView> ShownViews => Views;

    /// <summary>Starts with an empty stack.</summary>
    public static void Initialize() => Views.Clear();

    public static void OnViewShowed(ISortableView view)
    {
        Views.Add(view);
        SortViews();
    }

    public static void OnViewHided(ISortableView view)
    {
        Views.Remove(view);
        SortViews();
    }

    public static int GetSortingOrder(int index) => index * OrderOffset;

    public static float GetPositionZ(int index) => index * OffsetZ * OffsetZDirection;

    private static void SortViews()
    {
        // A view whose object was destroyed without hiding (its scene went away) leaves the stack here.
        Views.RemoveAll(static view => view is Component { IsDestroyed: true });
        for (var i = 0; i < Views.Count; i++)
        {
            var view = Views[i];
            view.SortingOrder = GetSortingOrder(i + 1);
            view.PositionZ = GetPositionZ(i + 1);
            view.ApplySortableSettings();
        }
    }
}
