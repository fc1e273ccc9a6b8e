using Engine.Core;
using Module.Ui;
using UI.Widgets;

namespace Game.Tools.UiSample;

/// <summary>The <c>--ui-sample</c> run: the screen manager shows the sample screen once the scene has loaded.</summary>
public static class UiSample
{
    public static void OpenAfterLoad(World world)
    {
        ModuleUiTemplates.Register(world.Templates);
        WidgetTemplates.Register(world.Templates);
        UiSampleTemplate.Register(world.Templates);
        world.Scenes.OnSceneLoaded += _ =>
        {
            var manager = UiScreenManager.Instance ?? world.Templates.Instantiate(ModuleUiTemplates.ScreenManager).GetComponent<UiScreenManager>();
            manager?.ShowScreen(UiSampleScreen.Key, 7);
        };
    }
}
