/*
 * Tests the pet side of the runner: the egg or pet a level gives her, its saved look, riding it,
 * and how the egg's size becomes a score. The first tests build a bare player through the Player
 * helper and call PetController by hand, in the order Initialize, LoadProgress, then
 * UpdateProgress to save. The later ones set a level index, restart through the level service and
 * step until the level is up, then read the player from GameSceneControl. Services and progress
 * are looked up statically through GameHost, so a game must be booted before either is used.
 */
using System.Numerics;
using Data;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services.PersistentProgress;
using Runner.Pets;
using SO.LevelBuilder;

namespace Game.Tests.Runner.Pets;

public sealed class PetControllerTests
{
    /// <summary>
    /// Builds the least a PetController needs: an egg holder as a child of the player, a colour
    /// morph and a cloth provider. Initialize is called here, but LoadProgress is left to the test,
    /// which can prepare the saved records first.
    /// </summary>
    private static (PetController Controller, ColorMorph Paint, PetClothProvider Cloth) Player(GameHost game, LevelType type, PetID pet, bool startOnInitialize = true)
    {
        var player = game.World.CreateObject("Pet Player");
        var eggHolder = game.World.CreateObject("Egg Holder", player.Transform);
        eggHolder.Transform.LocalPosition = new Vector3(0f, 1.1f, 0.4f);
        var paint = player.AddComponent<ColorMorph>();
        var cloth = player.AddComponent<PetClothProvider>();
        var controller = player.AddComponent(new PetController { eggHolder = eggHolder.Transform, startOnInitialize = startOnInitialize });
        controller.Initialize(new LevelMetaData { levelType = type, petID = pet }, null, paint, cloth);
        return (controller, paint, cloth);
    }

    /// <summary>
    /// Takes the expected colour from the same static data the game uses, so the tests hold when a
    /// colour value is retuned.
    /// </summary>
    private static Engine.Core.Color ColorOf(SkinColorType type) => GameHost.Service<Infrastructure.Services.StaticData.IStaticDataService>().ForSkinColors().GetColor(type);

    /// <summary>
    /// Looked up again at each use, so after a second boot it gives the progress of the game now
    /// running.
    /// </summary>
    private static PlayerProgress Progress => GameHost.Service<IPersistentProgressService>().Progress;

    [Fact]
    public void A_dressed_pet_look_is_saved_and_a_later_level_reads_it_back_onto_the_pet()
    {
        using var game = new GameHost().Boot();
        var (controller, paint, cloth) = Player(game, LevelType.PetCustomize, PetID.Dog);
        controller.LoadProgress(Progress);
        // The Unset category must be refused through the out flag, while item 0 of category 7 goes
        // on. That one item is why the saved indexes are [0] further down.
        cloth.ChangeCloth(ClothCategory.Unset, OutfitType.Unset, 0, out var unset);
        cloth.ChangeCloth((ClothCategory)7, OutfitType.Unset, 0, out var dressed);
        paint.DoMorph(SkinColorType.TrueBlue, out _);

        // The pet is marked as kept before the save. Its record still has placedAtHome false,
        // which is what makes the home scene treat it as a new arrival.
        controller.KeepWonPet();
        controller.UpdateProgress(Progress);

        Assert.False(unset);
        Assert.True(dressed);
        var saved = Assert.Single(Progress.petsData.pets);
        Assert.Equal((PetID.Dog, SkinColorType.TrueBlue, false), (saved.id, saved.colorType, saved.placedAtHome));
        Assert.Equal([0], saved.clothesIndexes);

        // This second player is neither painted nor dressed by the test, so the look it shows can
        // come only from the saved record.
        var (again, againPaint, againCloth) = Player(game, LevelType.PetCustomize, PetID.Dog, startOnInitialize: false);
        again.LoadProgress(Progress);

        Assert.NotNull(again.Pet);
        Assert.Equal([0], againCloth.Indexes);
        Assert.All(again.Pet!.Renderers, r => Assert.Equal(ColorOf(SkinColorType.TrueBlue), r.Material!.Color));
        // Checked apart from the colour, because a pet could look right and still be missing from
        // the morph's list of renderers.
        Assert.All(again.Pet.Renderers, r => Assert.Contains(r, againPaint.BodyRenderers));
        // Saving again straight after loading must not replace the stored colour with a default.
        again.UpdateProgress(Progress);
        Assert.Equal(SkinColorType.TrueBlue, Progress.petsData.pets.Single().colorType);
    }

