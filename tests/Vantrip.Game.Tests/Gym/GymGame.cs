using Vantrip.Engine.Core;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym;

/// <summary>Runs the gym scene on its own, headless, on a map of the test's choosing.</summary>
internal static class GymGame
{
    /// <summary>
    /// A game whose only scene is the gym built from <paramref name="map"/> (the standard map unless given),
    /// with its save in <paramref name="dataFolder"/> (none: the save lives in memory). <paramref name="beforeLoad"/>
    /// runs inside the game before the scene is built (to listen on the gym bus, say). The scene is up and its
    /// zones have started after <paramref name="frames"/> frames.
    /// </summary>
    public static GameRuntime Start(string? dataFolder, GymMapData? map = null, Action? beforeLoad = null, int frames = 2)
    {
        var game = new GameRuntime(new GameRuntimeOptions { DataFolder = dataFolder });
        using (game.Enter())
        {
            GymMapData m = map ?? GymMapCatalog.Standard;
            // The gym's interface is built from its screen layouts and pictures.
            Vantrip.Game.Content.Pictures.PictureCatalog.Register(game.Resources);
            Vantrip.Game.Content.Screens.ScreenCatalog.Register(game.Resources);
            game.Scenes.Register(0, "TestGym", scene => GymBuilder.Build(scene, m));
            // The runner's manager, once something asks for it, loads "IOScene" beside it: here that is empty,
            // so the gym under test stays the only one.
            game.Scenes.Register(1, "IOScene", static _ => { });
            beforeLoad?.Invoke();
            game.Scenes.LoadScene(0);
            game.RunFrames(frames);
        }
        return game;
    }

    /// <summary>Runs <paramref name="seconds"/> of game time in frames of 1/60 s.</summary>
    public static void RunSeconds(this GameRuntime game, float seconds) => game.RunFrames((int)MathF.Round(seconds * 60f));

    public static string SavePath(string dataFolder) => Path.Combine(dataFolder, "SaveData", "GameData.json");

    public static string SaveText(string dataFolder) => File.ReadAllText(SavePath(dataFolder));

    public static ZoneNode Zone(int id) => GameManagerIO.Instance.zoneNodes[id];

    /// <summary>A small map: a first room with two areas, the fight zone, and a second room with one area.</summary>
    public static GymMapData SmallMap() => GymMapCatalog.Parse(SmallMapJson);

    /// <summary>The text of <see cref="SmallMap"/>.</summary>
    public const string SmallMapJson = """
        {
          "origin": [0, 0, 0],
          "floors": [{"from": [-6, -6], "to": [6, 12]}],
          "zones": [
            {"id": 0, "name": "First", "type": "Common", "state": "IsCanShow", "price": 0,
             "floor": {"from": [-6, 0], "to": [0, 6]}, "entrance": {"from": [-4, 0], "to": [-2, 0]}, "unlockSpot": [-3, -1],
             "areas": [
               {"id": 7, "type": "Treadmill", "price": 0, "at": [-4, 3], "yaw": 180},
               {"id": 3, "type": "Boxing", "price": 25, "at": [-1.5, 3], "yaw": 180}
             ]},
            {"id": 1, "name": "Fight", "type": "BattleZone", "state": "Default", "price": 0,
             "floor": {"from": [0, 0], "to": [6, 6]}, "entrance": {"from": [2, 0], "to": [4, 0]}, "unlockSpot": [3, -1],
             "areas": []},
            {"id": 2, "name": "Second", "type": "Common", "state": "Default", "price": 5,
             "floor": {"from": [-6, 6], "to": [6, 12]}, "entrance": {"from": [-1, 6], "to": [1, 6]}, "unlockSpot": [0, 5],
             "areas": [{"id": 0, "type": "Bench", "price": 40, "at": [0, 9], "yaw": 180}]}
          ],
          "queue": [{"at": [-5, -4]}, {"at": [-4, -4]}, {"at": [-3, -4]}],
          "door": [0, -5.5],
          "waitingPoint": [2, -3],
          "waterPoint": {"at": [4, -4]},
          "icebox": {"at": [-2, -2]}
        }
        """;
}
