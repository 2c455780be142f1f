namespace Vantrip.Game.Content.People;

/// <summary>
/// Where a person's joints are turned and how high the hips sit: what a pose writes into the rig, and what a
/// cross-fade starts from.
/// </summary>
internal struct JointPose
{
    public float HipsY;
    public Quaternion Hips, Spine, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR;

    /// <summary>The pose the rig shows now.</summary>
    public static JointPose Read(PersonRig r) => new()
    {
        HipsY = r.Hips.localPosition.Y - r.HipsHeight,
        Hips = r.Hips.localRotation,
        Spine = r.Spine.localRotation,
        Head = r.Head.localRotation,
        ArmL = r.ArmL.localRotation,
        ArmR = r.ArmR.localRotation,
        ForearmL = r.ForearmL.localRotation,
        ForearmR = r.ForearmR.localRotation,
        LegL = r.LegL.localRotation,
        LegR = r.LegR.localRotation,
        ShinL = r.ShinL.localRotation,
        ShinR = r.ShinR.localRotation,
    };

    /// <summary>Part way from <paramref name="a"/> (w = 0) to <paramref name="b"/> (w = 1), joint by joint.</summary>
    public static JointPose Blend(in JointPose a, in JointPose b, float w) => new()
    {
        HipsY = a.HipsY + (b.HipsY - a.HipsY) * w,
        Hips = Quaternion.Slerp(a.Hips, b.Hips, w),
        Spine = Quaternion.Slerp(a.Spine, b.Spine, w),
        Head = Quaternion.Slerp(a.Head, b.Head, w),
        ArmL = Quaternion.Slerp(a.ArmL, b.ArmL, w),
        ArmR = Quaternion.Slerp(a.ArmR, b.ArmR, w),
        ForearmL = Quaternion.Slerp(a.ForearmL, b.ForearmL, w),
        ForearmR = Quaternion.Slerp(a.ForearmR, b.ForearmR, w),
        LegL = Quaternion.Slerp(a.LegL, b.LegL, w),
        LegR = Quaternion.Slerp(a.LegR, b.LegR, w),
        ShinL = Quaternion.Slerp(a.ShinL, b.ShinL, w),
        ShinR = Quaternion.Slerp(a.ShinR, b.ShinR, w),
    };

    public readonly void WriteTo(PersonRig r)
    {
        r.Hips.localPosition = new Vector3(0f, r.HipsHeight + HipsY, 0f);
        r.Hips.localRotation = Hips;
        r.Spine.localRotation = Spine;
        r.Head.localRotation = Head;
        r.ArmL.localRotation = ArmL;
        r.ArmR.localRotation = ArmR;
        r.ForearmL.localRotation = ForearmL;
        r.ForearmR.localRotation = ForearmR;
        r.LegL.localRotation = LegL;
        r.LegR.localRotation = LegR;
        r.ShinL.localRotation = ShinL;
        r.ShinR.localRotation = ShinR;
    }
}
