using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Helpers;
using Infrastructure.Services.Settings;
using UI.Style;

namespace UI.Screens.Settings;

/// <summary>
/// The settings card's rows on a cream card, each with its name in words: sound and music (a round switch with its
/// icon and a volume slider with the number), vibration, motion, fullscreen and vertical sync (round switches and
/// check boxes), the frame cap as three segments, the keys button, and a footer line with the game's version.
/// </summary>
public static class SettingsPanelTemplate
{
    public const float Width = 920f;
    public const float RowHeight = 128f;
    public const float RowGap = 14f;
    public const float SwitchSize = 112f;
    public const int Rows = 9;
    public const float Height = Rows * (RowHeight + RowGap) + RowGap;

    /// <summary>The footer's line: the version the build stamped.</summary>
    public static string VersionText => "Runway Rush " + GameVersion.Number;

    /// <summary>
    /// Fills <paramref name="card"/> (a rectangle of <see cref="Width"/> × <see cref="Height"/>) and puts the panel on
    /// <paramref name="host"/>; <paramref name="keysPanel"/> is the keys card its button opens.
    /// </summary>
    public static SettingsPanel Build(RectTransform card, GameObject host, KeyBindingsPanel? keysPanel)
    {
        // Stacked, so the vibration row leaves no gap while it is hidden.
        var stack = card.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowGap;
        stack.Padding = new RectOffset(0f, 0f, RowGap, RowGap);
        stack.ChildAlignment = TextAnchor.UpperCenter;
        stack.ChildControlWidth = false;
        stack.ChildControlHeight = false;
        stack.ChildForceExpandWidth = false;
        stack.ChildForceExpandHeight = false;
        var sound = IconRow(card, "Sound", 0, ScreenIcons.SoundOn, ScreenIcons.SoundOff);
        var (soundVolume, soundLabel) = Volume(sound.Row);
        var music = IconRow(card, "Music", 1, ScreenIcons.MusicOn, ScreenIcons.MusicOff);
        var (musicVolume, musicLabel) = Volume(music.Row);
        var haptic = IconRow(card, "Vibration", 2, ScreenIcons.VibrationOn, ScreenIcons.VibrationOff);
        var motion = IconRow(card, "Motion", 3, ScreenIcons.MotionOn, ScreenIcons.MotionOff);
        var fullscreen = CheckRow(card, "Fullscreen", 4);
        var vsync = CheckRow(card, "Vertical sync", 5);
        var caps = FrameCapRow(card, 6);
        var keysRow = RowRect(card, "Keys", 7);
        var keys = UiStyle.Button(keysRow, "KeysButton", "KEYS AND PAD", ButtonStyle.Secondary, Width - 80f);
        // The footer names the game's version, for a player's report of a problem.
        var footer = RowRect(card, "Footer", 8);
        UiStyle.Label(footer, "Version", VersionText, UiMetrics.CaptionSize);
        return host.AddComponent(new SettingsPanel
        {
            soundSetting = sound.Option,
            musicSetting = music.Option,
            hapticSetting = haptic.Option,
            motionSetting = motion.Option,
            fullscreenSetting = fullscreen,
            vsyncSetting = vsync,
            soundVolume = soundVolume,
            musicVolume = musicVolume,
            soundVolumeLabel = soundLabel,
            musicVolumeLabel = musicLabel,
            hapticRow = haptic.Row.GameObject,
            frameCapToggles = caps,
            keysBtn = keys,
            keysPanel = keysPanel,
        });
    }

    private static RectTransform RowRect(RectTransform card, string name, int index)
    {
        var rect = card.CreateChild(name);
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(Width - 40f, RowHeight);
        rect.AnchoredPosition = new Vector2(0f, -RowGap - index * (RowHeight + RowGap));
        return rect;
    }

    private static Text Name(RectTransform row, string name, float width)
    {
        var label = UiStyle.Label(row, "Name", name, UiMetrics.BodySize, UiStyle.OnCard, TextAnchor.MiddleLeft);
        label.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        label.RectTransform.Pivot = new Vector2(0f, 0.5f);
        label.RectTransform.SizeDelta = new Vector2(width, 0f);
        label.RectTransform.AnchoredPosition = new Vector2(SwitchSize + 40f, 0f);
        return label;
    }

