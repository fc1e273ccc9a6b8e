/*
 * Checks that static state does not carry over from one game to the next in the same process, from
 * two sides. The first test dirties a running game, boots a second one beside it and compares
 * services, singletons, input and event listeners. The second runs GameStatics.Reset and then
 * walks the static fields of the game's assembly by reflection, listing those that still hold
 * something. There StaticFieldsOf picks the fields, IsClear judges them, and Describe names them
 * in the form FixedTables uses, so that the exempt ones can be subtracted.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Money;
using Module.CheatMenu;
using Module.Ui;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Core;

public sealed class GameStaticsTests
{
    /// <summary>Read-only tables and caches of values that never change once built (no game's state lives in them).</summary>
    private static readonly string[] FixedTables = ["ObjectSpawner.Positions", "ClothesStaticData.Replaceable"];

    [Fact]
    public void A_second_game_in_the_same_process_starts_with_no_trace_of_the_first()
    {
        // Not disposed until the end of the test: the second game has to come up clean while the
        // first still exists.
        var first = new GameHost(configure: static world => world.DevelopmentBuild = true).Boot();
        // A copy taken now, because the steps below may add to the first game's log.
        var firstBoot = first.Log.Entries.ToList();
        var firstServices = AllServices.Container.Require<IMoneyService>();
        var startingMoney = firstServices.Money;
        var firstToolkit = ZarnoToolKit.Instance;
        var firstObserver = EventsObserver.Instance;
        CheatsStartup.Start(first.World, cheatsRequested: true, open: true);
        GameHost.Service<IMoneyService>().Add(500f);
        var listeners = 0;
        // A listener on a static event. It is raised again once the second game is up, and the
        // count must stay at zero.
        EventBus.OnGameStart += () => listeners++;
        // The press is never released, so InputOn is still true when the second game boots. The
        // assertion after the steps confirms that there is something to clear.
        first.Backend.Script = new Engine.Hosting.InputScript().Press(0f, new System.Numerics.Vector2(270f, 700f));
        first.Host.Step(3);
        Assert.True(InputHandler.InputOn);

        using var second = new GameHost(configure: static world => world.DevelopmentBuild = true).Boot();

        // The second boot must log the same entries in the same order as the first, so leftover
        // state that changes a message also shows up here.
        Assert.Equal(firstBoot, second.Log.Entries);
        Assert.NotSame(firstServices, GameHost.Service<IMoneyService>());
        Assert.Equal(startingMoney, GameHost.Service<IMoneyService>().Money);
        Assert.NotSame(firstToolkit, ZarnoToolKit.Instance);
        Assert.NotSame(firstObserver, EventsObserver.Instance);
        Assert.Same(second.World, UiScreenManager.Instance!.World);
        Assert.Same(second.World, SceneSingleton<GameSceneControl>.Instance!.World);
        Assert.Same(second.World, UiEventSystem.EventSystem!.World);
        Assert.Null(CheatsManager.CheatPanel);
        Assert.False(InputHandler.InputOn);
        EventBus.RaiseGameStart();
        Assert.Equal(0, listeners);
        first.Host.Dispose();
    }

    [Fact]
    public void The_reset_leaves_every_static_field_of_the_game_as_in_a_new_process()
    {
        using (var game = new GameHost().Boot())
        {
            CheatsStartup.Start(game.World, cheatsRequested: true, open: true);
            game.Host.Step(30);
        }

        // Runs after the using block, so the game is already disposed and only what its static
        // fields kept is examined.
        GameStatics.Reset();

        var assembly = typeof(GameStatics).Assembly;
        var types = assembly.GetTypes().Where(type => type.GetCustomAttribute<CompilerGeneratedAttribute>() is null).ToList();
        // Static fields exist once per closed generic type, as in
        // SceneSingleton<GameSceneControl>, while GetTypes returns only the open definition. The
        // closed forms are therefore gathered from the base types, and Distinct keeps a base
        // shared by several types from being listed twice.
        var closedBases = types.Select(type => type.BaseType).OfType<Type>()
            .Where(type => type.IsConstructedGenericType && type.Assembly == assembly).Distinct();
        var left = types.Concat(closedBases)
            .SelectMany(StaticFieldsOf)
            .Where(field => !IsClear(field))
            .Select(field => Describe(field.DeclaringType!) + "." + field.Name)
            .Except(FixedTables)
            .ToList();

        Assert.True(left.Count == 0, "Static state GameStatics.Reset does not clear: " + string.Join(", ", left));
    }

    /// <summary>
    /// The runtime name SceneSingleton`1 is cut at the backtick and the arguments are added, giving
    /// SceneSingleton&lt;GameSceneControl&gt;. Arguments that are generic themselves go through the
    /// same steps.
    /// </summary>
    private static string Describe(Type type) =>
        type.IsConstructedGenericType ? type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(", ", type.GenericTypeArguments.Select(Describe)) + ">" : type.Name;

    /// <summary>
    /// An open generic gives nothing, as its static fields cannot be read without type arguments.
    /// Constants and fields marked CompilerGenerated are skipped, but the field behind an event
    /// bears that mark too and holds the listeners, so IsEventField brings it back in.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFieldsOf(Type type) =>
        type.IsGenericTypeDefinition
            ? []
            : type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsLiteral && field.GetCustomAttribute<CompilerGeneratedAttribute>() is null || IsEventField(field));

    /// <summary>
    /// The field behind an event declared without accessors has the event's own name, so looking up
    /// an event by the field's name is enough.
    /// </summary>
    private static bool IsEventField(FieldInfo field) => field.DeclaringType!.GetEvent(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is not null;

    /// <summary>
    /// Default or empty; a read-only field counts as clear unless it holds a collection that can change (a list, a
    /// map), which must be empty or one of <see cref="FixedTables"/>.
    /// </summary>
    private static bool IsClear(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (value is null)
            return true;
        // Judged by the declared type, not the value: a read-only List or Dictionary field can
        // still be filled, so it goes on to the count check.
        var changeableCollection = field.FieldType is { IsClass: true, IsArray: false } && typeof(ICollection).IsAssignableFrom(field.FieldType);
        if (field.IsInitOnly && !changeableCollection)
            return true;
        if (value is ICollection collection && !field.FieldType.IsArray)
            return collection.Count == 0;
        // A value type must equal its default: an int of 0 is clear, 3 is not. Any other object
        // that gets this far, such as a delegate with listeners or an array in a writable field,
        // counts as left over.
        return field.FieldType.IsValueType && value.Equals(Activator.CreateInstance(field.FieldType));
    }
}
