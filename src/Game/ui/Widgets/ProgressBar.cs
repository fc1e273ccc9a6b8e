using Engine.UI;

namespace UI.Widgets;

/// <summary>A progress bar of screen UI: it fills its image directly.</summary>
public sealed class ProgressBar : ProgressBarBase
{
    /// <summary>An image filled from 0 to 1.</summary>
    public Image? barFill;

    protected override float Fill
    {
        get => barFill?.FillAmount ?? 0f;
        set
        {
            if (barFill is not null)
                barFill.FillAmount = value;
        }
    }
}
