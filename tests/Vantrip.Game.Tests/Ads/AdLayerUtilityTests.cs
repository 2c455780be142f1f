/*
 * Exercises the ad layer's helpers inside small throwaway games: the callback queue, delayed
 * calls, the remap, time and hierarchy tools, and the switchable logger. NewGame builds a runtime
 * with two empty scenes but does not enter it. Each test that needs a game enters it first,
 * because the static helpers work on whichever game is entered. Time moves only through RunFrames,
 * at 60 frames a second, so the waits are exact frame counts. Messages strips the log prefixes for
 * the logger tests.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

public class AdLayerUtilityTests
{
    private static GameRuntime NewGame()
    {
        // The scenes are registered but not loaded, so a test that needs an active scene must call
        // LoadScene and run a frame itself.
        var game = new GameRuntime();
        game.Scenes.Register(0, "One", _ => { });
        game.Scenes.Register(1, "Two", _ => { });
        return game;
    }

    /// <summary>
    /// Callbacks queued before a frame run in that frame in the order they were added. One that
    /// throws is logged and the rest still run. One queued from inside a callback waits for the
    /// following frame.
    /// </summary>
    [Fact]
    public void CallbacksRunNextFrameInOrderAndAFailingOneDoesNotStopTheRest()
    {
        using GameRuntime game = NewGame();
        using var _ = game.Enter();
        new GameObject("queue").AddComponent<ThreadedCallbackManager>();
        var ran = new List<string>();
        int frameOfLate = -1;
        ThreadedCallbackManager.AddCallback(() => ran.Add("a"));
        ThreadedCallbackManager.AddCallback(() => throw new InvalidOperationException("a payout that breaks"));
        ThreadedCallbackManager.AddCallback(() =>
        {
            ran.Add("c");
            ThreadedCallbackManager.AddCallback(() => frameOfLate = Time.frameCount);
        });
        // The worker enters the game on its own thread before it uses the static queue. Joining it
        // before the frame runs fixes the order, so "from worker" comes last.
        var worker = new Thread(() =>
        {
            using (game.Enter()) ThreadedCallbackManager.AddCallback(() => ran.Add("from worker"));
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        game.RunFrames(1);
        Assert.Equal(["a", "c", "from worker"], ran);
        // The nested callback has not run yet: -1 is still the starting value. The next frame is
        // the second, so it then records a frameCount of 2.
        Assert.Equal(-1, frameOfLate);
        Assert.Contains(game.Log.RecentLines, l => l.Contains("a payout that breaks"));

        game.RunFrames(1);
        Assert.Equal(2, frameOfLate);
    }

    /// <summary>
    /// The later queue destroys itself and the earlier one stays the instance. The counter reaches
    /// exactly 1, so having two components does not run a callback twice.
    /// </summary>
    [Fact]
    public void ASecondCallbackQueueRemovesItself()
    {
        using GameRuntime game = NewGame();
        using var _ = game.Enter();
        ThreadedCallbackManager first = new GameObject("q1").AddComponent<ThreadedCallbackManager>();
        ThreadedCallbackManager second = new GameObject("q2").AddComponent<ThreadedCallbackManager>();
        int ran = 0;
        ThreadedCallbackManager.AddCallback(() => ran++);
        game.RunFrames(1);

        Assert.Equal(1, ran);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, ThreadedCallbackManager.instance);
    }

    [Fact]
    public void DelayedCallsShareOneHostInTheActiveSceneAndWaitGameTime()
    {
        using GameRuntime game = NewGame();
        using var _ = game.Enter();
        game.Scenes.LoadScene(0);
        game.RunFrames(1);
        var ran = new List<string>();
        DelayProcessor.DelayProcess(1f, () => ran.Add("one"));
        DelayProcessor.DelayProcess(0.5f, () => ran.Add("half"));

        int hosts = 0;
        // Both calls above must share one host object, so the roots are counted rather than merely
        // searched for one match.
        foreach (GameObject root in SceneManager.GetActiveScene()!.GetRootGameObjects())
            if (root.name == "_DelayProcessor") hosts++;
        Assert.Equal(1, hosts);

        // Half a second is 30 frames. After 29 nothing may have run, and two more pass the mark
        // with a frame to spare for rounding.
        game.RunFrames(29);
        Assert.Empty(ran);
        game.RunFrames(2);
        Assert.Equal(["half"], ran);
        // 120 frames are two seconds of real time, more than the second call has left, yet it does
        // not run because the delay counts scaled game time.
        Time.timeScale = 0f;
        game.RunFrames(120);
        Assert.Equal(["half"], ran);
        Time.timeScale = 1f;
        // With the 31 frames before the stop this makes 62 running frames, about 1.03 s, so the
        // one-second call is due.
        game.RunFrames(31);
        Assert.Equal(["half", "one"], ran);

        // The host belongs to its scene: a delayed call dies with it.
        DelayProcessor.DelayProcess(0.1f, () => ran.Add("lost"));
        SceneManager.LoadScene(1);
        // Half a second is well past the 0.1 s delay, so a surviving host would have added "lost"
        // by now.
        game.RunFrames(30);
        Assert.Equal(["half", "one"], ran);
    }

    /// <summary>
    /// The input range may run downwards: 2.5 on a range from 10 to 0 is (2.5 - 10) / (0 - 10) =
    /// 0.75 of the way. Inputs beyond an end give that end's output, so 11 on 0 to 10 gives 0 and
    /// -1 gives 100.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 0f, 50f)]
    [InlineData(-1f, 0f, 10f, 100f, 0f, 100f)]
    [InlineData(11f, 0f, 10f, 100f, 0f, 0f)]
    [InlineData(2.5f, 10f, 0f, 0f, 1f, 0.75f)]
    public void LinearRemapFollowsEitherDirectionAndHoldsAtTheEnds(float v, float inL, float inR, float outL, float outR, float expected) =>
        Assert.Equal(expected, CommonTools.LinearRemap(v, inL, inR, outL, outR), 4);

    /// <summary>
    /// Here the two input ends come first and then the two output ends: 3 is halfway from 2 to 4,
    /// so it gives 15, halfway from 10 to 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(4f, 20f)]
    public void RemapHoldsAtTheEnds(float v, float expected) => Assert.Equal(expected, CommonTools.Remap(v, 2f, 4f, 10f, 20f), 4);

    [Fact]
    public void TimeStampsCountWholeSecondsFromTheLocalEpoch()
    {
        // The expected values start from the epoch converted to the machine's own zone, so the
        // test holds in whatever zone it runs.
        DateTime epochLocal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);
        Assert.Equal(0, CommonTools.ConvertTimeStamp(epochLocal));
        Assert.Equal(0, CommonTools.DefaultTimeStamp());
        // The fraction is cut off, not rounded: 90.9 s gives 90.
        Assert.Equal(90, CommonTools.ConvertTimeStamp(epochLocal.AddSeconds(90.9)));
        Assert.Equal(epochLocal.AddSeconds(3600), CommonTools.ConvertDateTime(3600));
        Assert.True(CommonTools.IsSameDay(new DateTime(2026, 5, 1, 0, 0, 1), new DateTime(2026, 5, 1, 23, 59, 59)));
        // Same month and day but another year, so comparing the day of the year alone would not be
        // enough.
        Assert.False(CommonTools.IsSameDay(new DateTime(2026, 5, 1), new DateTime(2025, 5, 1)));
        Assert.Equal([3, 1, 2], new[] { CommonTools.Clamp(9, 1, 3), CommonTools.Clamp(-4, 1, 3), CommonTools.Clamp(2, 1, 3) });
    }

    [Fact]
    public void ContainersEmptyAtOnceAndRootsAreFoundByNameInTheActiveScene()
    {
        using GameRuntime game = NewGame();
        using var _ = game.Enter();
        game.Scenes.LoadScene(0);
        game.RunFrames(1);
        var box = new GameObject("box");
        for (int i = 0; i < 3; i++) new GameObject("item" + i).transform.SetParent(box.transform, false);
        var named = new GameObject("named");
        named.transform.SetParent(box.transform, false);

        // The child count is checked with no frame in between: removed children must leave the
        // container at once, not when their destruction completes.
        CommonTools.QuickDestroy(box.transform, "named");
        Assert.Equal(3, box.transform.childCount);
        Assert.Equal(["item0", "item1", "item2"], CommonTools.GetAllChildren(box.transform).ConvertAll(c => c.name));
        CommonTools.ClearContainerGo(box.transform);
        Assert.Equal(0, box.transform.childCount);
        game.RunFrames(1);
        // After one frame no root of this name may remain in the active scene.
        Assert.Null(CommonTools.FindSceneRoot("_Destory"));
        Assert.Same(box, CommonTools.FindSceneRoot("box"));
        Assert.Null(CommonTools.FindSceneRoot("item0"));
    }

    [Fact]
    public void TheSwitchableLoggerPassesMessagesOnlyWhileOpen()
    {
        using GameRuntime game = NewGame();
        using var _ = game.Enter();
        LoggerW.Log("first");
        LoggerW.Close();
        LoggerW.Log("hidden");
        LoggerW.INSTANCE.DebugLog("hidden too");
        LoggerW.Open();
        LoggerW.INSTANCE.DebugLog("second");

        Assert.Equal(["first", "second"], Messages(game));
    }

    [Fact]
    public void TheSwitchableLoggerBelongsToOneGame()
    {
        using GameRuntime closed = NewGame();
        using GameRuntime open = NewGame();
        // Closing the logger inside one game must not silence another, so the open state has to be
        // kept per game and not in one shared static.
        using (closed.Enter()) LoggerW.Close();
        using (open.Enter()) LoggerW.Log("still open");
        using (closed.Enter()) LoggerW.Log("hidden");

        Assert.Equal(["still open"], Messages(open));
        Assert.Empty(Messages(closed));
    }

    private static List<string> Messages(GameRuntime game)
    {
        var lines = new List<string>();
        // Keeps what follows the first ']' and the one character after it, so "[x] first" becomes
        // "first". It relies on each line starting with such a prefix.
        foreach (string l in game.Log.RecentLines) lines.Add(l[(l.IndexOf(']') + 2)..]);
        return lines;
    }
}
