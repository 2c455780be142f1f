/*
 * Runs a particle effect's life, from emission through motion to removal, over the fields the rest
 * of the class shares. Simulate first emits the burst and the timed particles, then ages and moves
 * what is live, so a new particle already moves in the step that made it. Emission goes through
 * Emit, which sizes the buffer and has Spawn fill the next slots. Live particles occupy the first
 * _count slots, and ApplyPreset supplies the numbers both stages work from.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        Vector3 origin = transform.position;
        Quaternion rot = transform.rotation;
        // Emission ends silently at a full buffer: with 190 of 200 slots taken, a request for 24
        // adds 10 and drops the rest.
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(ref _particles[_count++], origin, rot);
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (the game calls this once a frame).</summary>
    public void Simulate(float dt)
    {
        if (isPaused || dt <= 0f) return;
        if (isPlaying)
        {
            if (!_burstDone)
            {
                _burstDone = true;
                Emit(burstCount);
            }
            // The fraction of a particle is carried between steps, or low rates would never emit:
            // 14 per second at 1/60 s adds about 0.23 a step, so the fifth step reaches 1.17,
            // emits one and keeps 0.17.
            _emitCarry += rateOverTime * dt;
            int n = (int)_emitCarry;
            if (n > 0)
            {
                _emitCarry -= n;
                Emit(n);
            }
            _playTime += dt;
            if (_playTime >= duration)
            {
                if (loop)
                {
                    // Subtracting the duration keeps the overshoot, so loops don't drift: 1.01 s
                    // of a 1 s loop restarts at 0.01. The re-armed burst fires in the next step.
                    _playTime -= MathF.Max(duration, 1e-3f);
                    _burstDone = false;
                }
                else
                {
                    isPlaying = false;
                }
            }
        }

        float fall = Gravity * gravityModifier * dt;
        // Clamped at zero so a long step stops a particle instead of reversing it: drag 2.5 gives
        // zero from 0.4 s up.
        float keep = MathF.Max(0f, 1f - drag * dt);
        for (int i = 0; i < _count;)
        {
            ref Particle p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // still updated in this step. Buffer order therefore changes as particles die.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity.Y -= fall;
            p.velocity *= keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    private void EnsureCapacity()
    {
        // At least one slot, even for a zero or negative maximum. Lowering the maximum cuts off
        // live particles beyond it at the next Emit.
        int cap = Math.Max(1, maxParticles);
        if (_particles.Length != cap) Array.Resize(ref _particles, cap);
        if (_count > cap) _count = cap;
    }

    private void Spawn(ref Particle p, Vector3 origin, Quaternion rot)
    {
        RandomSource r = _random;
        // A direction inside the cone around local up: pick the tilt by the cosine so the spread is even.
        float cosMax = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * Mathf.Deg2Rad);
        // With r.value from 0 to 1, the cosine runs from 1 down to cosMax: 0.5 to 1 for a 60
        // degree cone, -1 to 1 for 180.
        float cos = 1f - r.value * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = r.value * MathF.PI * 2f;
        var local = new Vector3(MathF.Cos(phi) * sin, cos, MathF.Sin(phi) * sin);
        Vector3 dir = Vector3.Transform(local, rot);
        Vector2 disc = r.insideUnitCircle * shapeRadius;
        p.position = origin + Vector3.Transform(new Vector3(disc.X, 0f, disc.Y), rot);
        p.velocity = dir * startSpeed * (0.6f + 0.4f * r.value);
        p.size = startSize * (0.7f + 0.6f * r.value);
        p.lifetime = startLifetime * (0.75f + 0.5f * r.value);
        p.age = 0f;
        p.color = palette.Length > 0 ? palette[r.Range(0, palette.Length)] : startColor;
        p.rotation = r.value * 360f;
        p.angularVelocity = _effect == ParticleEffectKind.Confetti ? r.Range(-540f, 540f) : r.Range(-90f, 90f);
    }

    private void ApplyPreset(ParticleEffectKind kind)
    {
        // Reset first because only some looks set these two; otherwise confetti's colours would
        // carry over into the next look.
        drag = 0f;
        palette = [];
        switch (kind)
        {
            case ParticleEffectKind.Burst:
                (duration, loop, startLifetime, startSpeed, startSize) = (0.3f, false, 0.6f, 5f, 0.3f);
                (startColor, gravityModifier, rateOverTime, burstCount, coneAngle, shapeRadius) =
                    (new Color(1f, 0.85f, 0.35f), 0.4f, 0f, 24, 180f, 0.1f);
                drag = 2.5f;
                break;
            case ParticleEffectKind.Confetti:
                (duration, loop, startLifetime, startSpeed, startSize) = (0.5f, false, 2.6f, 9f, 0.22f);
                (startColor, gravityModifier, rateOverTime, burstCount, coneAngle, shapeRadius) =
                    (Color.white, 0.35f, 40f, 60, 35f, 0.4f);
                drag = 1.2f;
                palette = [new Color(1f, 0.36f, 0.55f), new Color(1f, 0.8f, 0.2f), new Color(0.3f, 0.8f, 1f),
                    new Color(0.5f, 0.9f, 0.4f), new Color(0.75f, 0.5f, 1f)];
                break;
            case ParticleEffectKind.Splash:
                (duration, loop, startLifetime, startSpeed, startSize) = (0.2f, false, 0.9f, 6f, 0.25f);
                (startColor, gravityModifier, rateOverTime, burstCount, coneAngle, shapeRadius) =
                    (new Color(0.55f, 0.85f, 1f, 0.9f), 1.6f, 0f, 30, 30f, 0.3f);
                break;
            case ParticleEffectKind.Sparkle:
                (duration, loop, startLifetime, startSpeed, startSize) = (1f, true, 1.2f, 0.8f, 0.18f);
                (startColor, gravityModifier, rateOverTime, burstCount, coneAngle, shapeRadius) =
                    (new Color(1f, 0.95f, 0.55f), -0.05f, 14f, 4, 60f, 0.6f);
                break;
        }
    }
}
