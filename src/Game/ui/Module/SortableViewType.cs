namespace Module.Ui;

/// <summary>What kind of view the sorter places.</summary>
public enum SortableViewType
{
    None = 0,
    Screen = 1,
    TransitionView = 2,
}
