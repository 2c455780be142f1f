/*
 * Checks which cue or music track the game plays at which moment, by running the whole game
 * through a SoundGame and asking its audio what was played. Effects are judged by how the play
 * count of a cue changes, music by whether its track is sounding. Moments are set off through the
 * game's own channels, such as the haptics object, the event buses and the coin balance, so the
 * wiring between them and the sound is tested too. The later tests cover what silences sound: the
 * stored switches, a muted run, a full-screen ad and a paused application.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Storage;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Sound;

public class GameSoundTests
{
    /// <summary>
    /// Each name must have a case in Make, which throws for one it doesn't know. Two moments share
    /// the Win cue, so a row is told apart by its name and not by its cue.
    /// </summary>
    public static TheoryData<string, SoundCue> Moments => new()
    {
        { "food that fattens", SoundCue.GoodFood },
        { "food that slims", SoundCue.BadFood },
        { "knock-down", SoundCue.KnockDown },
        { "onto the runway", SoundCue.RunwayEnter },
        { "duel hit", SoundCue.DuelHit },
        { "level won", SoundCue.Win },
        { "boss beaten", SoundCue.Win },
        { "level lost", SoundCue.Lose },
        { "coins in", SoundCue.CoinLand },
        { "gym cash", SoundCue.CashPickup },
        { "gym machine unlocked", SoundCue.Unlock },
        { "icebox upgraded", SoundCue.Upgrade },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachGameMomentPlaysItsCueOnce(string moment, SoundCue cue)
    {
        using var t = new SoundGame();
        // The count is compared with its value just before, so the assert measures this moment
        // alone.
        long before = t.Plays(cue);
        Make(moment);
        // Gym cash can still be replaced by an unlock in the same frame, so its cue is counted
        // after a frame has run.
        t.Frames(1);
        Assert.Equal(before + 1, t.Plays(cue));
    }

    [Fact]
    public void TappingAButtonTicksAndCodeCallingItsClickDoesNot()
    {
        using var t = new SoundGame();
        // The high sorting order puts the probe above the game's own interface, so the tap lands
        // on it.
        Canvas canvas = UiFactory.CreateCanvas("Probe canvas", sortingOrder: 1000);
        GameObject buttonObject = UiFactory.CreateButton("Probe", canvas.transform, null, null, Vector2.Zero, new Vector2(400, 400)).gameObject;
        t.Frames(1);
        long before = t.Plays(SoundCue.ButtonTap);

        // Invoking the click directly bypasses the pointer, and the tick belongs to the tap, not
        // to the click handler.
        buttonObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(before, t.Plays(SoundCue.ButtonTap));
        t.Game.Tap(t.Pointer, buttonObject);
        Assert.Equal(before + 1, t.Plays(SoundCue.ButtonTap));
    }

    [Fact]
    public void AGateNamedByItsRoomReplacesTheFoodSoundOfTheSameMoment()
    {
        using var t = new SoundGame();
        long food = t.Plays(SoundCue.GoodFood);
        // No frame runs between the gate cue and the food, so both fall in the same moment and the
        // food gives way. Running a frame here would make the food audible and defeat the test.
        t.Sound.Play(SoundCue.GatePlus);
        GameVibration.Instance!.EatFood(true);
        Assert.Equal(1, t.Plays(SoundCue.GatePlus));
        Assert.Equal(food, t.Plays(SoundCue.GoodFood));
        // A food in a later frame is heard again.
        t.Frames(1);
        GameVibration.Instance!.EatFood(true);
        Assert.Equal(food + 1, t.Plays(SoundCue.GoodFood));
    }

    [Fact]
    public void FoodsEatenCloseTogetherClimbTheScaleAndAPauseStartsItAgain()
    {
        using var t = new SoundGame();
        var pitches = new List<float>();
        void Eat()
        {
            GameVibration.Instance!.EatFood(true);
            // Read straight after eating with no frame between, so the food cue has to be played
            // within the call.
            pitches.Add(t.Audio.Last!.Value.Pitch);
        }
        // Ten foods 12 frames apart count as one run. The eleventh comes 12 + 90 = 102 frames
        // after the tenth, which is a long enough pause to reset the scale.
        for (int i = 0; i < 10; i++)
        {
            Eat();
            t.Frames(12);
        }
        t.Frames(90);
        Eat();

        // Index 7 is the eighth food: pitches rise up to it and reach 2 there. Foods 8 and 9 are
        // left out of the loop because the pitch no longer climbs.
        for (int i = 1; i < 8; i++) Assert.True(pitches[i] > pitches[i - 1], $"food {i} climbs");
        Assert.Equal(2f, pitches[7], 3);
        Assert.Equal(2f, pitches[9], 3); // the octave is the top
        Assert.Equal(1f, pitches[10]);
    }

    [Fact]
    public void GymCashPaidForAnUnlockSoundsAsTheUnlockAlone()
    {
        using var t = new SoundGame();
        // Paying for an unlock raises the cash event first, so the pickup cue must not be settled
        // before the unlock has had its say.
        EventCenterIO.Broadcast(GameEventType.CashChange);
        EventCenterIO.Broadcast(GameEventType.AddTrainingNode);
        t.Frames(2);
        Assert.Equal(1, t.Plays(SoundCue.Unlock));
        // Still zero after two frames, so the pickup was dropped and not merely delayed.
        Assert.Equal(0, t.Plays(SoundCue.CashPickup));
        EventCenterIO.Broadcast(GameEventType.CashChange);
        t.Frames(1);
        // Cash with no unlock beside it is heard, which shows that the earlier unlock left no
        // lasting block.
        Assert.Equal(1, t.Plays(SoundCue.CashPickup));
    }

    [Fact]
    public void WithSoundOffNoCuePlaysAndTheChoiceOutlivesARestart()
    {
        using var folder = new TempDataFolder();
        // The inner block ends the first game before the second opens the same folder, which is
        // what makes this a restart.
        using (var t = new SoundGame(folder.Path))
        {
            t.Sound.IsSound = false;
            // Taken after the switch is turned off, so a play from here on would show up as a
            // difference.
            long total = t.Audio.TotalPlays;
            foreach (object[] row in Moments) Make((string)row[0]);
            t.Sound.Play(SoundCue.Trampoline);
            t.Frames(2);
            // Only the music may have (re)started; no effect did.
            for (int i = 0; i < t.Audio.RecentCount; i++)
                if (t.Audio.Recent(i).Frame > 0) Assert.True(t.Audio.Recent(i).Loop, t.Audio.Recent(i).Clip);
            Assert.Equal(total, t.Audio.TotalPlays);
            // The effects switch leaves the music sounding; that has a switch of its own.
            Assert.True(t.Hears(MusicTrack.Runner));
        }
        using (var again = new SoundGame(folder.Path))
        {
            Assert.False(again.Sound.IsSound);
            Assert.True(again.Sound.IsMusic);
            // Off is stored as 0; the music test below sees on stored as 1.
            Assert.Equal(0, PlayerPrefs.GetInt(GameSound.SOUND));
            again.Sound.Play(SoundCue.Trampoline);
            Assert.Equal(0, again.Plays(SoundCue.Trampoline));
        }
    }

    [Fact]
    public void AMutedRunPlaysNothingAndLeavesTheStoredSwitchesAlone()
    {
        // Muting belongs to the run and not to the player's choice, so IsSound stays true and no
        // key is written even though nothing plays.
        using var t = new SoundGame(mute: true);
        GameVibration.Instance!.EatFood(true);
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, t.Sound, 1f);
        t.Frames(30);
        Assert.Equal(0, t.Audio.TotalPlays);
        Assert.Equal(MusicTrack.None, t.Sound.Track);
        Assert.True(t.Sound.IsSound);
        Assert.False(PlayerPrefs.HasKey(GameSound.SOUND));
    }

    [Fact]
    public void TheMusicFollowsTheModeAndTheMusicSwitch()
    {
        using var t = new SoundGame();
        Assert.True(t.Hears(MusicTrack.Runner));
        Assert.False(t.Hears(MusicTrack.Gym));

        // True means the gym and false the runner; the track follows once a frame has run.
        GameManager.Instance!.ChangeScene(true);
        t.Frames(1);
        Assert.True(t.Hears(MusicTrack.Gym));
        Assert.False(t.Hears(MusicTrack.Runner));

        t.Sound.IsMusic = false;
        t.Frames(1);
        Assert.Equal(MusicTrack.None, t.Sound.Track);
        Assert.False(t.Hears(MusicTrack.Gym));

        // The switch and the mode change in the same frame, and the runner track must be the one
        // that comes out.
        t.Sound.IsMusic = true;
        GameManager.Instance!.ChangeScene(false);
        t.Frames(1);
        Assert.True(t.Hears(MusicTrack.Runner));
        Assert.Equal(1, PlayerPrefs.GetInt(GameSound.MUSIC));
    }

    [Fact]
    public void TheSplashIsSilentAndTheRunnerMusicStartsWithTheRunner()
    {
        // Booted through ShellGame so the asserts can start during the splash; a zero wait leaves
        // just the loading frames to pass.
        using var game = ShellGame.Boot(new GameBootOptions { SplashWait = 0f });
        using (game.Enter())
        {
            game.RunFrames(2);
            Assert.False(game.GetSystem<Vantrip.Engine.Audio.AudioSystem>().IsSounding(SoundLibrary.Music(MusicTrack.Runner).name));
            game.RunUntil(ShellGame.MainIsActive, 1000);
            game.RunFrames(2);
            Assert.True(game.GetSystem<Vantrip.Engine.Audio.AudioSystem>().IsSounding(SoundLibrary.Music(MusicTrack.Runner).name));
        }
    }

    [Fact]
    public void StartingTheGameAndShowingTheGymPlayNoEffectOnlyMusic()
    {
        using var t = new SoundGame();
        GameManager.Instance!.ChangeScene(true);
        t.Frames(120);
        var heard = new List<string>();
        // Music is played looped, so an entry that doesn't loop is an effect that should not have
        // sounded.
        for (int i = 0; i < t.Audio.RecentCount; i++)
            if (!t.Audio.Recent(i).Loop) heard.Add(t.Audio.Recent(i).Clip);
        Assert.Empty(heard);
    }

    /// <summary>
    /// False shows an interstitial and true a rewarded ad, which adds a payment callback and a
    /// chime to the same checks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySoundHoldsWhileAFullScreenAdShowsAndGoesOnWhenItCloses(bool rewarded)
    {
        using var t = new SoundGame(ads: true);
        t.Frames(2);
        Assert.True(t.Hears(MusicTrack.Runner));
        int paid = 0;
        if (rewarded)
        {
            // The ad has to be loaded before it is asked for; RunUntil throws if that takes longer
            // than its frame limit.
            t.Game.RunUntil(() => t.Network.IsLoaded(Vantrip.Game.Services.AdNetwork.AdKinds.Rewarded, t.Ads.rewardedAppId));
            t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => paid++);
        }
        else
        {
            t.Game.RunUntil(() => t.Network.IsLoaded(Vantrip.Game.Services.AdNetwork.AdKinds.Interstitial, t.Ads.interstitialAdsAppId));
            // 124 ticks of 0.25 s let 31 s of tick time pass before the interstitial is requested.
            for (int i = 0; i < 124; i++) t.Game.Tick(0.25f);
            t.Ads.ShowNormalInterstitial();
        }
        // The listener's pause flag marks the ad as covering the game, so the counts below start
        // from a held state.
        t.Game.RunUntil(() => AudioListener.pause, 600);

        long before = t.Audio.TotalPlays;
        for (int i = 0; i < 30; i++)
        {
            t.Frames(1);
            // Checked in each of the 30 frames, so a sound that slips through for a single frame
            // is caught.
            Assert.True(t.Audio.IsHeld);
            Assert.Equal(0, t.Audio.SoundingCount);
        }
        // A moment during the ad is not heard, not even later.
        GameVibration.Instance!.EatFood(true);
        Assert.Equal(before, t.Audio.TotalPlays);
        if (rewarded)
        {
            // The reward is paid while the ad is still up, so the callback has run but its chime
            // must stay unheard until the close.
            t.Game.RunUntil(() => paid == 1, 2000);
            t.Frames(1);
            Assert.Equal(0, t.Plays(SoundCue.RewardChime));
        }

        t.Network.CloseShowing();
        // Closing is not instant for the sound, so frames run until the pause flag drops.
        t.Game.RunUntil(() => !AudioListener.pause, 600);
        t.Frames(1);
        Assert.False(t.Audio.IsHeld);
        Assert.True(t.Hears(MusicTrack.Runner));
        // The reward's chime waited for the ad to close.
        if (rewarded) Assert.Equal(1, t.Plays(SoundCue.RewardChime));
    }

    [Fact]
    public void AMinimisedWindowHoldsEverySoundUntilItIsBack()
    {
        using var t = new SoundGame();
        t.Game.SendApplicationPause(true);
        // Frames still run while the application is paused, so silence here comes from the hold
        // and not from a stopped game.
        t.Frames(1);
        Assert.True(t.Audio.IsHeld);
        Assert.False(t.Hears(MusicTrack.Runner));
        t.Game.SendApplicationPause(false);
        t.Frames(1);
        Assert.True(t.Hears(MusicTrack.Runner));
    }

    /// <summary>
    /// Turns a row's name into the call that sets the moment off. It needs an entered, booted game,
    /// since the singletons are looked up there, and it runs no frame itself, so callers do that
    /// before counting. An unknown name throws, so a misspelt row can't pass unnoticed.
    /// </summary>
    private static void Make(string moment)
    {
        EventManager bus = EventManager.Instance!;
        GameVibration haptics = GameVibration.Instance!;
        Component sender = haptics;
        switch (moment)
        {
            case "food that fattens": haptics.EatFood(true); break;
            case "food that slims": haptics.EatFood(false); break;
            case "knock-down": haptics.GirlFall(); break;
            case "onto the runway": haptics.GirlPush(); break;
            case "duel hit": haptics.GirlFight(); break;
            case "level won": bus.PostNotification(GameEvent.OnGameWin, sender, 2f); break;
            case "boss beaten": bus.PostNotification(GameEvent.OnGameBossWin, sender); break;
            case "level lost": bus.PostNotification(GameEvent.OnGameOver, sender); break;
            // Raising the balance is itself the trigger; no event is posted by hand.
            case "coins in": Profile.Instance!.Coin += 25; break;
            case "gym cash": EventCenterIO.Broadcast(GameEventType.CashChange); break;
            case "gym machine unlocked": EventCenterIO.Broadcast(GameEventType.AddTrainingNode); break;
            case "icebox upgraded": EventCenterIO.Broadcast(GameEventType.IceBoxLevelChange); break;
            default: throw new ArgumentException(moment);
        }
    }
}
