namespace Vantrip.Game.Content.People;

/// <summary>
/// Where a person's joints are turned and how high the hips sit: what a pose writes into the rig, and what a
/// cross-fade starts from.
/// </summary>
internal struct JointPose
{
    /// <summary>The sole of a shoe, in its shin joint's space (the ankle is 0.33 below the joint).</summary>
    private static readonly Vector3 Sole = new(0f, -0.42f, 0.04f);

    /// <summary>Height change of the hips, and their shift along the ground (x, z) that keeps the feet under the body.</summary>
    public float HipsY;
    public Vector2 HipsShift;
    public Quaternion Hips, Spine, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR;

    /// <summary>The pose the rig shows now.</summary>
    public static JointPose Read(PersonRig r) => new()
    {
        HipsY = r.Hips.localPosition.Y - r.HipsHeight,
        HipsShift = new Vector2(r.Hips.localPosition.X, r.Hips.localPosition.Z),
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
        HipsShift = Vector2.Lerp(a.HipsShift, b.HipsShift, w),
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

    /// <summary>
    /// Moves the hips along the ground so the point between the soles sits at the person's origin (where its
    /// collider and shadow are), and with <paramref name="ground"/> up or down so the lower sole touches y = 0.
    /// </summary>
    public void Plant(PersonRig r, bool ground)
    {
        HipsShift = Vector2.Zero;
        Vector3 left = Foot(r, LegL, ShinL, r.LegL, r.ShinL), right = Foot(r, LegR, ShinR, r.LegR, r.ShinR);
        HipsShift = -new Vector2(left.X + right.X, left.Z + right.Z) * 0.5f;
        if (ground) HipsY -= MathF.Min(left.Y, right.Y);
    }

    /// <summary>Where a sole is in the person's space for this pose.</summary>
    private readonly Vector3 Foot(PersonRig r, Quaternion leg, Quaternion shin, Transform legJoint, Transform shinJoint)
    {
        Vector3 inLeg = shinJoint.localPosition + Vector3.Transform(Sole, shin);
        Vector3 inHips = legJoint.localPosition + Vector3.Transform(inLeg, leg);
        return new Vector3(HipsShift.X, r.HipsHeight + HipsY, HipsShift.Y) + Vector3.Transform(inHips, Hips);
    }

    public readonly void WriteTo(PersonRig r)
    {
        r.Hips.localPosition = new Vector3(HipsShift.X, r.HipsHeight + HipsY, HipsShift.Y);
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
