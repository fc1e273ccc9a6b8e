/*
 * Applies a level's GateSetup to an object already placed on the track. Apply decides what the
 * object is: a customizer goes to Dress, which branches on its concrete type, while coin gates and
 * outfit upgraders share the plain look of Neutral. The label helpers serve both the gates and
 * EnumerationLabels, so the texts painted ahead match those shown later. A new fixed label
 * therefore has to be added in both places.
 */
using Content.RoadElements;
using Engine.Core;
using Engine.Rendering;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Runner.RoadElements;
using UI.Style;

namespace Content.Levels;

/// <summary>
/// Gives a placed gate, pickup or customizing obstacle its setup and look: the change it carries, the right or wrong
/// background of the customizers data, its icon (the garment's kind, the body part, the paint, the soap...) and its
/// label (the outfit's name, the amount, the colour or part).
/// </summary>
public sealed class GateDressing(CustomizersData data, SkinColorsData colors)
{
    /// <summary>
    /// The first match wins: a Customizer component is looked for before Money, and the tag is
    /// tested last. An object that matches none of them is left as it was.
    /// </summary>
    public void Apply(GameObject instance, GateSetup setup)
    {
        if (instance.GetComponent<Customizer>() is { } customizer)
        {
            customizer.Right = setup.right;
            Dress(customizer, setup);
        }
        else if (instance.GetComponent<Money>() is { } money)
        {
            // A value of 0 or less keeps the amount the object already has, and the label shows
            // that one: setup 0 on a coin gate worth 5 reads "+5".
            if (setup.value > 0f)
                money.value = setup.value;
            Neutral(instance, GateSprites.Coin, "+" + money.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (instance.CompareTag(RoadTags.OutfitUpgrader))
        {
            Neutral(instance, GateSprites.Star, "UPGRADE");
        }
    }

    private void Dress(Customizer customizer, GateSetup setup)
    {
        var iconColor = setup.right ? Color.White : UiPalette.Wrong;
        switch (customizer)
        {
            case ClothItem3D item:
                // A garment pickup is set to Change whatever action the setup names.
                item.Action = ActionType.Change;
                item.OutfitType = setup.outfitType;
                item.ClothCategory = setup.clothCategory;
                item.IndexInCategory = setup.indexInCategory;
                TintStandIn(item, setup.right);
                break;
            case ClothCustomizer cloth:
                cloth.Action = setup.action;
                cloth.OutfitType = setup.outfitType;
                cloth.ClothCategory = setup.clothCategory;
                cloth.IndexInCategory = setup.indexInCategory;
                // Removal shows scissors for every garment kind; otherwise the icon follows the
                // category.
                cloth.Initialize(data.rightGateBG, data.wrongGateBG,
                    setup.action == ActionType.Remove ? GateSprites.Scissors : GateSprites.Category(setup.clothCategory), iconColor);
                if (cloth.label is not null)
                    cloth.label.Text = ClothLabel(setup);
                break;
            case BodyCustomizer body:
                DressBody(body, setup);
                break;
            case AspectCustomizer aspect:
                aspect.AspectType = setup.aspectType;
                aspect.Initialize(data.rightGateBG, data.wrongGateBG, setup.aspectType == AspectType.Clean ? GateSprites.Soap : GateSprites.Category(ClothCategory.Unset));
                // Initialize was handed the Unset icon for everything but Clean, so dirt swaps in
                // its mud sprite afterwards. The tint is also set separately, as this Initialize
                // call takes no colour.
                if (setup.aspectType == AspectType.Dirt)
                    GateFace.SetSprite(aspect.icon, GateSprites.Mud);
                GateFace.SetColor(aspect.icon, iconColor);
                if (aspect.label is not null)
                    aspect.label.Text = AspectLabel(setup.aspectType);
                break;
        }
    }

    /// <summary>The outfit a garment gate dresses her in; scissors, and a pet's garment (which belongs to no outfit), name the garment's kind.</summary>
    private static string ClothLabel(GateSetup setup) => setup.action == ActionType.Remove || setup.outfitType == OutfitType.Unset
        ? Words(setup.clothCategory.ToString())
        : Words(setup.outfitType.ToString());

    /// <summary>
    /// Paint gates and shape gates part ways here: Color fills in the paint drop, tint and colour
    /// name and returns early, and every other action goes through InitializeScale.
    /// </summary>
    private void DressBody(BodyCustomizer body, GateSetup setup)
    {
        body.Action = setup.action;
        body.BodyPartType = setup.bodyPart;
        body.ColorType = setup.color;
        body.Value = setup.value;
        body.SexType = setup.sexType;
        if (setup.action == ActionType.Color)
        {
            GateFace.SetSprite(body.icon, GateSprites.PaintDrop);
            // The icon colour is used only when its alpha is above 0; a fully transparent one
            // falls back to the skin colour itself.
            body.InitializeColor(data.rightGateBG, data.wrongGateBG, colors.GetIconColor(setup.color) is { A: > 0f } tint ? tint : colors.GetColor(setup.color));
            if (body.valueText is not null)
                body.valueText.Text = ColorLabel(setup.color);
            return;
        }

        body.InitializeScale(data.rightGateBG, data.wrongGateBG, setup.bodyPart == BodyPart.Unset ? GateSprites.Egg : GateSprites.Part(setup.bodyPart));
        // Only PartAdd writes the part's name; for other actions the text stays as InitializeScale
        // left it.
        if (setup.action == ActionType.PartAdd && body.valueText is not null)
            body.valueText.Text = Words(setup.bodyPart.ToString());
    }

    private static void TintStandIn(ClothItem3D item, bool right)
    {
        if (item.standIn?.Transform.Find("Disc")?.GameObject.GetComponent<MeshRenderer>() is { } disc)
            disc.Material!.Color = right ? UiPalette.Mint : UiPalette.Wrong;
    }

    /// <summary>
    /// The parts are found by child name, so gate templates must keep "Wall", "Icon" and "Label".
    /// Without a label the text is skipped.
    /// </summary>
    private static void Neutral(GameObject gate, string icon, string text)
    {
        GateFace.SetSprite(gate.Transform.Find("Wall")?.GameObject.GetComponent<MeshRenderer>(), GateSprites.NeutralBackground);
        GateFace.SetSprite(gate.Transform.Find("Icon")?.GameObject.GetComponent<MeshRenderer>(), icon);
        if (gate.Transform.Find("Label")?.GameObject.GetComponent<GateLabel>() is { } label)
            label.Text = text;
    }

    /// <summary>
    /// Every label a gate shows for a value of one of its enumerations (outfits, garment kinds, colours, body parts,
    /// aspects, the upgrade): known before any level is built, so they can be painted ahead.
    /// </summary>
    public static IEnumerable<string> EnumerationLabels()
    {
        // Every value is listed, Unset included, so "UNSET" comes out more than once and callers
        // must cope with repeats. Coin amounts are absent because they depend on the gate's value.
        foreach (var outfit in Enum.GetValues<OutfitType>())
            yield return Words(outfit.ToString());
        foreach (var category in Enum.GetValues<ClothCategory>())
            yield return Words(category.ToString());
        foreach (var color in Enum.GetValues<SkinColorType>())
            yield return ColorLabel(color);
        foreach (var part in Enum.GetValues<BodyPart>())
            yield return Words(part.ToString());
        foreach (var aspect in Enum.GetValues<AspectType>())
            yield return AspectLabel(aspect);
        // Must stay the same text as the one Apply gives outfit upgraders.
        yield return "UPGRADE";
    }

    /// <summary>
    /// Drops "True" wherever it stands in the name, so a value called TrueRed would read "RED".
    /// </summary>
    private static string ColorLabel(SkinColorType color) => Words(color.ToString().Replace("True", "", StringComparison.Ordinal));

    private static string AspectLabel(AspectType aspect) => aspect == AspectType.Clean ? "WASH" : Words(aspect.ToString());

    /// <summary>"NightHero" → "NIGHT HERO".</summary>
    public static string Words(string name)
    {
        var builder = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes in only where a capital follows a lower-case letter: in "NightHero"
            // that is at the H, after the t. A run of capitals stays together, so "TVSet" would
            // become "TVSET".
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
                builder.Append(' ');
            builder.Append(char.ToUpperInvariant(name[i]));
        }

        return builder.ToString();
    }
}
