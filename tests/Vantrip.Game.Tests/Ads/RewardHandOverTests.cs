using Vantrip.Engine.Core;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

/// <summary>The reward notice comes on the network's own thread while the game goes on asking for ads.</summary>
public class RewardHandOverTests
{
    private const int Rounds = 20000;

    // Holding one side or the other back by a growing amount sweeps the notice across the moment of the request.
    private static int Delay(int round) => round / 2 % 400 * 4;

    [Fact]
    public void ARequestMadeWhileANoticeIsBeingHandledIsNeitherLostNorPaidTwice()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var sdk = new ScriptedAdSdk();
        MAXAdsManager ads = sdk.InstallManager();
        var paid = new int[Rounds + 1];
        using var gate = new Barrier(2);
        var network = new Thread(() =>
        {
            for (int round = 1; round <= Rounds; round++)
            {
                gate.SignalAndWait();
                if (round % 2 == 1) Thread.SpinWait(Delay(round));
                sdk.RaiseReward();
                gate.SignalAndWait();
            }
        }) { IsBackground = true };
        network.Start();

        var broken = new List<string>();
        int waitingRounds = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            int mine = round;
            Action payout = () => paid[mine]++;
            gate.SignalAndWait();
            if (round % 2 == 0) Thread.SpinWait(Delay(round));
            ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, payout);
            gate.SignalAndWait();
            game.RunFrames(1);

            // The notice came either before the request (which then waits for its own reward) or after it
            // (and paid it): never in between, leaving a request that was made, not paid and no longer waiting.
            bool waiting = BaseAdsManager.rewardType == BaseAdsManager.RewardType.GetMoney
                && ReferenceEquals(ads.rewardCallback, payout);
            bool ok = waiting ? paid[round] == 0 : paid[round] == 1 && BaseAdsManager.rewardType == BaseAdsManager.RewardType.Null;
            if (waiting) waitingRounds++;
            if (!ok || paid[round - 1] > 1) broken.Add($"round {round}: paid {paid[round]}, waiting {waiting}");
        }
        network.Join();

        Assert.Empty(broken);
        // Both orders really came up, so the sweep crossed the moment of the request.
        Assert.InRange(waitingRounds, 1, Rounds - 1);
    }

    [Fact]
    public void ANoticeDuringAFrameStillStartsTheInterstitialSpacingAgain()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var sdk = new ScriptedAdSdk();
        MAXAdsManager ads = sdk.InstallManager();
        using var gate = new Barrier(2);
        var network = new Thread(() =>
        {
            for (int round = 1; round <= Rounds; round++)
            {
                gate.SignalAndWait();
                Thread.SpinWait(Delay(round));
                sdk.RaiseReward();
                gate.SignalAndWait();
            }
        }) { IsBackground = true };
        network.Start();

        var broken = new List<string>();
        for (int round = 1; round <= Rounds; round++)
        {
            game.Tick(0.25f);
            gate.SignalAndWait();
            game.Tick(0.25f);
            gate.SignalAndWait();

            // Zeroed by the notice during or after this frame's step: at most the one frame has counted since.
            if (ads.LoopInterstitialTimer > 0.25f) broken.Add($"round {round}: {ads.LoopInterstitialTimer} s");
        }
        network.Join();

        Assert.Empty(broken);
    }
}
