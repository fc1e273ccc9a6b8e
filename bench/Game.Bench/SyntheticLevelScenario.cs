/*
 * Builds a level-sized world on a headless backend, so that a measured frame covers updates,
 * physics and routines without a window. Build lays out sections of gates and decorations under
 * one track, then adds two runners and the routine holders. Afterwards the private components keep
 * the load steady: runners lap the track, some gates slide, decorations turn and routines resume,
 * with nothing created or removed by them along the way. The constants at the top set the size of
 * the load.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Game.Bench;

/// <summary>
/// A level-sized world in steady state: about 300 objects in a hierarchy, 200 trigger gates along a 2000-unit
/// track (20 of them sliding sideways), two runners with rigidbodies that run the track and wrap around,
/// 100 running routines and spinning decorations.
/// </summary>
internal sealed class SyntheticLevelScenario : IBenchScenario
{
    private const float TrackLength = 2000f;
    private const int Sections = 20;
    private const int GatesPerSection = 10;
    private const int RoutineHolders = 50;
    private const int RoutinesPerHolder = 2;

    public string Name => "synthetic-level";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        var host = new EngineHost(world, new HeadlessBackend());
        var level = world.CreateObject("Level");
        var track = world.CreateObject("Track", level.Transform);
        // 2000 / (20 * 10) = 10 units between gates, which makes each section 100 units long.
        var spacing = TrackLength / (Sections * GatesPerSection);
        for (var s = 0; s < Sections; s++)
        {
            var section = world.CreateObject($"Section{s}", track.Transform);
            section.Transform.LocalPosition = new Vector3(0, 0, s * GatesPerSection * spacing);
            for (var g = 0; g < GatesPerSection; g++)
            {
                var gate = world.CreateObject($"Gate{s}.{g}", section.Transform);
                // Gates 0, 3, 6 and 9 of a section are "Money" and the other six "Customizer",
                // giving 80 and 120 in total. Runner sorts its contacts by these two tags.
                gate.Tag = g % 3 == 0 ? "Money" : "Customizer";
                // The extra half spacing centres a gate in its slot, so the first lies at z = 5
                // and none sits on a section's border.
                gate.Transform.LocalPosition = new Vector3(g % 3 - 1, 1, g * spacing + spacing * 0.5f);
                gate.AddComponent<BoxCollider>().Size = new Vector3(2.5f, 2f, 0.5f);
                // One gate per section gives the 20 moving ones; Slider replaces the x set just
                // above.
                if (g == 5)
                    gate.AddComponent<Slider>();
            }

            var decoration = world.CreateObject($"Decoration{s}", section.Transform);
            // z = 50 is the middle of a 100-unit section and does not follow the constants if they
            // change.
            decoration.Transform.LocalPosition = new Vector3(6, 0, 50);
            decoration.AddComponent<Spinner>();
            var blade = world.CreateObject($"Blade{s}", decoration.Transform);
            blade.Transform.LocalPosition = new Vector3(1, 2, 0);
        }

        AddRunner(world, "Player", -0.8f, 2.1f);
        AddRunner(world, "Opponent", 0.8f, 1.7f);

        var routines = world.CreateObject("Routines", level.Transform);
        for (var i = 0; i < RoutineHolders; i++)
        {
            // Even holders hang under the level and odd ones stand at the top of the world, so
            // both kinds of object run routines.
            var holder = world.CreateObject($"Ticker{i}", i % 2 == 0 ? routines.Transform : null);
            holder.AddComponent<Ticker>();
        }

        return host;
    }

    /// <summary>
    /// The colliders sit on two child objects while Rigidbody and Runner are on the root, so moving
    /// the root carries both. The tag is the runner's own name, which OnTriggerEnter does not
    /// count.
    /// </summary>
    private static void AddRunner(World world, string name, float x, float unitsPerFrame)
    {
        var runner = world.CreateObject(name);
        runner.Tag = name;
        runner.Transform.Position = new Vector3(x, 0, 0);
        runner.AddComponent<Rigidbody>();
        runner.AddComponent(new Runner { UnitsPerFrame = unitsPerFrame });
        var body = world.CreateObject($"{name}Body", runner.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        var feet = world.CreateObject($"{name}Feet", runner.Transform);
        feet.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.4f, 0.6f);
    }

    /// <summary>Runs the track at a fixed pace and wraps to its start, counting the contacts it hears.</summary>
    private sealed class Runner : Component, ITriggerListener
    {
        public float UnitsPerFrame { get; init; }

        public int Gates { get; private set; }

        public int Coins { get; private set; }

        protected internal override void Update()
        {
            // The step is per frame and not per second, so the distance covered depends only on
            // the number of frames; at 2.1 units a lap takes about 952 of them.
            var position = Transform.Position;
            position.Z += UnitsPerFrame;
            if (position.Z > TrackLength)
                position.Z -= TrackLength;
            Transform.Position = position;
        }

        void ITriggerListener.OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Money"))
                Coins++;
            else if (other.CompareTag("Customizer"))
                Gates++;
        }
    }

    /// <summary>Slides a gate from side to side, so the broad phase re-places a moving trigger every frame.</summary>
    private sealed class Slider : Component
    {
        protected internal override void Update()
        {
            var position = Transform.LocalPosition;
            // Sets x from the clock, between -2 and 2 with a period of about 3.1 s, and leaves the
            // gate's height and place along the track alone.
            position.X = 2f * MathF.Sin((float)World.Time.TimeSinceStart * 2f);
            Transform.LocalPosition = position;
        }
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Adds DeltaTime radians each frame, one radian per second, on top of the current
        /// rotation; the blade, a child, is carried around with it.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Time.DeltaTime);
    }

    /// <summary>Starts routines that wait a frame at a time forever.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Start()
        {
            // Each call to Tick makes a separate enumerator, so the routines advance independently
            // while sharing one counter, which grows by two per frame.
            for (var i = 0; i < RoutinesPerHolder; i++)
                StartRoutine(Tick());
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                // Hands control back until the next frame; without it the endless loop would never
                // return.
                yield return null;
            }
        }
    }
}
