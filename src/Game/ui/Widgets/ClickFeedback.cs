using Engine.Core;
using Infrastructure.Services.Sounds;

namespace UI.Widgets;

/// <summary>What every button press gives back: a selection vibration and the click sound at full volume.</summary>
public static class ClickFeedback
{
    public static void Play(World world, ISoundsService sounds)
    {
        world.Platform.Haptics.Selection();
        sounds.PlaySound(SoundID.Click, 1f);
    }
}
