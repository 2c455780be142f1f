namespace Vantrip.Game.Content.People;

public sealed partial class ProceduralPose
{
    /// <summary>
    /// The short reactions (landing, getting up, taking a blow, a hip bump), being stuck, carrying and sitting;
    /// false for the poses of the main list.
    /// </summary>
    private static bool Reaction(PoseKind kind, float t, ref Joints p)
    {
        switch (kind)
        {
            case PoseKind.Land:
            {
                // Knees give on touch-down, then spring straight over a third of a second.
                float k = 1f - Smooth(t / 0.35f);
                p.HipsY = -0.2f * k;
                p.LegL = new Vector3(-48f * k, 0f, -4f);
                p.LegR = new Vector3(-48f * k, 0f, 4f);
                p.ShinL = p.ShinR = new Vector3(86f * k, 0f, 0f);
                p.Spine = new Vector3(24f * k, 0f, 0f);
                p.ArmL = new Vector3(-30f * k, 0f, -8f - 30f * k);
                p.ArmR = new Vector3(-30f * k, 0f, 8f + 30f * k);
                p.Head = new Vector3(-12f * k, 0f, 0f);
                return true;
            }
            case PoseKind.StandUp:
            {
                // From sitting on the floor to standing in just under a second.
                float k = 1f - Smooth(t / 0.9f);
                p.HipsY = -0.55f * k;
                p.LegL = new Vector3(-85f * k, 0f, -6f);
                p.LegR = new Vector3(-85f * k, 0f, 6f);
                p.ShinL = p.ShinR = new Vector3(115f * k, 0f, 0f);
                p.Spine = new Vector3(48f * k, 0f, 0f);
                p.ArmL = new Vector3(-45f * k, 0f, -10f - 12f * k);
                p.ArmR = new Vector3(-45f * k, 0f, 10f + 12f * k);
                p.ForearmL = p.ForearmR = new Vector3(-30f * k, 0f, 0f);
                p.Head = new Vector3(-25f * k, 0f, 0f);
                return true;
            }
            case PoseKind.Hit:
            {
                float k = Strike(t, 0.08f, 0.55f);
                p.HipsY = -0.05f * k;
                p.Spine = new Vector3(-26f * k, 0f, 8f * k);
                p.Head = new Vector3(-22f * k, 0f, 6f * k);
                p.ArmL = new Vector3(-55f * k, 0f, -12f - 40f * k);
                p.ArmR = new Vector3(-55f * k, 0f, 12f + 40f * k);
                p.ForearmL = p.ForearmR = new Vector3(-35f * k, 0f, 0f);
                p.LegL = new Vector3(12f * k, 0f, 0f);
                p.LegR = new Vector3(-18f * k, 0f, 0f);
                p.ShinR = new Vector3(25f * k, 0f, 0f);
                return true;
            }
            case PoseKind.Stuck:
            {
                // Leaning into the hole, hands on its rim, pushing and wriggling to squeeze through; one foot
                // kicks back with each push. The hands stay in front: raised arms would read as a win.
                float push = MathF.Sin(t * Tau * 1.6f);
                float kick = MathF.Max(0f, MathF.Sin(t * Tau * 1.6f + 1f));
                p.HipsY = -0.03f + 0.02f * push;
                p.Hips = new Vector3(0f, push * 8f, push * 9f);
                p.Spine = new Vector3(36f + 6f * push, 0f, -push * 6f);
                p.Head = new Vector3(-22f, push * 10f, 0f);
                p.ArmL = new Vector3(-92f - 10f * push, 0f, -16f);
                p.ArmR = new Vector3(-92f + 10f * push, 0f, 16f);
                p.ForearmL = new Vector3(-25f + 15f * push, 0f, 0f);
                p.ForearmR = new Vector3(-25f - 15f * push, 0f, 0f);
                p.LegL = new Vector3(-10f, 0f, -4f);
                p.ShinL = new Vector3(12f, 0f, 0f);
                p.LegR = new Vector3(30f * kick, 0f, 4f);
                p.ShinR = new Vector3(12f + 60f * kick, 0f, 0f);
                return true;
            }
            case PoseKind.BumpLeft:
            case PoseKind.BumpRight:
            {
                float side = kind == PoseKind.BumpLeft ? -1f : 1f;
                float k = Strike(t, 0.15f, 0.35f);
                p.HipsY = -0.06f * k;
                p.Hips = new Vector3(-10f * k, -side * 35f * k, side * 22f * k);
                p.Spine = new Vector3(18f * k, side * 30f * k, -side * 14f * k);
                p.ArmL = new Vector3(-35f * k, 0f, -20f - 25f * k);
                p.ArmR = new Vector3(-35f * k, 0f, 20f + 25f * k);
                p.LegL = new Vector3(-15f * k, 0f, -side * 10f * k);
                p.LegR = new Vector3(-15f * k, 0f, -side * 10f * k);
                p.ShinL = p.ShinR = new Vector3(25f * k, 0f, 0f);
                return true;
            }
            case PoseKind.Carry:
            {
                Gait(ref p, t, 1.7f, 24f, 0.025f, 3f, twerk: false);
                // Both arms forward under the box; they no longer swing.
                p.ArmL = new Vector3(-72f, 0f, -12f);
                p.ArmR = new Vector3(-72f, 0f, 12f);
                p.ForearmL = p.ForearmR = new Vector3(-28f, 0f, 0f);
                p.Spine = new Vector3(-4f, p.Spine.Y * 0.3f, 0f);
                return true;
            }
            case PoseKind.Sit:
            {
                float s = MathF.Sin(t * Tau * 0.35f);
                p.HipsY = -0.36f;
                p.LegL = new Vector3(-88f, 0f, -5f);
                p.LegR = new Vector3(-88f, 0f, 5f);
                p.ShinL = p.ShinR = new Vector3(88f, 0f, 0f);
                p.Spine = new Vector3(-6f + s * 2f, 0f, 0f);
                p.ArmL = new Vector3(-32f, 0f, -10f);
                p.ArmR = new Vector3(-32f, 0f, 10f);
                p.ForearmL = p.ForearmR = new Vector3(-38f, 0f, 0f);
                p.Head = new Vector3(0f, s * 8f, 0f);
                return true;
            }
            default:
                return Training(kind, t, ref p);
        }
    }

    /// <summary>Smooth 0 → 1 over x in 0..1, held outside.</summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>A blow's curve: up to 1 in <paramref name="rise"/> seconds, back to 0 over <paramref name="fall"/>.</summary>
    private static float Strike(float t, float rise, float fall) =>
        t < rise ? Smooth(t / rise) : 1f - Smooth((t - rise) / fall);
}
