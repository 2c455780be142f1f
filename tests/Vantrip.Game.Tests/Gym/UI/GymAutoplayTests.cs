/*
 * Lets the autopilot play the gym for an hour of game time in an empty data folder, then judges
 * the run by what it bought, fought and upgraded. The pilot is the game's pointer source, so the
 * loop only has to run frames. After each game minute AssertSaveFileValid reads the save while the
 * game is still running, which places a broken file within a minute of its cause.
 */
using System.Text.Json;
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.UI;

public class GymAutoplayTests
{
    private static void AssertSaveFileValid(string folder, int minimumCash)
    {
        string path = Path.Combine(folder, "SaveData", "GameData.json");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // Parsing is itself the first check, as cut-off or malformed JSON throws above. The four
        // zones expected below are those of the standard map.
        JsonElement root = doc.RootElement;
        Assert.True(root.GetProperty("Cash").GetInt32() >= minimumCash);
        Assert.InRange(root.GetProperty("energy").GetInt32(), 0, 50);
        Assert.Equal(4, root.GetProperty("ZoneInfos").GetArrayLength());
    }

    [Fact]
    public void GymAutoplaysForAnHourOfGameTimeWithTheSaveFileValidThroughout()
    {
        using var folder = new TempDataFolder();
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Gym = true, Autoplay = true, SplashWait = 0f },
            new GameRuntimeOptions { DataFolder = folder.Path });
        using var _ = game.Enter();
        // With no splash wait, these two seconds are enough to get from boot into the gym, which
        // isInIO confirms below.
        game.RunFrames(120);
        var pilot = Assert.IsType<GymAutoplayPilot>(game.PointerSource);
        Assert.True(GameManager.Instance!.isInIO);

        int trained = 0;
        for (int minute = 1; minute <= 60; minute++)
        {
            // One minute at 60 frames a second.
            game.RunFrames(3600);
            AssertSaveFileValid(folder.Path, 0);
            // Keeps the highest count seen, since customers come and go and the last minute alone
            // might find none.
            trained = Math.Max(trained, CustomersNow());
        }
        GameManagerIO io = GameManagerIO.Instance;
        int bought = 0;
        foreach (ZoneNode zone in io.zoneNodes)
            foreach (AreaNode area in zone.subAreaNodes)
                if (area.curNodeInfo.level > 0) bought++;
        Assert.True(pilot.Unlocks >= 4, $"the pilot bought {pilot.Unlocks}");
        Assert.True(bought >= 3, $"{bought} areas bought");
        Assert.True(trained > 0);
        // An empty purse is accepted only when more than four unlocks explain where the cash went.
        Assert.True(SaveManagerIO.Instance.Cash > 0 || pilot.Unlocks > 4);
        Assert.True(pilot.Fights >= 1, $"the pilot fought {pilot.Fights} times");
        Assert.NotEqual(1800, SaveManagerIO.Instance.Rank);
        Assert.True(pilot.Upgrades >= 1, $"the pilot bought {pilot.Upgrades} upgrades (cash {SaveManagerIO.Instance.Cash}, doing {pilot.Task}, unlocks {pilot.Unlocks}+{pilot.AdUnlocks}, fights {pilot.Fights}, energy {SaveManagerIO.Instance.Energy}, rank {SaveManagerIO.Instance.Rank})");
    }

    /// <summary>
    /// A scene without a CustomerManager counts as zero customers.
    /// </summary>
    private static int CustomersNow() => EngineObject.FindObjectOfType<CustomerManager>()?.allCustomers.Count ?? 0;
}
