/*
 * Exercises level editing from opening a document through edits, undo and checks to the files that
 * a save writes. The tests work on a private copy of the resources and compare documents by their
 * serialized text, so a difference in any stored member shows. Levels are opened by their index in
 * the catalogue, and an edit reaches the disk only when the workspace saves the document.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tools.Editor.Document;
using Game.Tools.Levels;
using SO.LevelBuilder;

namespace Game.Tests.Editor;

public sealed class LevelDocumentTests : IDisposable
{
    private const string CataloguePath = "Gameplay/Level Builder/_LevelsStorage.json";
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each case starts from an
    /// unedited copy.
    /// </summary>
    private readonly EditorFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Saving_every_level_unchanged_leaves_the_catalogue_and_the_level_files_byte_for_byte_as_they_were()
    {
        var workspace = _fixture.Workspace;
        // Saves without a single edit, so any difference found below comes from writing alone,
        // such as changed formatting or number text.
        for (var i = 0; i < workspace.File.Count; i++)
            workspace.Save(workspace.Open(i));

        Assert.Equal(EditorFixture.ShippedText(CataloguePath), _fixture.CatalogueText);
        foreach (var level in workspace.Catalogue.levels)
            Assert.Equal(EditorFixture.ShippedText(level.template + ".json"), File.ReadAllText(workspace.World.Resources.FileOf(level.template)));
    }

    [Fact]
    public void Edits_saved_give_the_recipe_and_level_they_describe_and_change_only_that_levels_edited_entries()
    {
        var workspace = _fixture.Workspace;
        var document = workspace.Open(1);
        // A round trip through JSON makes a deep copy, so the edits below can't leak into the
        // expected level.
        var expected = JsonRecords.Deserialize<LevelBuilder>(JsonRecords.Serialize(document.Level));
        var count = expected.objects.Length;

        // The new entry goes in at 2, moves to the front and gets its value there. Later calls use
        // the positions that earlier ones left behind, so their order matters.
        var placed = document.Place(ObjectID.ObstacleBomb, 2, SpawnType.Right);
        document.Move(placed, 0, SpawnType.Left);
        document.Set(RecipeField.Named("value"), 0, "3.5");
        // Writes back the value already there, and the expected level has no change for it. Index
        // -1 goes with fields of the level itself, not of an entry.
        document.Set(RecipeField.Named("metaData.locationID"), -1, document.Level.metaData.locationID.ToString());
        document.Set(RecipeField.Named("metaData.AIChance"), -1, "0.55");
        // Placing one entry made the list count + 1 long, so index count is the last original
        // entry.
        document.Delete(count);
        var duplicate = document.Duplicate(0);
        // Undoing and redoing the duplication must end in the same state as doing it once.
        document.Undo();
        document.Redo();
        workspace.Save(document);

        var bomb = workspace.Defaults.For(ObjectID.ObstacleBomb);
        bomb.positionType = SpawnType.Left;
        bomb.value = 3.5f;
        // Copied through JSON so that the duplicate is an object of its own, equal to the bomb.
        var copy = JsonRecords.Deserialize<SpawnObject>(JsonRecords.Serialize(bomb));
        // With 10 original entries, placing makes 11, deleting 10 and duplicating 11: the bomb,
        // its copy and the first 9 originals.
        expected.objects = [bomb, copy, .. expected.objects[..^1]];
        expected.metaData = expected.metaData with { AIChance = 0.55f };
        Assert.Equal(1, duplicate);
        Assert.Equal(JsonRecords.Serialize(expected), JsonRecords.Serialize(LevelsFile.Parse(_fixture.CatalogueText).Level(1)));
        // Saving must also rebuild the level file, so it is compared with a fresh assembly of the
        // expected recipe.
        Assert.Equal(LevelAssemblyTool.Text(workspace.Assembler.Assemble(expected)), File.ReadAllText(workspace.World.Resources.FileOf(expected.template)));
        Assert.False(document.Dirty);

        var before = EditorFixture.ShippedText(CataloguePath);
        var after = _fixture.CatalogueText;
        var levels = LevelsFile.Parse(after);
        // Compares the other levels by content, to show that saving one level leaves its
        // neighbours alone.
        for (var i = 0; i < levels.Count; i++)
        {
            if (i != 1)
                Assert.Equal(JsonRecords.Serialize(LevelsFile.Parse(before).Level(i)), JsonRecords.Serialize(levels.Level(i)));
        }

        // The edited level's untouched entries keep their stored text; only the new ones and the changed member are new.
        var removed = before.Split('\n').Except(after.Split('\n')).Where(l => l.Trim().Length > 1).ToList();
        // Except works on distinct lines without regard to order, so a line counts as removed only
        // when its text is found nowhere in the new file. Lines of a single character, such as
        // lone brackets, were skipped.
        Assert.All(removed, line => Assert.Contains("AIChance", line, StringComparison.Ordinal));
    }

    [Fact]
    public void Undo_and_redo_walk_every_kind_of_edit_back_and_forth_with_the_selection()
    {
        var document = _fixture.Workspace.Open(2);
        // Holds the state before any edit and after each one, seven in all for six edits, with the
        // selection beside the recipe because undo must bring back both.
        var states = new List<(string Recipe, int Selected)> { (JsonRecords.Serialize(document.Level), document.Selected) };
        void Keep() => states.Add((JsonRecords.Serialize(document.Level), document.Selected));

        document.Place(ObjectID.GateWash, 1, SpawnType.Unset);
        Keep();
        // Takes the entry just placed at 1 to index 3; its duplicate then lands at 4, which is the
        // entry the next call edits.
        document.Move(1, 3, SpawnType.Right);
        Keep();
        document.Duplicate(3);
        Keep();
        document.Set(RecipeField.Named("positionType"), 4, "Double");
        Keep();
        document.Set(RecipeField.Named("track.tilesCount"), -1, "2");
        Keep();
        document.Delete(0);
        Keep();

        // Starts at the state before the last edit, index 5, and goes down to 0, so one undo is
        // matched with one earlier state.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            Assert.True(document.Undo());
            Assert.Equal(states[i], (JsonRecords.Serialize(document.Level), document.Selected));
        }

        // With nothing left to undo the call returns false, as Redo does at the other end.
        Assert.False(document.Undo());
        for (var i = 1; i < states.Count; i++)
        {
            Assert.True(document.Redo());
            Assert.Equal(states[i], (JsonRecords.Serialize(document.Level), document.Selected));
        }

        Assert.False(document.Redo());
        // Redoing everything leaves edits that were never saved.
        Assert.True(document.Dirty);
    }

    /// <summary>
    /// Names match whatever their case, but the number "23" is refused for an enum field although
    /// .NET's own enum parsing accepts digits. "1,5" shows that a comma is no decimal separator,
    /// and "2.5" that an index must be whole.
    /// </summary>
    [Theory]
    [InlineData("id", "ObstacleBomb", true)]
    [InlineData("id", "obstaclebomb", true)]
    [InlineData("id", "23", false)]
    [InlineData("id", "Banana", false)]
    [InlineData("value", "1.25", true)]
    [InlineData("value", "NaN", false)]
    [InlineData("value", "Infinity", false)]
    [InlineData("value", "1,5", false)]
    [InlineData("indexInCategory", "2.5", false)]
    [InlineData("metaData.goalOutfit", "Glam", true)]
    [InlineData("metaData.AIChance", "", false)]
    public void A_field_takes_names_and_finite_numbers_and_refuses_anything_else_unchanged(string key, string text, bool taken)
    {
        var document = _fixture.Workspace.Open(3);
        var before = JsonRecords.Serialize(document.Level);
        var field = RecipeField.Named(key);

        // Catches the exception instead of letting it fail the test, so accepted and refused texts
        // share one path; null means the text was taken.
        var refused = Record.Exception(() => document.Set(field, 0, text));

        Assert.Equal(taken, refused is null);
        if (!taken)
        {
            Assert.IsType<FormatException>(refused);
            Assert.Equal(before, JsonRecords.Serialize(document.Level));
            // A refused text must not leave an undo step behind, or the next undo would appear to
            // do nothing.
            Assert.False(document.CanUndo);
        }
    }

    [Fact]
    public void The_checks_mark_the_entries_that_break_a_rule_and_say_every_rule_holds_once_mended()
    {
        var workspace = _fixture.Workspace;
        var document = workspace.Open(4);
        // Makes sure the level passes to begin with, so the problems found later come from the
        // edit.
        Assert.Equal(LevelCheck.AllHold, workspace.Check(document.Level).Status);

        // Crowding every entry into the first metres puts objects on one another: the entries at fault are named.
        document.Set(RecipeField.Named("objectsDistance.y"), -1, (workspace.Check(document.Level).TrackLength - 12f).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var check = workspace.Check(document.Level);

        Assert.False(check.Holds);
        Assert.Contains(check.Problems, p => p.Rule == LevelRule.Places && p.Entries is { Count: > 0 });
        // Takes an entry from the first problem that names any, then looks it up the other way
        // round: asking for that entry's problems must find something.
        var named = check.Problems.First(p => p.Entries is { Count: > 0 }).Entries![0];
        Assert.NotEmpty(check.Of(named));
        Assert.NotEqual(LevelCheck.AllHold, check.Status);
        // One undo takes back the single edit, so the level must pass again.
        document.Undo();
        Assert.Equal(LevelCheck.AllHold, workspace.Check(document.Level).Status);
    }

    [Fact]
    public void A_level_made_from_nothing_is_appended_to_the_catalogue_and_passes_the_level_check()
    {
        var workspace = _fixture.Workspace;
        // Taken before the new level exists; since saving appends, this is also the index the
        // level is read back from.
        var count = workspace.File.Count;
        var document = workspace.New();
        var goal = document.Level.metaData.goalOutfit;
        // The new level's goal outfit decides which garments it must offer, so the gates below are
        // made from that outfit's set.
        var set = workspace.World.Resources.Load<Entities.Clothes.OutfitsStorage>(Infrastructure.Services.StaticData.AssetPath.OutfitsStorage).GetEntitySet(goal)!;
        document.Place(ObjectID.Money, 0, SpawnType.Unset);
        for (var i = 0; i < set.clothes.Count; i++)
        {
            // Placing at the current length appends, and the returned index is what the following
            // field edits need. Garment i gets a gate with index i, so the whole set can be
            // collected.
            var gate = document.Place(ObjectID.GateCloth, document.Level.objects.Length, SpawnType.Double);
            document.Set(RecipeField.Named("indexInCategory"), gate, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The last garment on her lane only, so her rival can never tie a perfect run.
            if (i == set.clothes.Count - 1)
                document.Set(RecipeField.Named("playerLaneOnly"), gate, "true");
        }

        document.Place(ObjectID.ObstacleBomb, document.Level.objects.Length, SpawnType.Left);
        document.Place(ObjectID.GateColor, document.Level.objects.Length, SpawnType.Double);
        workspace.Save(document);

        var reread = LevelsFile.Parse(_fixture.CatalogueText);
        Assert.Equal(count + 1, reread.Count);
        Assert.Equal(goal, reread.Level(count).metaData.goalOutfit);
        // The validation runs over the whole folder, so its results are narrowed to the new level,
        // and a problem elsewhere can't fail this test.
        var problems = LevelValidationTool.Run(_fixture.Directory).Where(p => p.Level == document.Level.template).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
