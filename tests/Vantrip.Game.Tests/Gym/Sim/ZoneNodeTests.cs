/*
 * Pins how zones and areas move between Default, IsCanShow and IsUnlock, which scene roots follow
 * each state, and how those states reach the save and come back. Each test starts a gym through
 * GymGame, enters its runtime and then calls UpGradeZone or UpgradeArea directly, with no button
 * or price in between. State and AreaStates take no runtime, so they answer for the game entered
 * last. Zones are addressed by their place in the list, and that place matters: unlocking one
 * offers the next.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class ZoneNodeTests
{
    private static NodeState State(int zone) => GymGame.Zone(zone).curNodeInfo.curState;

    /// <summary>
    /// Keeps the order of subAreaNodes, so the expected arrays below follow the map's order of
    /// areas, not their ids.
    /// </summary>
    private static NodeState[] AreaStates(int zone) =>
        Array.ConvertAll(GymGame.Zone(zone).subAreaNodes, a => a.curNodeInfo.curState);

    [Fact]
    public void UpGradeZoneFirstRoomOpensTheFightZoneOffersItsAreasAndTheNextRoom()
    {
        // Declared before the games so that it is disposed after them: using locals are released
        // in reverse order, and the folder has to outlast each game that saves into it.
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path); // the standard map: three rooms, then the fight zone
        using var _ = game.Enter();

        GymGame.Zone(0).UpGradeZone();

        Assert.Equal((1, NodeState.IsUnlock), (GymGame.Zone(0).curNodeInfo.level, State(0)));
        // The fight zone reaches level 1 along with room 0, without a purchase of its own. Room 1
        // is merely offered, and room 2 stays Default because only the unlock of room 1 would
        // offer it.
        Assert.Equal((1, NodeState.IsUnlock), (GymGame.Zone(3).curNodeInfo.level, State(3)));
        Assert.Equal(NodeState.IsCanShow, State(1));
        Assert.Equal(NodeState.Default, State(2));
        Assert.All(AreaStates(0), s => Assert.Equal(NodeState.IsCanShow, s));
        Assert.All(AreaStates(1), s => Assert.Equal(NodeState.Default, s));
        Assert.True(GymGame.Zone(0).unlockedRoot!.activeSelf);
        Assert.False(GymGame.Zone(0).showRoot!.activeSelf);
        Assert.True(GymGame.Zone(1).showRoot!.activeSelf);

        // All of it is on disk: a restart shows the same gym.
        using GameRuntime again = GymGame.Start(dir.Path);
        // From here State and AreaStates read the restarted gym, although the first game is still
        // in scope.
        using var __ = again.Enter();
        Assert.Equal([NodeState.IsUnlock, NodeState.IsCanShow, NodeState.Default, NodeState.IsUnlock], new[] { State(0), State(1), State(2), State(3) });
        Assert.All(AreaStates(0), s => Assert.Equal(NodeState.IsCanShow, s));
    }

    [Fact]
    public void EveryRoomOfTheStandardMapOffersItsMachinesOnceItIsUnlocked()
    {
        // The last zone of the list offers nothing when it opens, so the map keeps the fight zone last: a room
        // there would never offer its machines.
        using GameRuntime game = GymGame.Start(null);
        using var _ = game.Enter();
        for (int z = 0; z < 3; z++)
        {
            // Holds for room 0 from the start and for the others only because the previous pass
            // unlocked the room before, so the loop has to run upward.
            Assert.Equal(NodeState.IsCanShow, State(z));
            GymGame.Zone(z).UpGradeZone();
            Assert.All(AreaStates(z), s => Assert.Equal(NodeState.IsCanShow, s));
        }
    }

    [Fact]
    public void UpGradeZoneLastZoneChangesNothingButItself()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        // Bought out of turn: zone 2 is the last of the small map, so there is no next zone to
        // offer, and the two before it keep the states they started with.
        GymGame.Zone(2).UpGradeZone();

        Assert.Equal(NodeState.IsUnlock, State(2));
        Assert.Equal([NodeState.Default], AreaStates(2));
        Assert.Equal((NodeState.IsCanShow, NodeState.Default), (State(0), State(1)));
    }

    [Fact]
    public void UpGradeZoneAgainLeavesBoughtAreasBought()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        GymGame.Zone(0).UpGradeZone();
        GymGame.Zone(0).subAreaNodes[0].UpgradeArea();

        // Unlocking offers the zone's areas, so a repeat that set them all to IsCanShow would take
        // back area 0. Only the area not yet bought may still read IsCanShow.
        GymGame.Zone(0).UpGradeZone();

        Assert.Equal([NodeState.IsUnlock, NodeState.IsCanShow], AreaStates(0));
    }

    [Fact]
    public void UpgradeAreaWritesTheSaveBeforeTheMachineShowsAndBeforeCustomersHear()
    {
        using var dir = new TempDataFolder();
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();
        GymGame.Zone(0).UpGradeZone();
        AreaNode area = GymGame.Zone(0).subAreaNodes[1];
        var probe = new SpecialNodeProbe(area, dir.Path);
        area.SetSpecialNode(probe);
        area.SetSpecialNode(probe); // a node joins once
        // Sampled inside the broadcast, not after it. Together with the probe this fixes the order
        // within UpgradeArea: save written, special nodes told, unlockedRoot switched on,
        // AddTrainingNode sent.
        bool shownWhenHeard = false;
        EventCenterIO.AddEventListener(GameEventType.AddTrainingNode, () => shownWhenHeard = area.unlockedRoot!.activeSelf);

        area.UpgradeArea();

        // A single entry although the probe was registered twice, with isInit false because the
        // level comes from a purchase and not from loading.
        Assert.Equal([(1, false)], probe.Calls);
        Assert.True(probe.SavedAndHidden);
        Assert.True(shownWhenHeard);
        Assert.Equal(0, area.GetLevelUpPurchaseCost()); // level 1 of one price: nothing more to buy
    }

    [Fact]
    public void InitSavedAreasInAnotherOrderAreMatchedByTheirIds()
    {
        using var dir = new TempDataFolder();
        string path = GymGame.SavePath(dir.Path);
        // No game has run in this folder yet, so the save's directory has to be made by hand, and
        // the file must be in place before Start reads it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Area 3 (the boxing bag) bought, saved before area 7, and a third area the map no longer has.
        File.WriteAllText(path, "{\"ZoneInfos\":[{\"ZoneNodeInfo\":{\"id\":0,\"zoneType\":1,\"level\":1,\"curState\":2},\"SubAreaNodeInfos\":["
            + "{\"id\":3,\"level\":1,\"curState\":2,\"areaType\":12},{\"id\":9,\"level\":1,\"curState\":2},{\"id\":7,\"curState\":1,\"areaType\":2}]}]}");
        using GameRuntime game = GymGame.Start(dir.Path, GymGame.SmallMap());
        using var _ = game.Enter();

        // The map's order is 7, 3 while the file lists 3, 9, 7. Matching by position would hand
        // area 7 the unlocked state of area 3; matching by id also lets the unknown 9 drop out
        // without shifting the others.
        AreaNode[] areas = GymGame.Zone(0).subAreaNodes;
        Assert.Equal((7, NodeState.IsCanShow), (areas[0].curNodeInfo.id, areas[0].curNodeInfo.curState));
        Assert.Equal((3, NodeState.IsUnlock), (areas[1].curNodeInfo.id, areas[1].curNodeInfo.curState));
        Assert.True(areas[1].unlockedRoot!.activeSelf);
        Assert.False(areas[0].unlockedRoot!.activeSelf);
    }

    [Fact]
    public void GetLevelUpPurchaseCostNewAreaIsItsUnlockPrice()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        // Area 7 is free and area 3 costs 25. A cost of 0 therefore has two readings: a free
        // unlock here, and nothing left to buy once an area is at its top level.
        Assert.Equal([0, 25], Array.ConvertAll(GymGame.Zone(0).subAreaNodes, a => a.GetLevelUpPurchaseCost()));
    }

    [Fact]
    public void RefreshZoneRootsThatPileUpKeepThePlaceholderShown()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        ZoneNode zone = GymGame.Zone(2);
        // While this flag is set, a new state's root is added to those already on, so defaultRoot
        // stays lit beside showRoot. With the flag cleared, RefreshZone leaves the current state's
        // root alone.
        zone.isUnlockAdd = true;

        zone.ChangeZoneState(NodeState.IsCanShow);
        bool[] offered = [zone.defaultRoot!.activeSelf, zone.showRoot!.activeSelf, zone.unlockedRoot!.activeSelf];
        zone.isUnlockAdd = false;
        zone.RefreshZone(false);
        bool[] alone = [zone.defaultRoot.activeSelf, zone.showRoot.activeSelf, zone.unlockedRoot.activeSelf];

        Assert.Equal([true, true, false], offered);
        Assert.Equal([false, true, false], alone);
    }

    /// <summary>Looks at the save file and the area's machine when the area tells its special nodes.</summary>
    private sealed class SpecialNodeProbe(AreaNode area, string dataFolder) : ISpecialNode
    {
        public List<(int level, bool isInit)> Calls { get; } = new();

        public bool SavedAndHidden { get; private set; }

        public void LevelUp(int newLevel, bool isInit)
        {
            Calls.Add((newLevel, isInit));
            string text = GymGame.SaveText(dataFolder);
            // Compares literal JSON, so another field order or spacing in the save breaks the test
            // even when the data is right. Both halves are read during the call: the purchase of
            // area 3 is already on disk while its machine is still hidden.
            SavedAndHidden = text.Contains("{\"id\":3,\"zoneType\":0,\"level\":1,\"curState\":2,") && !area.unlockedRoot!.activeSelf;
        }
    }
}
