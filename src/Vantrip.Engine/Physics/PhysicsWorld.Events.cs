using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private List<ContactPair> _current = new(256);
    private List<ContactPair> _previous = new(256);
    private Dictionary<long, int> _currentIndex = new(256);
    private Dictionary<long, int> _previousIndex = new(256);
    private readonly List<MonoBehaviour> _receivers = new(8);
    private readonly Collision _collision = new();

    /// <summary>Pairs touching at the end of the last step (collisions and trigger overlaps).</summary>
    public int TouchingPairCount => _previous.Count;

    /// <summary>This step's touching pairs: solid contacts within the contact offset, overlapping triggers, and
    /// trigger pairs of two colliders that stood still since the last step (kept as they were).</summary>
    private void CollectPairs()
    {
        _current.Clear();
        _currentIndex.Clear();
        float margin = contactOffset;
        for (int k = 0; k < _contacts.Count; k++)
        {
            SolverContact c = _contacts[k];
            if (c.Separation > margin) continue;
            AddPair(new ContactPair
            {
                A = c.A,
                B = c.B,
                IdA = c.A.RegistrationId,
                IdB = c.B.RegistrationId,
                Normal = c.Normal,
                Point = c.Point,
                Separation = c.Separation,
                RelativeVelocity = c.RelativeVelocity,
                Impulse = c.NormalImpulse,
            });
        }
        for (int k = 0; k < _triggerCandidates.Count; k++)
        {
            (Collider a, Collider b) = _triggerCandidates[k];
            ShapeMath.Contact(a.Shape, b.Shape, out ContactInfo info);
            if (info.Separation > 0f) continue;
            AddPair(new ContactPair
            {
                A = a,
                B = b,
                IdA = a.RegistrationId,
                IdB = b.RegistrationId,
                Trigger = true,
                Normal = info.Normal,
                Point = info.Point,
                Separation = info.Separation,
            });
        }
        for (int k = 0; k < _previous.Count; k++)
        {
            ContactPair p = _previous[k];
            if (!p.Trigger || IsActive(p.A) || IsActive(p.B)) continue;
            if (p.A.RegistrationId != p.IdA || p.B.RegistrationId != p.IdB) continue;
            AddPair(p);
        }
    }

    private void AddPair(ContactPair p)
    {
        long key = p.Key;
        if (_currentIndex.ContainsKey(key)) return;
        if (p.IdA > p.IdB)
        {
            // The side that joined the world first speaks first, however the pair was found this step.
            (p.A, p.B) = (p.B, p.A);
            (p.IdA, p.IdB) = (p.IdB, p.IdA);
            p.Normal = -p.Normal;
            p.RelativeVelocity = -p.RelativeVelocity;
        }
        _currentIndex.Add(key, _current.Count);
        _current.Add(p);
    }

    private void DispatchContacts()
    {
        var errors = new CaughtErrors();
        try
        {
            // A pair that changed kind (a trigger switched to solid) ends as the old kind and begins as the new.
            for (int k = 0; k < _previous.Count; k++)
            {
                ContactPair p = _previous[k];
                if (_currentIndex.TryGetValue(p.Key, out int now) && _current[now].Trigger == p.Trigger) continue;
                SendCatching(p, ContactPhase.Exit, ref errors);
            }
            for (int k = 0; k < _current.Count; k++)
            {
                ContactPair p = _current[k];
                bool stays = _previousIndex.TryGetValue(p.Key, out int before) && _previous[before].Trigger == p.Trigger;
                SendCatching(p, stays ? ContactPhase.Stay : ContactPhase.Enter, ref errors);
            }
        }
        finally
        {
            // This step's pairs become the last step's even when a call threw, so the next step neither repeats
            // this step's enters and exits nor loses the ones still to come.
            (_previous, _current) = (_current, _previous);
            (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
            _collision.Clear();
        }
        errors.ThrowIfAny();
    }

    /// <summary>A contact call that throws does not keep the other pairs from theirs; every error goes on.</summary>
    private void SendCatching(in ContactPair p, ContactPhase phase, ref CaughtErrors errors)
    {
        try
        {
            Send(p, phase);
        }
        catch (Exception ex)
        {
            errors.Add(ex);
        }
    }

    private void Send(in ContactPair p, ContactPhase phase)
    {
        if (!Alive(p.A, p.IdA) || !Alive(p.B, p.IdB)) return;
        Deliver(p, phase, true);
        Deliver(p, phase, false);
    }

    private void Deliver(in ContactPair p, ContactPhase phase, bool sideA)
    {
        Collider self = sideA ? p.A : p.B;
        GameObject go = self.gameObject;
        DeliverTo(go, p, phase, sideA);
        Rigidbody? body = self.Body;
        if (body is not null && !ReferenceEquals(body.gameObject, go)) DeliverTo(body.gameObject, p, phase, sideA);
    }

    private void DeliverTo(GameObject go, in ContactPair p, ContactPhase phase, bool sideA)
    {
        Collider self = sideA ? p.A : p.B, other = sideA ? p.B : p.A;
        int selfId = sideA ? p.IdA : p.IdB, otherId = sideA ? p.IdB : p.IdA;
        _receivers.Clear();
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is MonoBehaviour { IsOn: true } mb) _receivers.Add(mb);
        for (int i = 0; i < _receivers.Count; i++)
        {
            MonoBehaviour mb = _receivers[i];
            if (!mb.IsOn) continue;
            if (!Alive(self, selfId) || !Alive(other, otherId)) break;
            if (p.Trigger)
            {
                switch (phase)
                {
                    case ContactPhase.Enter: mb.CallTriggerEnter(other); break;
                    case ContactPhase.Stay: mb.CallTriggerStay(other); break;
                    default: mb.CallTriggerExit(other); break;
                }
                continue;
            }
            float sign = sideA ? 1f : -1f;
            _collision.Set(self, other, p.Point, p.Normal * sign, p.Separation, p.RelativeVelocity * sign,
                phase == ContactPhase.Exit ? default : p.Normal * (p.Impulse * sign));
            switch (phase)
            {
                case ContactPhase.Enter: mb.CallCollisionEnter(_collision); break;
                case ContactPhase.Stay: mb.CallCollisionStay(_collision); break;
                default: mb.CallCollisionExit(_collision); break;
            }
        }
        _receivers.Clear();
    }
}
