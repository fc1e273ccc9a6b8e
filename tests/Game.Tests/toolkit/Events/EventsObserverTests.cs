/*
 * Pins down the toolkit's event registry through a fixture that captures the errors it logs. Each
 * test declares a name with AddEvent, which hands back a trigger delegate, subscribes Recorder
 * handlers to that name, then fires through the delegate or by name and compares the recorded
 * strings. A name must be declared before anything subscribes to it. Messages are compared as
 * whole strings, so their spelling and double spaces count. xUnit creates a new class instance for
 * each test case, so each one starts with its own fixture.
 */
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class EventsObserverTests
{
    private readonly ToolkitFixture _fixture = new();

    private EventsObserver Observer => _fixture.Observer;

    [Fact]
    public void Declaring_twice_returns_no_trigger_and_keeps_the_first_declaration_and_its_subscribers()
    {
        var first = Observer.AddEvent("Start");
        var recorder = new Recorder("a");
        Observer.RegisterAction("Start", recorder.Handle);

        // The second declaration answers null instead of the existing trigger. The first trigger
        // and the handler registered before this call must both stay in use.
        var second = Observer.AddEvent("Start");
        first!("LevelStart", 3);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Equal(["a:LevelStart=3"], recorder.Calls);
        Assert.Equal(["Event with name= Start  is already presented in observer"], _fixture.Errors);
    }

    [Fact]
    public void A_subscription_before_the_declaration_is_lost()
    {
        var recorder = new Recorder("a");
        // No entry exists for "Win" yet, so the handler is refused with an error and not queued
        // for later. The declaration that follows starts with no subscribers.
        Observer.RegisterAction("Win", recorder.Handle);
        var trigger = Observer.AddEvent("Win")!;

        trigger("LevelWin", 4);

        Assert.Empty(recorder.Calls);
        Assert.Equal(["Event with name= Win wasnt Added"], _fixture.Errors);
    }

    [Fact]
    public void A_trigger_kept_after_removal_delivers_nothing_and_reports_the_name()
    {
        var trigger = Observer.AddEvent("Fail")!;
        var recorder = new Recorder("a");
        Observer.RegisterAction("Fail", recorder.Handle);

        var removed = Observer.RemoveEvent("Fail");
        // The trigger does not hold its subscribers. It finds them by name when called, so after
        // the removal it reports the same "wasnt Added" error as any undeclared name.
        trigger("LevelFail", 2);
        var removedAgain = Observer.RemoveEvent("Fail");

        // RemoveEvent hands back the very delegate AddEvent returned, while a second removal
        // answers null and logs its own message.
        Assert.Same(trigger, removed);
        Assert.Null(removedAgain);
        Assert.Empty(recorder.Calls);
        Assert.Equal(["Event with name= Fail wasnt Added", "Event with name= Fail  wasnt presented for removal"], _fixture.Errors);
    }

    [Fact]
    public void Subscribers_are_called_in_registration_order_and_removal_takes_the_last_equal_handler()
    {
        var trigger = Observer.AddEvent("RewardedHiden")!;
        var calls = new List<string>();
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        Observer.RegisterAction("RewardedHiden", a.Handle);
        Observer.RegisterAction("RewardedHiden", b.Handle);
        Observer.RegisterAction("RewardedHiden", a.Handle);

        trigger("RWHiden reward", 1);
        // A fresh delegate over the same receiver and method is the same handler.
        Observer.RemoveAction("RewardedHiden", a.Handle);
        // A handler bound to another receiver is not in the list.
        Observer.RemoveAction("RewardedHiden", new Recorder("c", calls).Handle);
        trigger("RWHiden reward", 1);

        // The first raise gives a, b, a and the second gives a, b, so the trailing a was the one
        // removed. Taking out the first a instead would have made the second raise b, a.
        Assert.Equal(["a:RWHiden reward=1", "b:RWHiden reward=1", "a:RWHiden reward=1", "a:RWHiden reward=1", "b:RWHiden reward=1"], calls);
        Assert.Empty(_fixture.Errors);
    }

    [Fact]
    public void Raising_an_event_without_subscribers_does_nothing_and_reports_nothing()
    {
        var trigger = Observer.AddEvent("InterstitialShown")!;

        trigger("InterShow x", 1);
        Observer.InvokeEvent("InterstitialShown", "InterShow x", 1);

        // Checks the whole sink and not just the errors, so neither way of raising may log
        // anything when nobody listens.
        Assert.Empty(_fixture.Sink.Entries);
    }

    [Fact]
    public void InvokeEvent_calls_the_declared_trigger()
    {
        Observer.AddEvent("Start");
        var recorder = new Recorder("a");
        Observer.RegisterAction("Start", recorder.Handle);

        // Raising by name needs only the declaration, which is why the trigger returned by
        // AddEvent can be discarded above.
        Observer.InvokeEvent("Start", "LevelStart", 7);

        Assert.Equal(["a:LevelStart=7"], recorder.Calls);
    }

    [Theory]
    [InlineData("InvokeEvent", "Event with name= Nope  is not present in observer")]
    [InlineData("RemoveEvent", "Event with name= Nope  wasnt presented for removal")]
    [InlineData("RegisterAction", "Event with name= Nope wasnt Added")]
    [InlineData("RemoveAction", "Event with name= Nope wasnt Added")]
    [InlineData("Invoke", "Event with name= Nope wasnt Added")]
    [InlineData("RemoveEvent2", "Event with name= Nope  wasnt presented for removal")]
    [InlineData("RegisterAction2", "Event with name= Nope wasnt Added")]
    [InlineData("RemoveAction2", "Event with name= Nope wasnt Added")]
    [InlineData("Invoke2", "Event with name= Nope wasnt Added")]
    public void Misuse_of_an_undeclared_name_is_reported_and_ignored(string operation, string error)
    {
        var recorder = new Recorder("a");
        // The switch has no default branch. A misspelt operation would do nothing, leave the error
        // list empty and fail at the final comparison.
        switch (operation)
        {
            case "InvokeEvent": Observer.InvokeEvent("Nope", "x", 1); break;
            case "RemoveEvent": Assert.Null(Observer.RemoveEvent("Nope")); break;
            case "RegisterAction": Observer.RegisterAction("Nope", recorder.Handle); break;
            case "RemoveAction": Observer.RemoveAction("Nope", recorder.Handle); break;
            case "Invoke": Observer.Invoke("Nope", "x", 1); break;
            case "RemoveEvent2": Assert.Null(Observer.RemoveEvent2("Nope")); break;
            // The handler's signature picks the table: Handle3 takes a label and two values, so
            // this overload looks in the three-argument table although the method name is the same
            // as above.
            case "RegisterAction2": Observer.RegisterAction("Nope", recorder.Handle3); break;
            case "RemoveAction2": Observer.RemoveAction("Nope", recorder.Handle3); break;
            case "Invoke2": Observer.Invoke("Nope", "x", 1, 2); break;
        }

        Assert.Equal([error], _fixture.Errors);
    }

    [Fact]
    public void The_three_argument_table_is_separate_and_delivers_both_values()
    {
        var two = Observer.AddEvent("Shared")!;
        // The same name may be declared once in each table without an error. Only the repeated
        // AddEvent2 below clashes and logs.
        var three = Observer.AddEvent2("Shared")!;
        var duplicate = Observer.AddEvent2("Shared");
        var recorder = new Recorder("a");
        Observer.RegisterAction("Shared", recorder.Handle3);

        three("label", 1, "two");
        // The recorder was registered with Handle3 only, so this two-argument raise finds no
        // subscriber and adds no call.
        two("label", 1);
        Observer.RemoveAction("Shared", recorder.Handle3);
        three("label", 1, "two");

        Assert.Null(duplicate);
        Assert.Equal(["a:label=1,two"], recorder.Calls);
        Assert.Equal(["Event with name= Shared  is already presented in observer"], _fixture.Errors);
    }

    /// <summary>
    /// The names are plain concatenations, for example Rewarded + Shown gives "RewardedShown".
    /// Renaming an enumerator, even to correct its spelling, changes the string that subscribers
    /// must use.
    /// </summary>
    [Theory]
    [InlineData(AdTypes.Interstitial, AdActionsEnum.Hiden, "InterstitialHiden")]
    [InlineData(AdTypes.Rewarded, AdActionsEnum.Shown, "RewardedShown")]
    [InlineData(AdTypes.Banner, AdActionsEnum.RewardRecieved, "BannerRewardRecieved")]
    public void Ad_event_names_join_the_two_enumerator_names(AdTypes type, AdActionsEnum action, string name) =>
        Assert.Equal(name, AdEventsNameCreator.GetName(type, action));

    [Theory]
    [InlineData(GameLoopEnum.Start, "Start")]
    [InlineData(GameLoopEnum.Init, "Init")]
    public void Game_loop_event_names_are_the_enumerator_names(GameLoopEnum value, string name) =>
        Assert.Equal(name, AdEventsNameCreator.GetName(value));

    [Fact]
    public void The_process_wide_registry_can_only_be_set_while_none_exists()
    {
        // The registry is read first so that the assignment below meets an existing one and must
        // leave it in place. This state is static and shared by the whole test process.
        var existing = EventsObserver.Instance;

        EventsObserver.Instance = new EventsObserver(_fixture.Loger);

        Assert.Same(existing, EventsObserver.Instance);
    }

    /// <summary>
    /// Several recorders can be given one list, which makes the order of calls between them
    /// visible. Without a list, each recorder keeps its own.
    /// </summary>
    private sealed class Recorder(string name, List<string>? calls = null)
    {
        public List<string> Calls { get; } = calls ?? [];

        /// <summary>
        /// Writes one string per call: recorder a, label LevelStart and value 3 give
        /// "a:LevelStart=3".
        /// </summary>
        public void Handle(string label, object? value) => Calls.Add($"{name}:{label}={value}");

        public void Handle3(string label, object? value1, object? value2) => Calls.Add($"{name}:{label}={value1},{value2}");
    }
}
