/*
 * Draws a sample game interface over the scene and plays a repeating chime. While enabled, the
 * component is listed among the world's UI draw sources, and Draw adds its entries back to front:
 * shadow, panel, then text. Movement is worked out from the time since start, so only the coin
 * text and the next chime time are kept between calls. Sizes scale with the screen's width, and y
 * counts upwards from the bottom edge.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace Game.Tools.Showcase;

/// <summary>
/// The showcase's interface, drawn straight into the UI list: the level pill and progress bar, a coin counter
/// with a painted coin icon, a nine-sliced hint card with wrapped text, a radial timer, a clipped row of icons,
/// and the pink play button with a tilted sticker. Plays a chime with each confetti burst.
/// </summary>
internal sealed class ShowcaseUi(AudioClip chime) : Component, IUiDrawSource
{
    /// <summary>The play button's colour; the desktop smoke test looks for it on the button's left part.</summary>
    public static readonly Color ButtonColor = UiPalette.Pink;

    private const string Hint = "Hold to run, drag to steer. Pass the gates that match the goal look to win the walk-off!";
    /// <summary>
    /// The sprites are painted once, when the component is created, and not on each draw. Heart,
    /// star and ring are white so that a tint can colour them; the coin has its own colours and is
    /// drawn with a white tint.
    /// </summary>
    private readonly Engine.Rendering.Sprite _coin = SpritePainter.Icon("Coin", 64, DrawCoin);
    private readonly Engine.Rendering.Sprite _heart = SpritePainter.Icon("Heart", 64, p => p.Heart(new Vector2(32f, 30f), 52f, Color.White));
    private readonly Engine.Rendering.Sprite _star = SpritePainter.Icon("Star", 64, p => p.Star(new Vector2(32f), 30f, 13f, 5, Color.White));
    private readonly Engine.Rendering.Sprite _ring = SpritePainter.Icon("Ring", 64, p => p.Ring(new Vector2(32f), 26f, 9f, Color.White));
    private readonly Engine.Rendering.Sprite _card = MakeCard();
    private string _coinText = "";
    /// <summary>
    /// No real count is negative, so -1 makes the first call to CoinText format its text.
    /// </summary>
    private int _coins = -1;
    private double _nextChime;

    public int SortingOrder => 0;

    public void Draw(UiDrawList list)
    {
        var screen = World.Screen;
        // The layout is measured in units of a 540 wide screen: at 1080 pixels s is 2 and the 190
        // wide pill takes 380. Height does not affect the scale; it only moves what hangs from the
        // top or the middle.
        var s = screen.Width / 540f;
        var w = (float)screen.Width;
        var h = (float)screen.Height;
        var t = (float)World.Time.TimeSinceStart;

        // Level pill and progress bar.
        var pill = new Rect(w * 0.5f - 95f * s, h - 92f * s, 190f * s, 56f * s);
        list.Rectangle(Offset(pill, 0f, -4f * s), UiPalette.Ink.WithAlpha(0.25f), 28f * s, 10f * s);
        list.Rectangle(pill, UiPalette.Cream, 28f * s);
        Text(list, pill, "LEVEL 3", 30f * s, UiPalette.Ink, TextAnchor.MiddleCenter);
        var track = new Rect(w * 0.5f - 130f * s, h - 122f * s, 260f * s, 16f * s);
        list.Rectangle(track, Color.White.WithAlpha(0.6f), 8f * s);
        // The sine is first brought into 0 to 1, so the bar swings between 0.35 and 0.65 of the
        // track and can't leave it.
        var progress = 0.35f + 0.3f * (0.5f + 0.5f * MathF.Sin(t * 0.8f));
        list.Rectangle(track with { Width = track.Width * progress }, UiPalette.Mint, 8f * s);

        // Coin counter.
        var counter = new Rect(w - 176f * s, h - 88f * s, 158f * s, 50f * s);
        list.Rectangle(counter, Color.White.WithAlpha(0.92f), 25f * s);
        Sprite(list, _coin, new Rect(counter.X + 4f * s, counter.Y + 3f * s, 44f * s, 44f * s), Color.White);
        Text(list, counter with { X = counter.X + 54f * s, Width = counter.Width - 64f * s }, CoinText(1250 + (int)(t * 10f)), 28f * s, UiPalette.Ink, TextAnchor.MiddleRight);

        // Radial timer.
        var timer = new Rect(18f * s, h - 88f * s, 54f * s, 54f * s);
        list.Rectangle(timer, UiPalette.Ink.WithAlpha(0.35f), 27f * s);
        // The entry is filled through a reference into the list; written to a plain copy, these
        // values would not reach it.
        ref var fill = ref list.Add(UiDrawKind.Sprite);
        fill.Rect = timer;
        fill.Sprite = _ring;
        fill.Color = UiPalette.Yellow;
        fill.FillMethod = FillMethod.Radial360;
        // The ring fills once every 4 seconds and starts over: at t = 5, 1.25 % 1 gives 0.25.
        fill.FillAmount = t * 0.25f % 1f;

        // Hint card: a nine-sliced sprite with wrapped, outlined text.
        var card = new Rect(28f * s, h * 0.5f + 40f * s, 300f * s, 150f * s);
        list.Rectangle(Offset(card, 0f, -6f * s), UiPalette.Ink.WithAlpha(0.3f), 18f * s, 16f * s);
        ref var panel = ref list.Add(UiDrawKind.Sprite);
        panel.Rect = card;
        panel.Sprite = _card;
        panel.Color = UiPalette.Ink.WithAlpha(0.78f);
        Text(list, Inset(card, 18f * s), Hint, 22f * s, Color.White, TextAnchor.UpperLeft, wrap: true, outline: 0f);

        // A row of look icons scrolling inside a clipped strip.
        var strip = new Rect(28f * s, h * 0.5f - 30f * s, 300f * s, 56f * s);
        list.Rectangle(strip, Color.White.WithAlpha(0.85f), 14f * s);
        // The clip cuts icons off at the strip's inner edge. It must be popped before the button
        // is drawn, or the button would be clipped too.
        list.PushClip(Inset(strip, 6f * s));
        // The offset stays below one icon pitch of 66 units, wrapping every 1.65 seconds. Even at
        // its largest, the seventh icon starts at 8 + 396 - 66 = 338, beyond the 300 wide strip,
        // so the right end never runs empty.
        var scroll = t * 40f * s % (66f * s);
        for (var i = 0; i < 7; i++)
        {
            var icon = (i % 3) switch { 0 => _heart, 1 => _star, _ => _coin };
            var tint = (i % 3) switch { 0 => UiPalette.Pink, 1 => UiPalette.Lilac, _ => Color.White };
            Sprite(list, icon, new Rect(strip.X + 8f * s + i * 66f * s - scroll, strip.Y + 6f * s, 44f * s, 44f * s), tint);
        }

        list.PopClip();

        // Play button with a tilted sticker.
        var button = new Rect(w * 0.5f - 140f * s, 76f * s, 280f * s, 88f * s);
        list.Rectangle(Offset(button, 0f, -8f * s), UiPalette.Magenta.WithAlpha(0.45f), 30f * s, 14f * s);
        list.Rectangle(button, ButtonColor, 30f * s);
        Text(list, button, "PLAY", 44f * s, Color.White, TextAnchor.MiddleCenter, outline: 2.5f * s);
        // The sticker overhangs the button's top right corner by 26 units sideways and 16 upwards.
        // Badge and lettering need the same rotation and pivot, or the word would slide off its
        // patch when tilted.
        var sticker = new Rect(button.XMax - 58f * s, button.YMax - 22f * s, 84f * s, 38f * s);
        ref var badge = ref list.Add(UiDrawKind.Rectangle);
        badge.Rect = sticker;
        badge.Color = UiPalette.Yellow;
        badge.CornerRadius = 12f * s;
        badge.Rotation = -12f;
        badge.Pivot = sticker.Center;
        ref var badgeText = ref list.Add(UiDrawKind.Text);
        badgeText.Rect = sticker;
        badgeText.Text = "NEW!";
        badgeText.FontSize = 22f * s;
        badgeText.Color = UiPalette.Ink;
        badgeText.Alignment = TextAnchor.MiddleCenter;
        badgeText.Rotation = -12f;
        badgeText.Pivot = sticker.Center;
    }

    /// <summary>
    /// Paired with OnDisable, so a disabled interface leaves the draw sources and is no longer
    /// drawn through them.
    /// </summary>
    protected override void OnEnable() => UiDrawSources.Of(World).Add(this);

    protected override void OnDisable() => UiDrawSources.Of(World).Remove(this);

    protected override void Update()
    {
        if (World.Time.TimeSinceStart < _nextChime)
            return;
        // Counting from the current time means a long stall is followed by one chime, not a run of
        // missed ones. The 2.5 seconds match the confetti's loop in ShowcaseScene.
        _nextChime = World.Time.TimeSinceStart + 2.5;
        AudioSystem.Of(World).PlayOneShot(chime, 0.7f);
    }

    /// <summary>
    /// Draw asks for this text each time, but the number changes only about ten times a second, so
    /// the string is rebuilt only on a change. The invariant culture gives "1,250" whatever the
    /// machine's locale.
    /// </summary>
    private string CoinText(int coins)
    {
        if (coins != _coins)
        {
            _coins = coins;
            _coinText = coins.ToString("N0", CultureInfo.InvariantCulture);
        }

        return _coinText;
    }

    /// <summary>
    /// The outline colour is set even at width 0, so a caller turns the outline on with a width
    /// alone, as the play button does.
    /// </summary>
    private static void Text(UiDrawList list, Rect rect, string text, float size, Color color, TextAnchor anchor, bool wrap = false, float outline = 0f)
    {
        ref var c = ref list.Add(UiDrawKind.Text);
        c.Rect = rect;
        c.Text = text;
        c.FontSize = size;
        c.Color = color;
        c.Alignment = anchor;
        c.Wrap = wrap;
        c.OutlineWidth = outline;
        c.OutlineColor = UiPalette.Magenta;
    }

    private static void Sprite(UiDrawList list, Engine.Rendering.Sprite sprite, Rect rect, Color tint)
    {
        ref var c = ref list.Add(UiDrawKind.Sprite);
        c.Rect = rect;
        c.Sprite = sprite;
        c.Color = tint;
        c.PreserveAspect = true;
    }

    private static Rect Offset(Rect rect, float dx, float dy) => rect with { X = rect.X + dx, Y = rect.Y + dy };

    /// <summary>
    /// Takes the margin off all four sides, so the size shrinks by twice the amount: 300 by 150
    /// inset by 18 leaves 264 by 114.
    /// </summary>
    private static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - 2f * by, rect.Height - 2f * by);

    private static void DrawCoin(SpritePainter p)
    {
        // Painted from the largest shape to the smallest, since later shapes cover earlier ones.
        p.Circle(new Vector2(32f), 30f, Color.FromHex("#E0A526"));
        p.Circle(new Vector2(32f), 25f, UiPalette.Yellow);
        p.Ring(new Vector2(32f), 19f, 3f, Color.FromHex("#F4BE2E"));
        p.Star(new Vector2(32f), 12f, 5.5f, 5, Color.White);
    }

    private static Engine.Rendering.Sprite MakeCard()
    {
        var painter = new SpritePainter(new Texture("Card", 48, 48));
        painter.RoundedRect(new Rect(0f, 0f, 48f, 48f), 16f, Color.White);
        painter.RoundedRect(new Rect(3f, 3f, 42f, 42f), 13f, Color.White.WithAlpha(0.85f));
        // The 18 pixel borders contain the whole 16 pixel corner curve, so stretching affects the
        // 12 pixel middle and the corners keep their shape.
        return Engine.Rendering.Sprite.Whole(painter.Finish(), new Vector4(18f, 18f, 18f, 18f));
    }
}
