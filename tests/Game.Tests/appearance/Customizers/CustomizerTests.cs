/*
 * Covers the gates and garment pickups that change a runner's look. The label and right-or-wrong
 * rules are checked as plain functions of BodyCustomizer, while the other tests place real
 * templates in a TrackScene and step its host. Timing is counted in frames of 1/60 s, so the frame
 * counts carry the meaning of the durations.
 */
using System.Numerics;
using Content.RoadElements;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Game.Tests.Runner.RoadElements;
using Runner.RoadElements;

namespace Game.Tests.Appearance.Customizers;

public sealed class CustomizerTests
{
    /// <summary>
    /// The sign picks the symbol, not just the number: a Multiply value of -2 is shown as a
    /// division by 2, and a colour gate has no label.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Multiply, -2f, "÷2")]
    [InlineData(ActionType.Multiply, 1.5f, "x1.5")]
    [InlineData(ActionType.Add, -20f, "-20")]
    [InlineData(ActionType.Add, 50f, "+50")]
    [InlineData(ActionType.Color, 3f, "")]
    public void Value_gates_show_their_sign_and_amount(ActionType action, float value, string label) =>
        Assert.Equal(label, BodyCustomizer.ValueLabel(action, value));

    /// <summary>
    /// The authored flag does not always survive. Adding 50 to Legs turns true into false, adding
    /// 50 with no part set turns false into true, and -10 there turns true into false. The Multiply
    /// and Color rows end with the flag they were given.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Add, BodyPart.Legs, 50f, true, false)]
    [InlineData(ActionType.Add, BodyPart.Unset, 50f, false, true)]
    [InlineData(ActionType.Add, BodyPart.Unset, -10f, true, false)]
    [InlineData(ActionType.Remove, BodyPart.Head, 0f, true, false)]
    [InlineData(ActionType.Multiply, BodyPart.Head, -1.5f, true, true)]
    [InlineData(ActionType.Color, BodyPart.Skin, 0f, false, false)]
    public void Body_gates_settle_right_or_wrong_from_their_action(ActionType action, BodyPart part, float value, bool authored, bool right) =>
        Assert.Equal(right, BodyCustomizer.SettleRight(action, part, value, authored));

    [Fact]
    public void A_runner_between_the_two_gates_of_a_double_gate_takes_only_one()
    {
        using var scene = new TrackScene();
        // The gates stand at x -1.5 and 1.5 at the same depth, and the runner passes at x 0,
        // midway between them. The pair must let one gate through and remember it as Taken.
        var pair = new GatePair();
        foreach (var x in new[] { -1.5f, 1.5f })
            pair.Add(scene.Place(GateTemplates.Cloth, new Vector3(x, 0f, 6f)).GetComponent<Customizer>()!);
        var runner = scene.Runner(RoadTags.Player, new Vector3(0f, 0f, -4f));

        scene.RunTo(runner, 12f);

        Assert.Single(runner.Looks);
        Assert.Same(pair.Taken, runner.Looks[0]);
    }

    [Fact]
    public void A_garment_pickup_flies_in_and_is_ready_once_half_a_second_later()
    {
        using var scene = new TrackScene();
        var item = scene.Place(PickupTemplates.ClothPrefix + "Top", new Vector3(0f, 0f, 6f)).GetComponent<ClothItem3D>()!;
        item.Storage = new Entities.Clothes.OutfitsStorage();
        // Both pickups add to this one counter, so a signal from the hidden first item would also
        // break the later counts.
        var ready = 0;
        item.OnCollectReady += () => ready++;
        scene.Host.Step();
        Assert.False(item.GameObject.ActiveSelf); // no such garment in an empty outfit catalogue

        var shown = scene.Place(PickupTemplates.ClothPrefix + "Top", new Vector3(0f, 0f, 6f)).GetComponent<ClothItem3D>()!;
        // One entry of the Top category is enough for the pickup to stay visible after its first
        // frame.
        shown.Storage = new Entities.Clothes.OutfitsStorage
        {
            entityOutfits = [new Entities.Clothes.EntityOutfitSet { clothes = [new Entities.Clothes.ClothItemData { category = Entities.Clothes.ClothCategory.Top }] }],
        };
        shown.OnCollectReady += () => ready++;
        var runner = scene.World.CreateObject("Runner");
        scene.Host.Step();
        shown.Select(runner.Transform);
        // Half a second is 30 frames: after 29 nothing may have fired, and after 31 the signal
        // must have come, leaving a frame of slack on either side.
        scene.Host.Step(29);
        Assert.Equal(0, ready);
        scene.Host.Step(2);
        Assert.Equal(1, ready);
        Assert.False(shown.GameObject.ActiveSelf);
        Assert.False(shown.TriggerBlick);
        // Another half second passes to show that the signal does not repeat.
        scene.Host.Step(30);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void A_customizer_without_an_effect_point_reports_zero_and_a_taken_gate_hides()
    {
        using var scene = new TrackScene();
        var gate = scene.Place(GateTemplates.Wash, Vector3.Zero).GetComponent<Customizer>()!;
        ICustomizer? selected = null;
        gate.OnSelect += c => selected = c;

        gate.Select(gate.Transform);

        Assert.Equal(Vector3.Zero, gate.FXPoint);
        Assert.Same(gate, selected);
        Assert.False(gate.GameObject.ActiveSelf);
    }
}
