using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class CustomerManagerTests
{
    /// <summary>Game seconds (from now) at which the customer count went up, over <paramref name="seconds"/>.</summary>
    private static List<float> SpawnTimes(MiniGym gym, float seconds)
    {
        var times = new List<float>();
        int count = gym.Customers.allCustomers.Count;
        int frames = (int)(seconds * 60f);
        for (int f = 1; f <= frames; f++)
        {
            gym.Game.Tick(1f / 60f);
            int now = gym.Customers.allCustomers.Count;
            for (int i = count; i < now; i++) times.Add(f / 60f);
            count = now;
        }
        return times;
    }

    [Fact]
    public void NothingSpawnsBeforeTheGymIsShownAndAMachineIsBought()
    {
        using (var hidden = new MiniGym(boughtAreas: 1, showGym: false))
        {
            hidden.RunSeconds(20f);
            Assert.Empty(hidden.Customers.allCustomers);
        }
        using var gym = new MiniGym(boughtAreas: 0);
        gym.RunSeconds(20f);
        Assert.Empty(gym.Customers.allCustomers);

        gym.Areas[0].UpgradeArea();
        gym.Game.RunFrames(2);
        Assert.Single(gym.Customers.allCustomers);
    }

    [Fact]
    public void SpawnsThreeAtThreeSecondsThenEveryIntervalByQueueFillAndNoneWhenFull()
    {
        using var gym = new MiniGym();
        // The gym is shown and a machine is bought from the start: the first customer comes at once.
        Assert.True(gym.RunUntil(() => gym.Customers.allCustomers.Count == 1) < 0.1f);
        List<float> times = SpawnTimes(gym, 45f);

        // Three 3 s apart; then 2.317 s + 4 s while fewer than four spots are taken, 2.317 s + 9 s with four;
        // the empty icebox holds the queue, so with all five taken nobody else comes.
        float[] expected = [3f, 6f, 9f + 2.317f + 4f, 9f + 2.317f + 4f + 2.317f + 9f];
        Assert.Equal(expected.Length, times.Count);
        // Each wait ends on a frame, so a spawn may come up to a few frames late.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.02f, expected[i] + 0.1f);
        Assert.All(gym.Customers.queuePositions, q => Assert.True(q.isUsed));
        Assert.Equal(9999f, gym.Customers.GetCreateIntervalSeconds());
    }

    [Theory]
    [InlineData(new[] { 4, 2 }, 1)]      // 3 is skipped: the customer on 2 is about to step into it
    [InlineData(new int[0], 4)]
    [InlineData(new[] { 4 }, 3)]
    [InlineData(new[] { 3 }, 2)]         // 4 is free, but the customer on 3 is about to step into it
    [InlineData(new[] { 4, 3, 2, 1 }, 0)]
    public void FreeQueuePositionIsTheFrontMostFreeSpotWithNobodyRightBehind(int[] taken, int expected)
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        foreach (int i in taken) gym.Customers.queuePositions[i].isUsed = true;
        int found = gym.Customers.queuePositions.IndexOf(gym.Customers.GetFreeQueuePosition()!);
        Assert.Equal(expected, found);
    }

    [Fact]
    public void FreeQueuePositionNoneAcceptableLogsTheErrorAndGivesNone()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        foreach (QueuePosition q in gym.Customers.queuePositions) q.isUsed = true;
        Assert.Null(gym.Customers.GetFreeQueuePosition());
        Assert.Contains(CustomerManager.NoFreeQueueError, gym.Errors);
    }

    [Fact]
    public void NextQueuePositionIsTheSpotInFrontNoneAtTheFrontAndAnErrorForAStranger()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        List<QueuePosition> q = gym.Customers.queuePositions;
        Assert.Same(q[3], gym.Customers.GetNextQueuePosition(q[2]));
        Assert.Null(gym.Customers.GetNextQueuePosition(q[4]));
        Assert.Empty(gym.Errors);

        var stranger = new Vantrip.Engine.Core.GameObject("Stray").AddComponent<QueuePosition>();
        Assert.Null(gym.Customers.GetNextQueuePosition(stranger));
        Assert.Equal([CustomerManager.NextQueueError + "Stray"], gym.Errors);
    }

    [Fact]
    public void TrainingNodeFirstIdleElseLeastTimeLeftTiesKeepTheEarlierElseFirstNodeWithAnError()
    {
        using var gym = new MiniGym(boughtAreas: 3, withCustomers: false);
        List<TrainingApparatusNode> m = gym.Machines;
        Assert.Same(m[0], gym.Customers.GetOneTrainingNode());
        Assert.True(gym.Errors.Count == 0, string.Join("\n", gym.Errors));

        m[0].isUsed = true;
        Assert.Same(m[1], gym.Customers.GetOneTrainingNode());

        m[0].remainingTime = 50f;
        m[1].remainingTime = 30f; m[1].isUsed = true;
        m[2].remainingTime = 30f; m[2].isUsed = true;
        Assert.Same(m[1], gym.Customers.GetOneTrainingNode()); // tie: the earlier
        m[2].remainingTime = 29f;
        Assert.Same(m[2], gym.Customers.GetOneTrainingNode());
        m[3].remainingTime = 1f; // its area is locked: it does not count
        Assert.Same(m[2], gym.Customers.GetOneTrainingNode());
        Assert.Empty(gym.Errors);

        foreach (TrainingApparatusNode n in m) { n.remainingTime = 0f; n.isUsed = true; } // all claimed, none counting down
        Assert.Same(gym.Customers.firstNode, gym.Customers.GetOneTrainingNode());
        Assert.Equal([CustomerManager.NoTrainingNodeError], gym.Errors);
    }
}
