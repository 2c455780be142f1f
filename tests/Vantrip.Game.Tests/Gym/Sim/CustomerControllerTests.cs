/*
 * Follows customers of a MiniGym through their life: queueing, taking water, choosing a machine,
 * training, leaving and coming back. Each test builds its own gym, sets the icebox stock or
 * machine state by hand, then steps game time until the customer reaches the state of interest.
 * The stock is the main lever, since the front customer cannot move on to a machine without a
 * bottle. Bus events are broadcast directly where a test needs the reaction within the same call.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class CustomerControllerTests
{
    /// <summary>
    /// Needs a gym that is shown, has a bought machine and has a customer prefab; otherwise nobody
    /// spawns and RunUntil throws after its default 120 game seconds.
    /// </summary>
    private static CustomerController FirstCustomer(MiniGym gym)
    {
        gym.RunUntil(() => gym.Customers.allCustomers.Count > 0);
        return gym.Customers.allCustomers[0];
    }

    [Fact]
    public void FrontCustomerWithAnEmptyIceboxShowsNoWaterAndHoldsTheQueueThenTakesTheFirstBottle()
    {
        using var gym = new MiniGym();
        CustomerController first = FirstCustomer(gym);
        gym.RunUntil(() => first.noWaterUI!.activeSelf, 30f);
        Assert.Same(gym.Customers.queuePositions[^1], first.curQueuePosition);
        // Twenty seconds is far longer than any step in the queue, so an unchanged spot and a null
        // training node show that she is held by the empty icebox and not merely slow.
        gym.RunSeconds(20f);
        Assert.True(first.noWaterUI!.activeSelf);
        Assert.Same(gym.Customers.queuePositions[^1], first.curQueuePosition);
        Assert.Null(first.curTrainingNode);

        gym.Icebox.waterCount = 2;
        gym.Game.RunFrames(2);
        Assert.False(first.noWaterUI.activeSelf);
        Assert.True(first.itemsInHand[^1].activeSelf); // the bottle in hand
        Assert.Equal(2, gym.Icebox.waterCount);
        // The bottle appears in her hand before the stock drops: the count is still 2 after two
        // frames and falls to 1 only 0.2 to 0.35 s later, which is 12 to 21 frames.
        float took = gym.RunUntil(() => gym.Icebox.waterCount == 1, 2f);
        Assert.InRange(took, 0.2f, 0.35f);
        gym.RunSeconds(1f);
        Assert.Same(gym.Machines[0], first.curTrainingNode);
        Assert.True(gym.Machines[0].isUsed);
    }

    [Fact]
    public void CustomerWithWaterTrainsTheFullTimeLeavesAPackAndWalksOut()
    {
        using var gym = new MiniGym();
        // One bottle lets only the first customer through, so nobody else competes for the machine
        // or leaves a second pack in the money area.
        gym.Icebox.waterCount = 1;
        CustomerController first = FirstCustomer(gym);
        gym.RunUntil(() => first.IsTraining, 60f);
        TrainingApparatusNode machine = gym.Machines[0];
        Assert.Equal(200f, machine.remainingTime, 0);
        Assert.Equal(AreaType.Treadmill, machine.trainingType);

        // The limit of 210 s covers the 200 s countdown at training level 0 plus the pose cycle
        // that has to finish after it.
        gym.RunUntil(() => !first.IsTraining, 210f);
        Assert.Equal(0f, machine.remainingTime);
        Assert.False(machine.isUsed);
        Assert.Single(gym.Areas[0].moneyArea!.GetComponentsInChildren<Cash>());
        gym.RunUntil(() => !first.gameObject.activeSelf, 30f);
        Assert.DoesNotContain(first, gym.Customers.allCustomers);
        Assert.True((first.transform.position - MiniGym.Door).Length() < 0.5f);

        // The next newcomer is the same person coming back in, with a fresh life (into an empty queue).
        foreach (CustomerController other in gym.Customers.allCustomers.ToArray()) EngineObject.Destroy(other.gameObject);
        gym.Game.RunFrames(1);
        // Spots are freed by hand so the newcomer finds an empty queue, whatever the destroyed
        // customers left marked as used.
        foreach (QueuePosition q in gym.Customers.queuePositions) q.isUsed = false;
        CustomerController next = gym.Customers.CreateOneCustomer()!;
        // The same object is handed out again, so anything kept from the earlier life, such as the
        // machine or the training flag, must have been reset by the time she joins the queue.
        Assert.Same(first, next);
        gym.Game.RunFrames(2);
        Assert.True(next.gameObject.activeSelf);
        Assert.NotNull(next.curQueuePosition);
        Assert.Null(next.curTrainingNode);
        Assert.False(next.IsTraining);
    }

    [Fact]
    public void TrainingEndsOnlyAfterBothTheCountdownAndTheAnimationCycle()
    {
        using var gym = new MiniGym();
        gym.Icebox.waterCount = 1;
        CustomerController first = FirstCustomer(gym);
        gym.RunUntil(() => first.IsTraining, 60f);
        gym.Game.RunFrames(3);
        // The countdown is over at once; the training pose (1.2 s a pass) has only begun.
        gym.Machines[0].TimeGoesBy(1000f);
        // Thirty frames are 0.5 s, so about 0.55 s of the 1.2 s pass has gone by here. Some 0.65 s
        // remains, which is why the end is expected between 0.4 and 1.0 s later.
        gym.Game.RunFrames(30);
        Assert.True(first.IsTraining);
        Assert.True(gym.Machines[0].isUsed);
        float ended = gym.RunUntil(() => !first.IsTraining, 3f);
        Assert.InRange(ended, 0.4f, 1.0f);
    }

    [Fact]
    public void TrainingWithNoAnimatorToWaitForStillEnds()
    {
        using var gym = new MiniGym();
        gym.Icebox.waterCount = 1;
        CustomerController first = FirstCustomer(gym);
        gym.RunUntil(() => first.IsTraining, 60f);
        // With the animator off no pose can complete a pass, so the finished countdown alone has
        // to end the training within a second.
        first._animator!.enabled = false;
        gym.Machines[0].TimeGoesBy(1000f);
        gym.RunUntil(() => !first.IsTraining, 1f);
    }

    [Fact]
    public void WaitingCustomerChoosesAgainWhenANewAreaIsBought()
    {
        using var gym = new MiniGym();
        gym.Icebox.waterCount = 2;
        // Time left counts as busy even though isUsed is false. As the only bought machine it is
        // still chosen, and the customer waits beside it; 150 s outlasts the 60 s allowed for
        // getting there.
        gym.Machines[0].remainingTime = 150f; // busy from a saved training
        gym.Machines[0].isUsed = false;
        CustomerController first = FirstCustomer(gym);
        gym.RunUntil(() => first.IsWaitingForMachine, 60f);
        Assert.Same(gym.Machines[0], first.curTrainingNode);
        Assert.True(first.noTrainingUI!.activeSelf);

        gym.Areas[1].UpgradeArea();
        gym.Areas[1].unlockedRoot!.SetActive(true);
        // The asserts follow without a frame in between, so the new choice has to be made inside
        // the broadcast. The area is upgraded and its root switched on first, because a machine in
        // a locked area is not a candidate.
        EventCenterIO.Broadcast(GameEventType.AddTrainingNode);
        Assert.Same(gym.Machines[1], first.curTrainingNode);
        Assert.Contains(CustomerController.ReChooseLog, gym.Lines);
        gym.RunUntil(() => first.IsTraining, 30f);
        Assert.True(gym.Machines[1].isUsed);
    }

    [Fact]
    public void CustomerGivenNoQueueSpotLeavesAtOnce()
    {
        // With no machine bought the manager spawns nobody by itself, so the stray is the only
        // customer and the list can be checked for empty.
        using var gym = new MiniGym(boughtAreas: 0);
        foreach (QueuePosition q in gym.Customers.queuePositions) q.isUsed = true;
        CustomerController stray = gym.Customers.CreateOneCustomer()!;
        gym.Game.RunFrames(3);
        Assert.False(stray.gameObject.activeSelf);
        Assert.Empty(gym.Customers.allCustomers);
        Assert.Contains(CustomerManager.NoFreeQueueError, gym.Errors);
    }

    [Fact]
    public void DestroyedCustomerIsNoLongerCalledByTheGymBus()
    {
        using var gym = new MiniGym(boughtAreas: 0);
        CustomerController c = gym.Customers.CreateOneCustomer()!;
        gym.Game.RunFrames(2);
        // Puts her in the state in which the event would make her choose again. Without this flag
        // the missing log line would prove nothing about the subscription being gone.
        c._isWaitForTrainningNode = true;
        EngineObject.Destroy(c.gameObject);
        gym.Game.RunFrames(1);
        gym.Lines.Clear();
        EventCenterIO.Broadcast(GameEventType.AddTrainingNode);
        Assert.DoesNotContain(CustomerController.ReChooseLog, gym.Lines);
    }
}
