/*
 * Computes body poses as pure functions of a pose kind and a time in seconds, with no state
 * carried between calls. ComputeAt first offers the kind to Reaction and otherwise picks a case
 * that fills a Joints value with Euler degrees, the gaits through Gait; Joints.To then turns the
 * degrees into the quaternions of a JointPose. Apply runs that whole path for a rig: compute,
 * plant the feet where the kind asks for it, then write the joints.
 */
namespace Vantrip.Game.Content.People;

public sealed partial class ProceduralPose
{
    /// <summary>
    /// One full turn in radians, so Sin(t * Tau * f) swings f times a second.
    /// </summary>
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Sets every joint of <paramref name="rig"/> for pose <paramref name="kind"/> at <paramref name="t"/> seconds,
    /// feet planted under the body as the live pose does.
    /// </summary>
    public static void Apply(PersonRig rig, PoseKind kind, float t)
    {
        var pose = new JointPose();
        ComputeAt(kind, t, ref pose);
        // Planting works on the computed angles, so it has to come after ComputeAt and before
        // WriteTo puts the pose on the rig.
        if (IsPlanted(kind)) pose.Plant(rig, ground: IsStanding(kind));
        pose.WriteTo(rig);
    }

    /// <summary>The joint angles of a pose at <paramref name="t"/> seconds (feet not yet planted).</summary>
    internal static void ComputeAt(PoseKind kind, float t, ref JointPose pose)
    {
        // Starts with zeros, so a case sets just the joints that leave the rest pose.
        var p = new Joints();
        // When Reaction returns true its angles are final and the switch is skipped. A kind that
        // it declines and that has no case below shows the idle pose.
        if (Reaction(kind, t, ref p))
        {
            p.To(ref pose);
            return;
        }
        switch (kind)
        {
            case PoseKind.Walk: Gait(ref p, t, 1.6f, 28f, 0.03f, 4f, twerk: true); break;
            case PoseKind.Jog: Gait(ref p, t, 2.2f, 40f, 0.05f, 10f, twerk: false); break;
            case PoseKind.Run: Gait(ref p, t, 2.8f, 55f, 0.07f, 16f, twerk: false); break;
            case PoseKind.Treadmill: Gait(ref p, t, 2.6f, 45f, 0.05f, 12f, twerk: true); break;
            case PoseKind.TwerkIdle:
            {
                float s = MathF.Sin(t * Tau * 2.2f);
                p.HipsY = -0.1f + s * 0.03f;
                p.Hips = new Vector3(-22f, 0f, s * 9f);
                // The spine hangs under the hips, so its 38 degrees less their 22 leave the chest
                // about 16 degrees forward.
                p.Spine = new Vector3(38f, 0f, -s * 5f);
                p.LegL = p.LegR = new Vector3(-38f, 0f, 0f);
                p.ShinL = p.ShinR = new Vector3(50f, 0f, 0f);
                p.ArmL = new Vector3(-40f, 0f, -12f);
                p.ArmR = new Vector3(-40f, 0f, 12f);
                p.ForearmL = p.ForearmR = new Vector3(-50f, 0f, 0f);
                p.Head = new Vector3(-30f, 0f, s * 4f);
                break;
            }
            case PoseKind.Jump:
            {
                // Eases in over the first 0.2 seconds and then holds the full pose, however long
                // the jump lasts.
                float k = MathF.Min(1f, t * 5f);
                p.LegL = new Vector3(-55f * k, 0f, -6f);
                p.LegR = new Vector3(-25f * k, 0f, 6f);
                p.ShinL = new Vector3(80f * k, 0f, 0f);
                p.ShinR = new Vector3(60f * k, 0f, 0f);
                p.ArmL = new Vector3(-160f * k, 0f, -25f);
                p.ArmR = new Vector3(-160f * k, 0f, 25f);
                p.Spine = new Vector3(-8f * k, 0f, 0f);
                break;
            }
            case PoseKind.Fall:
            {
                // Swings between -20 and 20 three times a second; the opposite signs below make
                // left and right limbs flail in turn.
                float w = MathF.Sin(t * Tau * 3f) * 20f;
                p.Spine = new Vector3(-22f, 0f, 0f);
                p.ArmL = new Vector3(-150f + w, 0f, -45f);
                p.ArmR = new Vector3(-150f - w, 0f, 45f);
                p.LegL = new Vector3(-30f - w, 0f, -12f);
                p.LegR = new Vector3(-10f + w, 0f, 12f);
                p.ShinL = p.ShinR = new Vector3(30f, 0f, 0f);
                p.Head = new Vector3(-15f, 0f, 0f);
                break;
            }
            case PoseKind.Punch:
            {
                float c = t % 0.6f / 0.6f;
                // Rises to 1 in the first 35% of the 0.6 second cycle and falls back over the
                // other 65%. At t = 0.3, c is 0.5 and hit about 0.77. Both branches give 1 at c =
                // 0.35, and the cycle starts and ends at 0, so the arm never jumps.
                float hit = c < 0.35f ? c / 0.35f : 1f - (c - 0.35f) / 0.65f;
                p.Spine = new Vector3(8f, -25f * hit, 0f);
                p.ArmR = new Vector3(-90f * hit - 20f, 0f, 10f);
                p.ForearmR = new Vector3(-60f * (1f - hit), 0f, 0f);
                p.ArmL = new Vector3(-60f, 0f, -15f);
                p.ForearmL = new Vector3(-110f, 0f, 0f);
                p.LegL = new Vector3(-20f, 0f, 0f);
                p.LegR = new Vector3(15f, 0f, 0f);
                p.ShinL = new Vector3(25f, 0f, 0f);
                break;
            }
            case PoseKind.Roll:
            {
                p.HipsY = -0.35f;
                // One turn takes two thirds of a second. The other joints hang under the hips, so
                // the whole tucked body turns with them.
                p.Hips = new Vector3(t * 540f % 360f, 0f, 0f);
                p.Spine = new Vector3(40f, 0f, 0f);
                p.LegL = p.LegR = new Vector3(-110f, 0f, 0f);
                p.ShinL = p.ShinR = new Vector3(130f, 0f, 0f);
                p.ArmL = new Vector3(-70f, 0f, -10f);
                p.ArmR = new Vector3(-70f, 0f, 10f);
                p.ForearmL = p.ForearmR = new Vector3(-90f, 0f, 0f);
                p.Head = new Vector3(30f, 0f, 0f);
                break;
            }
            case PoseKind.Tightrope:
            {
                // Gait must run first: the lines below replace its hips, arms and forearms, while
                // its legs, spine and head stay.
                Gait(ref p, t, 0.8f, 14f, 0.01f, 0f, twerk: false);
                float sway = MathF.Sin(t * Tau * 0.7f) * 9f;
                p.Hips = new Vector3(0f, 0f, sway);
                // Both arms add the same sway, so they tilt together like a pole: at sway 9 they
                // stand at -76 and 94 degrees.
                p.ArmL = new Vector3(0f, 0f, -85f + sway);
                p.ArmR = new Vector3(0f, 0f, 85f + sway);
                p.ForearmL = new Vector3(0f, 0f, -10f);
                p.ForearmR = new Vector3(0f, 0f, 10f);
                break;
            }
            case PoseKind.Win:
            {
                float s = MathF.Sin(t * Tau * 1.8f);
                // The positive half of the wave lifts the body and the negative half bends the
                // knees and thighs, so hop and crouch alternate.
                p.HipsY = MathF.Max(0f, s) * 0.12f;
                p.ArmL = new Vector3(-165f, 0f, -30f + s * 15f);
                p.ArmR = new Vector3(-165f, 0f, 30f - s * 15f);
                p.ForearmL = p.ForearmR = new Vector3(-20f, 0f, 0f);
                p.ShinL = p.ShinR = new Vector3(MathF.Max(0f, -s) * 30f, 0f, 0f);
                p.LegL = p.LegR = new Vector3(MathF.Max(0f, -s) * -20f, 0f, 0f);
                p.Head = new Vector3(-10f, 0f, 0f);
                break;
            }
            case PoseKind.Dance:
            {
                float s = MathF.Sin(t * Tau * 1.5f);
                float c = MathF.Cos(t * Tau * 1.5f);
                p.HipsY = -0.04f + MathF.Abs(s) * 0.04f;
                p.Hips = new Vector3(0f, s * 20f, s * 10f);
                p.Spine = new Vector3(5f, -s * 15f, -s * 8f);
                // Max lets one arm rise at a time: at s = 1 the left is at -170 degrees and the
                // right stays at -20.
                p.ArmL = new Vector3(-150f * MathF.Max(0f, s) - 20f, 0f, -35f);
                p.ArmR = new Vector3(-150f * MathF.Max(0f, -s) - 20f, 0f, 35f);
                p.ForearmL = p.ForearmR = new Vector3(-40f, 0f, 0f);
                p.LegL = new Vector3(-15f * c, 0f, -8f);
                p.LegR = new Vector3(15f * c, 0f, 8f);
                p.ShinL = new Vector3(20f * MathF.Max(0f, c), 0f, 0f);
                p.ShinR = new Vector3(20f * MathF.Max(0f, -c), 0f, 0f);
                break;
            }
            default: // idle: breathing, arms relaxed
            {
                float s = MathF.Sin(t * Tau * 0.35f);
                p.HipsY = s * 0.006f;
                p.ArmL = new Vector3(0f, 0f, -8f - s * 2f);
                p.ArmR = new Vector3(0f, 0f, 8f + s * 2f);
                p.ForearmL = p.ForearmR = new Vector3(-12f, 0f, 0f);
                p.Head = new Vector3(0f, s * 6f, 0f);
                break;
            }
        }
        p.To(ref pose);
    }

