using Vantrip.Engine.Animation;
using Vantrip.Engine.Cameras;
using Vantrip.Engine.Physics;
using Vantrip.Game.Content;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// Builds the runner girl: a dynamic body standing on its capsule, her controller and her weight, and under
/// "RotatorRig" the person model "Girl_03_Rig" with its animator and skin; the eat hints, the splash, the roll
/// pivot and her two virtual cameras. The runner scene adds her with <see cref="Create"/> and wires the
/// interface pieces the controller shows (start screen, tightrope gauge, power bar, praise pop-up).
/// </summary>
public static class RunnerGirl
{
    /// <summary>Resource path of the girl's template.</summary>
    public const string PrefabPath = ResourcePaths.Prefabs.RunnerGirl;

    /// <summary>Where the running camera sits, from the girl, in world axes.</summary>
    public static readonly Vector3 RunningCameraOffset = new(0f, 4.8f, -6.2f);

    /// <summary>Where the finish camera sits, from the girl: higher and wider, to see her leap.</summary>
    public static readonly Vector3 FinishCameraOffset = new(-5.5f, 6.5f, -8.5f);

    private static readonly Prefab s_prefab = new("Player", Build);

    /// <summary>The girl's template.</summary>
    public static Prefab Prefab => s_prefab;

    /// <summary>Registers the girl's template under <see cref="PrefabPath"/>.</summary>
    public static void Register(ResourceRegistry resources) => resources.Register(PrefabPath, () => s_prefab);

    /// <summary>Adds a girl to the active scene and returns her controller.</summary>
    public static PlayerMovement Create() => EngineObject.Instantiate(s_prefab).GetComponent<PlayerMovement>()!;

    private static void Build(GameObject root)
    {
        root.tag = "Player";

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.85f, 0f);
        capsule.radius = 0.32f;
        capsule.height = 1.7f;

        Player player = root.AddComponent<Player>();

        var rotatorRig = Child("RotatorRig", root.transform, Vector3.Zero);
        PersonRig person = PersonBuilder.Build(PersonLooks.Get(0), rotatorRig, "Girl_03_Rig");
        // The skin shows one hair and one shoe model; all start hidden.
        foreach (GameObject hair in person.Hairs) hair.SetActive(false);
        foreach (GameObject shoe in person.Shoes) shoe.SetActive(false);
        GameObject model = person.gameObject;
        Animator animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = GirlAnimations.Create();
        model.AddComponent<PlayerAniamtion>();
        PlayerSkin skin = model.AddComponent<PlayerSkin>();
        skin.animator = animator;
        skin.body = person.Body;
        skin.hairs = person.Hairs;
        skin.shooes = person.Shoes;
        player.bodyRenderer = person.Body;

        player.eatFoodLeftTip = Hint("EatFoodLeftTip", root.transform, -1.1f);
        player.eatFoodRightTip = Hint("EatFoodRightTip", root.transform, 1.1f);

        ParticleSystem spiash = Splash(root.transform);

        Transform center = Child("RotatorRigCenter", root.transform, new Vector3(0f, 0.85f, 0f));
        Transform lookAhead = Child("CameraLookAt", root.transform, new Vector3(0f, 1.3f, 4.5f));

        PlayerMovement movement = root.AddComponent<PlayerMovement>();
        movement.spiashFX = spiash;
        movement.rotatorRigCenter = center;
        movement.p_vcam = VirtualCameraObject("PlayerVCam", root.transform, lookAhead, RunningCameraOffset, 11);
        movement.f_vcam = VirtualCameraObject("FinishVCam", root.transform, lookAhead, FinishCameraOffset, 12);
        movement.f_vcam.SetActive(false);
    }

    // Where she goes into the water: a tall crown of spray thrown up round her and a ring of foam running out
    // over the surface. Both burst on the frame the splash is played (the ring is played with it).
    private static ParticleSystem Splash(Transform girl)
    {
        var splash = Child("SplashFX", girl, new Vector3(0f, 0.2f, 0f));
        ParticleSystem crown = splash.gameObject.AddComponent<ParticleSystem>();
        crown.effect = ParticleEffectKind.Splash;
        crown.burstCount = 90;
        crown.startSpeed = 8.5f;
        crown.coneAngle = 28f;
        crown.shapeRadius = 0.45f;
        crown.startSize = 0.3f;
        crown.startLifetime = 1.3f;
        crown.gravityModifier = 1.4f;
        crown.palette = [Color.white, new Color(0.75f, 0.93f, 1f, 0.95f), new Color(0.45f, 0.78f, 1f, 0.9f)];

        ParticleSystem ring = Child("SplashRing", splash, Vector3.Zero).gameObject.AddComponent<ParticleSystem>();
        ring.effect = ParticleEffectKind.Burst;
        ring.startColor = new Color(1f, 1f, 1f, 0.9f);
        ring.burstCount = 48;
        ring.coneAngle = 88f;
        ring.startSpeed = 4f;
        ring.gravityModifier = 0f;
        ring.drag = 2.2f;
        ring.startSize = 0.42f;
        ring.startLifetime = 1.1f;
        ring.shapeRadius = 0.3f;
        splash.gameObject.SetActive(false);
        return crown;
    }

    private static Transform Child(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    // A hint over one side of the girl, pointing at the lane to take.
    private static GameObject Hint(string name, Transform parent, float side)
    {
        Transform t = Child(name, parent, new Vector3(side, 2.3f, 0.4f));
        TextMesh label = t.gameObject.AddComponent<TextMesh>();
        label.text = side < 0f ? "< EAT!" : "EAT! >";
        label.color = Color.FromHex("#FFE14D");
        label.characterSize = 0.42f;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    private static GameObject VirtualCameraObject(string name, Transform girl, Transform lookAt, Vector3 offset, int priority)
    {
        Transform t = Child(name, girl, offset);
        VirtualCamera cam = t.gameObject.AddComponent<VirtualCamera>();
        cam.follow = girl;
        cam.followOffset = offset;
        cam.lookAt = lookAt;
        cam.priority = priority;
        cam.fieldOfView = 55f;
        return t.gameObject;
    }
}