    [Fact]
    public void With_two_records_of_the_pet_the_first_is_read_and_updated_and_other_levels_write_nothing()
    {
        using var game = new GameHost().Boot();
        // Two wolves with different colours make it visible which record is used: pink must be
        // read, and after the save the first turns yellow while the second stays green.
        Progress.petsData.pets = [new PetSaveData { id = PetID.Wolf, colorType = SkinColorType.TruePink, clothesIndexes = [1] }, new PetSaveData { id = PetID.Wolf, colorType = SkinColorType.Green }];
        var (controller, paint, _) = Player(game, LevelType.PetCustomize, PetID.Wolf);
        controller.LoadProgress(Progress);
        Assert.Equal(SkinColorType.TruePink, controller.SaveData.colorType);

        paint.DoMorph(SkinColorType.TrueYellow, out _);
        controller.UpdateProgress(Progress);

        Assert.Equal([SkinColorType.TrueYellow, SkinColorType.Green], Progress.petsData.pets.Select(p => p.colorType));

        // A grow level with a pet that has no record yet: loading and saving without a win must
        // leave the count at 2, with no dragon added.
        var (grow, _, _) = Player(game, LevelType.PetGrow, PetID.Dragon);
        grow.LoadProgress(Progress);
        grow.UpdateProgress(Progress);
        Assert.Equal(2, Progress.petsData.pets.Count);
    }

    /// <summary>
    /// Growth runs from scale 1 to scale 5, so it is (scale - 1) / 4. Scale 3 gives 2 / 4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0.5f)]
    [InlineData(5f, 1f)]
    public void The_egg_growth_is_the_share_of_its_largest_scale_reached(float scale, float expected)
    {
        using var game = new GameHost().Boot();
        var (controller, _, _) = Player(game, LevelType.PetGrow, PetID.Reindeer);
        controller.LoadProgress(Progress);

        // The scale is written straight to the transform, with no gate involved, so the result has
        // to be worked out from the egg's present size.
        controller.Egg!.Transform.LocalScale = new Vector3(scale);

        Assert.Equal(expected, controller.EggGrowthResult(), 4);
    }

    [Fact]
    public void At_the_finish_the_egg_rises_and_a_win_hatches_the_pet_where_the_egg_was_spinning()
    {
        using var game = new GameHost().Boot();
        var (controller, _, _) = Player(game, LevelType.PetGrow, PetID.Turtle);
        controller.LoadProgress(Progress);
        var egg = controller.Egg!.Transform;
        // Taken before the rise, because the end height is checked relative to it.
        var start = egg.LocalPosition.Y;
        var risen = false;

        controller.PlaceEggOnFinish(() => risen = true);
        // Turns the delay and rise time into steps at 60 per second. The cast drops any fraction,
        // and the 2 extra steps make up for that and let the callback run.
        game.Host.Step((int)((PetController.EggRiseDelay + PetController.EggRiseSeconds) * 60f) + 2);

        Assert.True(risen);
        Assert.Equal(start + PetController.EggRiseHeight, egg.LocalPosition.Y, 3);
        // Rising alone must not hatch the egg; the pet appears on SpawnPetOnEgg.
        Assert.Null(controller.Pet);

        controller.SpawnPetOnEgg();
        // The facing is kept so that half a second later, after 30 steps, a different rotation
        // shows that the pet is spinning.
        var facing = controller.Pet!.Transform.Rotation;
        game.Host.Step(30);

        Assert.False(controller.Egg.ActiveSelf);
        // The egg is switched off by now, but its transform still tells where the pet has to
        // stand.
        Assert.Equal(egg.Position, controller.Pet.Transform.Position);
        Assert.NotEqual(facing, controller.Pet.Transform.Rotation);
        Assert.Equal(PetID.Turtle, controller.Pet.Data!.id);
    }

