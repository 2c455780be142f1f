/*
 * Feeds damaged versions of good game files to their loaders and checks that each ends in an
 * allowed way. BadInput derives bytes or text from a valid sample, and CsCheck's Sample runs the
 * check on each one, with a fresh folder, store or runtime where the loader needs one. Loaders of
 * files in the data folder must read the file or set it aside with a logged error. Loaders of
 * levels, skins and input scripts must parse or throw the one exception type the test catches; any
 * other exception escapes the lambda and fails the sample. Two plain tests pin particular damaged
 * gym saves.
 */
using System.Text;
using CsCheck;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Storage;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Services.Analytics;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Reliability;

/// <summary>
/// Every file the game reads (the gym save too), fed generated bad versions of a good one (<see cref="BadInput"/>). Each must end as
/// documented: read as it is, or kept aside as <c>.bad</c> with an error naming it and the defaults used, or a
/// clear refusal of the documented kind; never a crash, a hang or a silent reset.
/// </summary>
public sealed class LoaderFuzzTests
{
    /// <summary>Samples per file: 300 in CI (about a second in all); VANTRIP_FUZZ_ITERATIONS asks for a longer run.</summary>
    private static readonly int Iterations =
        int.TryParse(Environment.GetEnvironmentVariable("VANTRIP_FUZZ_ITERATIONS"), out int n) && n > 0 ? n : 300;

    [Fact]
    public void ThePreferenceStoreReadsItsFileOrKeepsItAsideAndTheProfileInItStaysInRange()
    {
        // The user.dat entry holds a whole profile as escaped JSON inside a string, so damage can
        // hit the store's own JSON or only the profile within it.
        const string good = "{\"version\":1,\"entries\":{\"game_vibration_setting\":{\"t\":\"i\",\"v\":1},"
            + "\"PorterRemainingTime\":{\"t\":\"f\",\"v\":12.5},\"user.dat\":{\"t\":\"s\",\"v\":\"{\\\"coin\\\":340,\\\"level\\\":12}\"}}}";
        BadInput.Of(Encoding.UTF8.GetBytes(good)).Sample(bytes =>
        {
            using var folder = new TempDataFolder();
            string path = Path.Combine(folder.Path, "prefs.json");
            File.WriteAllBytes(path, bytes);
            using var log = new GameLog(null, echoToConsole: false);
            var store = new PreferenceStore(path, log);
            store.Load();
            // This check must come before ProfileStorage.Load, which can log an error of its own
            // about a bad profile; a file that was read properly would then fail for having an
            // [Error] line.
            if (ReadAsItIsOrKeptAside(path, bytes, log)) Assert.Equal(0, store.Count);
            // The profile is loaded in both outcomes, so a store left empty must also yield a
            // level of at least 1.
            UserData data = ProfileStorage.Load(store, log);
            Assert.InRange(data.level, 1, UserData.MaxLevel);
        }, iter: Iterations);
    }