    /// <summary>A walking or running cycle: legs swing against arms, knees bend on the back swing, hips bob.</summary>
    private static void Gait(ref Joints p, float t, float stepsPerSecond, float swing, float bob, float lean, bool twerk)
    {
        // One wave cycle holds two steps, hence the half: 1.6 steps a second give 0.8 cycles.
        float ph = t * Tau * stepsPerSecond * 0.5f;
        float s = MathF.Sin(ph), c = MathF.Cos(ph);
        // Abs makes the hips bob once per step, and the added half centres the bob on zero: 0.03
        // gives -0.015 with the legs passing and 0.015 at full stride.
        p.HipsY = -MathF.Abs(c) * bob + bob * 0.5f - (twerk ? 0.03f : 0f);
        p.Hips = new Vector3(twerk ? -12f : 0f, s * 8f, twerk ? s * 10f : 0f);
        // Turns against the hips' yaw, so the chest stays nearly straight ahead.
        p.Spine = new Vector3(lean + (twerk ? 14f : 0f), -s * 10f, 0f);
        p.LegL = new Vector3(-swing * s, 0f, 0f);
        p.LegR = new Vector3(swing * s, 0f, 0f);
        // Max bends one knee at a time beyond the constant 5 degrees: the left while c is
        // negative, the right while it is positive.
        p.ShinL = new Vector3(swing * 1.2f * MathF.Max(0f, -c) + 5f, 0f, 0f);
        p.ShinR = new Vector3(swing * 1.2f * MathF.Max(0f, c) + 5f, 0f, 0f);
        p.ArmL = new Vector3(swing * 0.8f * s, 0f, -10f);
        p.ArmR = new Vector3(-swing * 0.8f * s, 0f, 10f);
        p.ForearmL = p.ForearmR = new Vector3(-25f - swing * 0.6f, 0f, 0f);
        p.Head = new Vector3(-lean * 0.5f, s * 4f, 0f);
    }

