/*
 * Works out the joint angles of the looping gym exercises from the seconds since the pose began.
 * Reaction falls through to Training for kinds it does not handle itself. Each case depends only
 * on the kind and the time, which SharedPoses needs because it hands one computed pose to several
 * people. Of these poses only Lift counts as planted in IsPlanted; the others keep the hip height
 * set here.
 */
namespace Vantrip.Game.Content.People;

public sealed partial class ProceduralPose
{
    /// <summary>The gym's training poses, one per kind of machine; false for every other pose.</summary>
    private static bool Training(PoseKind kind, float t, ref Joints p)
    {
        // Joints that a case leaves unassigned keep whatever p held on entry.
        switch (kind)
        {
            case PoseKind.Pedal:
            {
                // 1.4 turns of the pedals a second.
                float a = t * Tau * 1.4f;
                p.HipsY = -0.3f;
                p.Spine = new Vector3(22f, 0f, 0f);
                // Opposite signs keep the legs half a turn apart: the left thigh swings from -92
                // to -48 degrees while the right does the reverse.
                p.LegL = new Vector3(-70f + MathF.Sin(a) * 22f, 0f, -4f);
                p.LegR = new Vector3(-70f - MathF.Sin(a) * 22f, 0f, 4f);
                // Cosine against the thigh's sine puts the knee a quarter turn out of step, so the
                // foot circles instead of moving back and forth.
                p.ShinL = new Vector3(70f - MathF.Cos(a) * 28f, 0f, 0f);
                p.ShinR = new Vector3(70f + MathF.Cos(a) * 28f, 0f, 0f);
                p.ArmL = new Vector3(-62f, 0f, -8f);
                p.ArmR = new Vector3(-62f, 0f, 8f);
                p.ForearmL = p.ForearmR = new Vector3(-22f, 0f, 0f);
                p.Head = new Vector3(-14f, 0f, 0f);
                return true;
            }
            case PoseKind.Lift:
            {
                // Shoulders to overhead and down again, knees giving a little at the bottom.
                float up = 0.5f - 0.5f * MathF.Cos(t * Tau * 0.8f);
                p.HipsY = -0.06f * (1f - up);
                p.LegL = new Vector3(-18f * (1f - up), 0f, -8f);
                p.LegR = new Vector3(-18f * (1f - up), 0f, 8f);
                p.ShinL = p.ShinR = new Vector3(30f * (1f - up), 0f, 0f);
                // With up going 0 to 1, the upper arm goes from -100 to -170 degrees while the
                // elbow opens from -95 to 0.
                p.ArmL = new Vector3(-100f - 70f * up, 0f, -28f);
                p.ArmR = new Vector3(-100f - 70f * up, 0f, 28f);
                p.ForearmL = p.ForearmR = new Vector3(-95f * (1f - up), 0f, 0f);
                p.Head = new Vector3(-6f, 0f, 0f);
                return true;
            }
            case PoseKind.BenchPress:
            {
                // Starts at 0 with the elbows bent and reaches 1, arms straight, after half a
                // cycle (about 0.71 s).
                float up = 0.5f - 0.5f * MathF.Cos(t * Tau * 0.7f);
                p.HipsY = -0.25f;
                p.Hips = new Vector3(-90f, 0f, 0f); // on the back
                p.LegL = new Vector3(-80f, 0f, -14f);
                p.LegR = new Vector3(-80f, 0f, 14f);
                p.ShinL = p.ShinR = new Vector3(85f, 0f, 0f);
                p.ArmL = new Vector3(-90f, 0f, -38f + 20f * up);
                p.ArmR = new Vector3(-90f, 0f, 38f - 20f * up);
                p.ForearmL = p.ForearmR = new Vector3(-80f * (1f - up), 0f, 0f);
                return true;
            }
            case PoseKind.Pull:
            {
                // Eases from 0 to 1 and back 0.9 times a second, starting with the arms stretched
                // out.
                float pull = 0.5f - 0.5f * MathF.Cos(t * Tau * 0.9f);
                p.HipsY = -0.34f;
                p.Spine = new Vector3(-8f * pull, 0f, 0f);
                p.LegL = new Vector3(-86f, 0f, -8f);
                p.LegR = new Vector3(-86f, 0f, 8f);
                p.ShinL = p.ShinR = new Vector3(84f, 0f, 0f);
                p.ArmL = new Vector3(-85f + 25f * pull, 0f, -14f);
                p.ArmR = new Vector3(-85f + 25f * pull, 0f, 14f);
                p.ForearmL = p.ForearmR = new Vector3(-100f * pull, 0f, 0f);
                return true;
            }
            case PoseKind.Hang:
            {
                float swing = MathF.Sin(t * Tau * 0.6f);
                p.HipsY = 0.35f;
                p.Hips = new Vector3(swing * 10f, 0f, 0f);
                p.ArmL = new Vector3(-170f, 0f, -16f);
                p.ArmR = new Vector3(-170f, 0f, 16f);
                // The legs swing against the hips: at swing 1 the hips are at 10 degrees and the
                // legs at -38.
                p.LegL = new Vector3(-20f - swing * 18f, 0f, -4f);
                p.LegR = new Vector3(-20f - swing * 18f, 0f, 4f);
                p.ShinL = p.ShinR = new Vector3(40f, 0f, 0f);
                p.Head = new Vector3(-10f, 0f, 0f);
                return true;
            }
            case PoseKind.Bounce:
            {
                // Sawtooth from 0 to 1, one bounce every two thirds of a second.
                float c = t * 1.5f % 1f;
                // Half a sine gives a rounded top and an abrupt turn at the bottom; at t = 1/3, c
                // is 0.5 and the hips are at their highest, 0.45.
                float air = MathF.Sin(c * MathF.PI);
                p.HipsY = air * 0.45f;
                p.LegL = new Vector3(-25f * (1f - air), 0f, -6f);
                p.LegR = new Vector3(-25f * (1f - air), 0f, 6f);
                p.ShinL = p.ShinR = new Vector3(45f * (1f - air), 0f, 0f);
                p.ArmL = new Vector3(-150f * air - 10f, 0f, -30f);
                p.ArmR = new Vector3(-150f * air - 10f, 0f, 30f);
                return true;
            }
            default:
                // Reaction passes this false on to its own caller, with p untouched.
                return false;
        }
    }
}
