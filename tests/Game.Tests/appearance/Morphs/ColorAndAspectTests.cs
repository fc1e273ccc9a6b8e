/*
 * Checks how colour and aspect gates change the runner's materials and how those changes are
 * undone. Each test takes a player from its own LookScene, reads the untouched state first, then
 * sends gates through Customize or calls ColorMorph and AspectMorph directly. Simulated time is
 * then advanced and the renderers are compared with what was read. The baseline must be read
 * before the gate, because the same renderers are repainted in place.
 */
using Entities.Clothes;
using Entities.MorphsBuilder;

namespace Game.Tests.Appearance;

public sealed class ColorAndAspectTests : IDisposable
{
    private readonly LookScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blink_flashes_body_and_blickable_clothes_to_the_gate_colour_and_gives_each_its_own_colour_back(bool right)
    {
        var player = _scene.Player();
        player.ClothProvider!.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        var top = player.ClothProvider.Worn(ClothCategory.Top)!.GetRenderers()[0];
        var skin = player.ColorMorph!.BodyRenderers[0];
        // Both colours are read after the garment is on and before the blink, as they are the
        // values the end of the blink must restore.
        var own = top.GetMaterial(0).Color;
        var ownSkin = skin.GetMaterial(0).Color;

        player.ColorMorph.DoBlick(right);
        // The second call asks for the opposite colour while the first blink is running. The
        // expected colour below follows the first call, so a running blink must not be recoloured.
        player.ColorMorph.DoBlick(!right);
        _scene.Host.Step(6);

        var blink = right ? LookScene.RightBlink : LookScene.WrongBlink;
        Assert.True(Close(blink, skin.GetMaterial(0).Color), $"{skin.GetMaterial(0).Color}");
        Assert.True(Close(blink, top.GetMaterial(0).Color), $"{top.GetMaterial(0).Color}");
        // The flash is compared loosely because it is sampled midway, but the restored colours
        // must match exactly.
        _scene.Run(0.15f);
        Assert.Equal(own, top.GetMaterial(0).Color);
        Assert.Equal(ownSkin, skin.GetMaterial(0).Color);
    }

    [Fact]
    public void A_colour_gate_during_a_blink_changes_the_colour_type_at_once_and_paints_after_the_blink()
    {
        var player = _scene.Player();
        var skin = player.ColorMorph!.BodyRenderers[0];

        // TriggerBlick is true by default in TestGate, so this gate starts a blink as well as a
        // recolour. The colour type must answer before any time passes, while the material is
        // still not green after 0.1 s and is green after 0.25 s.
        player.Customize(new BodyGate { Action = ActionType.Color, ColorType = SkinColorType.Green });

        Assert.True(player.CheckColor(SkinColorType.Green));
        _scene.Run(0.1f);
        Assert.NotEqual(LookScene.Green, skin.GetMaterial(0).Color);
        _scene.Run(0.15f);
        Assert.Equal(LookScene.Green, skin.GetMaterial(0).Color);
        Assert.All(player.ColorMorph.BodyRenderers, r => Assert.Equal(LookScene.Green, r.GetMaterial(0).Color));
    }

    [Fact]
    public void Dirt_then_clean_then_dirt_reuses_the_dirty_copies_and_keeps_the_clothes_first_materials()
    {
        var player = _scene.Player();
        var aspect = player.AspectMorph!;
        player.ClothProvider!.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        var top = player.ClothProvider.Worn(ClothCategory.Top)!.GetRenderers()[0];
        // Taken before any dirt, so it is the reference for both cleanings.
        var own = top.SharedMaterials;
        var body = player.ColorMorph!.BodyRenderers;

        // With the blink off, no flash colour can interfere with the material comparisons.
        player.Customize(new AspectGate { AspectType = AspectType.Dirt, TriggerBlick = false });
        // ToArray keeps the first set of copies, so the comparison after the second AddDirt is
        // against these objects and not against the live list.
        var copies = aspect.SkinDirtRenderers.ToArray();
        Assert.Equal(body.Count, copies.Length);
        // Dirt works in two ways: each body renderer is hidden behind a copy that wears the dirt
        // material, while the garment stays visible and has its own material swapped.
        Assert.All(body, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.All(copies, c => Assert.Equal(aspect.dirtMaterial, c.GetMaterial(0)));
        Assert.Equal(aspect.dirtMaterial, top.GetMaterial(0));

        aspect.Clean(out var cleaned);
        Assert.True(cleaned);
        Assert.All(body, r => Assert.True(r.GameObject.ActiveSelf));
        Assert.All(copies, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(own, top.SharedMaterials);

        aspect.AddDirt(out _);
        // The same objects in the same order must come back; fresh copies would pile up with each
        // round of dirt.
        Assert.Equal(copies, aspect.SkinDirtRenderers);
        aspect.Clean(out _);
        Assert.Equal(own, top.SharedMaterials);
        Assert.Equal([AspectType.Clean], aspect.currentAspect);
    }

    [Fact]
    public void Cleaning_shows_the_body_but_keeps_covered_feet_default_pieces_and_a_tail_as_they_were()
    {
        var player = _scene.Player();
        var cloth = player.ClothProvider!;
        cloth.ChangeCloth(ClothCategory.Shoes, OutfitType.Nun, 0, out _);
        cloth.ChangeCloth(ClothCategory.Hair, OutfitType.Summer, 0, out _);
        var feet = cloth.legsRenderers[0];
        var defaultHair = cloth.defaultClothes[ClothCategory.Hair][0];

        // By now the shoes and the hair have put the feet and the default hair out of sight. Clean
        // switches body renderers on again, so one that switched on everything would fail here.
        player.AspectMorph!.AddDirt(out _);
        player.AspectMorph.Clean(out _);

        Assert.False(feet.ActiveSelf);
        Assert.False(defaultHair.GameObject.ActiveSelf);
    }

    [Fact]
    public void Stink_plays_one_effect_that_a_clean_stops_and_the_next_stink_plays_again()
    {
        var player = _scene.Player();
        var aspect = player.AspectMorph!;

        aspect.AddStink(out var first);
        aspect.AddStink(out var second);
        var effect = Assert.Single(_scene.Fx.Foreign);
        Assert.True(effect.IsPlaying);
        aspect.Clean(out _);
        Assert.False(effect.IsPlaying);
        aspect.AddStink(out var third);

        // The out value tells whether the call changed anything: true when stink starts, false
        // when it is already there, true again after a clean.
        Assert.Equal((true, false, true), (first, second, third));
        Assert.Same(effect, Assert.Single(_scene.Fx.Foreign));
        Assert.True(effect.IsPlaying);
        // Stink is active at this point, so scent is refused.
        aspect.AddScent(out var scent);
        Assert.False(scent);
    }

    [Fact]
    public void A_gate_with_an_unset_action_or_aspect_logs_and_changes_nothing()
    {
        var player = _scene.Player();

        player.Customize(new AspectGate { AspectType = AspectType.Unset });
        player.Customize(new ClothGate { Action = ActionType.Unset, ClothCategory = ClothCategory.Top, OutfitType = OutfitType.Office });

        // Two entries means one message for each of the two gates.
        Assert.Equal(2, _scene.Log.Entries.Count(e => e.Message == EntityBuilder.UnsetMessage));
        Assert.Empty(player.ClothProvider!.CurrentClothes);
        Assert.Equal([AspectType.Clean], player.AspectMorph!.currentAspect);
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha. Being 0.04 off in
    /// each gives 0.12 and passes; 0.06 in each gives 0.18 and fails.
    /// </summary>
    private static bool Close(Engine.Core.Color a, Engine.Core.Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.15f;
}
