/*
 * Builds a headless world for appearance tests, with a small outfit catalogue, box-shaped garments
 * and service doubles that record what they are asked to do. The constructor resets the static
 * state, registers the doubles in the global container, and then registers materials and
 * templates. Player and Opponent instantiate from those templates and step one frame, after which
 * a test drives the host and reads the recorded lists. Since the services are global, a scene has
 * to be disposed before the next one is built.
 */
using System.Numerics;
using Content.Characters;
using Content.Materials;
using Content.Wardrobe;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering.Meshes;
using Engine.Rendering.Particles;
using Entities;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tests.StaticData;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Data;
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
    public static readonly Color Skin = new(1f, 0.8f, 0.7f, 1f);
    public static readonly Color RightBlink = new(0f, 1f, 0f, 1f);
    public static readonly Color WrongBlink = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0.2f, 0.8f, 0.2f, 1f);

    public LookScene()
    {
        // Comes first because the registrations below go into static state, which an earlier test
        // may have filled.
        GameStatics.Reset();
        // With rethrowing on, an exception inside a component fails the test instead of staying
        // within the engine.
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
        // The catalogue and colours are filled in before a character is instantiated, so builders
        // find them complete.
        Data.Outfits = Outfits();
        AllServices.Container.RegisterSingle<IStaticDataService>(Data);
        AllServices.Container.RegisterSingle<ILookConfiguration>(Data);
        AllServices.Container.RegisterSingle<IFXService>(Fx);
        AllServices.Container.RegisterSingle<IMoneyService>(Money);
        AllServices.Container.RegisterSingle<ISoundsService>(Sounds);
        AllServices.Container.RegisterSingle<ISDKService>(Sdk);
        // Materials are registered ahead of the garments, whose parts refer to them by name, such
        // as "Character/Pink".
        GameMaterials.Register(World);
        WardrobeMaterials.Register(World);
        CharacterTemplates.Register(World);
        Garment("Test/Top", RunnerBones.Chest);
        Garment("Test/Bottom", RunnerBones.Hips);
        Garment("Test/Shoes", RunnerBones.FootL);
        Garment("Test/Costume", RunnerBones.Chest);
        Garment("Test/Hair", RunnerBones.Head);
        Garment("Test/Extra", RunnerBones.Chest);
        // A template that exists but yields a bare object without any garment on it; the Glam set
        // uses it for its broken necklace.
        World.Templates.Register("Test/Not A Garment", static w => w.CreateObject("Plain"));
    }

    public World World { get; }

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public TestStaticData Data { get; } = new();

    public RecordingFx Fx { get; } = new();

    public RecordingMoney Money { get; } = new();

    public RecordingSounds Sounds { get; } = new();

    public ScriptedSdk Sdk { get; } = new();

    /// <summary>
    /// One static instance serves all scenes, so changing it would leak into other tests; pass a
    /// separate one to Player for other values.
    /// </summary>
    public static readonly LevelMetaData Level = new() { levelType = LevelType.Regular, goalOutfit = OutfitType.Office, collectReward = 25f };

    /// <summary>The player template, initialised for <paramref name="meta"/> (the test level by default) and started.</summary>
    public PlayerBuilder Player(LevelMetaData? meta = null)
    {
        var root = World.Templates.Instantiate(CharacterTemplates.Player);
        var builder = root.GetComponent<PlayerBuilder>()!;
        // Initialize has to precede the step, because the first frame starts the components and
        // they should find the level data in place.
        builder.Initialize(null, meta ?? Level);
        Host.Step();
        return builder;
    }

    /// <summary>
    /// Same sequence as Player, but the opponent's builder takes no level data.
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
        Host.Dispose();
        // Reset only after the host is gone, so code that runs during its disposal still meets the
        // state this scene set up.
        GameStatics.Reset();
    }

    /// <summary>
    /// Each set carries a case of its own. Office has two tops on one template, only the first
    /// blickable. Glam mixes a valid costume with a template that is no garment and one that is not
    /// registered. Mermaid has a green skin, and Nun has shoes alone. Adding or reordering items
    /// can change what the tests pick.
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

    private static EntityOutfitSet Set(OutfitType type, SkinColorType skin, params ClothItemData[] clothes) =>
        new() { type = type, skinColorType = skin, clothes = [.. clothes] };

    private static ClothItemData Item(string id, ClothCategory category, string template, bool blickable = false) =>
        new() { id = id, category = category, template = template, blickable = blickable };

    /// <summary>
    /// Registers a garment of exactly one box, 0.1 in size and 0.1 above its bone. Tests rely on
    /// the single piece: SkinProviderTests asserts one renderer and looks up its parent bone by
    /// name.
    /// </summary>
    private void Garment(string name, string bone) => GarmentBuilder.Register(World, name, b =>
        b.Part(bone, "Piece", b.Mesh("Test Box", static () => Primitives.Box(new Vector3(0.1f))), "Character/Pink", new Vector3(0f, 0.1f, 0f), sway: true));

    internal sealed class RecordingFx : IFXService
    {
        /// <summary>
        /// The three SpawnFX overloads all end up here; rotation, parent and play time are dropped,
        /// so tests can compare only effect and position.
        /// </summary>
        public List<(FxEnum Fx, Vector3 Position)> Spawned { get; } = [];

        public List<ParticleSystem> Foreign { get; } = [];

        public void PoolStartFXs()
        {
        }

        public void CleanUp()
        {
        }

        public void SpawnFX(FxEnum fxEnum, Vector3 position, float playTime) => Spawned.Add((fxEnum, position));

        public void SpawnFX(FxEnum fxEnum, Vector3 position, Quaternion rotation, float playTime) => Spawned.Add((fxEnum, position));

        public void SpawnFX(FxEnum fxEnum, Vector3 position, Engine.Core.Transform parent, float playTime) => Spawned.Add((fxEnum, position));

        /// <summary>
        /// Random effects leave no trace in Spawned, so a test cannot detect them through this
        /// double.
        /// </summary>
        public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, float playTime)
        {
        }

        public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, Engine.Core.Transform parent, float playTime)
        {
        }

        /// <summary>
        /// Without a parent there is no world to create an effect in, so callers get null and must
        /// cope with it.
        /// </summary>
        public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position) => null;

        public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position, Engine.Core.Transform parent)
        {
            // A real particle system under the parent, created idle, so if it plays, the calling
            // code started it.
            var effect = parent.GameObject.World.CreateObject(fxEnum.ToString(), parent).AddComponent(new ParticleSystem { PlayOnAwake = false });
            Foreign.Add(effect);
            return effect;
        }
    }

    internal sealed class RecordingMoney : IMoneyService
    {
        public event Action<float>? OnMoneyUpdate;
        public event Action<float>? OnAddWithEffect;

        public float Money { get; private set; }

        /// <summary>
        /// Subtracts without checking the balance and raises no event, so Money can go below zero;
        /// callers are expected to ask EnoughMoney first.
        /// </summary>
        public void Use(float amount) => Money -= amount;

        public void Add(float amount)
        {
            Money += amount;
            OnMoneyUpdate?.Invoke(Money);
        }

        /// <summary>
        /// Raises both events, the new total first and the amount second: with 10 in hand, adding
        /// 25 reports 35 through OnMoneyUpdate and then 25 through OnAddWithEffect.
        /// </summary>
        public void AddWithEffect(float amount)
        {
            Add(amount);
            OnAddWithEffect?.Invoke(amount);
        }

        /// <summary>
        /// The exact price counts as enough.
        /// </summary>
        public bool EnoughMoney(float amount) => Money >= amount;

        public void LoadProgress(PlayerProgress progress)
        {
        }

        public void UpdateProgress(PlayerProgress progress)
        {
        }
    }

    internal sealed class RecordingSounds : ISoundsService
    {
        public List<SoundID> Played { get; } = [];

        /// <summary>
        /// Only one-shot sounds are logged, without their volume; loops and background music are
        /// ignored.
        /// </summary>
        public void PlaySound(SoundID id, float volume = 1f) => Played.Add(id);

        public void PlayLoopSound(SoundID id, float volume = 1f)
        {
        }

        public void StopLoopSound(SoundID id)
        {
        }

        public void PlayBGM()
        {
        }

        public void ChangeBGM(SoundID id)
        {
        }
    }

    /// <summary>Rewarded adverts that are watched to the end (or skipped, with <see cref="Watch"/> false).</summary>
    internal sealed class ScriptedSdk : ISDKService
    {
        public bool Watch { get; set; } = true;

        public void SendLevelStart(int levelLoopIndex, int cycleIndex, int levelIndex)
        {
        }

        public void SendLevelFailed()
        {
        }

        public void SendLevelCompleted()
        {
        }

        public void ShowInterstitial(PlacementID id)
        {
        }

        /// <summary>
        /// The callback runs inside this call, so a reward is already granted when it returns. With
        /// Watch false it never runs, although CanShowReward still says an advert is available.
        /// </summary>
        public void ShowRewardAd(Action? onComplete)
        {
            if (Watch)
                onComplete?.Invoke();
        }

        public bool InternetIsReachable() => true;

        public bool CanShowReward() => true;
    }
}
