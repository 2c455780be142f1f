/*
 * Checks the gym in three stages: the map data from GymMapCatalog, the scene built from it, and
 * the save file written when the game boots. Scene tests start a game through GymGame or ShellGame
 * and must enter it before looking up objects. The navigation test then walks paths from the door,
 * and the last test feeds broken JSON to the parser and reads the error text.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Navigation;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Tests.Gym;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Content.Gym;

public class GymMapTests
{
    [Fact]
    public void StandardMapHasThreeRoomsAFightZoneAndEveryMachineKind()
    {
        GymMapData map = GymMapCatalog.Standard;

        Assert.True(map.zones.Count(z => z.type == ZoneType.Common) >= 3);
        Assert.Single(map.zones, z => z.type == ZoneType.BattleZone);
        Assert.Equal(NodeState.IsCanShow, map.zones[0].state); // a new game offers the first room
        Assert.All(map.zones.Skip(1), z => Assert.Equal(NodeState.Default, z.state));
        AreaType[] kinds = Enum.GetValues<AreaType>().Where(t => t != AreaType.None).ToArray();
        // Except leaves the kinds that no area uses, so an empty result means each kind has at
        // least one machine; a kind may appear more than once.
        Assert.Empty(kinds.Except(map.zones.SelectMany(z => z.areas).Select(a => a.type)));
        // Only the first four areas of the first room are searched.
        Assert.Contains(map.zones[0].areas.Take(4), a => a.price == 0); // the first machine is free
    }

    [Fact]
    public void GymSceneBuildsEveryMachineOnItsAreaAndEverySpot()
    {
        using GameRuntime game = GymGame.Start(null);
        using var _ = game.Enter();

        GameManagerIO io = GameManagerIO.Instance;
        Assert.Equal(GymMapCatalog.Standard.zones.Count, io.zoneNodes.Count);
        foreach (ZoneNode zone in io.zoneNodes)
            foreach (AreaNode area in zone.subAreaNodes)
            {
                // Inactive objects are included so that machines whose root is still switched off
                // are checked too.
                TrainingApparatusNode machine = area.unlockedRoot!.GetComponentInChildren<TrainingApparatusNode>(includeInactive: true)!;
                Assert.Equal(area.curNodeInfo.areaType, machine.trainingType);
                Assert.NotNull(machine.usePosition);
                Assert.NotNull(area.moneyArea);
            }
        Assert.NotNull(EngineObject.FindObjectOfType<BattleZone>(includeInactive: true));
        foreach (string spot in new[] { "Door", "WaitingPoint", "PlayerStart", "PorterHome", "WaterSpot", "ExitSpot", "HirePorterSpot", "UpgradeRoomSpot", "VfxSpot", "QueueSpot_0" })
            Assert.NotNull(GameObject.Find(spot));
        Assert.Same(io.iceboxRoot, EngineObject.FindObjectOfType<IceboxRoot>());
    }

    [Fact]
    public void GymSceneNavigationReachesEveryMachineAndPointFromTheDoor()
    {
        using GameRuntime game = GymGame.Start(null);
        using var _ = game.Enter();
        Vector3 door = GameObject.Find("Door")!.transform.position;
        var targets = new List<(string, Vector3)>();
        foreach (TrainingApparatusNode m in EngineObject.FindObjectsOfType<TrainingApparatusNode>(includeInactive: true))
            targets.Add((m.name, m.usePosition!.position));
        foreach (string point in new[] { "WaitingPoint", "PorterHome", "PorterWater", "PorterIcebox", "PorterWait", "QueueSpot_0", "QueueSpot_4", "SofaSeat_0" })
            targets.Add((point, GameObject.Find(point)!.transform.position));
        var path = new NavMeshPath();

        foreach ((string name, Vector3 at) in targets)
        {
            // Points may lie slightly off the walkable floor, so each is first snapped to the mesh
            // within 1 unit, and the path goes to the snapped position.
            Assert.True(NavMesh.SamplePosition(at, out NavMeshHit hit, 1f, NavMesh.AllAreas), $"{name} is not within 1 of the floor");
            Assert.True(NavMesh.CalculatePath(door, hit.position, NavMesh.AllAreas, path), name);
            // The status is checked as well as the return value, so a path that stops short of its
            // target does not count.
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        }
    }

    [Fact]
    public void GameBootBuildsTheGymBesideTheRunnerAndSavesItsZones()
    {
        // Saves go to a temporary folder, so the run starts without an earlier save and its file
        // can be read back.
        using var dir = new TempDataFolder();
        using GameRuntime game = ShellGame.BootToMain(runtimeOptions: new GameRuntimeOptions { DataFolder = dir.Path });
        using var _ = game.Enter();

        Assert.Equal(4, SaveManagerIO.Instance.UserData.ZoneInfos!.Count);
        // Matches the start of the saved text exactly, so the order of the fields and the numeric
        // form of the enums are part of the check.
        Assert.Contains("\"ZoneInfos\":[{\"ZoneNodeInfo\":{\"id\":0,\"zoneType\":1,\"level\":0,\"curState\":1,", GymGame.SaveText(dir.Path));
        Assert.Single(EngineObject.FindObjectsOfType<GameManagerIO>(includeInactive: true));
    }

    /// <summary>
    /// Each case changes one piece of a valid map: a zone id that does not match, an area id
    /// already taken by another area, an unknown machine type, and a door with one coordinate
    /// instead of two.
    /// </summary>
    [Theory]
    [InlineData("\"id\": 0, \"name\": \"First\"", "\"id\": 4, \"name\": \"First\"", "says it has id 4")]
    [InlineData("{\"id\": 3, \"type\": \"Boxing\"", "{\"id\": 7, \"type\": \"Boxing\"", "two areas with id 7")]
    [InlineData("\"type\": \"Bench\"", "\"type\": \"Sauna\"", "not valid")]
    [InlineData("\"door\": [0, -5.5]", "\"door\": [0]", "the door")]
    public void ParseBrokenMapStopsWithAMessageSayingWhy(string part, string broken, string message)
    {
        string json = GymGame.SmallMapJson;
        // If the sample map no longer held this text, Replace would change nothing and the parser
        // would get a valid map; this check reports that cause directly.
        Assert.Contains(part, json);

        InvalidDataException ex = Assert.Throws<InvalidDataException>(() => GymMapCatalog.Parse(json.Replace(part, broken)));
        Assert.Contains(message, ex.Message);
    }
}
