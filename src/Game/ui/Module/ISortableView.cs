namespace Module.Ui;

/// <summary>A view the sorter stacks: it keeps the order and depth it is given and applies them on request.</summary>
public interface ISortableView
{
    SortableViewType SortableType { get; }

    int SortingOrder { get; set; }

    float PositionZ { get; set; }

    /// <summary>Puts <see cref="SortingOrder"/> and <see cref="PositionZ"/> into effect.</summary>
    void ApplySortableSettings();
}
