/*
 * Assembles the gym's customers, porter, player and carried bottle from code, each as a Prefab
 * with its own build method. A person's build method puts movement and behaviour components on the
 * root, while Person adds the visible rig and its Animator as a child called "Model". The method
 * then fills the behaviour component's fields with the parts just made, so parts must exist before
 * they are assigned. Register offers the same Prefab objects that the properties return.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Physics;
using Vantrip.Game.Content.People;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.GymPeople;

/// <summary>
/// The gym's people, registered as templates: customers (a random look each, with props for the machines and a
/// water bottle in hand), the porter (a sign and a hire-me bubble beside it, three bottle slots) and the gym
/// player, plus the carried bottle. All are people from the people builder, posed by their animators.
/// </summary>
public static partial class GymFolk
{
    private static readonly Prefab s_customer = new("Customer", BuildCustomer);
    private static readonly Prefab s_porter = new("Porter", BuildPorter);
    private static readonly Prefab s_player = new("GymPlayer", BuildPlayer);
    private static readonly Prefab s_bottle = new("Bottle", BuildBottle);

    public static Prefab Customer => s_customer;
    public static Prefab Porter => s_porter;
    public static Prefab Player => s_player;
    public static Prefab Bottle => s_bottle;

    /// <summary>Registers the four templates under their resource paths.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // The delegates return the static templates, so a lookup by path and the matching property
        // give the same object.
        resources.Register(ResourcePaths.GymPeople.Customer, () => s_customer);
        resources.Register(ResourcePaths.GymPeople.Porter, () => s_porter);
        resources.Register(ResourcePaths.GymPeople.Player, () => s_player);
        resources.Register(ResourcePaths.GymPeople.Bottle, () => s_bottle);
    }

    /// <summary>
    /// The Animator sits on the model and not on the root. The controller comes from
    /// GymAnimationSet and is shared, so changing its states would affect the other people who use
    /// it.
    /// </summary>
    private static PersonRig Person(Transform parent, PersonLook look, AnimatorController controller, string name, out Animator animator)
    {
        PersonRig person = PersonBuilder.Build(look, parent, name);
        animator = person.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return person;
    }

    private static void BuildCustomer(GameObject root)
    {
        root.tag = "Customer";
        // The agent is on the root, so it moves the whole customer: model, props and bubbles.
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.3f;
        // The upper bound is excluded, so the index stays within the list. The look is chosen each
        // time this method runs.
        PersonLook look = PersonLooks.All[Random.Range(0, PersonLooks.All.Length)];
        PersonRig person = Person(root.transform, look, GymAnimationSet.Current.Customer, "Model", out Animator animator);
        // The hair models' common parent is found through the first one, so the rig must have at
        // least one hair. They all start hidden, and the controller receives the parent to reach
        // them.
        Transform hairs = person.Hairs[0].transform.parent!;
        foreach (GameObject hair in person.Hairs) hair.SetActive(false);

        CustomerController customer = root.AddComponent<CustomerController>();
        customer._agent = agent;
        customer._animator = animator;
        customer.hairRoot = hairs;
        customer.body = person.Body;
        // Both bubbles start hidden, as Bubble leaves its object inactive unless told otherwise.
        customer.noWaterUI = Bubble(root.transform, "NoWaterUI", "NO WATER", new Color(0.25f, 0.6f, 1f));
        customer.noTrainingUI = Bubble(root.transform, "NoTrainingUI", "WAIT...", new Color(1f, 0.55f, 0.2f));
        customer.itemsInHand = Props(person);
        // A customer's shoes and build never change after this, so the rig has nothing to copy each frame; with
        // hundreds of customers its per-frame look at every shoe model costs more than it is worth.
        person.enabled = false;
    }

    private static void BuildPorter(GameObject root)
    {
        root.tag = GymTags.Porter;
        Rigidbody body = root.AddComponent<Rigidbody>();
        // Kinematic, so physics forces do not push the porter while the agent moves it; having a
        // body also lets its trigger capsule take part in trigger events.
        body.isKinematic = true;
        CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        // A height of 1.7 centred at 0.85 puts the capsule's lower end at the root's origin, where
        // the feet are.
        capsule.center = new Vector3(0f, 0.85f, 0f);
        capsule.radius = 0.35f;
        capsule.height = 1.7f;
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.3f;
        PersonRig person = Person(root.transform, PersonLooks.Get(5), GymAnimationSet.Current.Porter, "Model", out Animator animator);

        PorterController porter = root.AddComponent<PorterController>();
        porter._agent = agent;
        porter._animator = animator;
        porter.bottlePrefab = s_bottle;
        porter.bottleRoot = CarrySpot(person);
        for (int i = 0; i < PorterController.MaxCarry; i++)
        {
            var slot = new GameObject("BottleSlot" + (i + 1));
            slot.transform.SetParent(porter.bottleRoot, false);
            // Subtracting 1 centres a row of three: x is -0.16, 0 and 0.16. Bottles are 0.12 wide,
            // so 0.04 stays free between them. A different MaxCarry would need another offset to
            // stay centred.
            slot.transform.localPosition = new Vector3((i - 1) * 0.16f, 0f, 0f);
        }
        // Reads the slots back by child index, which works because bottleRoot is new and holds
        // nothing else. Any other child must be added after the slots.
        for (int i = 0; i < PorterController.MaxCarry; i++) porter.bottlePositions[i] = porter.bottleRoot.GetChild(i);
        porter.listTable = Sign(root.transform);
        // The one bubble that is visible from the start.
        porter.hireMeUI = Bubble(root.transform, "HireMeUI", "HIRE ME!", new Color(0.3f, 0.85f, 0.4f), active: true);
        Cap(person.Head);
    }

    // The helper's orange cap, so the porter is told from the customers at a glance.
    private static void Cap(Transform head)
    {
        var cap = new GameObject("Cap");
        cap.transform.SetParent(head, false);
        cap.transform.localPosition = new Vector3(0f, 0.27f, 0f);
        GameObject crown = Primitives.Create(PrimitiveType.Sphere, "Crown", cap.transform, new Color(1f, 0.5f, 0.1f));
        crown.transform.localScale = new Vector3(0.34f, 0.2f, 0.34f);
        GameObject brim = Primitives.Create(PrimitiveType.Cylinder, "Brim", cap.transform, new Color(1f, 0.5f, 0.1f));
        // The brim covers z 0.03 to 0.29 while the crown ends at 0.17, so it sticks out 0.12
        // towards the face.
        brim.transform.localPosition = new Vector3(0f, -0.03f, 0.16f);
        brim.transform.localScale = new Vector3(0.3f, 0.015f, 0.26f);
        RemoveColliders(cap);
    }

    private static void BuildPlayer(GameObject root)
    {
        root.tag = GymTags.Player;
        CharacterController controller = root.AddComponent<CharacterController>();
        // The same 1.7-high body as the porter's, standing on the root's origin.
        controller.center = new Vector3(0f, 0.85f, 0f);
        controller.radius = 0.32f;
        controller.height = 1.7f;
        PersonRig person = Person(root.transform, PersonLooks.Get(0), GymAnimationSet.Current.Player, "Model", out Animator animator);
        // Hair and shoes start hidden, and the skin component gets the same collections to work
        // with. The rig stays enabled here, unlike a customer's, so it can keep following changes
        // to them.
        foreach (GameObject hair in person.Hairs) hair.SetActive(false);
        foreach (GameObject shoe in person.Shoes) shoe.SetActive(false);
        // The skin lives on the model beside the Animator, while PlayerWork and PlayerControllerIO
        // live on the root and reach it through their fields.
        Runner.Player.PlayerSkin skin = person.gameObject.AddComponent<Runner.Player.PlayerSkin>();
        skin.animator = animator;
        skin.body = person.Body;
        skin.hairs = person.Hairs;
        skin.shooes = person.Shoes;

        Transform hands = CarrySpot(person);
        var first = new GameObject("BottlePosition1");
        first.transform.SetParent(hands, false);
        var second = new GameObject("BottlePosition2");
        second.transform.SetParent(hands, false);
        // The second bottle goes 0.26 above the first, just under the bottle's height of 0.27, so
        // it appears to rest on the lower one's cap.
        second.transform.localPosition = new Vector3(0f, 0.26f, 0f);

        PlayerWork work = root.AddComponent<PlayerWork>();
        work._playerSkin = skin;
        work.bottlePrefab = s_bottle;
        work.bottleRoot = hands;
        work.bottlePosition1 = first.transform;
        work.bottlePosition2 = second.transform;

        PlayerControllerIO move = root.AddComponent<PlayerControllerIO>();
        move.controller = controller;
        move.playerskin = skin;
        move.speed = 5f;
    }

    private static void BuildBottle(GameObject root)
    {
        // Built from primitives, apart from the GymPropModels bottle mesh. The scale of 0.11 makes
        // the body 0.22 tall, and raising it by 0.11 puts its base at the origin, so a slot's
        // position is where the bottle stands.
        GameObject water = Primitives.Create(PrimitiveType.Cylinder, "Water", root.transform, new Color(0.35f, 0.75f, 1f));
        water.transform.localScale = new Vector3(0.12f, 0.11f, 0.12f);
        water.transform.localPosition = new Vector3(0f, 0.11f, 0f);
        GameObject cap = Primitives.Create(PrimitiveType.Cylinder, "Cap", root.transform, new Color(0.1f, 0.35f, 0.9f));
        cap.transform.localScale = new Vector3(0.06f, 0.025f, 0.06f);
        // The cap is 0.05 tall and centred at 0.245, so it starts at the body's top, 0.22, and
        // ends at 0.27.
        cap.transform.localPosition = new Vector3(0f, 0.245f, 0f);
        RemoveColliders(root);
    }

    // In front of the chest, where the arms hold a stack of bottles.
    private static Transform CarrySpot(PersonRig person)
    {
        var spot = new GameObject("Hands");
        // Parented to the spine, so carried bottles follow the upper body's pose and not only the
        // root.
        spot.transform.SetParent(person.Spine, false);
        spot.transform.localPosition = new Vector3(0f, 0.02f, 0.3f);
        return spot.transform;
    }

    private static GameObject Bubble(Transform parent, string name, string text, Color color, bool active = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Well above a 1.7-high body. The parent passed in is the root, so the text does not sway
        // with the animated model.
        go.transform.localPosition = new Vector3(0f, 2.25f, 0f);
        TextMesh label = go.AddComponent<TextMesh>();
        label.text = text;
        label.color = color;
        label.characterSize = 0.32f;
        go.AddComponent<UIFaceToCamera>();
        go.SetActive(active);
        return go;
    }

    private static GameObject Sign(Transform parent)
    {
        var sign = new GameObject("ListTable");
        sign.transform.SetParent(parent, false);
        sign.transform.localPosition = new Vector3(0.75f, 0f, 0.2f);
        GameObject post = Primitives.Create(PrimitiveType.Cube, "Post", sign.transform, new Color(0.55f, 0.4f, 0.3f));
        // The post reaches from 0 to 1.1 and the board from 0.95 to 1.35, so the board covers the
        // post's top end.
        post.transform.localScale = new Vector3(0.08f, 1.1f, 0.08f);
        post.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        GameObject board = Primitives.Create(PrimitiveType.Cube, "Board", sign.transform, new Color(1f, 0.9f, 0.45f));
        board.transform.localScale = new Vector3(0.55f, 0.4f, 0.05f);
        board.transform.localPosition = new Vector3(0f, 1.15f, 0f);
        RemoveColliders(sign);
        return sign;
    }

    internal static void RemoveColliders(GameObject root)
    {
        // Primitives come with colliders, which on props would disturb physics and triggers. The
        // search includes inactive objects and the root itself, so pass only a prop's holder: on
        // the porter's root it would also remove the trigger capsule. DestroyImmediate makes them
        // disappear before this returns, not at the end of the frame.
        foreach (Collider c in root.GetComponentsInChildren<Collider>(true)) EngineObject.DestroyImmediate(c);
    }
}
