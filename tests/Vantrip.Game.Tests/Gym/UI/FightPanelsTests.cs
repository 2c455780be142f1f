/*
 * Takes the gym fight from the opponent's roll through gauge and prize wheel to the paid reward.
 * ArenaGym builds the small map's scene, switches the gym on and unlocks two zones; each test then
 * enters the returned game and reaches arena and panels through GameManagerIO.Instance. The long
 * test joins through the panel's button, taps with a ManualPointer until the finish panel appears,
 * and claims twice. Opponents are rolled at random, so tests check ranges or accept either
 * outcome.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Tests.Gym.UI;

/// <summary>The arena, the power gauge and the finish panel in the small map's gym, fight zone open, without ads.</summary>
public class FightPanelsTests
{
    private static GameRuntime ArenaGym(ManualPointer? pointer = null)
    {
        var game = new GameRuntime(new GameRuntimeOptions { Pointer = pointer });
        // Entered for the setup only. The scope ends before the return, so a caller has to enter
        // the game again before using GameManagerIO.Instance.
        using (game.Enter())
        {
            // Both catalogs are registered before LoadScene, because loading the scene is what
            // runs GymBuilder.Build.
            Vantrip.Game.Content.Pictures.PictureCatalog.Register(game.Resources);
            Vantrip.Game.Content.Screens.ScreenCatalog.Register(game.Resources);
            Vantrip.Game.Content.Gym.GymMapData map = GymGame.SmallMap();
            game.Scenes.Register(0, "TestGym", scene => Vantrip.Game.Content.Gym.GymBuilder.Build(scene, map));
            game.Scenes.Register(1, "IOScene", static _ => { });
            game.Scenes.LoadScene(0);
            game.RunFrames(2);
            GameManagerIO.Instance.ChangeScene(true);
            GymGame.Zone(0).UpGradeZone();
            GymGame.Zone(1).UpGradeZone();
            game.RunFrames(2);
        }
        return game;
    }

    [Fact]
    public void ANewGamesOpponentIsLevelOneWithAttackAndHealthInTheirRanges()
    {
        using GameRuntime game = ArenaGym();
        using var _ = game.Enter();
        FightArea arena = GameManagerIO.Instance.fightArea!;
        // Refresh rolls a new opponent each time, so forty rounds test the ends of the ranges far
        // better than one would.
        for (int i = 0; i < 40; i++)
        {
            arena.Refresh();
            Assert.InRange(arena.enemyMaxAttack, 120, 129);
            Assert.InRange(arena.enemyMaxHp, 160, 169);
            Assert.Contains(arena.enemyName, RankManagerIO.FemaleNames);
            Assert.Equal(100, arena.playerMaxAttack);
            float hit = arena.GetEnemyDemage();
            Assert.InRange(hit, 45f, 70f);
        }
        // Above the player's full health the hit grows past the 45 to 70 of a rolled opponent and
        // comes out as the whole attack, 140.
        arena.enemyMaxAttack = arena.playerMaxHp + 40;
        Assert.Equal(140f, arena.GetEnemyDemage());
        // At attack 100 the tested powers fit 40 + 10 x power: 7 gives 110 and 1 gives 50.
        Assert.Equal(110f, arena.PlayerDamage(7), 3);
        Assert.Equal(50f, arena.PlayerDamage(1), 3);
    }

    /// <summary>
    /// Power does not rise with the angle: 65 degrees reads 5 but 30 degrees reads 2. The label is
    /// the damage for that power, so 5 shows 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, "110")]
    [InlineData(65f, 5, "90")]
    [InlineData(30f, 2, "60")]
    public void TheGaugeReadsThePowerUnderTheNeedle(float angle, int power, string damage)
    {
        using GameRuntime game = ArenaGym();
        using var _ = game.Enter();
        UIPowerBat bat = GameManagerIO.Instance.uiIOFight!.GetComponentInChildren<UIPowerBat>(true)!;
        // The fight screen and the gauge are both switched on, as either one left off would keep
        // the gauge inactive.
        GameManagerIO.Instance.uiIOFight.SetActive(true);
        bat.gameObject.SetActive(true);
        Assert.Equal(13, bat.images.Length);
        bat.SetAngle(angle);
        Assert.Equal(power, bat.Power);
        Assert.Equal(damage, bat.attackText!.text);

        bat.SetAngle(-50f); // past the last segment: the last reading stays
        Assert.Equal(power, bat.Power);
        Assert.Equal(damage, bat.attackText.text);
    }

    /// <summary>
    /// -5 and 355 are the same direction and must agree, whichever form the needle's angle arrives
    /// in. 0 already belongs to the 3, and the winnings fall to 2 further out on both sides.
    /// </summary>
    [Theory]
    [InlineData(-5f, 4)]
    [InlineData(355f, 4)]
    [InlineData(0f, 3)]
    [InlineData(20f, 2)]
    [InlineData(-15f, 2)]
    public void TheWheelsMultiplierFollowsItsNeedle(float z, int multiplier) =>
        Assert.Equal(multiplier, UIFightFinishPanel.Multiplier(z));

    [Fact]
    public void AFightPlayedByTapsEndsOnTheFinishPanelMovesTheRankAndAClaimPaysOnce()
    {
        var pointer = new ManualPointer();
        using GameRuntime game = ArenaGym(pointer);
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        GameManagerIO io = GameManagerIO.Instance;
        FightArea arena = io.fightArea!;
        // Exactly the price of one fight, so the start must leave 0.
        save.Energy = 10;
        arena.Refresh();
        UIPopUpJoinFight join = io.uiIOMain!.GetComponentInChildren<UIPopUpJoinFight>(true)!;
        join.OpenPanel();
        game.RunFrames(1);
        join.startFightButton!.onClick.Invoke();
        Assert.Equal(0, save.Energy);
        game.RunFrames(2);
        Assert.False(io.uiIOMain.activeSelf);
        Assert.True(io.uiIOFight!.activeSelf);
        // Inactive bars are counted too, so a second one hidden in the other screen would fail
        // here.
        Assert.Single(EngineObject.FindObjectsOfType<UIResourcePanel>(true));

        UIFightFinishPanel finish = io.uiIOFight.GetComponentInChildren<UIFightFinishPanel>(true)!;
        Animator playerMoves = arena.player!.GetComponent<Animator>()!, enemyMoves = arena.enemy!.GetComponent<Animator>()!;
        bool playerPunched = false, enemyHit = false;
        // Gives the fight at most 120 s of game time and stops once the finish panel is visible; a
        // fight that never ends fails at the assertion after the loop.
        for (int frame = 0; frame < 60 * 120 && !finish.gameObject.activeInHierarchy; frame++)
        {
            // Two taps a second. Each press is held for two ticks so that the game sees it down
            // before the release.
            if (frame % 30 == 0) pointer.Press(270f, 700f);
            else if (frame % 30 == 2) pointer.Release();
            game.Tick(1f / 60f);
            // Accumulated over the frames, because the punch and hit states come and go and would
            // be missed by one look at the end.
            playerPunched |= playerMoves.GetCurrentAnimatorStateInfo(0).name == "PunchAss_Right";
            enemyHit |= enemyMoves.GetCurrentAnimatorStateInfo(0).name is "Hit" or "Knock_Down";
        }
        Assert.True(finish.gameObject.activeInHierarchy);
        // The fighters are seen to fight: the girl bumps and the opponent takes it, and every hit is heard.
        Assert.True(playerPunched && enemyHit, $"punched {playerPunched}, hit {enemyHit}");
        Assert.InRange(game.GetSystem<AudioSystem>().CountOf(SoundLibrary.Effect(SoundCue.FightHit).name), 1, 60);
        game.RunFrames(1);
        Assert.False(arena.IsFighting);
        // The outcome hangs on the rolled opponent, so both branches are valid results.
        bool won = finish.finishtitle!.text == "YouWin";
        Assert.Equal(won ? "YouWin" : "YouLose", finish.finishtitle.text);
        if (won)
        {
            // A better rank is a lower number: 1740 after a win, 1820 after a loss. The label
            // shows a score change, which is not the change in rank.
            Assert.Equal(1740, save.Rank);
            Assert.Equal("+120", finish.diffScoreNum!.text);
            Assert.Equal(UIFightFinishPanel.WinColor, finish.diffScoreNum.color);
        }
        else
        {
            Assert.Equal(1820, save.Rank);
            Assert.Equal("-60", finish.diffScoreNum!.text);
            Assert.Equal(UIFightFinishPanel.LoseColor, finish.diffScoreNum.color);
        }
        int reward = finish._getcoinNum;
        Assert.InRange(reward, 20, 59);
        Assert.Equal("+" + reward, finish.getCoinNum!.text);
        Assert.InRange(finish._getcoinMul, 2, 4);
        // The ad button offers the product: a reward of 30 on a wheel at 3 would read +90.
        Assert.Equal("+" + (finish._getcoinMul * reward), finish.getADCoinNum!.text);

        int coins = save.Coin;
        finish.continueButton!.onClick.Invoke();
        // The second click must add nothing: the balance grows by one reward, not two.
        finish.continueButton.onClick.Invoke();
        Assert.Equal(coins + reward, save.Coin);
        game.RunFrames(12);
        Assert.True(io.uiIOMain.activeSelf);
        Assert.False(io.uiIOFight.activeSelf);
    }
}
