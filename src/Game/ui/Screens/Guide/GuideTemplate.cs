/*
 * Builds the guide's object tree in code and hands its controls to a GuideScreen, which runs the
 * timing. Build lays out the card, makes one row per entry of Steps through Step, and keeps the
 * returned labels so that the first two can each get a DevicePrompt. It hides no button itself:
 * GuideScreen.Start does that, and swaps the buttons over once the bar completes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Infrastructure.Services.Input;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Guide;

/// <summary>
/// How to play: four steps with icons on a card; a bar fills, then "GOT IT!" and the close cross appear. Until then a
/// "SKIP" button under the bar lets a player who knows the game close it at once.
/// </summary>
public static class GuideTemplate
{
    /// <summary>
    /// Handed to GuideScreen.activateTime in Build, so this value and not that field's default sets
    /// the wait.
    /// </summary>
    public const float ActivateSeconds = 2.5f;

    /// <summary>
    /// Order matters: Build attaches the run prompt to entry 0 and the steering prompt to entry 1
    /// by index. Icons are delegates, so each sprite is fetched when Build runs, not when the class
    /// is initialised.
    /// </summary>
    private static readonly (string Text, Func<Sprite> Icon, Engine.Core.Color Color)[] Steps =
    [
        ("Hold to run", () => ScreenIcons.Hand, UiPalette.Pink),
        ("Drag or use the arrow keys to steer", () => ScreenIcons.Swipe, UiPalette.Sky),
        ("Pass the gates that fit the goal", () => ScreenIcons.Gate, UiPalette.Mint),
        ("Look better than your rival at the finish", () => ScreenIcons.Crown, UiPalette.Yellow),
    ];

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "GuideScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(920f, 1380f), "HOW TO PLAY", UiPalette.Pink);
        card.AnchoredPosition = new Vector2(0f, -30f);
        var labels = new Text[Steps.Length];
        for (var i = 0; i < Steps.Length; i++)
            labels[i] = Step(card, i, Steps[i].Text, Steps[i].Icon(), Steps[i].Color);
        // How to run and steer follows the device the player uses.
        labels[0].GameObject.AddComponent(new DevicePrompt
        {
            label = labels[0],
            pointerText = Steps[0].Text,
            keysText = "Hold {0} to run",
            padText = "Hold {0} to run",
            actions = [GameKey.Run],
        });
        labels[1].GameObject.AddComponent(new DevicePrompt
        {
            label = labels[1],
            pointerText = Steps[1].Text,
            keysText = "Steer with {0} and {1}",
            padText = "Steer with the left stick or the D-pad",
            actions = [GameKey.SteerLeft, GameKey.SteerRight],
        });

        var bar = UiStyle.ProgressBar(card, "Activate", new Vector2(660f, 56f), UiPalette.Pink, withLabel: false);
        bar.autoInitialize = false;
        bar.barFill!.FillAmount = 0f;
        bar.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -470f);
        var skip = ScreenKit.WideButton(card, "Skip", "SKIP", ButtonStyle.Secondary, 360f, -605f);
        // Sits between the bar (-470) and the skip button (-605), because GuideScreen.Activate
        // takes those two away as it shows this one.
        var back = ScreenKit.WideButton(card, "GotIt", "GOT IT!", ButtonStyle.Primary, 660f, -520f);
        var close = ScreenKit.IconButton(card, "Close", ScreenIcons.Close, 120f, UiPalette.White, UiPalette.Ink);
        close.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        close.RectTransform.AnchoredPosition = new Vector2(-20f, -20f);

        root.AddComponent(new GuideScreen { closeBtn = close, backBtn = back, skipBtn = skip, activateBar = bar, activateTime = ActivateSeconds });
        return root;
    }

    private static Text Step(RectTransform card, int index, string text, Sprite icon, Engine.Core.Color color)
    {
        var row = card.CreateChild("Step " + (index + 1));
        row.SizeDelta = new Vector2(800f, 210f);
        // Rows 210 high at a pitch of 230 leave gaps of 20: 400, 170, -60, -290. A fifth step
        // would land at -520, on the back button.
        row.AnchoredPosition = new Vector2(0f, 400f - index * 230f);
        var disc = row.CreateChild("Disc");
        disc.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        disc.SizeDelta = new Vector2(170f);
        disc.AnchoredPosition = new Vector2(85f, 0f);
        var discImage = disc.GameObject.AddComponent<Image>();
        discImage.Color = color;
        // Half the disc's size of 170, which rounds the square into a circle; change both
        // together.
        discImage.CornerRadius = 85f;
        discImage.RaycastTarget = false;
        ScreenKit.Icon(disc, "Icon", icon, 110f, UiPalette.White);
        var label = UiStyle.Label(row, "Text", text, UiMetrics.HeadingSize * 0.75f, UiStyle.OnCard, TextAnchor.MiddleLeft);
        // The left inset of 210 clears the 170-wide disc and leaves 40 before the text.
        label.RectTransform.Fill(210f, 0f, 0f, 0f);
        label.Wrap = true;
        return label;
    }
}
