/*
 * Registers the game's sounds in a bare world and compares the peak of every effect with that of
 * the click, so that none is too faint beside it.
 */
using Content.Audio;
using Engine.Audio;
using Engine.Core;

namespace Game.Tests.ContentAudio;

public sealed class GameSoundsTests
{
    /// <summary>The quietest an effect may peak below the click: 12 dB, a quarter of its amplitude.</summary>
    private const float MaxDropBelowClick = 0.2512f;

    [Fact]
    public void No_effect_peaks_more_than_12_dB_below_the_click()
    {
        var world = new World();
        GameSounds.Register(world);
        var library = AssetLibrary<AudioClip>.Of(world);
        var click = Peak(library.Get("Sfx/Click")!);
        // Only names under Sfx/ take part. With a click peaking at 0.8 the limit is about 0.2, and
        // each quieter effect is listed with its drop in decibels.
        var quiet = GameSounds.Names.Where(n => n.StartsWith("Sfx/", StringComparison.Ordinal))
            .Select(n => (Name: n, Peak: Peak(library.Get(n)!)))
            .Where(c => c.Peak < click * MaxDropBelowClick)
            .Select(c => $"{c.Name} peaks at {c.Peak:0.###} ({20f * MathF.Log10(c.Peak / click):0.#} dB against the click's {click:0.###})");
        Assert.Empty(quiet);
    }

    /// <summary>
    /// The largest distance from zero in either direction, so a sample of -0.9 counts as 0.9; a
    /// clip without samples gives 0.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
