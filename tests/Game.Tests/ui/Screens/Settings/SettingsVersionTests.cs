/*
 * Boots the game, shows the main menu and checks that its Version text ends with the value in
 * Directory.Build.props, so the label has to follow the build's version.
 */
using System.Xml.Linq;
using Engine.UI;
using Infrastructure.Services.UI;
using Module.Ui;

namespace Game.Tests.UI.Screens.Settings;

public sealed class SettingsVersionTests
{
    [Fact]
    public void The_settings_card_names_the_version_the_build_stamped()
    {
        using var game = new GameHost().Boot();
        var screen = UiScreenManager.Instance!.ShowScreen(ScreenKeys.MainMenu);
        Assert.NotNull(screen);

        // Single also fails the test when the menu holds no such text or more than one.
        var version = screen.GameObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Version");

        var stamped = XDocument.Load(Path.Combine(SourceReferences.RepositoryRoot(), "Directory.Build.props")).Descendants("Version").Single().Value;
        Assert.Equal($"Runway Rush {stamped}", version.Value);
    }
}
