using System.Numerics;

namespace Vantrip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Impacts slower than this do not bounce, so resting bodies settle instead of jittering.
    private const float BounceThreshold = 1f;

    /// <summary>
    /// Sequential impulses on the step's contacts: no side may close a gap faster than it would be gone this
    /// step (so fast bodies do not pass through thin floors), friction opposes sliding up to its share of the
    /// normal push. Bodies do not turn from contacts: the game's bodies are kept upright or are flung, never
    /// rolled.
    /// </summary>
    private void SolveVelocities(float dt)
    {
        int iterations = Math.Max(1, solverIterations);
        float invDt = 1f / dt;
        for (int it = 0; it < iterations; it++)
        {
            for (int k = 0; k < _contacts.Count; k++)
            {
                SolverContact c = _contacts[k];
                Vector3 n = c.Normal;
                float wa = Weight(c.BodyA, n), wb = Weight(c.BodyB, n);
                float w = wa + wb;
                if (w <= 0f) continue;
                Vector3 va = c.BodyA >= 0 ? _bv[c.BodyA] : Vector3.Zero;
                Vector3 vb = c.BodyB >= 0 ? _bv[c.BodyB] : Vector3.Zero;
                float vn = Vector3.Dot(va - vb, n);
                float target = c.Separation > 0f ? -c.Separation * invDt : 0f;
                if (c.Bounce > 0f && c.InitialNormalSpeed < -BounceThreshold
                    && c.Separation + c.InitialNormalSpeed * dt <= 0f)
                    target = MathF.Max(target, -c.Bounce * c.InitialNormalSpeed);
                float lambda = (target - vn) / w;
                float acc = MathF.Max(c.NormalImpulse + lambda, 0f);
                lambda = acc - c.NormalImpulse;
                c.NormalImpulse = acc;
                Apply(c.BodyA, c.BodyB, n * lambda, ref va, ref vb);

                Vector3 rel = va - vb;
                Vector3 tangent = rel - n * Vector3.Dot(rel, n);
                float ts = tangent.LengthSquared();
                if (ts > 1e-12f && acc > 0f)
                {
                    float tLen = MathF.Sqrt(ts);
                    Vector3 dir = tangent / tLen;
                    float wt = Weight(c.BodyA, dir) + Weight(c.BodyB, dir);
                    if (wt > 0f)
                    {
                        Vector3 total = c.TangentImpulse - dir * (tLen / wt);
                        float max = c.Friction * acc, len = total.Length();
                        if (len > max) total *= max / len;
                        Vector3 step = total - c.TangentImpulse;
                        c.TangentImpulse = total;
                        Apply(c.BodyA, c.BodyB, step, ref va, ref vb);
                    }
                }
                if (c.BodyA >= 0) _bv[c.BodyA] = va;
                if (c.BodyB >= 0) _bv[c.BodyB] = vb;
                _contacts[k] = c;
            }
        }
    }

    private void Apply(int a, int b, Vector3 impulse, ref Vector3 va, ref Vector3 vb)
    {
        if (a >= 0 && _binv[a] > 0f) va += impulse * _binv[a] * _bmask[a];
        if (b >= 0 && _binv[b] > 0f) vb -= impulse * _binv[b] * _bmask[b];
    }
}
