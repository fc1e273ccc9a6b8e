using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds trigger contacts once per frame and answers ray casts for one world.
/// <para>
/// Each step, colliders whose transform or shape changed are re-placed in a spatial grid; every collider with a
/// rigidbody then looks up the grid for overlapping colliders (touching counts). Enter goes out once when a pair
/// starts to overlap, exit once when it stops, exits before enters. Each side's live components hear it with the
/// other collider, and so do those of the side's rigidbody object when the collider sits on a child of it.
/// Callbacks may move, disable, destroy or create colliders; what they change is seen at the next step.
/// </para>
/// <para>
/// A collider that is disabled, deactivated or destroyed while touching leaves the physics world at once; its
/// contacts get their exit at the next step, so no listener keeps a stale contact. The exit reaches the live
/// components of both objects (a destroyed object has none), and the collider passed may already be destroyed.
/// It never enters while it is out. Enabled again inside another collider, it gets a fresh enter (after the exit
/// of the old contact when both happen between two steps).
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private const float DefaultCellSize = 4f;
    private const int MaxCellsPerCollider = 64;

    private readonly World _world;
    private readonly SpatialGrid _grid = new(DefaultCellSize, MaxCellsPerCollider);
    private readonly List<Collider> _candidates = [];
    private readonly Dictionary<long, Contact> _contacts = [];
    private readonly List<Contact> _exits = [];
    private readonly List<Contact> _enters = [];
    private Slot[] _slots = new Slot[64];
    private int _count;
    private int _nextId = 1;
    private int _step;
    private int _queryStamp;
    private bool _bodiesChanged;

    private PhysicsWorld(World world) => _world = world;

    /// <summary>The world's physics (found without allocating once made: it is asked for every frame).</summary>
    public static PhysicsWorld Of(World world) => world.Systems.Find<PhysicsWorld>() ?? Create(world);

    private static PhysicsWorld Create(World world) => world.Systems.GetOrAdd(() => new PhysicsWorld(world));

    /// <summary>Colliders taking part: enabled, on active objects.</summary>
    public int ColliderCount => _count;

    /// <summary>Pairs touching as of the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>
    /// Edge length of the broad-phase grid cells in world units. Around the size of a typical trigger works best;
    /// colliders covering more than 64 cells are tested against every body instead.
    /// </summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive number.");
            _grid.CellSize = value;
            for (var i = 0; i < _count; i++)
            {
                _grid.Remove(_slots[i].Collider);
                _grid.Place(_slots[i].Collider);
            }
        }
    }

    /// <summary>
    /// The nearest enabled collider on an active object whose layer is in <paramref name="layerMask"/> that a ray
    /// enters within <paramref name="maxDistance"/>. Colliders containing the origin are not hit. Checks every
    /// collider, so it suits taps and occasional probes rather than many rays per frame.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(new Ray(origin, direction), maxDistance, layerMask, out hit);

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int, out RaycastHit)"/>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f) || !float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z))
            return false;
        Refresh();
        Collider? best = null;
        var bestDistance = maxDistance;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            var collider = _slots[i].Collider;
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.Shape.IsValid)
                continue;
            if (!ShapeTests.Raycast(collider.Shape, ray.Origin, ray.Direction, bestDistance, out var distance, out var normal))
                continue;
            if (best is not null && distance >= bestDistance)
                continue;
            best = collider;
            bestDistance = distance;
            bestNormal = normal;
        }

        if (best is null)
            return false;
        hit = new RaycastHit(best, ray.GetPoint(bestDistance), bestNormal, bestDistance);
        return true;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int, out RaycastHit)"/>
    public bool Raycast(Ray ray, out RaycastHit hit) =>
        Raycast(ray, float.PositiveInfinity, LayerMask.DefaultRaycastLayers, out hit);

    internal void Add(Collider collider)
    {
        if (collider.PhysicsId != 0)
            return;
        collider.PhysicsId = _nextId++;
        collider.RegistryIndex = _count;
        if (_count == _slots.Length)
            Array.Resize(ref _slots, _count * 2);
        _slots[_count++] = new Slot { Collider = collider, Transform = collider.Transform, Dirty = true };
    }

    internal void Remove(Collider collider)
    {
        if (collider.PhysicsId == 0)
            return;
        var index = collider.RegistryIndex;
        _count--;
        _slots[index] = _slots[_count];
        _slots[index].Collider.RegistryIndex = index;
        _slots[_count] = default;
        _grid.Remove(collider);
        collider.PhysicsId = 0;
        collider.RegistryIndex = -1;
    }

    /// <summary>The collider's centre, size or radius changed.</summary>
    internal void OnShapeChanged(Collider collider)
    {
        if (collider.PhysicsId != 0)
            _slots[collider.RegistryIndex].Dirty = true;
    }

    /// <summary>A rigidbody appeared or went away somewhere: every collider looks for its body again.</summary>
    internal void OnBodiesChanged() => _bodiesChanged = true;

    internal void Step()
    {
        _step++;
        _exits.Clear();
        _enters.Clear();
        Refresh();
        FindContacts();
        foreach (var (key, contact) in _contacts)
        {
            if (contact.SeenStep == _step)
                continue;
            _exits.Add(contact);
            _contacts.Remove(key);
        }

        // Callbacks may disable, destroy or move colliders; they only change the registry and the grid, never
        // these two lists, and a move is picked up at the next step.
        for (var i = 0; i < _exits.Count; i++)
        {
            var contact = _exits[i];
            Deliver(contact.First, contact.Second, enter: false);
            Deliver(contact.Second, contact.First, enter: false);
        }

        for (var i = 0; i < _enters.Count; i++)
        {
            var contact = _enters[i];
            if (!contact.IsCurrent)
            {
                // One side left during an earlier callback of this step: it never entered.
                _contacts.Remove(contact.Key);
                continue;
            }

            Deliver(contact.First, contact.Second, enter: true);
            Deliver(contact.Second, contact.First, enter: true);
        }

        _exits.Clear();
        _enters.Clear();
    }

    private void Refresh()
    {
        var bodiesChanged = _bodiesChanged;
        _bodiesChanged = false;
        // The slots sit side by side, so this scan touches little more than each transform's version.
        for (var i = 0; i < _count; i++)
        {
            ref var slot = ref _slots[i];
            var version = slot.Transform.Version;
            if (!bodiesChanged && !slot.Dirty && version == slot.SeenVersion)
                continue;
            slot.SeenVersion = version;
            slot.Dirty = false;
            var collider = slot.Collider;
            collider.Body = FindBody(slot.Transform);
            collider.BuildShape(out collider.Shape);
            slot.IsBody = collider.Body is not null && collider.Shape.IsValid;
            _grid.Place(collider);
        }
    }

    private void FindContacts()
    {
        for (var i = 0; i < _count; i++)
        {
            if (!_slots[i].IsBody)
                continue;
            var body = _slots[i].Collider;
            _candidates.Clear();
            var stamp = ++_queryStamp;
            body.QueryStamp = stamp;
            if (body.Placement.Slot == GridSlot.Cells)
            {
                _grid.Query(body, stamp, _candidates);
            }
            else
            {
                for (var j = 0; j < _count; j++)
                {
                    if (j != i)
                        _candidates.Add(_slots[j].Collider);
                }
            }

            for (var j = 0; j < _candidates.Count; j++)
                Consider(body, _candidates[j]);
        }

        _candidates.Clear();
    }

    private void Consider(Collider body, Collider other)
    {
        if (other.Body is not null && (other.Body == body.Body || other.PhysicsId < body.PhysicsId))
            return; // the same body, or a body pair that the other side's query handles
        if (!body.IsTrigger && !other.IsTrigger)
            return;
        if (!other.Shape.IsValid || !body.Shape.BoundsOverlap(other.Shape) || !ShapeTests.Overlap(body.Shape, other.Shape))
            return;
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, Contact.PairKey(body.PhysicsId, other.PhysicsId), out var exists);
        if (!exists)
        {
            contact = new Contact { First = body, Second = other, FirstId = body.PhysicsId, SecondId = other.PhysicsId };
            _enters.Add(contact);
        }

        contact.SeenStep = _step;
    }

    private static Rigidbody? FindBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsLive: true } body)
                    return body;
            }
        }

        return null;
    }

    /// <summary>Tells the live components of the collider's object, and of its rigidbody's object if that is another one.</summary>
    private void Deliver(Collider self, Collider other, bool enter)
    {
        DeliverTo(self.GameObject, other, enter);
        var bodyObject = self.Body?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject)
            DeliverTo(bodyObject, other, enter);
    }

    private void DeliverTo(GameObject target, Collider other, bool enter)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive)
                Call(component, other, enter);
        }
    }

    private void Call(Component component, Collider other, bool enter)
    {
        if (_world.RethrowComponentExceptions)
        {
            Invoke(component, other, enter);
            return;
        }

        try
        {
            Invoke(component, other, enter);
        }
#pragma warning disable CA1031 // one faulty listener must not stop the other contacts of the frame; out of memory ends the game
        catch (Exception exception) when (exception is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{component.GetType().Name} on \"{component.GameObject.Name}\" ({(enter ? "trigger enter" : "trigger exit")}): {exception}");
        }
    }

    private static void Invoke(Component component, Collider other, bool enter)
    {
        if (component is not ITriggerListener listener)
            return;
        if (enter)
            listener.OnTriggerEnter(other);
        else
            listener.OnTriggerExit(other);
    }

    /// <summary>A registered collider with what the per-step scan reads, kept together for the cache.</summary>
    private struct Slot
    {
        public Collider Collider;
        public Transform Transform;
        public int SeenVersion;
        public bool Dirty;
        public bool IsBody;
    }
}
