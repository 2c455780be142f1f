/*
 * Advances the world by one fixed step. Step loads each body's velocity, inverse mass and axis
 * mask into arrays, finds contacts and trigger candidates, lets the solver change the velocities,
 * then turns them into moves and writes these to transforms, shapes and grid. Only after that are
 * the touching pairs collected and the contact calls made. The phases hand data on through the _b
 * arrays, _contacts and _triggerCandidates, so their order matters, and Rigidbody.Index ties a
 * body to its array entries for the whole step.
 */
using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Overlap up to this depth is left uncorrected by CorrectPenetrations.
    /// </summary>
    private const float Slop = 0.005f;

    /// <summary>
    /// Parallel arrays indexed by Rigidbody.Index: velocity, move for this step, free axes and
    /// inverse mass. Only the first _bodies.Count entries are current.
    /// </summary>
    private Vector3[] _bv = new Vector3[64];
    private Vector3[] _bdelta = new Vector3[64];
    private Vector3[] _bmask = new Vector3[64];
    private float[] _binv = new float[64];
    private readonly List<int> _candidates = new(64);
    private readonly List<SolverContact> _contacts = new(256);
    private readonly List<(Collider a, Collider b)> _triggerCandidates = new(64);

    /// <inheritdoc/>
    public override void OnFixedStep() => Step(Runtime.Time.fixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> game seconds, contact calls included.</summary>
    internal void Step(float dt)
    {
        // Refuses NaN as well as zero and negative steps; later phases divide by dt.
        if (!(dt > 0f)) return;
        StepCount++;
        RefreshShapes();
        PrepareBodies(dt);
        FindPairs(dt);
        SolveVelocities(dt);
        MoveBodies(dt);
        CollectPairs();
        // The flags are cleared before the contact calls, so a Moved flag set during one of them
        // lasts into the next step.
        for (int i = 0; i < _slotCount; i++)
        {
            Collider? c = _slots[i];
            if (c is not null) c.Moved = false;
        }
        DispatchContacts();
    }

    /// <summary>
    /// Must run before FindPairs, which reads the velocities and indices set here. For dynamic
    /// bodies it also applies gravity, pending pushes and drag.
    /// </summary>
    private void PrepareBodies(float dt)
    {
        int n = _bodies.Count;
        if (_bv.Length < n)
        {
            int size = Math.Max(n, _bv.Length * 2);
            Array.Resize(ref _bv, size);
            Array.Resize(ref _bdelta, size);
            Array.Resize(ref _bmask, size);
            Array.Resize(ref _binv, size);
        }
        for (int i = 0; i < n; i++)
        {
            Rigidbody b = _bodies[i];
            b.Index = i;
            Vector3 mask = b.PositionMask;
            _bmask[i] = mask;
            _bdelta[i] = Vector3.Zero;
            if (b.isKinematic)
            {
                // Zero inverse mass makes the solver treat a kinematic body as immovable, yet its
                // velocity still counts against others. A MoveTarget 0.1 away with dt 0.02 gives a
                // speed of 5.
                _binv[i] = 0f;
                _bv[i] = b.MoveTarget is { } target ? (target - b.transform.position) / dt : Vector3.Zero;
                continue;
            }
            Vector3 v = b.velocity;
            if (b.useGravity) v += gravity * dt;
            // An acceleration is scaled by dt, a velocity change is taken whole. Both are zeroed
            // below so that they act in one step only.
            v += b.PendingAcceleration * dt + b.PendingVelocityChange;
            // Dividing, rather than subtracting a share, keeps large drag from reversing the
            // motion: drag 50 with dt 0.02 halves the speed.
            if (b.drag > 0f) v /= 1f + b.drag * dt;
            _bv[i] = v * mask;
            _binv[i] = 1f / b.mass;
            b.PendingAcceleration = Vector3.Zero;
            b.PendingVelocityChange = Vector3.Zero;
            Vector3 w = b.angularVelocity;
            if (b.angularDrag > 0f) w /= 1f + b.angularDrag * dt;
            b.StoreAngularVelocity(w * b.RotationMask);
        }
    }

    /// <summary>
    /// The collider's box grown by contactOffset and stretched along this step's motion. At
    /// velocity (0, -10, 0) and dt 0.02 the bottom drops by a further 0.2 while the top stays.
    /// </summary>
    private void QueryBox(Collider c, float dt, out Vector3 min, out Vector3 max)
    {
        var margin = new Vector3(contactOffset);
        min = c.Shape.Min - margin;
        max = c.Shape.Max + margin;
        if (c.Body is { Index: >= 0 } b)
        {
            Vector3 m = _bv[b.Index] * dt;
            min += Vector3.Min(m, Vector3.Zero);
            max += Vector3.Max(m, Vector3.Zero);
        }
    }

    /// <summary>
    /// Only active colliders start a search, so two inactive ones are not paired here. Trigger
    /// pairs are merely noted for CollectPairs, while solid pairs become contacts for the solver.
    /// </summary>
    private void FindPairs(float dt)
    {
        _contacts.Clear();
        _triggerCandidates.Clear();
        float margin = contactOffset;
        for (int slot = 0; slot < _slotCount; slot++)
        {
            Collider? c = _slots[slot];
            if (c is null || !IsActive(c)) continue;
            QueryBox(c, dt, out Vector3 min, out Vector3 max);
            _candidates.Clear();
            _grid.Query(min, max, _candidates, _stamps, ++_stamp);
            for (int k = 0; k < _candidates.Count; k++)
            {
                int oslot = _candidates[k];
                Collider o = _slots[oslot]!;
                if (ReferenceEquals(o, c)) continue;
                bool otherActive = IsActive(o);
                // Two active colliders would find each other twice, so the lower slot keeps the
                // pair. An inactive one starts no search of its own and must be accepted whatever
                // its slot.
                if (otherActive && oslot < slot) continue;
                if (ReferenceEquals(o.gameObject, c.gameObject)) continue;
                if (c.Body is not null && ReferenceEquals(c.Body, o.Body)) continue;
                Vector3 omin, omax;
                if (otherActive) QueryBox(o, dt, out omin, out omax);
                else
                {
                    omin = o.Shape.Min;
                    omax = o.Shape.Max;
                }
                if (omin.X > max.X || omax.X < min.X || omin.Y > max.Y || omax.Y < min.Y || omin.Z > max.Z || omax.Z < min.Z)
                    continue;
                if (!LayersCollide(c, o)) continue;
                if (c.isTrigger || o.isTrigger)
                {
                    _triggerCandidates.Add((c, o));
                    continue;
                }
                int ia = c.Body?.Index ?? -1, ib = o.Body?.Index ?? -1;
                bool dynA = ia >= 0 && _binv[ia] > 0f, dynB = ib >= 0 && _binv[ib] > 0f;
                // With no dynamic body on either side nothing can be pushed. Trigger pairs were
                // taken above this test, so they do not need a dynamic body.
                if (!dynA && !dynB) continue;
                ShapeMath.Contact(c.Shape, o.Shape, out ContactInfo info);
                Vector3 va = ia >= 0 ? _bv[ia] : Vector3.Zero, vb = ib >= 0 ? _bv[ib] : Vector3.Zero;
                // The normal points from o towards c, so a negative vn means the gap is closing.
                // At vn -10 and dt 0.02, gaps up to margin + 0.2 are kept.
                float vn = Vector3.Dot(va - vb, info.Normal);
                if (info.Separation > margin + MathF.Max(0f, -vn * dt)) continue;
                if (info.Separation > 0f) LookAhead(c, o, va, vb, dt, ref info, ref vn);
                // LookAhead may have changed the normal, separation and vn, so the same test is
                // made again.
                if (info.Separation > margin + MathF.Max(0f, -vn * dt)) continue;
                _contacts.Add(new SolverContact
                {
                    A = c,
                    B = o,
                    BodyA = ia,
                    BodyB = ib,
                    Normal = info.Normal,
                    Point = info.Point,
                    Separation = info.Separation,
                    Friction = (c.friction + o.friction) * 0.5f,
                    Bounce = MathF.Max(c.bounciness, o.bounciness),
                    InitialNormalSpeed = vn,
                    RelativeVelocity = va - vb,
                });
            }
        }
    }

    /// <summary>
    /// A gap about to close is judged where the shapes will be after this step, not where they are: a ball
    /// rolling over the seam between two floor tiles sees the next tile's top, not its edge, and so is not
    /// tripped. Only when the shapes would end up on opposite sides (a fast body through a thin floor) does
    /// the present contact stand.
    /// </summary>
    private static void LookAhead(Collider a, Collider b, Vector3 va, Vector3 vb, float dt, ref ContactInfo info, ref float vn)
    {
        WorldShape sa = a.Shape, sb = b.Shape;
        sa.Translate(va * dt);
        sb.Translate(vb * dt);
        ShapeMath.Contact(sa, sb, out ContactInfo ahead);
        // Normals more than 120 degrees apart mean the shapes would pass through each other, as
        // when a floor's up normal turns to down. The contact is then left unchanged.
        if (Vector3.Dot(ahead.Normal, info.Normal) < -0.5f) return;
        vn = Vector3.Dot(va - vb, ahead.Normal);
        info.Normal = ahead.Normal;
        // The solver expects the gap at the start of the step, so the motion is taken back out.
        // With ahead.Separation -0.04, vn -5 and dt 0.02 the result is 0.06.
        info.Separation = ahead.Separation - vn * dt;
        info.Point = ahead.Point - vb * dt;
    }

    /// <summary>
    /// All moves are worked out first, then corrected together, and only then written, so
    /// corrections see both bodies of a contact before either transform changes.
    /// </summary>
    private void MoveBodies(float dt)
    {
        int n = _bodies.Count;
        for (int i = 0; i < n; i++)
        {
            Rigidbody b = _bodies[i];
            Vector3 start = b.transform.position;
            if (b.isKinematic)
            {
                _bdelta[i] = b.MoveTarget is { } target ? target - start : Vector3.Zero;
                continue;
            }
            b.StoreVelocity(_bv[i]);
            Vector3 d = _bv[i] * dt;
            // For a dynamic body the target is added to the solved motion, so it ends at the
            // target plus velocity times dt, on its free axes.
            if (b.MoveTarget is { } teleport) d += teleport - start;
            _bdelta[i] = d * _bmask[i];
        }
        CorrectPenetrations();
        for (int i = 0; i < n; i++) WriteBody(_bodies[i], _bdelta[i], dt);
    }

    /// <summary>Pushes apart what still overlaps after the move, without adding speed (so nothing is launched).</summary>
    private void CorrectPenetrations()
    {
        // Pushing one pair apart can press another together, so a second pass works on the moves
        // the first one left.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int k = 0; k < _contacts.Count; k++)
            {
                SolverContact c = _contacts[k];
                Vector3 n = c.Normal;
                Vector3 da = c.BodyA >= 0 ? _bdelta[c.BodyA] : Vector3.Zero;
                Vector3 db = c.BodyB >= 0 ? _bdelta[c.BodyB] : Vector3.Zero;
                // The separation expected after both moves; negative means overlap.
                float s = c.Separation + Vector3.Dot(da - db, n);
                if (s >= -Slop) continue;
                float wa = Weight(c.BodyA, n), wb = Weight(c.BodyB, n);
                float w = wa + wb;
                if (w <= 0f) continue;
                // Removes 80 percent of the overlap beyond Slop. A single dynamic body on free
                // axes at s = -0.055 is pushed 0.04 in the first pass and 0.008 in the second. Two
                // free bodies of mass 1 and 3 share the push three to one.
                float push = (-s - Slop) * 0.8f / w;
                if (wa > 0f) _bdelta[c.BodyA] += n * (push * _binv[c.BodyA]) * _bmask[c.BodyA];
                if (wb > 0f) _bdelta[c.BodyB] -= n * (push * _binv[c.BodyB]) * _bmask[c.BodyB];
            }
        }
    }

    private void WriteBody(Rigidbody b, Vector3 delta, float dt)
    {
        Transform t = b.transform;
        bool turned = false;
        Quaternion rot = default;
        if (b.isKinematic)
        {
            if (b.RotateTarget is { } target)
            {
                rot = target;
                turned = true;
            }
        }
        else
        {
            Vector3 w = b.angularVelocity;
            if (w != Vector3.Zero)
            {
                Quaternion q = t.rotation;
                var spin = new Quaternion(w.X, w.Y, w.Z, 0f);
                Quaternion dq = spin * q;
                // Adds half of dt times spin times rotation, a first-order step that stretches the
                // quaternion, hence the normalizing.
                rot = Quaternion.Normalize(new Quaternion(q.X + dq.X * 0.5f * dt, q.Y + dq.Y * 0.5f * dt,
                    q.Z + dq.Z * 0.5f * dt, q.W + dq.W * 0.5f * dt));
                turned = true;
            }
            // An explicit target replaces the turn worked out from the spin.
            if (b.RotateTarget is { } target)
            {
                rot = target;
                turned = true;
            }
        }
        // Targets hold for one step, so they are dropped even when the body turns out not to move.
        b.MoveTarget = null;
        b.RotateTarget = null;
        if (delta == Vector3.Zero && !turned) return;
        if (turned) t.SetPositionAndRotation(t.position + delta, rot);
        else t.position += delta;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            Collider c = b.Colliders[i];
            // A pure move can shift the shape by the same delta; a turn or a dirty shape needs it
            // computed afresh, after the transform has been written.
            if (turned || c.ShapeDirty) c.ComputeShape(out c.Shape);
            else c.Shape.Translate(delta);
            // Read after the write above, so the version recorded belongs to the transform this
            // shape now matches.
            c.ShapeVersion = c.transform.Version;
            c.ShapeDirty = false;
            _grid.Place(c);
        }
    }

    /// <summary>The share of a push a body takes along n: its inverse mass on the axes it may move along.</summary>
    private float Weight(int body, Vector3 n)
    {
        if (body < 0) return 0f;
        float inv = _binv[body];
        if (inv <= 0f) return 0f;
        Vector3 m = _bmask[body];
        // Pushes are masked per axis, so this is the speed gained along n per unit of impulse.
        // With inverse mass 0.5, n = (0.6, 0.8, 0) and Y locked it is 0.5 * 0.36 = 0.18. Zero
        // means n is fully blocked, and callers test for that before dividing.
        return inv * (n.X * n.X * m.X + n.Y * n.Y * m.Y + n.Z * n.Z * m.Z);
    }
}
