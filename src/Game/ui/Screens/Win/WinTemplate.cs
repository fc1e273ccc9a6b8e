/*
 * Builds the win screen's object tree in code and wires it to the components that run it. Build
 * creates the top bar, banner, money panel, relationship display and continue button under one
 * container, then puts the photo frame and toast beside that container. It finishes by attaching
 * PhotoBooth and WinScreen to the root with references to these pieces. Nothing here reacts to
 * play: WinScreen fills in the texts and decides when the panels and the button appear.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The won level over the winner's podium: money and "LEVEL N" at the top, the "YOU WIN!" banner with the win
/// text, and in the lower half the money panel, then the relationship display, then continue; the camera at the top
/// right takes a photo of her (<see cref="PhotoBooth"/>) in its own frame.
/// </summary>
public static class WinTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "WinScreen");
        var container = safe.CreateChild("Container");
        container.Fill();
        var bar = ScreenKit.TopBar(container);
        var money = ScreenKit.MoneyCounter(bar);
        // The label's parent is the pill around it, so the label must have a parent here. The same
        // pill is the counter's punch target and is handed to the money panel below.
        var pill = money.RectTransform.Parent!;
        var counter = money.GameObject.AddComponent(new RollingCounter { label = money, punchTarget = pill.Transform });
        var level = ScreenKit.LevelLabel(bar);
        var photo = ScreenKit.IconButton(bar, "Photo", ScreenIcons.Camera, ScreenKit.RoundButtonSize * 0.9f, UiPalette.White, UiPalette.Ink);
        photo.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        // 0.45 is half of the 0.9 button scale, so a button placed by its centre keeps its right
        // edge one margin inside the bar. Change both factors together.
        photo.RectTransform.AnchoredPosition = new Vector2(-UiMetrics.Margin - ScreenKit.RoundButtonSize * 0.45f, 0f);

        var banner = UiStyle.Pill(container, "Banner", new Vector2(760f, 170f), UiPalette.Pink).RectTransform;
        banner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        banner.AnchoredPosition = new Vector2(0f, -ScreenKit.TopBarHeight - UiMetrics.Margin * 3f);
        UiStyle.Label(banner, "Title", "YOU WIN!", UiMetrics.TitleSize, UiStyle.Title);
        // Starts empty; WinScreen.Start writes the win text for the level's type and track.
        var description = UiStyle.Label(container, "Description", "", UiMetrics.HeadingSize * 0.8f, UiStyle.Overlay);
        description.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        description.RectTransform.SizeDelta = new Vector2(960f, 90f);
        // Repeats the banner's offset and goes 150 further down; the toast below uses the same
        // base with 290, which puts it 140 under this text. Moving the banner means changing all
        // three.
        description.RectTransform.AnchoredPosition = new Vector2(0f, -ScreenKit.TopBarHeight - UiMetrics.Margin * 3f - 150f);

        var moneyPanel = MoneyPanelTemplate.Build(container, pill);
        var relationship = RelationshipTemplate.Build(container);
        // WinScreen.Start hides this button and shows it once the relationship display completes
        // on a regular level; other levels continue without it.
        var next = UiStyle.Button(container, "Continue", "CONTINUE", ButtonStyle.Primary, 660f);
        next.PreferredFocus = true;
        next.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // With the pivot on the bottom edge, the offset below is the gap under the button,
        // whatever its height.
        next.RectTransform.Pivot = new Vector2(0.5f, 0f);
        next.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 2f);

        // The frame and the toast hang on the safe area, not the container, so they are not
        // switched off when WinScreen deactivates the container for the reward screen.
        var (frame, frameLevel, rating) = PhotoFrame(safe);
        var toast = ScreenKit.Line(safe, "Toast", "", UiMetrics.CaptionSize, Vector2.Zero, new Vector2(1000f, 110f), UiStyle.Overlay);
        toast.Wrap = true;
        toast.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        toast.RectTransform.AnchoredPosition = new Vector2(0f, -ScreenKit.TopBarHeight - UiMetrics.Margin * 3f - 290f);
        root.AddComponent(new PhotoBooth
        {
            photoBtn = photo,
            screenContent = container.GameObject,
            frame = frame,
            levelLabel = frameLevel,
            ratingLabel = rating,
            toast = toast,
        });
        // The initializer sets each reference before AddComponent receives the component, so
        // WinScreen.Start can subscribe to the two panels' events.
        root.AddComponent(new WinScreen
        {
            container = container.GameObject,
            moneyCounter = counter,
            levelLabel = level,
            descriptionLabel = description,
            nextLevelBtn = next,
            relationshipDisplay = relationship,
            moneyPanel = moneyPanel,
        });
        return root;
    }

    /// <summary>What the photo shows over her: "LEVEL N" and her rating at the top, the game's name at the bottom.</summary>
    private static (GameObject Frame, Text Level, Text Rating) PhotoFrame(RectTransform safe)
    {
        var frame = safe.CreateChild("PhotoFrame");
        frame.Fill();
        var level = UiStyle.Label(frame, "Level", "LEVEL 1", UiMetrics.TitleSize * 1.2f, UiStyle.Title);
        level.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        level.RectTransform.SizeDelta = new Vector2(900f, 160f);
        level.RectTransform.AnchoredPosition = new Vector2(0f, -150f);
        var pill = UiStyle.Pill(frame, "RatingPill", new Vector2(620f, 130f), UiPalette.Pink).RectTransform;
        pill.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        pill.AnchoredPosition = new Vector2(0f, -330f);
        var rating = UiStyle.Label(pill, "Rating", "RATING 100%", UiMetrics.HeadingSize, UiStyle.LightButtonLabel);
        var name = UiStyle.Label(frame, "Name", "RUNWAY RUSH", UiMetrics.HeadingSize, UiStyle.Overlay);
        name.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        name.RectTransform.SizeDelta = new Vector2(900f, 110f);
        name.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        // Only the level and rating labels are returned for later updates; the name at the bottom
        // keeps its text.
        return (frame.GameObject, level, rating);
    }
}