    /// <summary>Euler degrees per joint plus the hips' height change; zero is the rest pose.</summary>
    private struct Joints
    {
        public float HipsY;
        /// <summary>
        /// Negative X swings a hanging arm or leg forward and positive X folds a shin back. Outward
        /// is negative Z on the left side and positive Z on the right.
        /// </summary>
        public Vector3 Hips, Spine, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR;

        /// <summary>
        /// Overwrites every value listed here, including joints left at zero, so no angle of an
        /// earlier pose survives in them. A joint added to this struct needs its own line here, or
        /// its angles are silently dropped.
        /// </summary>
        public readonly void To(ref JointPose o)
        {
            o.HipsY = HipsY;
            o.Hips = QuaternionEx.Euler(Hips);
            o.Spine = QuaternionEx.Euler(Spine);
            o.Head = QuaternionEx.Euler(Head);
            o.ArmL = QuaternionEx.Euler(ArmL);
            o.ArmR = QuaternionEx.Euler(ArmR);
            o.ForearmL = QuaternionEx.Euler(ForearmL);
            o.ForearmR = QuaternionEx.Euler(ForearmR);
            o.LegL = QuaternionEx.Euler(LegL);
            o.LegR = QuaternionEx.Euler(LegR);
            o.ShinL = QuaternionEx.Euler(ShinL);
            o.ShinR = QuaternionEx.Euler(ShinR);
        }
    }
}
