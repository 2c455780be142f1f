/*
 * Populates the finished gym map with the player, joystick, camera rig, customers and porter, and
 * gives the trigger spots their behaviour. Build calls the hooks in a fixed order once the map
 * stands, and they read the objects and points gathered in GymSceneParts; AttachCash takes its
 * objects as arguments instead. References go back through parts.manager, and later hooks depend
 * on them: AttachSpots looks up the fight panel and the join pop-up through the interface objects
 * that PlaceJoystick stored.
 */
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.GymPeople;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    /// <summary>Where the gym camera sits from the player it follows, and how steeply it looks down.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 18.5f, -14f);

    /// <summary>
    /// Degrees. From 18.5 up, a 52 degree pitch meets the rig's own height about 14.45 ahead (18.5
    /// / tan 52), so with the camera 14 back the view centres roughly 0.45 past the player. Change
    /// it together with FollowOffset.
    /// </summary>
    private const float FollowPitch = 52f;

    static partial void PlaceGymPlayer(GymSceneParts parts)
    {
        // No parent is given, so the marker's world position and rotation place the player outside
        // the gym root.
        GameObject player = EngineObject.Instantiate(GymFolk.Player, parts.playerStart.position, parts.playerStart.rotation);
        parts.manager.player = player;
        parts.manager.playerScript = player.GetComponent<PlayerControllerIO>();
        if (GameBootOptions.Current.Gym) parts.manager.gameObject.AddComponent<GymAtStart>();
        GameRuntime runtime = GameRuntime.Current;
        // The pilot keeps the pointer source it replaces as Outside. The type check stops a second
        // build in the same runtime from wrapping one pilot in another.
        if (GameBootOptions.Current.Autoplay && runtime.PointerSource is not GymAutoplayPilot)
            runtime.PointerSource = new GymAutoplayPilot { Outside = runtime.PointerSource };
    }

    static partial void PlaceJoystick(GymSceneParts parts)
    {
        // Both screens must be children of the interface root under these exact names; a missing
        // one stops the build with an exception.
        Transform ui = parts.interfaceRoot.transform;
        GameManagerIO manager = parts.manager;
        // The HUD and pop-ups make the main gym interface, which the fight hides; the fight screen sits beside it.
        GameObject hud = ui.Find("GymMain")?.gameObject ?? throw new InvalidOperationException("the gym interface has no GymMain");
        // Build first stored the whole interface root here. Narrowing it to GymMain keeps the
        // fight screen, its sibling, out of what is hidden with the main interface.
        manager.uiIOMain = hud;
        // Passing true includes inactive objects, so panels that start hidden are still found.
        manager.uiResourcePanel = hud.GetComponentInChildren<UIResourcePanel>(true);
        manager.uiUnlockButtonManager = hud.GetComponentInChildren<UIUnlockButtonManager>(true);
        GameObject fight = ui.Find("FightUI")?.gameObject ?? throw new InvalidOperationException("the gym interface has no FightUI");
        manager.uiIOFight = fight;
        manager.gameObject.AddComponent<RankManagerIO>().rankSprites = RankSprites();
        // Last, so it draws over the panels; it takes no clicks itself.
        manager.joystick = GymJoystickBuilder.Build(hud.transform);
    }

    static partial void PlaceCameraRig(GymSceneParts parts)
    {
        var rig = new GameObject("CameraRig");
        rig.transform.position = parts.playerStart.position;
        Transform camera = parts.camera.transform;
        // Parenting discards the overview pose from BuildCamera, as the local position and
        // rotation are set next. The rig is never turned here, so the offset runs along the world
        // axes: 18.5 up and 14 towards -z.
        camera.SetParent(rig.transform, false);
        camera.localPosition = FollowOffset;
        camera.localRotation = QuaternionEx.Euler(FollowPitch, 0f, 0f);
        // The rig reads its camera's home place from the camera's local scale, as it was authored.
        camera.localScale = FollowOffset;
        // The mode switch shows and hides the camera itself; the rig keeps following the player all along.
        rig.AddComponent<CameraController>();
    }

    static partial void PlaceCustomerManager(GymSceneParts parts)
    {
        var go = new GameObject("CustomerManager");
        go.transform.SetParent(parts.root.transform, false);
        CustomerManager manager = go.AddComponent<CustomerManager>();
        // Queue spots and sofa seats pair up by index, so sofaSeats needs an entry for each queue
        // spot, null where the customer stands. The list keeps the order of queueSpots.
        for (int i = 0; i < parts.queueSpots.Count; i++)
        {
            QueuePosition spot = parts.queueSpots[i].gameObject.AddComponent<QueuePosition>();
            spot.sofaPosition = parts.sofaSeats[i];
            spot.isSofa = spot.sofaPosition is not null;
            manager.queuePositions.Add(spot);
        }
        manager.exitPosition = parts.door;
        manager.noTraningPosition = parts.waitingPoint;
        manager.iceboxPosition = parts.icebox.transform;
        manager.customerPrefab = GymFolk.Customer;
        // BuildArea registers a machine whatever its area's state, so this node may belong to an
        // area not yet bought. It is null when the map yields no machines.
        manager.firstNode = parts.machines.Count > 0 ? parts.machines[0] : null;
    }

    static partial void PlacePorter(GymSceneParts parts)
    {
        GameObject go = EngineObject.Instantiate(GymFolk.Porter, parts.porterHome.position, parts.porterHome.rotation);
        // The prefab must carry a PorterController; without one the next assignment fails on null.
        PorterController porter = go.GetComponent<PorterController>()!;
        porter._startPoint = parts.porterHome;
        porter._getWaterPoint = parts.porterWater;
        porter._iceboxPoint = parts.porterIcebox;
        porter._waitPoint = parts.porterWait;
        porter.iceboxRoot = parts.icebox;
        parts.manager.porter = porter;
    }

    static partial void AttachSpots(GymSceneParts parts)
    {
        GetWarterTrigger water = parts.waterSpot.AddComponent<GetWarterTrigger>();
        GameObject tips = CourseParts.Child("Tips", parts.waterSpot.transform, new Vector3(0f, 1.7f, 0f));
        CourseParts.Cube("RingBack", tips.transform, Vector3.Zero, new Vector3(1.2f, 0.14f, 0.02f), Mat("#2B3A55"));
        // The pivot sits at the bar's left end and the bar is shifted back by half its width, so
        // scaling this object along x fills from the left instead of from the middle.
        GameObject fill = CourseParts.Child("RingFill", tips.transform, new Vector3(-0.6f, 0f, -0.02f));
        CourseParts.Cube("Bar", fill.transform, new Vector3(0.6f, 0f, 0f), new Vector3(1.2f, 0.12f, 0.02f), Mat("#5BE37D"));
        water.greenCircle = fill.transform;
        water.waterCountText = CourseParts.Label("Count", tips.transform, new Vector3(0f, 0.35f, 0f), "0", GymLook.White, 0.4f);
        tips.AddComponent<UIFaceToCamera>();
        tips.SetActive(false);
        water.tips = tips;

        parts.exitSpot.AddComponent<ExitTrigger>();
        Pop(parts.hirePorterSpot, OpenUITrigger.PopUpUIType.HirePorter);
        Pop(parts.upgradeRoomSpot, OpenUITrigger.PopUpUIType.UpGradeRoom);
        // The two upgrade spots and the fight spot come from BuildArena, which runs for a zone of
        // type BattleZone, so this method relies on the map having one.
        Pop(parts.upgradeHealthSpot, OpenUITrigger.PopUpUIType.UpGradeHealth);
        Pop(parts.upgradeAttackSpot, OpenUITrigger.PopUpUIType.UpGradeAttack);

        FightArea arena = parts.fightSpot.AddComponent<FightArea>();
        parts.manager.fightArea = arena;
        // Needs PlaceJoystick to have run, since that hook sets uiIOFight.
        arena.twerkBattleUI = parts.manager.uiIOFight?.GetComponent<UIFightPanel>();
        BuildArenaFighters(arena, parts);
        parts.fightSpot.AddComponent<StartFightTrigger>().uiPopUpJoinFight =
            parts.manager.uiIOMain?.GetComponentInChildren<UIPopUpJoinFight>(true);
        // The trigger gets its own array, so effects added to the list later would not reach it.
        // The effects start hidden.
        parts.vfxSpot.AddComponent<PlayVfxsTrigger>().vfxs = parts.vfxSpotEffects.ToArray();
        foreach (GameObject vfx in parts.vfxSpotEffects) vfx.SetActive(false);

        // Both kinds of pad share one trigger type; isZone is what tells a room's pad from a
        // machine's.
        foreach (GameObject spot in parts.zoneUnlockSpots) spot.AddComponent<UnLockTrigger>().isZone = true;
        foreach (GameObject spot in parts.areaUnlockSpots) spot.AddComponent<UnLockTrigger>();
    }

    static partial void AttachCash(GameObject pack, MeshRenderer[] meshRenderers, ParticleSystem vfx)
    {
        Cash cash = pack.AddComponent<Cash>();
        cash.meshRenderers = meshRenderers;
        cash.vfx = vfx;
    }

    /// <summary>
    /// The index is the rank less one: Rank_1 is at 0 and Rank_6 at 5. An entry may be null, which
    /// keeps the later ranks in place.
    /// </summary>
    private static Sprite?[] RankSprites() =>
    [
        Resources.Load<Sprite>(ResourcePaths.Rank.Rank_1), Resources.Load<Sprite>(ResourcePaths.Rank.Rank_2),
        Resources.Load<Sprite>(ResourcePaths.Rank.Rank_3), Resources.Load<Sprite>(ResourcePaths.Rank.Rank_4),
        Resources.Load<Sprite>(ResourcePaths.Rank.Rank_5), Resources.Load<Sprite>(ResourcePaths.Rank.Rank_6),
    ];

    private static void Pop(GameObject spot, OpenUITrigger.PopUpUIType type) => spot.AddComponent<OpenUITrigger>().popUpUIType = type;
}
