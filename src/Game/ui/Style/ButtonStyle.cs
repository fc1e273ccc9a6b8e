using Engine.Core;

namespace UI.Style;

/// <summary>How a kind of button looks: face, label and shadow colours and its height.</summary>
public sealed record ButtonStyle(Color Face, Color Label, float Height, bool ShowsVideoMark = false)
{
    /// <summary>The main action of a screen: pink with a white label.</summary>
    public static readonly ButtonStyle Primary = new(UiPalette.Pink, UiPalette.White, UiMetrics.PrimaryButtonHeight);

    /// <summary>Other actions: white with an ink label.</summary>
    public static readonly ButtonStyle Secondary = new(UiPalette.White, UiPalette.Ink, UiMetrics.SecondaryButtonHeight);

    /// <summary>Actions paid by watching an advert: yellow with a small play-video mark.</summary>
    public static readonly ButtonStyle Reward = new(UiPalette.Yellow, UiPalette.Ink, UiMetrics.PrimaryButtonHeight, ShowsVideoMark: true);

    /// <summary>Destructive actions (debug tools, resets).</summary>
    public static readonly ButtonStyle Danger = new(UiPalette.Wrong, UiPalette.White, UiMetrics.SecondaryButtonHeight);
}
