/*
 * Describes the editable values of a recipe as two tables, Entry and Level, whose rows pair a key
 * and label with a value type and the delegates that read and write the value. Named finds a row
 * by key, Text formats what Get returns, and Parse turns typed text into a boxed value for Set.
 * Set only casts and assigns, so checking happens in Parse, and the object handed to Set must have
 * the row's ValueType.
 */
using System.Globalization;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Pets;
using SO.LevelBuilder;
using SO.Locations;

namespace Game.Tools.Editor.Document;

/// <summary>
/// One value a designer can change: of a recipe entry (<see cref="OfEntry"/>) or of the level. Keys are the recipe's
/// own member names (<c>positionType</c>, <c>metaData.goalOutfit</c>, <c>objectsDistance.x</c>); values are read and
/// written as text, enumerations by name, so nobody edits raw enumeration numbers.
/// </summary>
public sealed record RecipeField(string Key, string Label, Type ValueType, bool OfEntry, Func<LevelBuilder, int, object> Get, Action<LevelBuilder, int, object> Set)
{
    /// <summary>
    /// These delegates index objects directly, so the entry number must be within the list. The
    /// casts unbox: a boxed int given to the "value" row throws rather than becoming a float, which
    /// is why ValueType must match the cast in each row.
    /// </summary>
    public static readonly IReadOnlyList<RecipeField> Entry =
    [
        new("id", "Kind", typeof(ObjectID), true, (l, i) => l.objects[i].id, (l, i, v) => l.objects[i].id = (ObjectID)v),
        new("positionType", "Place", typeof(SpawnType), true, (l, i) => l.objects[i].positionType, (l, i, v) => l.objects[i].positionType = (SpawnType)v),
        new("action", "Action", typeof(ActionType), true, (l, i) => l.objects[i].action, (l, i, v) => l.objects[i].action = (ActionType)v),
        new("value", "Value", typeof(float), true, (l, i) => l.objects[i].value, (l, i, v) => l.objects[i].value = (float)v),
        new("includeObjID", "Carries", typeof(ObjectID), true, (l, i) => l.objects[i].includeObjID, (l, i, v) => l.objects[i].includeObjID = (ObjectID)v),
        new("indexInCategory", "Garment index", typeof(int), true, (l, i) => l.objects[i].indexInCategory, (l, i, v) => l.objects[i].indexInCategory = (int)v),
        new("playerLaneOnly", "Her lane only", typeof(bool), true, (l, i) => l.objects[i].playerLaneOnly, (l, i, v) => l.objects[i].playerLaneOnly = (bool)v),
    ];

    /// <summary>
    /// Rows here ignore the entry number, so any index will do. Those built by Meta replace the
    /// level's metadata as a whole, while the track and distance rows assign straight into the
    /// level.
    /// </summary>
    public static readonly IReadOnlyList<RecipeField> Level =
    [
        Meta("levelType", "Level type", typeof(LevelType), m => m.levelType, (m, v) => m with { levelType = (LevelType)v }),
        Meta("levelTrackType", "Lanes", typeof(LevelTrackType), m => m.levelTrackType, (m, v) => m with { levelTrackType = (LevelTrackType)v }),
        Meta("goalOutfit", "Goal outfit", typeof(OutfitType), m => m.goalOutfit, (m, v) => m with { goalOutfit = (OutfitType)v }),
        Meta("alternativeOutfit", "Second outfit", typeof(OutfitType), m => m.alternativeOutfit, (m, v) => m with { alternativeOutfit = (OutfitType)v }),
        Meta("displayGoalType", "Goal shown as", typeof(GoalType), m => m.displayGoalType, (m, v) => m with { displayGoalType = (GoalType)v }),
        Meta("petID", "Pet", typeof(PetID), m => m.petID, (m, v) => m with { petID = (PetID)v }),
        Meta("locationID", "Location", typeof(LocationID), m => m.locationID, (m, v) => m with { locationID = (LocationID)v }),
        Meta("AIChance", "Rival's chance", typeof(float), m => m.AIChance, (m, v) => m with { AIChance = (float)v }),
        Meta("levelReward", "Level reward", typeof(float), m => m.levelReward, (m, v) => m with { levelReward = (float)v }),
        Meta("collectReward", "Coin reward", typeof(float), m => m.collectReward, (m, v) => m with { collectReward = (float)v }),
        new("track.splineTemplate", "Track", typeof(string), false, (l, _) => l.track.splineTemplate, (l, _, v) => l.track.splineTemplate = (string)v),
        new("track.tilesCount", "Track tiles", typeof(int), false, (l, _) => l.track.tilesCount, (l, _, v) => l.track.tilesCount = (int)v),
        new("objectsDistance.x", "First object at", typeof(float), false, (l, _) => l.objectsDistance.X, (l, _, v) => l.objectsDistance.X = (float)v),
        new("objectsDistance.y", "Last object before end", typeof(float), false, (l, _) => l.objectsDistance.Y, (l, _, v) => l.objectsDistance.Y = (float)v),
    ];

