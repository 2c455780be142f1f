using Vantrip.Engine.Core;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ForeignThreadCollection
{
    /// <summary>Tests that need to be the only game with a callback manager while they run.</summary>
    public const string Name = "alone with the callback queue";
}

/// <summary>An ad SDK calls back on threads of its own that the game has never entered.</summary>
[Collection(ForeignThreadCollection.Name)]
public class ForeignThreadCallbackTests
{
    [Fact]
    public void ACallbackQueuedOnAThreadTheGameNeverSawRunsOnTheMainThreadNextFrame()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        new GameObject("queue").AddComponent<ThreadedCallbackManager>();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1, frame = -1;
        Exception? failed = null;
        var sdkThread = new Thread(() =>
        {
            try
            {
                ThreadedCallbackManager.AddCallback(() =>
                {
                    ranOn = Environment.CurrentManagedThreadId;
                    frame = Time.frameCount;
                });
            }
            catch (Exception ex)
            {
                failed = ex;
            }
        });
        sdkThread.Start();
        sdkThread.Join();

        game.RunFrames(1);

        Assert.Null(failed);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(game.Time.frameCount, frame);
    }

    [Fact]
    public void AGameNamedByTheCallerTakesCallbacksFromAnyThreadEvenBesideAnother()
    {
        using var other = new GameRuntime();
        using (other.Enter()) new GameObject("queue").AddComponent<ThreadedCallbackManager>();
        using var game = new GameRuntime();
        using var _ = game.Enter();
        new GameObject("queue").AddComponent<ThreadedCallbackManager>();
        bool ran = false;
        Exception? ambiguous = null;
        var sdkThread = new Thread(() =>
        {
            ThreadedCallbackManager.AddCallback(game, () => ran = true);
            try
            {
                ThreadedCallbackManager.AddCallback(() => { });
            }
            catch (InvalidOperationException ex)
            {
                ambiguous = ex;
            }
        });
        sdkThread.Start();
        sdkThread.Join();

        game.RunFrames(1);

        Assert.True(ran);
        Assert.Contains("several games", ambiguous?.Message);
    }
}
