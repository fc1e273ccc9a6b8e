/*
 * Builds a headless world in which the player and opponent templates can be dressed and inspected
 * without the shipped content. The constructor fills the static data, registers the service
 * doubles in the global container, then registers the materials, character templates and box
 * garments that the outfits name. Tests call Player or Opponent for a started character, advance
 * time with Run, and read the results from the public doubles. Because the container is shared
 * through statics, the scene resets them at both ends of its life and has to be disposed.
 */
using System.Numerics;
using Content.Characters;
using Content.Materials;
using Content.Wardrobe;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering.Meshes;
using Entities;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tests.Doubles;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Player;
using Runner.Rig;
using SO.LevelBuilder;

namespace Game.Tests.Appearance;

/// <summary>
/// The runner templates on a headless host with small test outfits: "Top" (a top, a bottom and shoes of
/// <see cref="OutfitType.Office"/>), costumes of Glam, a Mermaid tail, Nun shoes and Summer hair, recorded services.
/// </summary>
internal sealed class LookScene : IDisposable
{
    /// <summary>
    /// The four skin colours differ from each other, so a test can tell from the colour alone which
    /// entry was applied.
    /// </summary>
    public static readonly Color Skin = new(1f, 0.8f, 0.7f, 1f);
    public static readonly Color RightBlink = new(0f, 1f, 0f, 1f);
    public static readonly Color WrongBlink = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0.2f, 0.8f, 0.2f, 1f);

    public LookScene()
    {
        // Comes first, so that what an earlier test left in the statics is cleared before this
        // scene registers its own services.
        GameStatics.Reset();
        World = new World(1) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        Host = new EngineHost(World, new HeadlessBackend());
        Data.SkinColors.skinColors.AddRange(
        [
            new SkinColor { type = SkinColorType.Default, color = Skin },
            new SkinColor { type = SkinColorType.Right, color = RightBlink },
            new SkinColor { type = SkinColorType.Wrong, color = WrongBlink },
            new SkinColor { type = SkinColorType.Green, color = Green },
        ]);
        // Outfits refer to garments by template name only, so they can be set before those
        // templates are registered below.
        Data.Outfits = Outfits();
        AllServices.Container.RegisterSingle<IStaticDataService>(Data);
        // The same object answers for both interfaces, so a change a test makes to Data is seen
        // through either of them.
        AllServices.Container.RegisterSingle<ILookConfiguration>(Data);
        AllServices.Container.RegisterSingle<IFXService>(Fx);
        AllServices.Container.RegisterSingle<IMoneyService>(Money);
        AllServices.Container.RegisterSingle<ISoundsService>(Sounds);
        AllServices.Container.RegisterSingle<ISDKService>(Sdk);
        GameMaterials.Register(World);
        WardrobeMaterials.Register(World);
        CharacterTemplates.Register(World);
        // These names have to match the template strings in Outfits; an outfit item finds its
        // garment by nothing else.
        Garment("Test/Top", RunnerBones.Chest);
        Garment("Test/Bottom", RunnerBones.Hips);
        Garment("Test/Shoes", RunnerBones.FootL);
        Garment("Test/Costume", RunnerBones.Chest);
        Garment("Test/Hair", RunnerBones.Head);
        Garment("Test/Extra", RunnerBones.Chest);
        // A template that exists but yields a plain object, used by the "Glam Broken" item.
        // "Test/No Such Model" of "Glam Missing" is left unregistered, which gives the other
        // failing case.
        World.Templates.Register("Test/Not A Garment", static w => w.CreateObject("Plain"));
    }

    public World World { get; }

    public EngineHost Host { get; }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the sink and the service doubles
    /// already exist when it hands them over.
    /// </summary>
    public CapturingLogSink Log { get; } = new();

    public TestStaticData Data { get; } = new();

    public RecordingFx Fx { get; } = new();

    public RecordingMoney Money { get; } = new();

    public RecordingSounds Sounds { get; } = new();

    public ScriptedSdk Sdk { get; } = new();

    /// <summary>
    /// One instance serves every scene, so a test that needs other values should pass its own data
    /// to Player instead of changing this one.
    /// </summary>
    public static readonly LevelMetaData Level = new() { levelType = LevelType.Regular, goalOutfit = OutfitType.Office, collectReward = 25f };

    /// <summary>The player template, initialised for <paramref name="meta"/> (the test level by default) and started.</summary>
    public PlayerBuilder Player(LevelMetaData? meta = null)
    {
        var root = World.Templates.Instantiate(CharacterTemplates.Player);
        var builder = root.GetComponent<PlayerBuilder>()!;
        // Initialised before the first step, so the frame that starts the components already finds
        // the level data in place.
        builder.Initialize(null, meta ?? Level);
        Host.Step();
        return builder;
    }

    /// <summary>
    /// Takes the same path as Player, with the opponent template and no level data: instantiate,
    /// initialise, then one step.
    /// </summary>
    public EntityBuilder Opponent()
    {
        var root = World.Templates.Instantiate(CharacterTemplates.Opponent);
        var builder = root.GetComponent<EntityBuilder>()!;
        builder.Initialize(null);
        Host.Step();
        return builder;
    }

    /// <summary>Steps the fixed 1/60 s frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Dispose()
    {
        // The host goes first, so that anything it does while closing still finds the registered
        // services.
        Host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>
    /// Office repeats the Top category with two items on one template, and only its first top is
    /// marked blickable. Glam mixes one working costume with two items whose templates cannot give
    /// a garment. Mermaid is the only set with a skin colour other than Default.
    /// </summary>
    private static OutfitsStorage Outfits() => new()
    {
        entityOutfits =
        [
            Set(OutfitType.Office, SkinColorType.Default, Item("Office Top", ClothCategory.Top, "Test/Top", blickable: true), Item("Office Skirt", ClothCategory.Bottom, "Test/Bottom"),
                Item("Office Shoes", ClothCategory.Shoes, "Test/Shoes"), Item("Office Second Top", ClothCategory.Top, "Test/Top")),
            Set(OutfitType.Glam, SkinColorType.Default, Item("Glam Dress", ClothCategory.Costume, "Test/Costume"), Item("Glam Broken", ClothCategory.Necklace, "Test/Not A Garment"),
                Item("Glam Missing", ClothCategory.HeadAccessory, "Test/No Such Model")),
            Set(OutfitType.Mermaid, SkinColorType.Green, Item("Mermaid Tail", ClothCategory.Bottom, "Test/Bottom"), Item("Mermaid Shoes", ClothCategory.Shoes, "Test/Shoes")),
            Set(OutfitType.Nun, SkinColorType.Default, Item("Nun Shoes", ClothCategory.Shoes, "Test/Shoes")),
            Set(OutfitType.Summer, SkinColorType.Default, Item("Summer Hair", ClothCategory.Hair, "Test/Hair"), Item("Summer Top", ClothCategory.Top, "Test/Top")),
        ],
    };

    /// <summary>
    /// The spread copies the arguments into the set's own collection.
    /// </summary>
    private static EntityOutfitSet Set(OutfitType type, SkinColorType skin, params ClothItemData[] clothes) =>
        new() { type = type, skinColorType = skin, clothes = [.. clothes] };

    private static ClothItemData Item(string id, ClothCategory category, string template, bool blickable = false) =>
        new() { id = id, category = category, template = template, blickable = blickable };

    /// <summary>
    /// Registers a garment of a single pink 0.1 box, 0.1 above the given bone. The bone is what
    /// sets the test garments apart, since they share mesh and material.
    /// </summary>
    private void Garment(string name, string bone) => GarmentBuilder.Register(World, name, b =>
        b.Part(bone, "Piece", b.Mesh("Test Box", static () => Primitives.Box(new Vector3(0.1f))), "Character/Pink", new Vector3(0f, 0.1f, 0f), sway: true));
}