    [Fact]
    public void A_pet_without_data_gives_the_rider_move_one_and_a_pet_with_one_animation_keeps_it_when_stopping()
    {
        using var game = new GameHost().Boot();
        var pet = game.World.Templates.Instantiate("Pets/Dog").GetComponent<Pet>()!;
        // The pet comes straight from its template and has been given no data, so the rider index
        // falls back to 1.
        Assert.Equal(1, pet.RiderAnimIndex);
        pet.hasMultipleAnims = false;

        pet.ToggleMove(true);
        game.Host.Step(20);
        pet.ToggleMove(false);
        game.Host.Step(20);

        Assert.Equal("Idle", pet.animator!.CurrentStateName);
        // The flag is changed on a living pet, and the same ToggleMove(true) must now reach Move.
        // It therefore has to be read when the call is made and not remembered from the start.
        pet.hasMultipleAnims = true;
        pet.ToggleMove(true);
        game.Host.Step(20);
        Assert.Equal("Move", pet.animator.CurrentStateName);
    }

    [Fact]
    public void In_a_pet_dressing_level_she_rides_the_level_pet_which_trots_when_she_moves_and_getting_off_puts_her_back()
    {
        using var game = new GameHost().Boot();
        // The index counts from zero, so 5 is level 06. It must be set before Restart, and the
        // player may be fetched only after stepping, since she belongs to the newly loaded level.
        Progress.levelData.levelDataIndex = 5;
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.StepUntilNextLevel();
        var player = Infrastructure.GameSceneControl.Instance!.Player!;
        var rider = player.GetComponent<PetRider>()!;
        var animator = player.GetComponent<global::Runner.Animation.EntityAnimator>()!;
        var pet = rider.CurrentPet!;

        Assert.Equal(PetID.Turtle, pet.Data!.id);
        Assert.Same(pet.RiderHolder, rider.riderTarget!.Parent);
        // The riding pose is chosen by the pet's own data, which the animator must have received
        // as its move index.
        Assert.Equal(pet.Data.riderAnimIndex, animator.CurrentMoveIndex);
        Assert.True(rider.riderTarget.Position.Y > pet.RiderHolder.Position.Y);

        player.GetComponent<global::Runner.Player.PlayerMovement>()!.StartMove();
        // No step runs between StartMove and this check, so the trigger has to be set within the
        // call itself.
        Assert.True(pet.animator!.IsTriggerSet(Pet.MoveTrigger));

        rider.DeactivatePet();

        Assert.False(pet.GameObject.ActiveSelf);
        // Getting off must undo both changes that mounting made: the rider target goes back under
        // her model and the move index returns to 0.
        Assert.Same(rider.model, rider.riderTarget.Parent);
        Assert.Equal(0, animator.CurrentMoveIndex);
    }

