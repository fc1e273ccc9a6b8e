namespace Game.Tests;

public sealed class FolderFloorsTests
{
    /// <summary>
    /// Imports against the floors that are not untangled yet: (file's folder, imported folder, type). An entry that no
    /// longer occurs fails the test, so the list shrinks as folders are untangled; adding one takes on a debt on purpose.
    /// </summary>
    private static readonly (string From, string To, string Type)[] KnownBackwardImports =
    [
        // The entity and player builders dress runners through the runner's movement, camera and animator.
        ("appearance", "meta", "IMoneyService"),
        ("appearance", "runner", "CameraController"),
        ("appearance", "runner", "CameraType"),
        ("appearance", "runner", "EntityAnimator"),
        ("appearance", "runner", "EntityMovement"),
        ("appearance", "runner", "IPlayerBuilder"),
        ("appearance", "runner", "IRatedLook"),
        ("appearance", "static_data", "BodySetupData"),

        // Home building's scene pieces use widgets, the screen service, the camera and the pets; the home walker reads
        // the joystick.
        ("meta", "runner", "CameraController"),
        ("meta", "runner", "CameraType"),
        ("meta", "runner", "Pet"),
        ("meta", "runner", "PetClothProvider"),
        ("meta", "static_data", "PetData"),
        ("meta", "static_data", "PetsStorage"),
        ("meta", "ui", "AnimateHelper"),
        ("meta", "ui", "IUISpawnerService"),
        ("meta", "ui", "ProgressBarBase"),
        ("meta", "ui", "Sprite2DProgressBar"),
        ("runner", "ui", "Joystick"),

        // Services below static_data read their configuration through it.
        ("appearance", "static_data", "IStaticDataService"),
        ("appearance", "static_data", "LevelMetaData"),
        ("appearance", "static_data", "LevelType"),
        ("audio_fx", "static_data", "IStaticDataService"),
        ("audio_fx", "static_data", "SoundsData"),
        ("meta", "static_data", "IStaticDataService"),
    ];

    [Theory]
    [InlineData("ui/Screens/Lose/LoseScreen.cs", "core/Services/AllServices.cs", true)]
    [InlineData("ui/Screens/Lose/LoseScreen.cs", "runner/Player/PlayerBase.cs", true)]
    [InlineData("runner/Player/PlayerBase.cs", "ui/Style/UiPalette.cs", false)]
    [InlineData("ui/Spawner/UISpawnerService.cs", "core/States/GameLoopState.cs", false)]
    [InlineData("core/States/GameLoopState.cs", "ui/Spawner/UISpawnerService.cs", true)]
    [InlineData("core/Services/AllServices.cs", "core/Events/EventBus.cs", true)]
    [InlineData("core/Scene/SceneSingleton.cs", "runner/Player/PlayerBase.cs", false)]
    [InlineData("core/Scene/SceneSingleton.cs", "core/States/GameLoopState.cs", false)]
    [InlineData("core/Loose.cs", "core/Services/AllServices.cs", false)]
    [InlineData("toolkit/Facade/ZarnoToolKit.cs", "progress/Data/PlayerProgress.cs", false)]
    public void The_floors_allow_imports_downwards_only(string file, string imported, bool allowed) =>
        Assert.Equal(allowed, FolderFloors.Allows(FolderFloors.FolderOf(file), FolderFloors.FolderOf(imported)));

    [Fact]
    public void Every_game_file_imports_only_what_its_folder_may()
    {
        var sources = SourceReferences.OfGame();
        Assert.True(sources.Errors.Count == 0, string.Join(Environment.NewLine, sources.Errors));
        var references = sources.References
            .Select(r => (r.From, r.To, r.TypeName, FromFolder: FolderFloors.FolderOf(r.From), ToFolder: FolderFloors.FolderOf(r.To)))
            .Where(r => !FolderFloors.Allows(r.FromFolder, r.ToFolder))
            .ToList();

        var known = references.Where(r => KnownBackwardImports.Contains((r.FromFolder, r.ToFolder, r.TypeName))).ToList();
        var wrong = references.Except(known)
            .GroupBy(r => (r.From, r.ToFolder))
            .Select(g => $"{g.Key.From} imports {g.Key.ToFolder} ({string.Join(", ", g.Select(r => r.TypeName).Distinct())}); " +
                $"{FolderFloors.FolderOf(g.Key.From)} may import {FolderFloors.AllowedFor(FolderFloors.FolderOf(g.Key.From))}")
            .ToList();
        var settled = KnownBackwardImports.Where(k => !known.Any(r => (r.FromFolder, r.ToFolder, r.TypeName) == k))
            .Select(k => $"{k.From} no longer imports {k.Type} from {k.To}: remove it from the known backward imports")
            .ToList();

        Assert.True(wrong.Count + settled.Count == 0, string.Join(Environment.NewLine, wrong.Concat(settled)));
    }
}
