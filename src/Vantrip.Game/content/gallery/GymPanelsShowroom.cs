using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The showroom scene "gympanels": the gym's interface one piece at a time, every <see cref="StageFrames"/>
/// frames — the unlock buttons over an offered machine, the hire pop-up, the room upgrades, the health
/// upgrade, the fight challenge, the fight and its finish panel. It plays in a gym save of its own: open it
/// with a data folder of its own.
/// </summary>
public sealed class GymPanelsShowroom : MonoBehaviour
{
    public const string Name = "gympanels";

    /// <summary>Frames each piece is shown.</summary>
    public const int StageFrames = 120;

    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
    }

    private static void Build(Scene scene)
    {
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 190f;
        GymSceneParts parts = GymBuilder.Build(scene, GymMapCatalog.Standard, GymInterfaceBuilder.Build);
        parts.manager.gameObject.AddComponent<GymPanelsShowroom>();
    }

    private int _frames;

    protected override void Update()
    {
        _frames++;
        // The boot's own gym ("IOScene"), which the runner's manager may load beside this one, is switched off.
        if (_frames % 20 == 0)
            foreach (UIResourcePanel other in FindObjectsOfType<UIResourcePanel>(true))
                if (other.gameObject.scene is { } extra && extra != gameObject.scene)
                    foreach (GameObject root in extra.GetRootGameObjects()) root.SetActive(false);
        if (_frames == 2) Prepare();
        if (_frames == 10) WalkToNextPad();
        if (_frames % StageFrames != 3) return;
        GameManagerIO io = GameManagerIO.Instance;
        UIPopUpPanelsManager panels = UIPopUpPanelsManager.Instance;
        panels.ClosehirePorterPanel();
        switch (_frames / StageFrames)
        {
            case 1: panels.OpenhirePorterPanel(); break;
            case 2: panels.OpenUpGradeRoomPanel(); break;
            case 3: panels.OpenUpGradeHealthPanel(); panels.CloseUpGradeRoomPanel(); break;
            case 4:
                panels.CloseUpGradeHealthPanel();
                io.uiUnlockButtonManager?.CloseButtons();
                io.fightArea!.Refresh();
                io.uiIOMain!.GetComponentInChildren<UIPopUpJoinFight>(true)!.OpenPanel();
                break;
            case 5:
                io.uiIOMain!.GetComponentInChildren<UIPopUpJoinFight>(true)!.startFightButton!.onClick.Invoke();
                break;
            case 6: io.fightArea!.FinishFight(true); break;
        }
    }

    // A gym a little way in: the first room open, some money, and the player at the next machine's price pad.
    private static void Prepare()
    {
        GameManagerIO io = GameManagerIO.Instance;
        io.ChangeScene(true);
        SaveManagerIO save = SaveManagerIO.Instance;
        save.Cash = 1250;
        save.Hammer = 12;
        save.Energy = 50;
        ZoneNode first = io.zoneNodes[0];
        if (first.curNodeInfo.curState != NodeState.IsUnlock) first.UpGradeZone();
    }

    private static void WalkToNextPad()
    {
        GameManagerIO io = GameManagerIO.Instance;
        ZoneNode first = io.zoneNodes[0];
        AreaNode? next = null;
        foreach (AreaNode area in first.subAreaNodes)
        {
            if (area.curNodeInfo.curState == NodeState.IsUnlock) continue;
            if (next is null && area.curNodeInfo.curState == NodeState.IsCanShow && area.GetLevelUpPurchaseCost() > 0) next = area;
        }
        if (next is null || io.player is null) return;
        UnLockTrigger? pad = next.GetComponentInChildren<UnLockTrigger>(true);
        if (pad is null) return;
        io.player.transform.position = pad.transform.position;
        if (io.playerScript is not null) io.playerScript.initPos = pad.transform.position;
    }
}
