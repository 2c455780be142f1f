/*
 * Checks how the gym's progress becomes a JSON file and is read back, through SaveManagerIO's
 * properties and zone methods. Most tests prepare a temporary folder, start a game on it with
 * GymGame.Start, enter the runtime and compare the save text with the values in memory. A file
 * that a test wants loaded must be written before Start, because the record is read during it.
 * Other tests follow the events raised by the setters, which go through EventCenterIO, and what
 * happens with no data folder at all.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Storage;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class SaveManagerIOTests
{
    /// <summary>
    /// The exact text of a fresh record. It is compared as a string, so the order and the spelling
    /// of the members count; ZoneInfos is null because the zones have not yet built their list.
    /// </summary>
    private const string NewRecord =
        "{\"Cash\":0,\"energy\":50,\"lookADTimes\":0,\"ZoneInfos\":null,\"playerStrengthLevel\":0,\"iceboxLevel\":0,"
        + "\"incomeLevel\":0,\"trainingSpeedLevel\":0,\"playerAttackLevel\":0,\"playerHPLevel\":0,\"rank\":1800,\"rankScore\":1400}";

    /// <summary>
    /// Builds the JSON of one node with its enums as numbers and with skinId and spentPurchaseCost
    /// at 0. The doubled braces stand for single ones in the interpolated string.
    /// </summary>
    private static string Node(int id, int zoneType, int level, int state, int areaType) =>
        $"{{\"id\":{id},\"zoneType\":{zoneType},\"level\":{level},\"curState\":{state},\"areaType\":{areaType},\"skinId\":0,\"spentPurchaseCost\":0}}";

    [Fact]
    public void FirstRunNoFileWritesTheNewRecordAtOnceThenTheMapsZonesOnceTheZonesStart()
    {
        using var dir = new TempDataFolder();
        // Filled by a listener added before the load, so it holds the file as it was when
        // SaveManagerInitDone was raised, before the zones added their list.
        string? atInit = null;
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap(),
            beforeLoad: () => EventCenterIO.AddEventListener(GameEventType.SaveManagerInitDone, () => atInit = GymGame.SaveText(dir.Path)));
        using var _ = game.Enter();

        Assert.Equal(NewRecord, atInit);
        // Sub-areas are expected in the map's order, not sorted by id: 7 comes before 3. The first
        // zone alone has state 1, which the last assertion reads back as IsCanShow.
        string zones = "[{\"ZoneNodeInfo\":" + Node(0, 1, 0, 1, 0) + ",\"SubAreaNodeInfos\":[" + Node(7, 0, 0, 0, 2) + "," + Node(3, 0, 0, 0, 12) + "]},"
            + "{\"ZoneNodeInfo\":" + Node(1, 2, 0, 0, 0) + ",\"SubAreaNodeInfos\":[]},"
            + "{\"ZoneNodeInfo\":" + Node(2, 1, 0, 0, 0) + ",\"SubAreaNodeInfos\":[" + Node(0, 0, 0, 0, 4) + "]}]";
        byte[] bytes = File.ReadAllBytes(GymGame.SavePath(dir.Path));
        // 0xEF is the first byte of a UTF-8 byte-order mark.
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
        Assert.Equal(NewRecord.Replace("\"ZoneInfos\":null", "\"ZoneInfos\":" + zones), System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Equal(NodeState.IsCanShow, GymGame.Zone(0).curNodeInfo.curState); // each zone reads back its own state
    }

    /// <summary>
    /// Each row gives a property, the value set and the bound that is stored. Energy runs from 0 to
    /// 50, for example, so 60 is stored as 50 and -3 as 0.
    /// </summary>
    public static TheoryData<string, int, int> Clamps => new()
    {
        { nameof(SaveManagerIO.Energy), 60, 50 },
        { nameof(SaveManagerIO.Energy), -3, 0 },
        { nameof(SaveManagerIO.PlayerStrengthLevel), 18, 17 },
        { nameof(SaveManagerIO.PlayerStrengthLevel), -1, 0 },
        { nameof(SaveManagerIO.IceboxLevel), 9, 6 },
        { nameof(SaveManagerIO.IncomeLevel), 21, 20 },
        { nameof(SaveManagerIO.TrainingSpeedLevel), 40, 20 },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void SetterOutOfRangeStoresTheBoundAndWritesIt(string property, int given, int stored)
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;

        // Reflection lets one theory body serve properties that differ only in name and bounds.
        typeof(SaveManagerIO).GetProperty(property)!.SetValue(save, given);

        Assert.Equal(stored, (int)typeof(SaveManagerIO).GetProperty(property)!.GetValue(save)!);
        // The member in the file is the property name with a small first letter: IceboxLevel
        // becomes iceboxLevel.
        string member = property == nameof(SaveManagerIO.Energy) ? "energy" : char.ToLowerInvariant(property[0]) + property[1..];
        // The comma after the value keeps a stored 5 from matching 50. It works here because none
        // of these members is the last in the record.
        Assert.Contains($"\"{member}\":{stored},", GymGame.SaveText(dir.Path));
    }

    [Fact]
    public void EnergySetEitherWayOutOfRangeBroadcastsEachTime()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        var seen = new List<int>();
        // The listener reads Energy at the moment of the broadcast, so the list shows that the
        // value is already clamped by then.
        EventCenterIO.AddEventListener(GameEventType.EnergyChange, () => seen.Add(SaveManagerIO.Instance.Energy));

        // Energy is already 50 in a new record, so this set changes nothing after clamping and
        // must still broadcast.
        SaveManagerIO.Instance.Energy = 60;
        SaveManagerIO.Instance.Energy = -3;

        Assert.Equal([50, 0], seen);
    }

    [Fact]
    public void IceboxLevelSetBroadcastsBeforeItWrites()
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        string? fileAtBroadcast = null;
        // Reading the file inside the listener catches the disk contents mid-setter: still level
        // 0, although the new level is written by the time the setter returns.
        EventCenterIO.AddEventListener(GameEventType.IceBoxLevelChange, () => fileAtBroadcast = GymGame.SaveText(dir.Path));

        SaveManagerIO.Instance.IceboxLevel = 9;

        Assert.Contains("\"iceboxLevel\":0,", fileAtBroadcast);
        Assert.Contains("\"iceboxLevel\":6,", GymGame.SaveText(dir.Path));
    }

    [Fact]
    public void RankScoreSetAloneReachesTheFileOnlyWithTheNextWrite()
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();

        // This setter changes the record in memory without saving, so the file keeps 1400 until
        // losing focus causes a write.
        SaveManagerIO.Instance.RankScore = 1555;
        Assert.Contains("\"rankScore\":1400}", GymGame.SaveText(dir.Path));

        game.SendApplicationFocus(false);
        Assert.Contains("\"rankScore\":1555}", GymGame.SaveText(dir.Path));
    }

    [Fact]
    public void LoadOldFileWithoutSomeMembersAndWithUnknownOnesDefaultsTheMissingAndDropsTheUnknownOnWrite()
    {
        using var dir = new TempDataFolder();
        // WriteAllText does not create folders, so the save folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(GymGame.SavePath(dir.Path))!);
        File.WriteAllText(GymGame.SavePath(dir.Path), "{\"Cash\":120,\"energy\":7,\"skinOfTheDay\":[1,2],\"incomeLevel\":3}");
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;

        // The three members present in the file keep their values; rank and rankScore are absent
        // and take the new-record values 1800 and 1400.
        Assert.Equal((120, 7, 3, 1800, 1400), (save.Cash, save.Energy, save.IncomeLevel, save.Rank, save.RankScore));
        string text = GymGame.SaveText(dir.Path); // rewritten when the zones built their list
        Assert.StartsWith("{\"Cash\":120,\"energy\":7,\"lookADTimes\":0,\"ZoneInfos\":[", text);
        Assert.DoesNotContain("skinOfTheDay", text);
    }

    /// <summary>
    /// The cases are a file cut short, text in place of a number, a fraction in a whole-number
    /// member, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"Cash\":12")]
    [InlineData("{\"Cash\":\"lots\"}")]
    [InlineData("{\"Cash\":1.5}")]
    [InlineData("[1,2,3]")]
    public void LoadFileThatIsNoRecordIsKeptAsBadLoggedAndANewGymStarts(string damaged)
    {
        using var dir = new TempDataFolder();
        string path = GymGame.SavePath(dir.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, damaged);
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();

        // The damaged text must survive unchanged beside the save, since a new record then takes
        // over the usual path.
        Assert.Equal(damaged, File.ReadAllText(path + ".bad"));
        Assert.Equal(0, SaveManagerIO.Instance.Cash);
        Assert.StartsWith("{\"Cash\":0,\"energy\":50,", File.ReadAllText(path));
        Assert.Contains(game.Log.RecentLines, l => l.Contains("could not be read") && l.Contains(".bad"));
    }

    [Fact]
    public void NoDataFolderTheRecordLivesInMemoryAndNothingIsWritten()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        SaveManagerIO.Instance.Cash = 77;
        // Quitting is a moment when a game with a folder may save; here it must neither fail nor
        // lose the cash held in memory.
        game.SendApplicationQuit();

        Assert.Equal(77, SaveManagerIO.Instance.Cash);
        Assert.Equal("", SaveManagerIO.SavePath);
        Assert.False(File.Exists(Path.Combine(Path.GetPathRoot(Path.GetTempPath())!, "SaveData", "GameData.json")));
    }

    [Fact]
    public void CashAndLevelsSurviveARestart()
    {
        using var dir = new TempDataFolder();
        // The first runtime ends with this block, and no pause or quit is sent, so the second can
        // learn the three values only through the folder.
        using (GameRuntime first = GymGame.Start(dir.Path, GymGame.SmallMap()))
        using (first.Enter())
        {
            SaveManagerIO.Instance.Cash = 345;
            SaveManagerIO.Instance.TrainingSpeedLevel = 4;
            SaveManagerIO.Instance.Rank = 1200;
        }
        using GameRuntime second = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = second.Enter();

        Assert.Equal((345, 4, 1200), (SaveManagerIO.Instance.Cash, SaveManagerIO.Instance.TrainingSpeedLevel, SaveManagerIO.Instance.Rank));
    }

    [Fact]
    public void CoinAndHammerAreTheRunnerProfilesAndBroadcastOnTheGymBus()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        var events = new List<GameEventType>();
        EventCenterIO.AddEventListener(GameEventType.CoinChange, () => events.Add(GameEventType.CoinChange));
        EventCenterIO.AddEventListener(GameEventType.HammerChange, () => events.Add(GameEventType.HammerChange));

        // Coin and Hammer are stored in the shared Profile and not in the gym's record, yet
        // listeners on the gym's own event centre must still hear of the changes.
        SaveManagerIO.Instance.Coin = 40;
        SaveManagerIO.Instance.Hammer = 6;

        Assert.Equal((40, 6), (Profile.Instance!.Coin, Profile.Instance.Hammer));
        Assert.Equal([GameEventType.CoinChange, GameEventType.HammerChange], events);
    }

    [Fact]
    public void SaveZoneDataIdPastTheEndLandsAtItsOwnIndexNotAtTheEnd()
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;

        // The small map has zones 0 to 2, so id 5 makes the list grow to six entries. Indexes 3
        // and 4 become gaps marked with id -1, and zone 2 stays where it was.
        save.SaveZoneData(new ZoneNodeSaveData(new NodeInfo(5, ZoneType.Common, AreaType.None) { level = 2 }, []));

        List<ZoneNodeSaveData> zones = save.UserData.ZoneInfos!;
        Assert.Equal(6, zones.Count);
        Assert.Equal(2, zones[5].ZoneNodeInfo.level);
        Assert.Equal(-1, zones[4].ZoneNodeInfo.id); // a gap, filled in when that zone asks
        Assert.Equal(2, save.GetZoneData(2).ZoneNodeInfo.id);
    }

    [Fact]
    public void ATemporaryFileLeftByAKilledSaveIsRemovedWhenTheGymLoads()
    {
        using var dir = new TempDataFolder();
        string path = GymGame.SavePath(dir.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"Cash\":5}");
        // The half-written text is not valid JSON, so a cash value of 5 shows that the load used
        // the real save file.
        File.WriteAllText(path + ".tmp", "{\"Ca");
        using GameRuntime game = GymGame.Start(dir.Path);
        using var _ = game.Enter();

        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal(5, SaveManagerIO.Instance.Cash);
    }

    [Fact]
    public void GetZoneDataSavedListShorterThanTheMapAddsTheMissingZoneFromTheMap()
    {
        using var dir = new TempDataFolder();
        string path = GymGame.SavePath(dir.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Only zone 0 is saved, with state 2 for unlocked. Zones 1 and 2 must therefore come from
        // the map, which brings the list to three.
        File.WriteAllText(path, "{\"Cash\":5,\"ZoneInfos\":[{\"ZoneNodeInfo\":" + Node(0, 1, 1, 2, 0) + ",\"SubAreaNodeInfos\":[]}]}");
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();

        Assert.Equal(NodeState.IsUnlock, GymGame.Zone(0).curNodeInfo.curState);
        Assert.Equal(NodeState.IsUnlock, GymGame.Zone(1).curNodeInfo.curState); // the fight zone opens with the first room
        Assert.Equal((2, ZoneType.Common), (GymGame.Zone(2).curNodeInfo.id, GymGame.Zone(2).curNodeInfo.zoneType));
        Assert.Equal(3, SaveManagerIO.Instance.UserData.ZoneInfos!.Count);
    }

    [Fact]
    public void DebugButtonsAddCashHammersAndEnergy()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        // A new record starts with full energy, so it is lowered first to make the effect of the
        // energy button visible.
        SaveManagerIO.Instance.Energy = 20;
        TestButton tools = new GameObject("tools").AddComponent<TestButton>();

        tools.AddCash();
        tools.AddHammer();
        tools.AddEnergy();

        Assert.Equal((500, 50, 50), (SaveManagerIO.Instance.Cash, SaveManagerIO.Instance.Hammer, SaveManagerIO.Instance.Energy));
    }
}