    /// <summary>The field with <paramref name="key"/>.</summary>
    /// <exception cref="ArgumentException">There is none.</exception>
    public static RecipeField Named(string key) =>
        Entry.Concat(Level).FirstOrDefault(f => f.Key == key) ?? throw new ArgumentException($"There is no recipe field \"{key}\".", nameof(key));

    /// <summary>The names a field of an enumeration (or a switch) can take, in the enumeration's order; empty for numbers and texts.</summary>
    public IReadOnlyList<string> Choices => ValueType.IsEnum ? Enum.GetNames(ValueType) : ValueType == typeof(bool) ? ["false", "true"] : [];

    /// <summary>
    /// Floats keep at most three decimals and a point in any culture: 2.0 reads "2" and 0.12345
    /// reads "0.123", so parsing the text again may give a rounded value. Switches are written in
    /// lower case to match Choices, where bool's own ToString would give "True".
    /// </summary>
    public string Text(LevelBuilder level, int entry) => Get(level, entry) switch
    {
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        var other => other.ToString() ?? "",
    };

    /// <summary>Reads <paramref name="text"/> as this field's value.</summary>
    /// <exception cref="FormatException">The text is not a value of the field: no such name, not a finite number.</exception>
    public object Parse(string text)
    {
        // Trimming comes before the type is looked at, so text fields lose their outer spaces too.
        text = text.Trim();
        if (ValueType.IsEnum)
        {
            // TryParse also takes numbers and comma-separated names. IsDefined refuses results
            // that are no member, and the int test refuses digits even when they match one, so "3"
            // fails while a name in any letter case passes.
            if (Enum.TryParse(ValueType, text, ignoreCase: true, out var value) && Enum.IsDefined(ValueType, value!) && !int.TryParse(text, out _))
                return value!;
            throw new FormatException($"{Label}: \"{text}\" is not one of {string.Join(", ", Choices)}.");
        }

        if (ValueType == typeof(float))
        {
            // Exponents pass ("1e3" is 1000) but a comma does not ("1,5" fails). "NaN" and
            // "Infinity" do parse, so the finite test is what keeps them out of the recipe.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number))
                return number;
            throw new FormatException($"{Label}: \"{text}\" is not a number.");
        }

        if (ValueType == typeof(int))
        {
            // Signs are accepted, while "2.0" and numbers beyond int's range end in the exception
            // below.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                return whole;
            throw new FormatException($"{Label}: \"{text}\" is not a whole number.");
        }

        if (ValueType == typeof(bool))
        {
            // Letter case is ignored, but "1" and "yes" are refused.
            if (bool.TryParse(text, out var flag))
                return flag;
            throw new FormatException($"{Label}: \"{text}\" is not true or false.");
        }

        // Text fields take anything, an empty text included; whether a track of that name exists
        // is not checked here.
        return text;
    }

    /// <summary>
    /// Builds a level row for one metadata member, adding the "metaData." prefix that Named expects
    /// in the key. The set function returns a changed copy instead of altering its argument, so the
    /// result must be assigned back to the level or the edit is lost.
    /// </summary>
    private static RecipeField Meta(string key, string label, Type type, Func<LevelMetaData, object> get, Func<LevelMetaData, object, LevelMetaData> set) =>
        new("metaData." + key, label, type, false, (l, _) => get(l.metaData), (l, _, v) => l.metaData = set(l.metaData, v));
}
