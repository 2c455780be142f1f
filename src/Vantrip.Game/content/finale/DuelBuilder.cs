/*
 * Builds the boss duel under a root whose origin is the start of the walkway, with z running
 * towards the stage. The girl's duel copy, the stage with the boss on it, and the stage camera are
 * all built at once and left hidden. Fight holds references to them, and EnterBossFight, on the
 * trigger across the walkway, holds the copy, the camera and the Fight, so the duel can begin
 * without building anything. Both girls use the one duel controller that DuelAnimators keeps for
 * the game.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Cameras;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The boss duel "FinishFightTweark" at the level's finish point: a walkway to the stage entrance, and the
/// round stage (shown when the duel begins) where the girl's duel copy and the boss girl stand back to back,
/// filmed from the front by the stage camera. The home stage the level flow adds stands where the stage will be.
/// </summary>
public static class DuelBuilder
{
    public const float StageZ = 34f;
    public const float StageRadius = 6.5f;

    /// <summary>Half the distance between the two girls (they stand back to back across the stage's middle).</summary>
    public const float Spacing = 0.92f;

    /// <summary>
    /// The X cancels the duel copy's place at -Spacing, so a camera following her with this offset
    /// stands on the stage's middle line, at z = 34 - 7.6 = 26.4, on the side the runner comes
    /// from.
    /// </summary>
    public static readonly Vector3 StageCameraOffset = new(Spacing, 2.6f, -7.6f);

    private static readonly Material s_walk = new("Duel Walkway", Color.FromHex("#FFF1F6"));
    private static readonly Material s_stage = new("Duel Stage", Color.FromHex("#7E5CF0"));
    private static readonly Material s_stageTop = new("Duel Stage Top", Color.FromHex("#FF6FA8"));
    private static readonly Material s_ring = new("Duel Ring", Color.FromHex("#FFD54A"));

    public static void Build(GameObject root)
    {
        Transform t = root.transform;
        // This gives 34 - 6.5 + 0.5 = 28, half a unit past the stage's near edge at 27.5, so no
        // gap shows between the two.
        float walkEnd = StageZ - StageRadius + 0.5f;
        // The slab is 1 thick and centred at -0.5, which puts its walking surface at y = 0.
        GameObject walk = CourseParts.Cube("Floor", t, new Vector3(0f, -0.5f, walkEnd * 0.5f), new Vector3(8f, 1f, walkEnd), s_walk);
        walk.tag = CoursePieces.FloorTag;
        // The collider is one unit in the cube's own space, so the cube's scale stretches it over
        // the whole slab.
        CourseParts.Box(walk, Vector3.Zero, Vector3.One, trigger: false);
        GameObject arch = CourseParts.Model("BossArch", t, CourseMeshes.Current.Arch(8f, Color.white, Color.FromHex("#7E5CF0")), CourseLook.Painted,
            new Vector3(0f, 0f, 8f));
        TextMesh sign = CourseParts.Label("BossText", arch.transform, new Vector3(0f, 3.75f, -0.3f), "BOSS", Color.white, 0.8f);
        CoursePieces.FadeNearTheLens(arch, sign);

        Fight fight = root.AddComponent<Fight>();
        fight.finishPalitra = CourseParts.Marker("finishPalitra", t, new Vector3(0f, 0f, StageZ));

        GameObject stage = CourseParts.Child("Stage", t, new Vector3(0f, 0f, StageZ));
        Stage(stage.transform);
        fight.stage = stage;

        // The copy hangs from the root, not the stage, so her position includes StageZ and she
        // needs hiding on her own. The boss is a child of the stage: her z is 0 and she appears
        // and vanishes with it. They end up 1.84 apart, turned to -X and +X.
        fight.player = DuelGirl(t, new Vector3(-Spacing, 0f, StageZ), -90f);
        fight.player.SetActive(false);
        fight.enemy = BossGirl(stage.transform, new Vector3(Spacing, 0f, 0f), 90f);
        stage.SetActive(false);

        Transform look = CourseParts.Marker("StageLook", t, new Vector3(0f, 0.45f, StageZ));
        GameObject camObject = CourseParts.Child("StageCamera", t, new Vector3(0f, 2.3f, StageZ - 7f));
        VirtualCamera cam = camObject.AddComponent<VirtualCamera>();
        cam.followOffset = StageCameraOffset;
        cam.lookAt = look;
        cam.priority = 14;
        cam.fieldOfView = 50f;
        // Kept inactive so that it does not film the run-up.
        camObject.SetActive(false);
        fight.vcm = camObject;

        // The trigger is 10 wide over a walkway of 8 and reaches from the ground to 3 high, so a
        // girl running along the very edge still crosses it.
        GameObject entrance = CourseParts.Trigger("EnterBossFight", t, new Vector3(0f, 1.5f, RunwayBuilder.EntranceZ), new Vector3(10f, 3f, 1f));
        EnterBossFight enter = entrance.AddComponent<EnterBossFight>();
        enter.endPos = CourseParts.Marker("endPos", t, new Vector3(0f, 0f, 13f));
        enter.cvm = camObject;
        enter.player = fight.player;
        enter.fight = fight;
        // The girl runs in to her place first; the duel starts as she gets there.
        enter.isShotCut = false;
    }

    private static void Stage(Transform stage)
    {
        Mesh cylinder = Primitives.GetMesh(PrimitiveType.Cylinder);
        // The cylinder primitive is 2 high and 1 across, so a y scale is half a height and the x
        // and z scales are diameters. The base spans -0.9 to 0, level with the walkway; the top
        // disc ends at 0.06 and the ring at 0.08, so each shows above the one below.
        CourseParts.Model("Base", stage, cylinder, s_stage, new Vector3(0f, -0.45f, 0f), new Vector3(StageRadius * 2f, 0.45f, StageRadius * 2f));
        CourseParts.Model("Top", stage, cylinder, s_stageTop, new Vector3(0f, 0.02f, 0f), new Vector3(StageRadius * 1.7f, 0.04f, StageRadius * 1.7f));
        CourseParts.Model("Ring", stage, cylinder, s_ring, new Vector3(0f, 0.05f, 0f), new Vector3(3.2f, 0.03f, 3.2f));
        // Eight places 45 degrees apart, starting at 22.5, on a circle of 5.9. Their z values are
        // about ±5.45 and ±2.26, so the check below drops the four nearer the camera and keeps the
        // four at the back.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + MathF.PI / 8f;
            var at = new Vector3(MathF.Sin(a) * (StageRadius - 0.6f), 0f, MathF.Cos(a) * (StageRadius - 0.6f));
            if (at.Z < -2f) continue; // keep the camera's side open
            CourseParts.Model("Post", stage, cylinder, CourseLook.Painted, at + new Vector3(0f, 1.2f, 0f), new Vector3(0.35f, 1.2f, 0.35f));
            CourseParts.Model("Bulb", stage, Primitives.GetMesh(PrimitiveType.Sphere), CourseLook.Gold, at + new Vector3(0f, 2.6f, 0f), new Vector3(0.6f));
        }
        // These are switched on while the stage is being built, but Build hides the stage
        // afterwards, so they show only along with it.
        CourseParts.Effect("ConfettiL", stage, new Vector3(-3f, 3.5f, 1f), ParticleEffectKind.Confetti).gameObject.SetActive(true);
        CourseParts.Effect("ConfettiR", stage, new Vector3(3f, 3.5f, 1f), ParticleEffectKind.Confetti).gameObject.SetActive(true);
    }

    // The girl's duel copy: wears her skin, faces away from the boss.
    private static GameObject DuelGirl(Transform parent, Vector3 at, float facing)
    {
        GameObject holder = CourseParts.Child("DuelPlayer", parent, at);
        // The holder carries the place and the facing, which leaves the animated model beneath it
        // free to move in its own space.
        holder.transform.localRotation = QuaternionEx.Euler(0f, facing, 0f);
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(0), holder.transform, "Girl");
        // All hair and shoes start hidden. PlayerSkin receives the same lists below, from which
        // the worn ones can be shown.
        foreach (GameObject hair in rig.Hairs) hair.SetActive(false);
        foreach (GameObject shoe in rig.Shoes) shoe.SetActive(false);
        Animator animator = rig.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = DuelAnimators.Duel();
        PlayerSkin skin = rig.gameObject.AddComponent<PlayerSkin>();
        skin.animator = animator;
        skin.body = rig.Body;
        skin.hairs = rig.Hairs;
        skin.shooes = rig.Shoes;
        return holder;
    }

    private static GameObject BossGirl(Transform parent, Vector3 at, float facing)
    {
        GameObject holder = CourseParts.Child("BossGirl", parent, at);
        holder.transform.localRotation = QuaternionEx.Euler(0f, facing, 0f);
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(5), holder.transform, "Girl");
        Animator animator = rig.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = DuelAnimators.Duel();
        FightGirls girl = rig.gameObject.AddComponent<FightGirls>();
        girl.body = rig.Body;
        girl.hairs = rig.Hairs;
        girl.shooes = rig.Shoes;
        // The burst sits 0.4 behind her at hip height. As she faces +X, that is towards the
        // stage's middle, at about x = 0.52, between the two girls.
        girl.assFx = CourseParts.Effect("AssFx", holder.transform, new Vector3(0f, 0.9f, -0.4f), ParticleEffectKind.Burst);
        return holder;
    }
}