    /// <summary>
    /// The score is the growth times 100. Scale 1.4 gives 0.4 / 4 = 0.1, so 10 and a loss; scale 3
    /// gives 0.5, so 50 and a win.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 10f, false)]
    [InlineData(3f, 50f, true)]
    public void In_an_egg_level_the_egg_growth_is_her_finish_score_and_decides_the_win(float eggScale, float score, bool wins)
    {
        using var game = new GameHost().Boot();
        Progress.levelData.levelDataIndex = 3;
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.StepUntilNextLevel();
        var controller = Infrastructure.GameSceneControl.Instance!.Player!.GetComponent<PetController>()!;
        var rating = GameHost.Service<global::Runner.Rating.IRatingSystem>();

        controller.Egg!.Transform.LocalScale = new Vector3(eggScale);
        // The rating is computed on this call, so the egg has to have its size beforehand.
        rating.Rate();

        Assert.Equal(score, rating.PlayerRating.total, 3);
        Assert.Equal(wins, rating.PassWinCondition());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_egg_hatches_into_the_level_pet_only_on_a_win(bool win)
    {
        using var game = new GameHost().Boot();
        Progress.levelData.levelDataIndex = 3;
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.StepUntilNextLevel();
        var controller = Infrastructure.GameSceneControl.Instance!.Player!.GetComponent<PetController>()!;

        if (win)
            Infrastructure.EventBus.RaiseWin();
        else
            Infrastructure.EventBus.RaiseLose();
        game.Host.Step(5);

        // Egg and pet swap places: a win leaves a pet and a hidden egg, a loss leaves the egg
        // showing and no pet.
        Assert.Equal(win, controller.Pet is not null);
        Assert.Equal(!win, controller.Egg!.ActiveSelf);
        if (win)
            Assert.Equal(PetID.Dragon, controller.Pet!.Data!.id);
    }

    [Fact]
    public void The_level_pet_comes_in_the_look_it_was_saved_in()
    {
        using var game = new GameHost().Boot();
        // The record is planted before the restart, because the level reads it while loading.
        Progress.petsData.pets = [new PetSaveData { id = PetID.Turtle, colorType = SkinColorType.TruePurple, clothesIndexes = [0, 3] }];
        Progress.levelData.levelDataIndex = 5;
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.StepUntilNextLevel();
        var player = Infrastructure.GameSceneControl.Instance!.Player!;

        var pet = player.GetComponent<PetRider>()!.CurrentPet!;
        Assert.All(pet.Renderers, r => Assert.Equal(ColorOf(SkinColorType.TruePurple), r.Material!.Color));
        Assert.Equal([0, 3], player.GetComponentInChildren<PetClothProvider>()!.Indexes);
        // Saving in the level must write the same garments back, neither losing nor doubling those
        // that were put on from the record.
        GameHost.Service<Infrastructure.Services.SaveLoad.ISaveLoadService>().SaveProgress();
        Assert.Equal([0, 3], Progress.petsData.pets.Single().clothesIndexes);
    }

    [Fact]
    public void Scale_gates_of_an_egg_level_grow_the_egg_and_never_past_its_largest_size()
    {
        using var game = new GameHost().Boot();
        Progress.levelData.levelDataIndex = 3;
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.StepUntilNextLevel();
        var player = Infrastructure.GameSceneControl.Instance!.Player!;
        var controller = player.GetComponent<PetController>()!;
        var scale = player.GetComponentInChildren<ScaleMorph>()!;

        // Doubling takes the egg from scale 1 to 2, which is a growth of 1 / 4 = 0.25. The 60
        // steps give the scaling a second to finish.
        scale.Multiply(BodyPart.Unset, 2f);
        game.Host.Step(60);
        Assert.Equal(0.25f, controller.EggGrowthResult(), 3);

        // From 2 to 4, so the growth is 3 / 4 = 0.75. It does not double along with the scale,
        // because growth is counted from 1. Another doubling would give 8, beyond the largest
        // scale of 5.
        scale.Multiply(BodyPart.Unset, 2f);
        game.Host.Step(60);
        Assert.Equal(0.75f, controller.EggGrowthResult(), 3);

        // A gate that would take the egg past its largest size leaves it as it is.
        scale.Multiply(BodyPart.Unset, 2f);
        game.Host.Step(60);
        Assert.Equal(0.75f, controller.EggGrowthResult(), 3);
    }

    /// <summary>Level 04 carries the dragon's egg, level 06 is ridden on the turtle.</summary>
    [Theory]
    [InlineData(3, "win", new[] { PetID.Dragon })]
    [InlineData(3, "lose", new PetID[0])]
    [InlineData(3, "leave", new PetID[0])]
    [InlineData(5, "win", new[] { PetID.Turtle })]
    [InlineData(5, "lose", new PetID[0])]
    [InlineData(5, "leave", new PetID[0])]
    public void A_pet_is_kept_exactly_when_its_level_is_won_and_a_reload_still_has_it(int level, string outcome, PetID[] owned)
    {
        // One store in memory is handed to both games, so the second boot sees what the first one
        // saved, as after a restart of the app.
        var preferences = Engine.Storage.PreferenceStore.InMemory();
        // The block disposes the first game before the second boots, which matters because
        // services are reached statically.
        using (var game = new GameHost(preferences).Boot())
        {
            Progress.levelData.levelDataIndex = level;
            var levels = GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>();
            levels.Restart();
            game.StepUntilNextLevel();
            // The outcome "leave" raises neither event: the level is left undecided and must give
            // no pet, just like a loss.
            if (outcome == "win")
                Infrastructure.EventBus.RaiseWin();
            else if (outcome == "lose")
                Infrastructure.EventBus.RaiseLose();
            game.Host.Step(5);
            levels.NextLevel(outcome == "win");
            game.StepUntilNextLevel();
            Assert.Equal(owned, Progress.petsData.pets.Select(p => p.id));
        }

        using var reloaded = new GameHost(preferences).Boot();
        // Progress now belongs to the reloaded game, so this list has come through the store and
        // not from the first game's memory.
        Assert.Equal(owned, Progress.petsData.pets.Select(p => p.id));
        // The home scene is the last stop: the pets standing there must match the saved list in
        // content and order.
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().GoToScene(LevelType.HomeBuild);
        reloaded.StepUntilNextLevel();
        Assert.Equal(owned, reloaded.World.FindObjectOfType<PetsHolder>()!.Pets.Select(p => p.Data!.id));
    }
}
