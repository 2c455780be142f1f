/*
 * Builds the two characters who get in the girl's way: a puncher standing in the lane and a dancer
 * beside it. Both follow one pattern: an object with a trigger box, an Animator and a behaviour,
 * then a person model as its child, tied to that Animator by AnimatorPose. AddAnimator is a small
 * helper that gives the trampoline pad its animation.
 */
using Vantrip.Engine.Animation;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>Hair variants each dancer carries (variant 0 is never worn).</summary>
    public const int DancerHairs = 9;

    private static void Puncher(CourseContext ctx, LevelPiece p)
    {
        GameObject anchor = CourseParts.Child("PunchingGirl", ctx.Root, new Vector3(p.x, 0f, p.z));
        GameObject girl = CourseParts.Child("Puncher", anchor.transform, Vector3.Zero);
        CourseParts.Box(girl, new Vector3(0f, 0.9f, 0f), new Vector3(1.1f, 1.8f, 0.9f), trigger: true);
        Animator animator = girl.AddComponent<Animator>();
        animator.runtimeAnimatorController = CourseAnimators.Puncher();
        GirlEnemyArms arms = girl.AddComponent<GirlEnemyArms>();
        // Both at zero counts as not set and keeps the component's defaults; if either is given,
        // both are copied, zero included.
        if (p.left != 0f || p.right != 0f)
        {
            arms.left = p.left;
            arms.right = p.right;
        }
        // The number passed for her look includes the foods made so far, so adding food earlier in
        // a level shifts it.
        PersonRig rig = PersonBuilder.Build(EnemyLooks.Puncher(ctx.Foods + (int)p.z), girl.transform, "Model");
        // Only the model is turned, to face back down the lane; the trigger box keeps its
        // direction.
        rig.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        AnimatorPose.Attach(rig.gameObject, animator);
        ctx.Reach(p.z + 1f);
    }

    private static void Dancer(CourseContext ctx, LevelPiece p)
    {
        bool right = p.side != "left";
        float x = right ? ctx.Half + 0.6f : -ctx.Half - 0.6f;
        GameObject dancer = CourseParts.Child("Dancer", ctx.Root, new Vector3(x, 0f, p.z));
        // Turns her forward axis towards the lane from either side, which is what lets the box
        // below extend along her own z.
        dancer.transform.localRotation = QuaternionEx.Euler(0f, right ? -90f : 90f, 0f);
        // Her reach: a box in front of her out to the middle of the lane.
        float reach = ctx.Half + 0.7f;
        // With a half width of 3 she stands at 3.6 and the box is 3.7 long, so it ends 0.1 past
        // the middle and leaves the far half of the lane open.
        CourseParts.Box(dancer, new Vector3(0f, 1f, reach * 0.5f), new Vector3(1.6f, 2f, reach), trigger: true);
        Animator animator = dancer.AddComponent<Animator>();
        animator.runtimeAnimatorController = CourseAnimators.Dancer();
        GirlEnemyDancers slap = dancer.AddComponent<GirlEnemyDancers>();

        PersonRig rig = PersonBuilder.Build(EnemyLooks.Dancer((int)p.z), dancer.transform, "Model");
        AnimatorPose.Attach(rig.gameObject, animator);
        slap.hairs = EnemyLooks.HairVariants(rig, DancerHairs);
        CourseParts.Model("Stage", dancer.transform, Primitives.GetMesh(PrimitiveType.Cylinder), CourseLook.Gold,
            new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.05f, 1.4f));
        ctx.Reach(p.z + 1f);
    }

    /// <summary>Gives a piece an animator with one bool, <paramref name="flag"/>, that plays its "Bounce" state.</summary>
    private static void AddAnimator(GameObject go, string flag)
    {
        Animator animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = CourseAnimators.Pad(flag);
    }
}
