using Vantrip.Engine.Animation;
using Vantrip.Game.Content.People;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    /// <summary>Where the fighters stand from the ring's centre, back to back.</summary>
    private const float FighterGap = 1.0f;

    /// <summary>
    /// The arena's two fighters in the ring (the player's girl and the opponent, from the people builder) and
    /// its camera, which looks at them from the ring's side during a fight.
    /// </summary>
    private static void BuildArenaFighters(FightArea arena, GymSceneParts parts)
    {
        BattleZone? zone = parts.root.GetComponentInChildren<BattleZone>(true);
        if (zone is null) return;
        Transform ring = zone.transform;

        PersonRig self = PersonBuilder.Build(PersonLooks.Get(0), ring, "PlayerFighter");
        self.transform.localPosition = new Vector3(0f, 0.06f, -FighterGap);
        self.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        self.gameObject.AddComponent<Animator>().runtimeAnimatorController = GymFightAnimators.Fighter();
        arena.player = self.gameObject;

        // The opponent steps along its stand's x axis, which points at the player.
        var stand = new GameObject("EnemyStand");
        stand.transform.SetParent(ring, false);
        stand.transform.localPosition = new Vector3(0f, 0.06f, FighterGap);
        stand.transform.localRotation = QuaternionEx.Euler(0f, 90f, 0f);
        PersonRig rival = PersonBuilder.Build(PersonLooks.Get(3), stand.transform, "EnemyFighter");
        rival.transform.localRotation = QuaternionEx.Euler(0f, -90f, 0f);
        FightGirlIO girl = rival.gameObject.AddComponent<FightGirlIO>();
        girl.body = rival.Body;
        girl.hairs = rival.Hairs;
        girl.shoes = rival.Shoes;
        rival.gameObject.AddComponent<Animator>().runtimeAnimatorController = GymFightAnimators.Fighter();
        arena.enemy = rival.gameObject;

        var pose = new GameObject("CameraPos1");
        pose.transform.SetParent(ring, false);
        pose.transform.localPosition = new Vector3(5.2f, 3.1f, 0f);
        pose.transform.LookAt(ring.position + new Vector3(0f, 1f, 0f));
        arena.cameraPos1 = pose.transform;
        var cameraObject = new GameObject("FightCamera");
        cameraObject.transform.SetParent(ring, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.depth = 5f;
        camera.backgroundColor = new Color(0.96f, 0.91f, 0.82f, 1f);
        cameraObject.SetActive(false);
        arena.camera = camera;
        arena.hideWhileFighting = parts.fightTitle;
    }
}
