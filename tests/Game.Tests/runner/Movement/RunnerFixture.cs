/*
 * Sets up the runner that the movement tests share and gives them control of time and pointer. The
 * order in the constructor matters: statics are reset, the input service is registered, the path
 * and the player's parts are built, and only then does Initialize tie them to the level, followed
 * by one frame. Tests then replace the backend's input script through Hold or Release and advance
 * the host, reading results from the exposed parts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Splines;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Runner.Animation;
using Runner.Movement;
using Runner.Player;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Game.Tests.Runner;

/// <summary>
/// A bare world at 60 frames per second with the input handler and service, a straight path of
/// <see cref="PathLength"/> units along +z, and a player runner on it: root with follower, movement, trick helper,
/// animator wrapper and controller, a model child and a trigger box. No rendering, no other services.
/// </summary>
internal sealed class RunnerFixture : IDisposable
{
    public const float PathLength = 100f;

    public RunnerFixture(bool withFinish = false, LevelType levelType = LevelType.Regular)
    {
        // Services and other state live in statics and outlast a test, so they are cleared before
        // building and again in Dispose.
        GameStatics.Reset();
        World = new World(1) { RethrowComponentExceptions = true };
        Backend = new HeadlessBackend();
        Host = new EngineHost(World, Backend);
        var handler = World.CreateObject("Input").AddComponent<InputHandler>();
        AllServices.Container.RegisterSingle<IInputService>(new InputService(handler));
        Path = World.CreateObject("Path").AddComponent<SplinePath>();
        // The handles at z 30 and 70 lie on the line between the end points, so the curve stays
        // straight.
        Path.SetPoints([new PathPoint(Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 30f)), new PathPoint(new Vector3(0f, 0f, PathLength), new Vector3(0f, 0f, 70f), new Vector3(0f, 0f, PathLength))]);
        var root = World.CreateObject("Player");
        root.Tag = "Player";
        root.AddComponent<Rigidbody>();
        Model = World.CreateObject("Body", root.Transform).Transform;
        // The box hangs under the model, so it follows her sideways steering. A centre of 0.9 with
        // a height of 1.8 puts its bottom at her feet.
        var box = World.CreateObject("Contact", Model).AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.6f, 1.8f, 0.5f) });
        box.GameObject.Tag = "Player";
        root.AddComponent<PathFollower>();
        Animator = root.AddComponent<EntityAnimator>();
        Movement = root.AddComponent(new PlayerMovement { target = Model });
        Helper = root.AddComponent(new MoveHelper { model = Model, collider = box });
        Player = root.AddComponent(new PlayerBase { animator = Animator });
        if (withFinish)
        {
            // In world terms the points end up at z 104.5 for the player, 107.5 for the winner and
            // 109 for the dialogue.
            var finish = World.CreateObject("Finish", new Vector3(0f, 0f, PathLength + 6f), Quaternion.Identity).AddComponent<Finish>();
            finish.playerPoint = World.CreateObject("Player Point", finish.Transform).Transform;
            finish.playerPoint.LocalPosition = new Vector3(1.5f, 0.6f, -1.5f);
            finish.winnerPoint = World.CreateObject("Winner Point", finish.Transform).Transform;
            finish.winnerPoint.LocalPosition = new Vector3(-3f, 1.5f, 1.5f);
            finish.dialogPoint = World.CreateObject("Dialog Point", finish.Transform).Transform;
            finish.dialogPoint.LocalPosition = new Vector3(-3f, 1.5f, 3f);
            Finish = finish;
        }

        var setup = World.CreateObject("Level").AddComponent<global::Runner.Level.LevelSetup>();
        // Has to be set before Initialize receives the setup.
        setup.levelSpline = Path;
        Player.Initialize(setup, new LevelMetaData { levelType = levelType }, Finish);
        // Runs the first frame here, so each test begins with a world that has already been
        // stepped once.
        Host.Step();
    }

    public World World { get; }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public SplinePath Path { get; }

    public Transform Model { get; }

    public EntityAnimator Animator { get; }

    public PlayerMovement Movement { get; }

    public MoveHelper Helper { get; }

    public PlayerBase Player { get; }

    /// <summary>
    /// Null unless the fixture was made with withFinish.
    /// </summary>
    public Finish? Finish { get; }

    /// <summary>
    /// Progress along the path shows here, while the sideways offset and the turn are on Model.
    /// </summary>
    public Transform Root => Player.Transform;

    public float Now => (float)Backend.Now;

    /// <summary>
    /// Rounds to whole frames, since a product just below a whole number would lose a frame if cut
    /// off: 1.1 s is 66 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>Holds the pointer down at the middle of the screen from the next frame, moving it by <paramref name="dragPerFrame"/> pixels each frame for <paramref name="dragFrames"/> frames.</summary>
    public void Hold(float dragPerFrame = 0f, int dragFrames = 0)
    {
        var start = new Vector2(270f, 480f);
        var script = new InputScript().Press(Now + 1f / 60f, start);
        // Positions are measured from the start and not from the last move: at 30 pixels per frame
        // the third move is at 90. Move i comes one frame after move i - 1, the first one a frame
        // after the press. No release follows, so the pointer stays down when the moves run out.
        for (var i = 1; i <= dragFrames; i++)
            script.Move(Now + (1 + i) / 60f, start + new Vector2(dragPerFrame * i, 0f));
        Backend.Script = script;
    }

    /// <summary>
    /// Replaces the running script, so any drag moves still to come are dropped.
    /// </summary>
    public void Release() => Backend.Script = new InputScript().Release(Now + 1f / 60f);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
