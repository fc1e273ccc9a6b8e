/*
 * Compares the head shown in the makeup mirror with the player's own, renderer by renderer, both
 * at the stop and while the mirror is still ahead. Copies of her parts are recognised by the "
 * (Hers)" suffix, and Kept decides which parts belong to the mirror's own face or are left out.
 * The first test goes on to read the canvas for the unpainted state and its hint, then sweeps it
 * full. The second changes her look on the way and waits for the mirror to follow.
 */
using Engine.Rendering;
using Entities.Makeup;
using Runner.Rig;

namespace Game.Tests.Appearance.Makeup;

/// <summary>The face in the mirror is hers as she arrives, starts unpainted, and hints where the makeup still has to go.</summary>
public sealed class MirrorFaceTests
{
    [Theory]
    [InlineData(MakeupType.Lipstick)]
    [InlineData(MakeupType.Eyeshadow)]
    public void The_mirror_shows_her_own_head_in_her_current_look_unpainted_with_the_bare_part_hinted(MakeupType type)
    {
        using var scene = new MakeupScene(type);
        var part = scene.Part;
        var head = scene.Player.Transform.Find($"{RunnerBones.Body}/{RunnerBones.Hips}/{RunnerBones.Spine}/{RunnerBones.Chest}/{RunnerBones.Neck}/{RunnerBones.Head}")!;
        var mirrored = part.faceHead!.GameObject.GetComponentsInChildren<MeshRenderer>();

        // Every part of her head (hair and hat from the gates included) is in the glass, drawn as on her; of the
        // mirror's own head only the painted part stays.
        var hers = head.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => !Kept(part, r, head)).ToList();
        // Guards the loop below, which would pass without checking anything if the filter had
        // removed every renderer.
        Assert.NotEmpty(hers);
        foreach (var renderer in hers)
            Assert.Contains(mirrored, m => m.Mesh == renderer.Mesh && m.SharedMaterials.SequenceEqual(renderer.SharedMaterials));
        // The reverse check: whatever is in the glass is either a copy of hers or a part the setup
        // names.
        Assert.All(mirrored, m => Assert.True(m.GameObject.Name.EndsWith(" (Hers)", StringComparison.Ordinal) || Kept(part, m, part.faceHead)));

        // Nothing counts as painted before the tool touches her; the bare part carries the hint's stripes.
        scene.Game.StepSeconds(MakeupMirror.WatchDelay + 0.1f);
        Assert.NotEmpty(scene.Ratios);
        Assert.All(scene.Ratios, r => Assert.Equal(0f, r));
        var canvas = part.paintable!.Canvas;
        var mask = part.paintable.CoverageMask.ToArray();
        // The mask is stored row by row, so on a canvas 100 wide index 250 is pixel (50, 2). Only
        // pixels to be painted are sampled, and two distinct colours among them show the stripes.
        var colours = Enumerable.Range(0, mask.Length).Where(i => mask[i]).Select(i => canvas.GetPixel(i % canvas.Width, i / canvas.Width)).Distinct().ToList();
        Assert.True(colours.Count >= 2, "the bare part shows the hint's stripes");
        if (type == MakeupType.Lipstick)
        {
            // Plain lips are not a lipstick colour.
            var lips = head.Find(RunnerBones.Lips)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
            Assert.All(scene.Outfit.makeupVariants, v => Assert.True(Difference(lips, v.color) > 0.15f, $"the plain lips {lips} look like lipstick {v.color}"));
        }

        // Full coverage must still be reachable, so the hint's stripes may not stand in the way of
        // the paint.
        scene.SweepAll();
        Assert.Contains(scene.Ratios, r => r >= 1f);
    }

    /// <summary>
    /// Walks from the renderer up to the head, which is itself excluded, so a part also counts when
    /// only an ancestor below the head is named in either list.
    /// </summary>
    private static bool Kept(MakeupPart part, MeshRenderer renderer, Engine.Core.Transform head)
    {
        for (var t = renderer.Transform; t is not null && t != head; t = t.Parent)
        {
            if (part.ownParts.Contains(t.GameObject.Name) || part.leftOutParts.Contains(t.GameObject.Name))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The largest difference in any one colour channel, with alpha ignored: (0.9, 0.5, 0.5)
    /// against (0.7, 0.4, 0.5) gives 0.2.
    /// </summary>
    private static float Difference(Engine.Core.Color a, Engine.Core.Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    [Fact]
    public void Before_she_arrives_the_mirror_ahead_shows_her_head_and_follows_the_gates()
    {
        using var game = new Game.Tests.PlayLoop.PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.GoToLevel(MakeupScene.MirrorLevel);
        game.Step(5);
        var mirror = game.World.FindObjectsOfType<MakeupMirror>().Single();
        var player = Infrastructure.GameSceneControl.Instance!.Player!;
        var head = player.Transform.Find($"{RunnerBones.Body}/{RunnerBones.Hips}/{RunnerBones.Spine}/{RunnerBones.Chest}/{RunnerBones.Neck}/{RunnerBones.Head}")!;

        var hers = head.Find("Skull")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(hers.SharedMaterial!.Color, Skull(mirror).SharedMaterial!.Color);

        // Taken before the morph, so the last assert can show that the mirror really changed and
        // did not match by chance.
        var before = Skull(mirror).SharedMaterial!.Color;
        player.GetComponentInChildren<Entities.MorphsBuilder.ColorMorph>()!.DoMorph(Entities.MorphsBuilder.SkinColorType.Green, out _);
        player.GetComponentInChildren<Entities.MorphsBuilder.EntityBuilder>()!.Customize(new TestGate());
        // The refresh comes after a delay, so the wait runs half a second beyond it.
        game.StepSeconds(global::Runner.Player.PlayerBuilder.MirrorRefreshDelay + 0.5f);

        Assert.Equal(hers.SharedMaterial!.Color, Skull(mirror).SharedMaterial!.Color);
        Assert.NotEqual(before, Skull(mirror).SharedMaterial!.Color);
    }

    /// <summary>
    /// Looks the copy up afresh on each call, so a face rebuilt in the meantime is read and not an
    /// old renderer. Single fails if there is no such copy or more than one.
    /// </summary>
    private static MeshRenderer Skull(MakeupMirror mirror) =>
        mirror.restingFace!.faceHead!.GameObject.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Skull (Hers)");
}
