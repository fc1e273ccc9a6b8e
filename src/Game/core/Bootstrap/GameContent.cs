using Content.Audio;
using Content.Characters;
using Content.Effects;
using Content.Home;
using Content.Levels;
using Content.Locations;
using Content.Materials;
using Content.Pets;
using Content.RoadElements;
using Content.Scenes;
using Content.Tracks;
using Engine.Core;
using Module.Ui;
using UI.Screens;
using UI.Widgets;

namespace Content;

/// <summary>Registers the game's content with a world: materials, sounds, object templates, level templates and scenes.</summary>
public static class GameContent
{
    /// <summary>Everything the game needs before its first scene loads.</summary>
    public static void Register(World world)
    {
        RegisterAssets(world);
        LevelTemplates.Register(world);
        GameScenes.Register(world);
    }

    /// <summary>Materials, sounds and object templates (what the level assembly tool needs too).</summary>
    public static void RegisterAssets(World world)
    {
        GameMaterials.Register(world);
        GameSounds.Register(world);
        CoreTemplates.Register(world);
        ModuleUiTemplates.Register(world.Templates);
        WidgetTemplates.Register(world.Templates);
        CharacterTemplates.Register(world);
        Wardrobe.WardrobeTemplates.Register(world);
        BeauTemplate.Register(world);
        TrackTemplates.Register(world);
        PositionerTemplates.Register(world);
        RoadMaterials.Register(world);
        GateSprites.Register(world);
        GateTemplates.Register(world);
        PickupTemplates.Register(world);
        ObstacleTemplates.Register(world);
        TrickTemplates.Register(world);
        HelperTemplates.Register(world);
        EffectTemplates.Register(world);
        LocationTemplates.Register(world);
        ScreenTemplates.Register(world);
        PetTemplates.Register(world);
        HomeItemTemplates.Register(world);
        HomeIcons.Register(world);
        FillItemTemplate.Register(world);
        PetGarden.Register(world);
    }
}
