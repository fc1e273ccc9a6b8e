/*
 * Drives the consent popup with fake buttons in a world run by a headless host. SetUp hands the
 * popup its privacy link and its continue callback, and clicks on the fakes then run the listeners
 * it attached. Closing takes effect in a host step, so tests must call Step before checking that
 * the popup is gone and has let go of its buttons.
 */
using Engine.Core;
using Engine.Hosting;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class UserConsentUITests : IDisposable
{
    private readonly World _world = new() { RethrowComponentExceptions = true };
    private readonly EngineHost _host;
    private readonly List<Uri> _opened = [];
    private readonly FakeButton _continue = new();
    private readonly FakeButton _privacy = new();
    private readonly UserConsentUI _popup;

    public UserConsentUITests()
    {
        _host = new EngineHost(_world, new HeadlessBackend());
        // Collects the addresses in a list, so the tests can count them and no browser is started.
        _world.Platform.UrlOpener = _opened.Add;
        var popupObject = _world.CreateObject("ConsentPopup");
        // The buttons are set in the initialiser, so they are already in place when the component
        // is attached.
        _popup = popupObject.AddComponent(new UserConsentUI { @continue = _continue, privacyPolicy = _privacy });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Continue_runs_the_callback_once_and_closes_the_popup_which_then_leaves_its_buttons()
    {
        var accepted = 0;
        _popup.SetUp("https://runwayrush.example/privacy", () => accepted++);
        // A repeated SetUp must not stack a second listener or callback. With the two clicks
        // below, any duplicate would push the count above 1.
        _popup.SetUp("https://runwayrush.example/privacy", () => accepted++);

        _continue.Click();
        _continue.Click();
        // Both clicks come before this step, so the callback has to guard against a second run by
        // itself and cannot rely on the popup being gone.
        _host.Step();

        Assert.Equal(1, accepted);
        Assert.True(_popup.IsDestroyed);
        Assert.Equal(0, _continue.ListenerCount);
        Assert.Equal(0, _privacy.ListenerCount);
    }

    /// <summary>
    /// Only http and https links reach the opener. Other schemes and an empty link are ignored
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://runwayrush.example/privacy", true)]
    [InlineData("http://runwayrush.example/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void The_privacy_button_opens_only_web_addresses(string link, bool opened)
    {
        // The continue callback may be null, since these cases use only the privacy button.
        _popup.SetUp(link, null);

        _privacy.Click();

        Assert.Equal(opened, _opened.Count == 1);
    }

    [Fact]
    public void The_popup_survives_scene_loads() => Assert.True(_world.Scenes.IsSurvivor(_popup.GameObject));

    private sealed class FakeButton : IUserConsentButton
    {
        private readonly List<Action> _listeners = [];

        public int ListenerCount => _listeners.Count;

        public void AddListener(Action onClick) => _listeners.Add(onClick);

        public void RemoveListener(Action onClick) => _listeners.Remove(onClick);

        public void Click()
        {
            // Iterates over a copy because a listener may remove itself while it runs, and
            // changing a List during its own enumeration throws InvalidOperationException.
            foreach (var listener in _listeners.ToArray())
                listener();
        }
    }
}
