using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>
/// The physics of one running game: bodies, colliders and their contacts. It steps in <see cref="OnFixedStep"/>,
/// 50 times per second of scaled game time, after FixedUpdate and before the routines that wait for a physics
/// step. Each step reads every collider's place from its transform (so code and tweens may move anything
/// between steps), moves the bodies, and then sends the contact calls: exits first, then enters and stays, in
/// the order the pairs were found. Colliders join when they turn on and leave when they turn off; a collider
/// that leaves ends its contacts without calls. Nothing here allocates in a steady step.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private Collider?[] _slots = new Collider?[256];
    private int[] _stamps = new int[256];
    private int _slotCount;
    private readonly Stack<int> _freeSlots = new(64);
    private int _stamp;
    private int _nextRegistrationId;
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _scratch = new(16);
    private readonly uint[] _layerCollides = new uint[32];
    private BroadPhaseGrid _grid = new(2f);

    public PhysicsWorld()
    {
        for (int i = 0; i < 32; i++) _layerCollides[i] = uint.MaxValue;
    }

    /// <summary>Acceleration of every dynamic body that uses gravity. (0, −9.81, 0) unless set.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solids closer than this count as touching (collision stay rather than exit). 0.01 units.</summary>
    public float contactOffset { get; set; } = 0.01f;

    /// <summary>Passes over the contacts per step; more settles stacks better. 8 unless set.</summary>
    public int solverIterations { get; set; } = 8;

    /// <summary>Whether queries report triggers when they do not say. True unless set.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Side of a broad-phase cell on the floor plane, in world units (2 unless set).</summary>
    public float cellSize
    {
        get => _grid.CellSize;
        set
        {
            _grid = new BroadPhaseGrid(value);
            for (int i = 0; i < _slotCount; i++)
            {
                Collider? c = _slots[i];
                if (c is null) continue;
                c.InGrid = false;
                _grid.Place(c);
            }
        }
    }

    /// <summary>Colliders in the world now.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Bodies in the world now.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Makes colliders on two layers pass through each other (or collide again); queries are not affected.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0..31");
        uint b1 = 1u << layer1, b2 = 1u << layer2;
        if (ignore)
        {
            _layerCollides[layer1] &= ~b2;
            _layerCollides[layer2] &= ~b1;
        }
        else
        {
            _layerCollides[layer1] |= b2;
            _layerCollides[layer2] |= b1;
        }
    }

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (_layerCollides[layer1] & (1u << layer2)) == 0;

    private bool LayersCollide(Collider a, Collider b)
    {
        int la = a.gameObject.layer & 31, lb = b.gameObject.layer & 31;
        return (_layerCollides[la] & (1u << lb)) != 0;
    }

    internal void Register(Collider c)
    {
        if (c.World is not null) return;
        int slot;
        if (_freeSlots.Count > 0) slot = _freeSlots.Pop();
        else
        {
            slot = _slotCount++;
            if (slot == _slots.Length)
            {
                Array.Resize(ref _slots, slot * 2);
                Array.Resize(ref _stamps, slot * 2);
            }
        }
        _slots[slot] = c;
        _stamps[slot] = 0;
        c.World = this;
        c.Slot = slot;
        c.RegistrationId = ++_nextRegistrationId;
        c.ShapeDirty = true;
        c.BodyDirty = true;
        c.Body = null;
        c.InGrid = false;
        ColliderCount++;
        RefreshShape(c);
    }

    internal void Unregister(Collider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        _grid.Remove(c);
        c.Body?.Colliders.Remove(c);
        _slots[c.Slot] = null;
        _freeSlots.Push(c.Slot);
        c.Slot = -1;
        c.World = null;
        c.Body = null;
        c.RegistrationId = 0;
        c.Moved = false;
        ColliderCount--;
    }

    internal void RegisterBody(Rigidbody b)
    {
        if (b.World is not null) return;
        b.World = this;
        b.Index = _bodies.Count;
        _bodies.Add(b);
        MarkCollidersBelow(b);
    }

    internal void UnregisterBody(Rigidbody b)
    {
        if (!ReferenceEquals(b.World, this)) return;
        _bodies.Remove(b);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Index = i;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            b.Colliders[i].Body = null;
            b.Colliders[i].BodyDirty = true;
        }
        b.Colliders.Clear();
        b.World = null;
        b.Index = -1;
        MarkCollidersBelow(b);
    }

    private void MarkCollidersBelow(Rigidbody b)
    {
        _scratch.Clear();
        b.gameObject.GetComponentsInChildren(true, _scratch);
        for (int i = 0; i < _scratch.Count; i++) _scratch[i].BodyDirty = true;
        _scratch.Clear();
    }

    /// <summary>Brings every collider's world shape, body and grid cells up to date with the transforms.</summary>
    internal void RefreshShapes()
    {
        for (int i = 0; i < _slotCount; i++)
        {
            Collider? c = _slots[i];
            if (c is not null) RefreshShape(c);
        }
    }

    private void RefreshShape(Collider c)
    {
        if (c.BodyDirty) ResolveBody(c);
        int version = c.transform.Version;
        if (!c.ShapeDirty && version == c.ShapeVersion) return;
        c.ComputeShape(out c.Shape);
        c.ShapeVersion = c.transform.Version;
        c.ShapeDirty = false;
        c.Moved = true;
        _grid.Place(c);
    }

    private void ResolveBody(Collider c)
    {
        c.BodyDirty = false;
        Rigidbody? found = null;
        for (Transform? t = c.transform; t is not null && found is null; t = t.parent)
        {
            IReadOnlyList<Component> cs = t.gameObject.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is Rigidbody b && ReferenceEquals(b.World, this))
                {
                    found = b;
                    break;
                }
            }
        }
        if (ReferenceEquals(found, c.Body)) return;
        c.Body?.Colliders.Remove(c);
        c.Body = found;
        found?.Colliders.Add(c);
    }

    /// <summary>A collider takes part in this step's pair search when it moves with a body, is a character
    /// controller, or was moved (or joined) since the last step. Pairs of two colliders that stood still keep
    /// their state from the last step.</summary>
    private static bool IsActive(Collider c) => c.Body is not null || c.Moved || c is CharacterController;

    /// <summary>A collider that may still get calls: still in the world as the pair knew it, and not about to go.</summary>
    private static bool Alive(Collider c, int registrationId)
    {
        if (c.RegistrationId != registrationId || c.DestroyQueued) return false;
        for (Transform? t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.DestroyQueued) return false;
        return true;
    }
}
