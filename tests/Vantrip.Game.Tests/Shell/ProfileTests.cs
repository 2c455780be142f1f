/*
 * Checks the player record behind Profile.Instance: its JSON form under "user.dat", how damaged or
 * out-of-range saves are repaired, and the rules for levels, skins and the reward skin. Setters
 * write the whole record at once, while direct edits to p.data or p.Skin are stored only by the
 * next saving call; several tests use that to arrange a state. The record is read when the profile
 * is first used, so saved text must be in place before then. Skins hold 0 for locked, 1 for owned
 * and 2 for worn.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Storage;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class ProfileTests
{
    /// <summary>
    /// The exact text of a new record: 18 skins with the first one worn, level, distance and force
    /// at 1, and no reward skin chosen (-1) at a starting rate of 10. Key order and number format
    /// are part of the check.
    /// </summary>
    private const string FreshText =
        "{\"coin\":0,\"hammer\":0,\"level\":1,\"distance\":1,\"force\":1,"
        + "\"skins\":[2,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"skinLock\":{\"skin\":-1,\"rate\":10}}";

    /// <summary>
    /// Stores the text before Profile.Instance is touched, because the record is loaded at that
    /// point. With null nothing is stored, which gives a first run.
    /// </summary>
    private static Profile Fresh(GameRuntime game, string? savedText = null)
    {
        if (savedText is not null) game.Prefs.SetString("user.dat", savedText);
        return Profile.Instance!;
    }

    [Fact]
    public void FirstRunStartsANewRecordAndStoresNothingUntilTheFirstChange()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);

        Assert.Equal(1, p.Level);
        Assert.Equal(0, p.Coin);
        Assert.Equal(0, p.Hammer);
        Assert.Equal(2, p.GetSkin(0));
        for (int i = 1; i < 18; i++) Assert.Equal(0, p.GetSkin(i));
        Assert.False(PlayerPrefs.HasKey("user.dat"));

        // Assigning the value it already has still saves, which makes this a way to write the
        // record without changing it.
        p.Hammer = 0;
        Assert.Equal(FreshText, PlayerPrefs.GetString("user.dat"));
    }

    [Fact]
    public void TheSavedTextIsOneCompactObjectInFieldOrder()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);

        p.Coin = 1234;
        p.Level = 21;
        p.SetSkin(5, 2);
        // Set directly on the data, so nothing is saved yet. The AddSkinLock call below adds 12.5
        // to 10 and stores 22.5 along with everything else.
        p.data.skinLock = new SkinLock { skin = 7, rate = 10f };
        p.AddSkinLock(12.5f);

        Assert.Equal(
            "{\"coin\":1234,\"hammer\":0,\"level\":21,\"distance\":1,\"force\":1,"
            + "\"skins\":[1,0,0,0,0,2,0,0,0,0,0,0,0,0,0,0,0,0],\"skinLock\":{\"skin\":7,\"rate\":22.5}}",
            PlayerPrefs.GetString("user.dat"));
    }

    [Fact]
    public void ASavedRecordIsReadBackAndMissingKeysTakeNewRecordValues()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game, "{\"coin\":40,\"level\":9,\"skins\":[1,1,2]}");

        Assert.Equal(40, p.Coin);
        Assert.Equal(9, p.Level);
        Assert.Equal(1, p.Distance);
        Assert.Equal(1, p.Force);
        Assert.Equal(18, p.Skin.Length);
        // The saved array has three entries, and the missing fifteen are filled with 0, so a short
        // list keeps its values and still covers all the skins.
        Assert.Equal([1, 1, 2, 0], p.Skin[..4]);
        Assert.Equal(-1, p.data.skinLock.skin);
        Assert.Equal(10f, p.data.skinLock.rate);
    }

    [Theory]
    [InlineData("{\"coin\":40,")]                       // cut short
    [InlineData("{\"coin\":\"forty\"}")]               // a value of the wrong kind
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void AnUnreadableSavedTextGivesANewRecordAndIsKeptAsideAndLogged(string bad)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var errors = new List<string>();
        game.Log.MessageLogged += (level, text) => errors.Add(text);
        Profile p = Fresh(game, bad);

        Assert.Equal(1, p.Level);
        Assert.Equal(0, p.Coin);
        // The unreadable text is copied to a second key before a new record takes over, so a
        // player's data can still be recovered by hand.
        Assert.Equal(bad, PlayerPrefs.GetString("user.dat.bad"));
        Assert.Contains(errors, e => e.Contains("user.dat.bad"));

        p.Coin = 5;
        Assert.Equal(bad, PlayerPrefs.GetString("user.dat.bad")); // the bad text is not lost by the next save
    }

    /// <summary>
    /// Each row breaks one field, and the second argument is the name and value the log line must
    /// contain. In the last row the skin, 3, is valid and only the negative rate is wrong, yet the
    /// log names the entry by its skin.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":40,\"level\":0}", "level 0")]
    [InlineData("{\"coin\":40,\"level\":-7}", "level -7")]
    [InlineData("{\"coin\":40,\"level\":2147483647}", "level 2147483647")]
    [InlineData("{\"coin\":40,\"skins\":[2,9,0]}", "skins[1] 9")]
    [InlineData("{\"coin\":40,\"skinLock\":{\"skin\":18,\"rate\":10}}", "skinLock 18")]
    [InlineData("{\"coin\":40,\"skinLock\":{\"skin\":3,\"rate\":-5}}", "skinLock 3")]
    public void AValueOutOfRangeIsSetAsNewKeptAsideAndLoggedAndTheRestKept(string saved, string named)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var errors = new List<string>();
        game.Log.MessageLogged += (level, text) => errors.Add(text);
        Profile p = Fresh(game, saved);

        // Repair goes field by field: the 40 coins survive beside the bad value, unlike with
        // unreadable text, where the whole record starts anew.
        Assert.Equal(40, p.Coin);
        Assert.InRange(p.Level, 1, UserData.MaxLevel);
        Assert.All(p.Skin, s => Assert.InRange(s, 0, 2));
        Assert.InRange(p.data.skinLock.skin, SkinLock.AllUnlocked, UserData.SkinCount - 1);
        Assert.Equal(saved, PlayerPrefs.GetString("user.dat.bad"));
        Assert.Contains(errors, e => e.Contains(named) && e.Contains("user.dat.bad"));
    }

    [Fact]
    public void TheLevelCounterStopsAtItsTopInsteadOfWrapping()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);
        p.Level = UserData.MaxLevel;

        // The setter limits the value at both ends: one past MaxLevel stays at MaxLevel, and -3
        // below becomes 1.
        p.Level += 1;

        Assert.Equal(UserData.MaxLevel, p.Level);
        p.Level = -3;
        Assert.Equal(1, p.Level);
    }

    [Fact]
    public void WearingASkinTakesTheWornOneOffAndOwningOneChangesNothingElse()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);

        // Only one skin can be worn, so giving skin 5 the value 2 lowers skin 0 from 2 to 1, which
        // keeps it owned. Giving skin 9 the value 1 afterwards leaves skin 5 worn.
        p.SetSkin(5, 2);
        Assert.Equal(1, p.GetSkin(0));
        Assert.Equal(2, p.GetSkin(5));

        p.SetSkin(9, 1);
        int[] expected = new int[18];
        expected[0] = 1;
        expected[5] = 2;
        expected[9] = 1;
        Assert.Equal(expected, p.Skin);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(18)]
    public void ASkinIndexOutsideTheEighteenIsACallerError(int idx)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);

        var get = Assert.Throws<ArgumentOutOfRangeException>(() => p.GetSkin(idx));
        Assert.Contains("0..17", get.Message);
        // The index is refused before anything changes, so skin 0 is still worn afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => p.SetSkin(idx, 1));
        Assert.Equal(2, p.GetSkin(0));
    }

    [Fact]
    public void AddSkinLockFinishesAtAHundredAndDoesNothingWithoutASkin()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);

        // A new record has skin -1, so there is nothing to progress: the call returns false and
        // does not save.
        Assert.False(p.AddSkinLock(30f));
        Assert.False(PlayerPrefs.HasKey("user.dat")); // nothing saved

        p.data.skinLock = new SkinLock { skin = 4, rate = 80f };
        // 80 + 30 = 110 passes 100, so the call returns true and resets the skin to -1. The rate
        // is left at 110 rather than cut to 100, and it is saved like that.
        Assert.True(p.AddSkinLock(30f));
        Assert.Equal(110f, p.data.skinLock.rate);
        Assert.Equal(-1, p.data.skinLock.skin);
        Assert.Contains("\"skinLock\":{\"skin\":-1,\"rate\":110}", PlayerPrefs.GetString("user.dat"));

        p.data.skinLock = new SkinLock { skin = 4, rate = 80f };
        // 80 + 19.5 = 99.5 stays below 100, so the call returns false and skin 4 is still being
        // unlocked.
        Assert.False(p.AddSkinLock(19.5f));
        Assert.Equal(4, p.data.skinLock.skin);
    }

    [Fact]
    public void TheRewardSkinIsAlwaysALockedOne()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 7 });
        using var _ = game.Enter();
        Profile p = Fresh(game);
        var seen = new HashSet<int>();
        for (int round = 0; round < 60; round++)
        {
            // Writes straight into the live array, leaving only skins 3 and 9 locked, so any other
            // answer from GetRewardSkin is wrong.
            for (int i = 0; i < 18; i++) p.Skin[i] = i is 3 or 9 ? 0 : 1;
            p.Skin[0] = 2;
            // A fresh SkinLock drops the choice of the previous round; without it GetRewardSkin
            // would keep returning the skin it had already chosen.
            p.data.skinLock = new SkinLock();
            SkinLock s = p.GetRewardSkin();
            Assert.Contains(s.skin, new[] { 3, 9 });
            Assert.Equal(10f, s.rate);
            Assert.Same(s, p.GetRewardSkin()); // chosen once, kept until it is used
            seen.Add(s.skin);
        }
        // Both locked skins must turn up within the 60 seeded rounds, which rules out a choice
        // that always takes the first locked one.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void WithNoLockedSkinTheRewardSkinIsAllUnlockedAndStaysSo()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);
        // Skins 1 to 17 become owned and skin 0 is worn, so none is locked. The result is then -2,
        // which is distinct from -1, meaning nothing chosen yet.
        for (int i = 1; i < 18; i++) p.Skin[i] = 1;

        SkinLock s = p.GetRewardSkin();
        Assert.Equal(-2, s.skin);
        Assert.Equal(10f, s.rate);
        Assert.Equal(-2, p.GetRewardSkin().skin);
        Assert.False(PlayerPrefs.HasKey("user.dat")); // the choice is saved with the next change
    }

    [Fact]
    public void SettingCoinsPostsOneCoinChangeAfterTheSave()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile p = Fresh(game);
        var seen = new List<string>();
        EventManager.Instance!.AddListener(GameEvent.OnCoinChange, (e, sender, value) =>
        {
            Assert.Same(p, sender);
            Assert.Null(value);
            // Reads the stored text at the moment of the event. Since it already holds 75 coins,
            // the save must come before the notification, and a listener may rely on the stored
            // record being up to date.
            seen.Add(PlayerPrefs.GetString("user.dat"));
        });

        p.Coin = 75;

        Assert.Single(seen);
        Assert.StartsWith("{\"coin\":75,", seen[0]);
    }

    [Fact]
    public void TheProfileSurvivesARestart()
    {
        // Both runtimes share this folder, and the first is disposed before the second starts, so
        // the coins and the worn skin can only have come from disk.
        using var folder = new TempDataFolder();
        using (var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path }))
        using (game.Enter())
        {
            Profile.Instance!.Coin = 300;
            Profile.Instance.SetSkin(3, 2);
        }
        using (var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path }))
        using (game.Enter())
        {
            Assert.Equal(300, Profile.Instance!.Coin);
            Assert.Equal(2, Profile.Instance.GetSkin(3));
        }
    }
}
