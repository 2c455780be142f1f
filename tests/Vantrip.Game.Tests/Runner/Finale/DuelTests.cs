/*
 * Plays the boss duel in the real game on a short course and checks health, panel texts and the
 * announced result. ToTheDuel runs the girl onto the stage, TapAt taps with the needle held over a
 * chosen power, and Duel chains such taps until one side is out of health. Wins and losses are
 * read from FinaleGame, which counts them as the event bus announces them. Waits are given in
 * frames, sixty to the second.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Finale;

public class DuelTests
{
    // Runs the level onto the stage until the duel waits for its first tap.
    private static void ToTheDuel(FinaleGame g)
    {
        g.Course.Start();
        g.RunUntil(() => g.Fight.isFight, 60 * 10);
    }

    // Waits for the bar to swing again, holds its needle over `power` and taps.
    private static void TapAt(FinaleGame g, int power)
    {
        PowerBat bar = g.Panel.fight!;
        // All three conditions matter: the bar must be shown, not yet stopped by an earlier tap,
        // and the previous exchange must be over, or the tap would be ignored.
        g.RunUntil(() => bar.gameObject.activeInHierarchy && !bar.isPress && !g.Fight.isEnemyHit, 60 * 8);
        bar.angleSpeed = 0f;
        // Segments are six degrees apart with power 7 centred at -0.3, so power 1 gives -0.3 + 6 *
        // 6 = 35.7; stopping the needle first keeps it there through the frames a tap takes.
        bar.angle = -0.3f + 6f * (7 - power);
        g.Frames(1);
        g.Tap();
    }

    private static void Duel(FinaleGame g, params int[] powers)
    {
        ToTheDuel(g);
        foreach (int p in powers)
        {
            if (g.Fight.p_hp <= 0f || g.Fight.e_hp <= 0f) break;
            TapAt(g, p);
        }
        g.RunUntil(() => g.BossWins + g.Losses > 0, 60 * 12);
    }

    /// <summary>
    /// Power 7 deals 313 at this level, the boss's whole health, so one hit leaves exactly 0 and
    /// the boss does not strike back: the girl keeps her 250.
    /// </summary>
    [Fact]
    public void Level3ACentreTapTakesTheBossDownInOneHit()
    {
        using var g = new FinaleGame(level: 3);
        ToTheDuel(g);
        g.Frames(1);
        Assert.Equal("313", g.Panel.e_hp!.text);
        Assert.Equal("313", g.Panel.fight!.powerText!.text);
        Assert.Equal("3", g.Panel.levelText!.text);
        Assert.False(g.Main.levelLabel!.gameObject.activeSelf);
        TapAt(g, 7);
        g.RunUntil(() => g.BossWins + g.Losses > 0, 60 * 12);

        Assert.Equal(1, g.BossWins);
        Assert.Equal(0, g.Losses);
        Assert.Equal(250f, g.Fight.p_hp);
        Assert.Equal(0f, g.Fight.e_hp);
        Assert.Equal("0", g.Panel.e_hp.text);
        Assert.Equal(0f, g.Panel.e_hpBar!.fillAmount);
        Assert.True(g.Main.finishPage!.bossDefeatedPanel!.activeInHierarchy);
    }

    /// <summary>
    /// Each hit at power one takes 163: 313 falls to 150, then to -13, since e_hp is not clamped at
    /// zero. The boss strikes back only after the first hit, taking 94 of 250 and leaving 156, and
    /// that one blow also costs the girl 30 percent of her weight.
    /// </summary>
    [Fact]
    public void Level3PowerOneTakesTwoHitsAndOneCounterHit()
    {
        using var g = new FinaleGame(level: 3);
        float weight = g.Course.Body.Weight;
        Duel(g, 1, 1);
        Assert.Equal(1, g.BossWins);
        Assert.Equal(313f - 163f - 163f, g.Fight.e_hp);
        Assert.Equal(156f, g.Fight.p_hp);
        Assert.Equal("156", g.Panel.p_hp!.text);
        Assert.Equal(156f / 250f, g.Panel.p_hpBar!.fillAmount, 4);
        Assert.Equal(MathF.Max(weight - 0.3f * weight, 0f), g.Course.Body.Weight, 4);
    }

    [Fact]
    public void ATapOnTheVeryFrameAfterTheBarSwingsAgainStartsTheNextExchange()
    {
        using var g = new FinaleGame(level: 3);
        ToTheDuel(g);
        TapAt(g, 1);
        PowerBat bar = g.Panel.fight!;
        // Tap would first spend a frame lifting the finger, so the press below is made directly.
        // The needle is left where it is, since 150 health remains and even power one takes 163.
        g.RunUntil(() => bar.gameObject.activeInHierarchy && !bar.isPress && !g.Fight.isEnemyHit, 60 * 8);

        // The finger comes down on the first frame the bar is back; before, the bar took that touch alone and
        // the duel waited for a tap that its stopped bar could never give again.
        g.Course.Pointer.Press(270f, 700f);
        g.Frames(1);
        g.Course.Pointer.Release();
        g.RunUntil(() => g.Fight.isEnemyHit, 60);
        g.RunUntil(() => g.BossWins + g.Losses > 0, 60 * 12);

        Assert.Equal(1, g.BossWins);
    }

    [Fact]
    public void Level9WithForceOneAndPowerOneIsLost()
    {
        using var g = new FinaleGame(level: 9, force: 1);
        ToTheDuel(g);
        Assert.Equal(263f, g.Fight.e_hp);
        Assert.Equal(250f, g.Fight.p_hp);
        // The label must promise the same 40 that each hit then takes off; reading it moves the
        // needle but does not tap.
        Assert.Equal("40", g.Panel.fight!.powerText!.text.Length > 0 ? HitLabel(g, 1) : "");
        // Three counter hits of 79 leave 13 of 250, so the fourth ends it at -66 while the boss
        // still has 103; the panel shows the negative health as 0.
        for (int i = 0; i < 4; i++) TapAt(g, 1);
        g.RunUntil(() => g.BossWins + g.Losses > 0, 60 * 12);
        Assert.Equal(1, g.Losses);
        Assert.Equal(0, g.BossWins);
        Assert.Equal(263f - 4 * 40f, g.Fight.e_hp);
        Assert.Equal(250f - 4 * 79f, g.Fight.p_hp);
        Assert.Equal("0", g.Panel.p_hp!.text);
        Assert.True(g.Main.finishPage!.losePanel!.activeInHierarchy);
    }

    private static string HitLabel(FinaleGame g, int power)
    {
        PowerBat bar = g.Panel.fight!;
        bar.angleSpeed = 0f;
        bar.angle = -0.3f + 6f * (7 - power);
        g.Frames(1);
        return bar.powerText!.text;
    }

    [Fact]
    public void TapsDuringAnExchangeAreIgnored()
    {
        using var g = new FinaleGame(level: 3);
        ToTheDuel(g);
        TapAt(g, 1);
        g.Frames(20);
        g.Tap();
        g.Frames(40);
        g.Tap();
        g.RunUntil(() => !g.Fight.isEnemyHit, 60 * 6);
        // Half a second more would let a tap stored during the exchange start another one, which
        // the health figures would show.
        g.Frames(30);
        Assert.Equal(313f - 163f, g.Fight.e_hp);
        Assert.Equal(250f - 94f, g.Fight.p_hp);
        Assert.False(g.Fight.isEnemyHit);
    }

    [Fact]
    public void EnteringTheStageTwiceStartsOneDuelAndTheWaterCheckStaysOff()
    {
        using var g = new FinaleGame(level: 3);
        g.Course.Start();
        EnterBossFight entrance = EngineObject.FindObjectOfType<EnterBossFight>()!;
        g.RunUntil(() => entrance.active, 60 * 5);
        PlayerMovement girl = g.Course.TheGirl;
        Assert.False(girl.CanEnterWater);
        Assert.Equal(PlayerStatus.Finish, girl.PlayerStatus);

        // Back out and in again.
        g.RunUntil(() => g.Fight.Started, 120);
        // Set back by hand so that the check after the second entry proves that coming in turns it
        // off again.
        girl.CanEnterWater = true;
        girl.transform.position = entrance.transform.position - new System.Numerics.Vector3(0f, 1.5f, 3f);
        g.Frames(3);
        girl.transform.position = entrance.transform.position - new System.Numerics.Vector3(0f, 1.5f, 0f);
        g.Frames(3);
        Assert.False(girl.CanEnterWater);

        g.RunUntil(() => g.Fight.isFight, 60 * 5);
        TapAt(g, 7);
        g.RunUntil(() => g.BossWins > 0, 60 * 12);
        g.Frames(60 * 4);
        Assert.Equal(1, g.BossWins);
    }

    [Fact]
    public void WithTheCameraCutTheEntranceStartsTheDuelItself()
    {
        using var g = new FinaleGame(level: 3);
        EnterBossFight entrance = EngineObject.FindObjectOfType<EnterBossFight>()!;
        entrance.isShotCut = true;
        g.Course.Start();
        g.RunUntil(() => entrance.active, 60 * 5);
        g.Frames(20);
        Assert.True(entrance.cvm!.activeSelf);
        Assert.False(g.Course.TheGirl.isStart);
        Assert.True(g.Fight.Started);
        g.RunUntil(() => g.Fight.isFight, 60 * 4);
        Assert.True(g.Fight.player!.activeSelf);
    }

    [Fact]
    public void ABarThatTellsNoPowerHitsAndPraisesAsPowerOne()
    {
        using var g = new FinaleGame(level: 3);
        ToTheDuel(g);
        PowerBat bar = g.Panel.fight!;
        // With no bar on the panel the duel has no power to read and falls back to power one, 163
        // off 313.
        g.Panel.fight = null;
        bar.gameObject.SetActive(false);
        g.Tap();
        g.RunUntil(() => g.Fight.e_hp < 313f, 120);
        Assert.Equal(313f - 163f, g.Fight.e_hp);
        Assert.False(float.IsNaN(g.Fight.e_hp));
    }
}