    [Fact]
    public void TheGymSaveIsReadOrKeptAsideAndANewGymStarts()
    {
        string good = GymSaveFile.ToJson(new SaveManagerIO.UserDataIO
        {
            Cash = 420,
            ZoneInfos = [new ZoneNodeSaveData(new NodeInfo(0, ZoneType.Common, AreaType.None) { level = 2 }, [new NodeInfo(7, ZoneType.Common, AreaType.Treadmill)])],
        });
        // One map serves every sample, on up to four threads at once, so a start that changed it
        // would leak from one sample into another.
        GymMapData map = Gym.GymGame.SmallMap();
        // Each sample starts a whole gym, so this test takes a third of the usual count, 100 of
        // the default 300.
        BadInput.Of(Encoding.UTF8.GetBytes(good)).Sample(bytes =>
        {
            using var folder = new TempDataFolder();
            string path = Gym.GymGame.SavePath(folder.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            using GameRuntime game = Gym.GymGame.Start(folder.Path, map);
            string bad = path + GymSaveFile.BadSuffix;
            if (File.Exists(bad))
            {
                Assert.Equal(bytes, File.ReadAllBytes(bad));
                Assert.Contains(game.Log.RecentLines, l => l.Contains("[Error]") && l.Contains(bad));
                // The new gym has already written its own save at the old path, with no cash.
                // ReadAsItIsOrKeptAside cannot be used here because it demands that the path be
                // empty once a file is kept aside.
                Assert.StartsWith("{\"Cash\":0,", File.ReadAllText(path));
            }
            else
            {
                Assert.DoesNotContain(game.Log.RecentLines, l => l.Contains("could not be read"));
                // There is nothing to assert on the result: a save that does not parse throws, and
                // that fails the sample.
                GymSaveFile.FromJson(File.ReadAllText(path));
            }
        }, iter: Iterations / 3, threads: 4);
    }

    /// <summary>
    /// 0xC3 opens a two-byte sequence, but 0x28 is '(' and cannot continue it. Lenient decoding
    /// would give a replacement character and '(' in the name, which is still valid JSON, so the
    /// 420 would vanish without an error.
    /// </summary>
    [Fact]
    public void ADamagedByteInAGymSaveNameIsADamagedFileNotASilentlyLostField()
    {
        using var folder = new TempDataFolder();
        string path = Gym.GymGame.SavePath(folder.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // "Cash" with its 'a' turned into a broken two-byte sequence: read leniently it is an unknown member.
        byte[] bytes = [.. "{\"C"u8, 0xC3, 0x28, .. "sh\":420}"u8];
        File.WriteAllBytes(path, bytes);

        using GameRuntime game = Gym.GymGame.Start(folder.Path, Gym.GymGame.SmallMap());

        Assert.Equal(bytes, File.ReadAllBytes(path + GymSaveFile.BadSuffix));
        Assert.Contains(game.Log.RecentLines, l => l.Contains("UTF-8") && l.Contains(".bad"));
    }

    // Found by the gym save's fuzzing: an icebox at level -1 threw in the gym's first frame.
    [Theory]
    [InlineData("iceboxLevel")]
    [InlineData("incomeLevel")]
    [InlineData("playerHPLevel")]
    public void AnUpgradeBelowLevelZeroIsADamagedSaveKeptAside(string field)
    {
        using var folder = new TempDataFolder();
        string path = Gym.GymGame.SavePath(folder.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The text is well-formed JSON with a number where a number belongs, such as
        // {"Cash":420,"iceboxLevel":-1}, so only a check on the value's range can reject it.
        byte[] bytes = Encoding.UTF8.GetBytes($"{{\"Cash\":420,\"{field}\":-1}}");
        File.WriteAllBytes(path, bytes);

        using GameRuntime game = Gym.GymGame.Start(folder.Path, Gym.GymGame.SmallMap());

        Assert.Equal(bytes, File.ReadAllBytes(path + GymSaveFile.BadSuffix));
        Assert.Contains(game.Log.RecentLines, l => l.Contains(field) && l.Contains("below level 0"));
        // The save is refused as a whole: the good Cash of 420 is not carried over into the new
        // gym.
        Assert.StartsWith("{\"Cash\":0,", File.ReadAllText(path));
    }

    [Fact]
    public void TheRunnerProfileTextIsReadOrKeptAsideAndAlwaysInRange()
    {
        string good = ProfileStorage.ToJson(new UserData { coin = 340, level = 12, skinLock = new SkinLock { skin = 4, rate = 40f } });
        BadInput.TextOf(good).Sample(text =>
        {
            using var log = new GameLog(null, echoToConsole: false);
            var prefs = new PreferenceStore(null, log);
            prefs.SetString(ProfileStorage.SaveKey, text);
            UserData data = ProfileStorage.Load(prefs, log);
            Assert.InRange(data.level, 1, UserData.MaxLevel);
            Assert.All(data.skins, s => Assert.InRange(s, 0, 2));
            Assert.InRange(data.skinLock.skin, SkinLock.AllUnlocked, UserData.SkinCount - 1);
            bool complained = log.RecentLines.Any(l => l.Contains("[Error]") && l.Contains(ProfileStorage.BadKey));
            // The equality works both ways: an error without a kept copy fails, and so does a kept
            // copy without an error.
            Assert.Equal(complained, prefs.HasKey(ProfileStorage.BadKey));
            if (complained) Assert.Equal(text, prefs.GetString(ProfileStorage.BadKey));
        }, iter: Iterations);
    }

    [Fact]
    public void TheRemoteConfigIsReadOrKeptAsideWithTheDefaultsUsed()
    {
        const string good = "{\"INTER_ADS\":\"30\",\"START_ADS_LV\":3,\"AFK_ADS\":\"20\",\"FORCE_ADS\":15}";
        // The lambda both constructs the reader and asks for a value, so whichever step reads the
        // file, it has happened before the file and log are checked.
        DataFileIsReadOrKeptAside(LocalAnalytics.RemoteConfigFileName, good, (folder, log) =>
            new LocalAnalytics(folder, log).GetRemoteConfigValue("INTER_ADS", "the default"), "the default");
    }

    [Fact]
    public void TheAdNetworkSettingsAreReadOrKeptAsideWithTheDefaultsUsed()
    {
        const string good = "{\"latency\":2,\"fill\":0.5,\"failLoad\":\"banner\",\"failShow\":\"none\",\"autoClose\":3,\"doubleReward\":false,\"seed\":9}";
        // The defaults are a separate new instance, so the comparison relies on AdNetworkSettings
        // being equal by value.
        DataFileIsReadOrKeptAside(AdNetworkSettings.FileName, good, AdNetworkSettings.Load, new AdNetworkSettings());
    }

    [Fact]
    public void TheAdSettingsAreReadOrKeptAsideWithTheDefaultsUsed()
    {
        const string good = "{\"sdkKey\":\"k\",\"rewardedAppId\":\"unit-r\",\"zenlaAppId\":77,\"zenlaAppKey\":\"a\","
            + "\"zenlaAppSecret\":\"s\",\"packName\":\"Vantrip 3D\",\"internetProbeUrl\":\"https://example.com/\"}";
        // The last argument answers null to whatever it is asked, so nothing that comes through it
        // can alter the result compared with the defaults.
        DataFileIsReadOrKeptAside(AdsSettings.FileName, good,
            (folder, log) => AdsSettings.Load(folder, log, static _ => null), new AdsSettings());
    }

    [Fact]
    public void AnInputScriptIsReadOrRefusedWithOneShortLine()
    {
        const string good = "# a run\n0.5 tap 270 480\nf40 down 100 200\nf41 move 120 220\n1.0 up\n2 drag 10 10 100 100 0.5\n";
        BadInput.Of(Encoding.UTF8.GetBytes(good)).Sample(bytes =>
        {
            using var folder = new TempDataFolder();
            string path = Path.Combine(folder.Path, "in.txt");
            File.WriteAllBytes(path, bytes);
            try
            {
                InputScript.Load(path);
            }
            catch (FormatException ex)
            {
                Assert.DoesNotContain('\n', ex.Message);
                // A swapped-in value can be over a million characters long, so a message that
                // quoted its input uncut would break this limit. The path's length is allowed for
                // because the temporary folder's differs between machines.
                Assert.True(ex.Message.Length < path.Length + 300, $"a refusal of {ex.Message.Length} characters");
                // Samples can hold raw control characters, escape among them, which must not reach
                // the message as they are.
                Assert.DoesNotContain(ex.Message, char.IsControl);
            }
        }, iter: Iterations);
    }

    [Fact]
    public void ALevelFileIsBuiltOrRefusedNamingTheFile()
    {
        string good = BuiltIn("Vantrip.Game.content.levels." + LevelCatalog.FileName(5));
        BadInput.TextOf(good).Sample(text =>
        {
            LevelData data;
            try
            {
                // The number passed here must match the level loaded above, since the refusal is
                // expected to name level_05.json.
                data = LevelCatalog.Parse(text, 5);
            }
            catch (InvalidDataException ex)
            {
                Assert.Contains("level_05.json", ex.Message);
                return;
            }
            using var game = new GameRuntime();
            using var _ = game.Enter();
            GameScenes.Register(game);
            // Text that parsed must also build. Apart from the one refusal caught below, an
            // exception here means that Parse accepted data the builder cannot use.
            try
            {
                EngineObject.Instantiate(LevelCatalog.Prefab(data));
            }
            catch (InvalidDataException ex)
            {
                // A piece of a kind the builder does not know is the one fault only the builder can find.
                Assert.Contains("unknown piece type", ex.Message);
            }
        }, iter: Iterations, threads: 4);
    }

    [Fact]
    public void TheSkinTableIsReadOrRefusedNamingTheTable()
    {
        string good = BuiltIn(SkinTable.ResourceName);
        BadInput.TextOf(good).Sample(text =>
        {
            try
            {
                // A table with rows missing must be refused, not returned short. A failed
                // assertion here is not a FormatException, so the catch below does not swallow it.
                Assert.Equal(SkinTable.Count, SkinTable.Parse(text).Count);
            }
            catch (FormatException ex)
            {
                Assert.Contains("skin table", ex.Message);
            }
        }, iter: Iterations);
    }

    /// <summary>
    /// The file name must be the one that load looks for in the folder; under another name the file
    /// would stay untouched and the check could pass without its having been read.
    /// </summary>
    private static void DataFileIsReadOrKeptAside<T>(string fileName, string good, Func<string, GameLog, T> load, T defaults)
    {
        BadInput.Of(Encoding.UTF8.GetBytes(good)).Sample(bytes =>
        {
            using var folder = new TempDataFolder();
            string path = Path.Combine(folder.Path, fileName);
            File.WriteAllBytes(path, bytes);
            using var log = new GameLog(null, echoToConsole: false);
            T result = load(folder.Path, log);
            // The result is compared only when the file was kept aside, because a damaged file may
            // still be readable and rightly give other values.
            if (ReadAsItIsOrKeptAside(path, bytes, log)) Assert.Equal(defaults, result);
        }, iter: Iterations);
    }

    /// <summary>
    /// Either the file was kept aside whole, with an error naming both files (true), or it is still where it was,
    /// untouched, and nothing went wrong with it (false): there is no third way, a silent reset.
    /// </summary>
    private static bool ReadAsItIsOrKeptAside(string path, byte[] bytes, GameLog log)
    {
        string bad = DataFile.BadPathFor(path);
        if (File.Exists(bad))
        {
            // The file must have been moved, not copied: one left behind would be read and refused
            // again at the next load.
            Assert.False(File.Exists(path));
            Assert.Equal(bytes, File.ReadAllBytes(bad));
            Assert.Contains(log.RecentLines, l => l.Contains("[Error]") && l.Contains(bad));
            return true;
        }
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // An error logged while the file stays in place fails here, so a loader cannot complain
        // and yet keep no copy.
        Assert.DoesNotContain(log.RecentLines, l => l.Contains("[Error]"));
        return false;
    }

    /// <summary>
    /// The name must match an embedded resource exactly. For an unknown one the stream is null, and
    /// the StreamReader constructor throws before any sample runs.
    /// </summary>
    private static string BuiltIn(string resource)
    {
        using Stream stream = typeof(LevelCatalog).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
