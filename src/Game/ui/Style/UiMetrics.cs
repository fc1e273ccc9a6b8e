namespace UI.Style;

/// <summary>
/// Sizes in canvas units of the 1080×1920 reference layout. Touch targets stay at least
/// <see cref="MinimumTouch"/> tall, which is about 9 mm on a phone and 48 px in a 540×960 window.
/// </summary>
public static class UiMetrics
{
    public const float MinimumTouch = 96f;

    /// <summary>Outer margin of screens.</summary>
    public const float Margin = 40f;

    /// <summary>Space between items of a panel.</summary>
    public const float Spacing = 24f;

    /// <summary>Corner radius as a share of a rectangle's short side.</summary>
    public const float CornerShare = 0.04f;

    /// <summary>Buttons are pill shaped: their radius is half their height.</summary>
    public const float ButtonCornerShare = 0.5f;

    public const float TitleSize = 92f;
    public const float HeadingSize = 68f;
    public const float BodySize = 48f;
    public const float CaptionSize = 36f;
    public const float ButtonLabelSize = 60f;

    /// <summary>Outline of labels drawn straight over the 3D view.</summary>
    public const float OverlayOutline = 4f;

    public const float PrimaryButtonHeight = 180f;
    public const float SecondaryButtonHeight = 140f;
    public const float IconButtonSize = 140f;

    /// <summary>Screens fade and scale in and out over this many seconds.</summary>
    public const float TransitionSeconds = 0.25f;

    /// <summary>Scale of a pressed button.</summary>
    public const float PressedScale = 0.95f;

    /// <summary>Opacity of a disabled control.</summary>
    public const float DisabledAlpha = 0.5f;
}