    /// <summary>A round switch at the left with its icon (a mint ring while on), and the name beside it.</summary>
    private static (RectTransform Row, SettingOption Option) IconRow(RectTransform card, string name, int index, Sprite on, Sprite off)
    {
        var row = RowRect(card, name, index);
        var rect = row.CreateChild("Switch");
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(SwitchSize);
        rect.AnchoredPosition = new Vector2(20f + SwitchSize * 0.5f, 0f);
        var ring = rect.CreateChild("OnRing");
        ring.Fill();
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Color = UiPalette.Mint;
        ringImage.CornerRadius = SwitchSize * 0.5f;
        ringImage.RaycastTarget = false;
        var faceRect = rect.CreateChild("Face");
        faceRect.Fill(9f, 9f, 9f, 9f);
        var face = faceRect.GameObject.AddComponent<Image>();
        face.Color = UiPalette.White;
        face.CornerRadius = (SwitchSize - 18f) * 0.5f;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.PressedScale = UiMetrics.PressedScale;
        toggle.Graphic = ringImage;
        var icon = ScreenKit.Icon(faceRect, "Icon", on, SwitchSize * 0.56f, UiPalette.Ink);
        Name(row, name, 300f);
        return (row, new SettingOption { toggle = toggle, iconImg = icon, onIcon = on, offIcon = off });
    }

    /// <summary>A check box at the left (a mint tick while on) and the name beside it.</summary>
    private static SettingOption CheckRow(RectTransform card, string name, int index)
    {
        var row = RowRect(card, name, index);
        var rect = row.CreateChild("Check");
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(SwitchSize * 0.85f);
        rect.AnchoredPosition = new Vector2(20f + SwitchSize * 0.5f, 0f);
        var face = rect.GameObject.AddComponent<Image>();
        face.Color = UiPalette.White;
        face.CornerRadius = 22f;
        var edge = rect.GameObject.AddComponent<Shadow>();
        edge.EffectColor = UiPalette.Shadow;
        edge.EffectDistance = new Vector2(0f, -4f);
        edge.Softness = 10f;
        var tick = ScreenKit.Icon(rect, "Tick", ScreenIcons.Tick, SwitchSize * 0.6f, UiPalette.Magenta);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.PressedScale = UiMetrics.PressedScale;
        toggle.Graphic = tick;
        Name(row, name, Width - SwitchSize - 120f);
        return new SettingOption { toggle = toggle };
    }

    /// <summary>The volume slider at the right of a switch row (0 to 100 in whole steps) and its number after it.</summary>
    private static (Slider Slider, Text Label) Volume(RectTransform row)
    {
        const float sliderWidth = 340f;
        const float numberWidth = 110f;
        var rect = row.CreateChild("Volume");
        rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rect.SizeDelta = new Vector2(sliderWidth, RowHeight * 0.8f);
        rect.AnchoredPosition = new Vector2(-numberWidth - 20f - sliderWidth * 0.5f, 0f);
        var slider = UiStyle.Slider(rect, UiPalette.Pink, handleRadius: 30f, trackHalfHeight: 10f);
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(100f);

        var number = UiStyle.Label(row, "Number", "100", UiMetrics.BodySize, UiStyle.OnCard, TextAnchor.MiddleRight);
        number.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 1f));
        number.RectTransform.Pivot = new Vector2(1f, 0.5f);
        number.RectTransform.SizeDelta = new Vector2(numberWidth, 0f);
        number.RectTransform.AnchoredPosition = new Vector2(-10f, 0f);
        return (slider, number);
    }

    /// <summary>"Frame cap" and three segments, one per cap, of which the chosen one is pink.</summary>
    private static Toggle[] FrameCapRow(RectTransform card, int index)
    {
        const float segmentWidth = 150f;
        var row = RowRect(card, "FrameCap", index);
        var label = UiStyle.Label(row, "Name", "Frame cap", UiMetrics.BodySize, UiStyle.OnCard, TextAnchor.MiddleLeft);
        label.RectTransform.Fill(20f, 0f, 3f * (segmentWidth + 12f) + 20f, 0f);
        var group = row.GameObject.AddComponent<ToggleGroup>();
        var caps = SettingsService.FrameCaps;
        var toggles = new Toggle[caps.Count];
        for (var i = 0; i < caps.Count; i++)
        {
            var rect = row.CreateChild("Cap " + caps[i]);
            rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
            rect.SizeDelta = new Vector2(segmentWidth, RowHeight * 0.78f);
            rect.AnchoredPosition = new Vector2(-20f - segmentWidth * 0.5f - (caps.Count - 1 - i) * (segmentWidth + 12f), 0f);
            var face = rect.GameObject.AddComponent<Image>();
            face.Color = UiPalette.White;
            face.CornerRadius = RowHeight * 0.39f;
            var on = rect.CreateChild("On");
            on.Fill();
            var onImage = on.GameObject.AddComponent<Image>();
            onImage.Color = UiPalette.Pink;
            onImage.CornerRadius = RowHeight * 0.39f;
            onImage.RaycastTarget = false;
            UiStyle.Label(rect, "Label", caps[i] == 0 ? "OFF" : caps[i].ToString(System.Globalization.CultureInfo.InvariantCulture), UiMetrics.BodySize, UiStyle.OnCard);
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = face;
            toggle.Graphic = onImage;
            toggle.PressedScale = UiMetrics.PressedScale;
            toggle.Group = group;
            toggles[i] = toggle;
        }

        return toggles;
    }
}
