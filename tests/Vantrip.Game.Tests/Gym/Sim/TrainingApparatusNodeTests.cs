/*
 * Follows a training machine from start to finish: the countdown and its progress view, the money
 * pack it drops, its animation, and the time left across pauses and restarts. Treadmill() buys a
 * room and returns its machine; the tests then call StartTraining and StopTraining or let the
 * clock run. Dropped packs become children of the owning area's moneyArea, where the tests look
 * for them. A runtime must be entered before any of this, since the zones and managers are reached
 * through static access.
 */
using System.Numerics;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class TrainingApparatusNodeTests
{
    /// <summary>The small map's first room bought with its treadmill; the treadmill.</summary>
    private static TrainingApparatusNode Treadmill()
    {
        // The zone is opened before its area is upgraded; that single area upgrade is what unlocks
        // the room with the machine in it.
        GymGame.Zone(0).UpGradeZone();
        AreaNode area = GymGame.Zone(0).subAreaNodes[0];
        area.UpgradeArea();
        return area.GetComponentInChildren<TrainingApparatusNode>()!;
    }

    [Fact]
    public void StartTrainingAtSpeedLevel0CountsFrom0Of200OneSecondATick()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        // The view is hidden until training starts, so the search has to include inactive objects.
        UITrainingProgress view = machine.GetComponentInChildren<UITrainingProgress>(includeInactive: true)!;
        bool hiddenBefore = !view.gameObject.activeSelf;

        machine.StartTraining();
        (string, float, bool) started = (view.progressText!.text, view.fillAmount, view.gameObject.activeSelf);
        // Stopping just after the first tick lines the later checks up with whole ticks: 99 more
        // seconds bring the count to 100 of 200.
        game.RunUntil(() => machine.remainingTime < 200f, 70);

        Assert.True(hiddenBefore);
        Assert.Equal(("0/200", 0f, true), started);
        Assert.Equal(("1/200", 199f), (view.progressText.text, machine.remainingTime));
        Assert.Equal(1f / 200f, view.fillAmount, 5);
        game.RunSeconds(99f);
        Assert.Equal(("100/200", 0.5f), (view.progressText.text, view.fillAmount));
    }

    [Fact]
    public void StopTrainingDropsOnePackInsideTheMoneySquareAtItsOwnSizeAndFreesTheMachine()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        Transform money = machine.Owner!.moneyArea!;
        // An uneven parent scale shows how a pack keeps its own size of 0.8. Its local scale is
        // divided by the parent's, 0.8 / 2 = 0.4 and 0.8 / 0.5 = 1.6, while the zero on Y is not
        // divided by and leaves 0.8.
        money.localScale = new Vector3(2f, 0f, 0.5f);
        machine.isUsed = true;
        machine.StartTraining();

        // Twenty drops test the position limits over and over, and each call must add a pack even
        // though training has already ended.
        for (int i = 0; i < 20; i++) machine.StopTraining();

        Assert.Equal(20, money.childCount);
        for (int i = 0; i < money.childCount; i++)
        {
            Transform pack = money.GetChild(i);
            Assert.InRange(pack.localPosition.X, -0.6f, 0.6f);
            Assert.InRange(pack.localPosition.Z, -0.6f, 0.6f);
            Assert.Equal(new Vector3(0.4f, 0.8f, 1.6f), pack.localScale);
        }
        Assert.Equal((0f, false), (machine.remainingTime, machine.isUsed));
        Assert.False(machine.GetComponentInChildren<UITrainingProgress>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Fact]
    public void CollectedPackVanishesAndIsTheOneTheNextTrainingDropsFreshPayingAgain()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        Transform money = machine.Owner!.moneyArea!;
        Transform player = GameManagerIO.Instance.player!.transform;
        // The player goes back here after collecting, so that the next pack is not picked up
        // before it has been examined.
        Vector3 away = player.position;
        SaveManagerIO save = SaveManagerIO.Instance;
        int cash = save.Cash;

        machine.StopTraining();
        Cash first = money.GetComponentInChildren<Cash>()!;
        player.position = first.transform.position;
        game.RunSeconds(0.2f);
        player.position = away;
        // With the 0.2 s before it this makes 2.7 s, just short of the three seconds after which a
        // collected pack vanishes; the next half second passes that point.
        game.RunSeconds(2.5f);
        bool shownBeforeThreeSeconds = first.gameObject.activeSelf;
        game.RunSeconds(0.5f);
        (bool, int) gone = (first.gameObject.activeSelf, money.GetComponentsInChildren<Cash>().Length);

        machine.StopTraining();
        // This search skips inactive objects, so finding the first pack again means it was
        // switched back on for reuse. The child count of 1 at the end confirms that no second pack
        // was made.
        Cash[] lying = money.GetComponentsInChildren<Cash>();
        (bool, bool) fresh = (first.IsCollected, first.meshRenderers.All(r => r.enabled));
        player.position = first.transform.position;
        game.RunSeconds(0.2f);

        Assert.True(shownBeforeThreeSeconds);
        Assert.Equal((false, 0), gone);
        Assert.Same(first, Assert.Single(lying));
        Assert.Equal((false, true), fresh);
        // Two collections of the same pack pay 10 each.
        Assert.Equal(cash + 20, save.Cash);
        Assert.Equal(1, money.childCount);
    }

    [Fact]
    public void TrainingMachineThatMovesPlaysUntilItStops()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        Animator animator = machine.GetComponent<Animator>()!;
        Transform belt = machine.transform.Find("Moving")!;
        Vector3 rest = belt.localPosition;

        machine.StartTraining();
        // Thirty frames give the belt time to leave its rest position, which is compared with the
        // one stored before training.
        game.RunFrames(30);
        (string?, bool) playing = (animator.GetCurrentAnimatorStateInfo(0).name, belt.localPosition != rest);
        machine.StopTraining();
        // The change back to Idle shows once the animator has been updated, so a couple of frames
        // must pass first.
        game.RunFrames(2);

        Assert.Equal(("Play", true), playing);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void TrainingSpeedUpgradeShorterThanTheTimeLeftCutsItToOneSecondUnder()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        // 195 s is more than the whole training takes at level 3, so the upgrade has to shorten
        // it: 200 / 1.15 - 1 = 172.913.
        machine.remainingTime = 195f;

        SaveManagerIO.Instance.TrainingSpeedLevel = 3; // 200 / 1.15 = 173.9 s

        Assert.Equal(172.913f, machine.remainingTime, 3);
    }

    [Fact]
    public void TimeLeftKeptOnQuitIsReadBackOnTheNextStart()
    {
        using var dir = new TempDataFolder();
        using (GameRuntime first = GymGame.Start(dir.Path, GymGame.SmallMap()))
        using (first.Enter())
        {
            Treadmill().StartTraining();
            // Ten ticks fit into 10.5 s, so 200 - 10 = 190 is the time kept on quitting.
            first.RunSeconds(10.5f);
            first.SendApplicationQuit();
        }
        using GameRuntime second = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = second.Enter();

        // The room is already unlocked from the saved record, so the machine is looked up
        // directly; calling Treadmill() would upgrade the zone and area again.
        TrainingApparatusNode machine = GymGame.Zone(0).subAreaNodes[0].GetComponentInChildren<TrainingApparatusNode>()!;
        Assert.Equal(190f, machine.GetReamingTime());
        Assert.Equal(NodeState.IsUnlock, GymGame.Zone(0).subAreaNodes[0].curNodeInfo.curState);
    }

    [Fact]
    public void TimeLeftKeptOnPauseUnderTheMachinesScenePath()
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        TrainingApparatusNode machine = Treadmill();
        machine.StartTraining();
        game.RunSeconds(3.5f);

        game.SendApplicationPause(true);

        string key = CommonTool.GetObjectPathInScene(machine.transform);
        // The time is stored under the machine's path of object names, so renaming or moving any
        // object on that path would make earlier saved times unreachable.
        Assert.Equal("IOGym/Zone_0_First/Area_7_Treadmill/Unlocked/Machine_Treadmill", key);
        // Three ticks in 3.5 s leave 197. The fallback of -1 cannot be mistaken for a stored time.
        Assert.Equal(197f, game.Prefs.GetFloat(key, -1f));
    }
}
