/*
 * Holds gate labels to two promises about painting ahead. The first test instantiates the shipped
 * levels, gathers the text of their gate labels and looks for the wording in the list that is
 * painted ahead. The second paints one label both ways and compares the pixels. Both read the
 * Resources folder beside the test binaries, but each builds its own worlds, because painted
 * textures are looked up per world.
 */
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Entities.Customizers;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Game.Tests.ContentLevels;

public sealed class GateDressingTests
{
    private static readonly Resources Shipped = new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    [Fact]
    public void Every_word_a_catalogue_gate_shows_is_among_the_labels_painted_ahead()
    {
        var world = new World(1) { Resources = Shipped };
        GameContent.Register(world);
        var ahead = GateDressing.EnumerationLabels().ToHashSet();
        var shown = new HashSet<string>();

        foreach (var level in Shipped.Load<LevelsStorage>(AssetPath.LevelsStorage).levels)
        {
            var root = world.Templates.Instantiate(level.template);
            foreach (var gate in root.GetComponentsInChildren<Customizer>())
            {
                foreach (var label in gate.GameObject.GetComponentsInChildren<GateLabel>())
                    shown.Add(label.Text);
            }

            world.DestroyImmediate(root);
        }

        // Amounts and factors ("+100", "x1.5", "÷1.5") come from the level data and are painted when first shown.
        var words = shown.Where(text => text.Length > 0 && !(text.Length > 1 && "+-x÷".Contains(text[0]) && char.IsDigit(text[1]))).ToList();
        // Assert.All passes on an empty list, so without this line a catalogue that yielded no
        // words would pass unnoticed.
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.Contains(word, ahead));
    }

    [Fact]
    public void Labels_painted_ahead_come_out_the_same_as_painted_on_first_draw()
    {
        var world = new World(1) { Resources = Shipped };
        // Painted in a second world, so the reference can't be the texture that PaintAhead leaves
        // in the first.
        var fresh = GateLabel.Texture(new World(2), "SUMMER", GateLabel.DefaultFill, GateLabel.DefaultOutline);

        GateLabel.PaintAhead(world, ["SUMMER", "WASH", ""]);
        var ahead = GateLabel.Texture(world, "SUMMER", GateLabel.DefaultFill, GateLabel.DefaultOutline);

        Assert.Equal(fresh.Pixels, ahead.Pixels);
        // Also proves LabelKey's format: with a wrong format the null check below would pass
        // whatever had been painted.
        Assert.NotNull(AssetLibrary<Texture>.Of(world).Get(LabelKey("WASH")));
        Assert.Null(AssetLibrary<Texture>.Of(world).Get(LabelKey("")));
    }

    private static string LabelKey(string text) => $"Gate Label/{text}|{GateLabel.DefaultFill}|{GateLabel.DefaultOutline}";
}
