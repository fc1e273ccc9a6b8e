/*
 * Supplies trigger objects whose contacts are logged as text. Triggers creates an object with a
 * ContactLog, an optional Rigidbody and a collider, and the log adds a line for each enter or
 * exit. Objects given the same list produce one combined order of contacts that a test can
 * compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes "frame name+other" for every enter and "frame name-other" for every exit into a shared list.</summary>
internal sealed class ContactLog : Component, ITriggerListener
{
    public List<string> Lines { get; set; } = [];

    public Action<Collider>? OnEnter { get; set; }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        // Logged before the hook runs, so contacts that the hook brings about are listed after
        // this one. In frame 3, object "a" entered by "b" gives "3 a+b".
        Lines.Add($"{World.Time.FrameCount} {Name}+{other.Name}");
        OnEnter?.Invoke(other);
    }

    void ITriggerListener.OnTriggerExit(Collider other) => Lines.Add($"{World.Time.FrameCount} {Name}-{other.Name}");
}

/// <summary>Builds logged trigger objects in a test world.</summary>
internal static class Triggers
{
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, List<string> lines, bool body = false)
    {
        var gameObject = Create(world, name, position, lines, body);
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(World world, string name, Vector3 position, float radius, List<string> lines, bool body = false)
    {
        var gameObject = Create(world, name, position, lines, body);
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    private static GameObject Create(World world, string name, Vector3 position, List<string> lines, bool body)
    {
        var gameObject = world.CreateObject(name);
        gameObject.Transform.Position = position;
        // Position and listener are in place before the callers add a collider, so no contact can
        // come before the log.
        gameObject.AddComponent(new ContactLog { Lines = lines });
        if (body)
            gameObject.AddComponent<Rigidbody>();
        return gameObject;
    }
}
