using Vantrip.Engine.Animation;
using Vantrip.Engine.Cameras;
using Vantrip.Engine.Physics;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Finale;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The girl waiting at the end of the run-up. She is one rigid body (tag "Enemy") with a collider for her body
/// and one for her head, held kinematic until she is knocked out; her person model rides on a pivot at her
/// hips that tumbles while she flies. Her camera sits behind and above her and follows a target that trails her.
/// </summary>
public static class EnemyGirlBuilder
{
    /// <summary>Air drag of her flight, limbs flailing.</summary>
    public const float Drag = 0.3f;

    /// <summary>Where her camera sits from its target, in world axes.</summary>
    public static readonly Vector3 CameraOffset = new(-5.5f, 4.2f, -10.5f);

    /// <summary>The look of the girl waiting on the runway.</summary>
    public static PersonLook Look => PersonLooks.Get(3);

    public static GirlEnemy Build(Transform parent, Vector3 at)
    {
        GameObject root = CourseParts.Child("GirlEnemy", parent, at);
        CourseParts.Box(root, new Vector3(0f, 1f, -0.2f), new Vector3(Width, 2f, 1.6f), trigger: true);
        Animator animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = DuelAnimators.Waiting();
        GirlEnemy enemy = root.AddComponent<GirlEnemy>();

        GameObject ragdoll = CourseParts.Child("Ragdoll", root.transform, Vector3.Zero);
        ragdoll.tag = FinishFloorEffect.EnemyTag;
        Rigidbody body = ragdoll.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.drag = Drag;
        body.constraints = RigidbodyConstraints.FreezeRotation;
        Part(ragdoll.transform, "BodyCollider", new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 0.7f));
        Part(ragdoll.transform, "HeadCollider", new Vector3(0f, 1.35f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        ragdoll.AddComponent<PushAssWin>().rd = body;
        ragdoll.AddComponent<RagdollBody>().body = body;

        GameObject pivot = CourseParts.Child("Tumbler", ragdoll.transform, new Vector3(0f, 0.85f, 0f));
        EnemyTumble tumble = pivot.AddComponent<EnemyTumble>();
        tumble.enemy = enemy;
        tumble.body = body;
        PersonRig rig = PersonBuilder.Build(Look, pivot.transform, "Model");
        rig.transform.localPosition = new Vector3(0f, -0.85f, 0f);
        rig.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        EnemyPose pose = rig.gameObject.AddComponent<EnemyPose>();
        pose.animator = animator;
        pose.tumble = tumble;

        enemy.body = rig.Body;
        enemy.hairs = rig.Hairs;
        enemy.shooes = rig.Shoes;
        enemy.rd = body;
        TextMesh shown = CourseParts.Label("Multiplier", root.transform, new Vector3(0f, 2.4f, 0f), "", Color.FromHex("#FFD54A"), 1.1f);
        MultiplierLabel multiplier = shown.gameObject.AddComponent<MultiplierLabel>();
        multiplier.body = ragdoll.GetComponent<PushAssWin>();
        multiplier.label = shown;
        enemy.finishTran = CourseParts.Marker("finishTran", root.transform, new Vector3(0f, 0f, 6f));
        Transform look = CourseParts.Marker("lookGirl", root.transform, new Vector3(0f, 1f, 0f));
        enemy.lookGirl = look;

        GameObject cameraObject = CourseParts.Child("e_vcam", root.transform, CameraOffset);
        VirtualCamera cam = cameraObject.AddComponent<VirtualCamera>();
        // A chase camera on her body: the trailing look target alone would leave her far ahead of the picture.
        cam.follow = ragdoll.transform;
        cam.followOffset = CameraOffset;
        cam.lookAt = ragdoll.transform;
        cam.priority = 13;
        cam.fieldOfView = 55f;
        cameraObject.SetActive(false);
        enemy.e_vcam = cameraObject;
        return enemy;
    }

    private const float Width = RunwayBuilder.Width;

    // A collider of her body, on a child of its own carrying her tag (the tiles look at the tag).
    private static void Part(Transform ragdoll, string name, Vector3 center, Vector3 size)
    {
        GameObject part = CourseParts.Child(name, ragdoll, center);
        part.tag = FinishFloorEffect.EnemyTag;
        CourseParts.Box(part, Vector3.Zero, size, trigger: false);
    }
}
