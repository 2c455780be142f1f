using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Sim.Economy;

/// <summary>
/// Reads the running game's purse and progress: a <see cref="EconomySample"/> on demand, and the milestones it
/// updates every time it looks (first time each next purchase was affordable, time it was bought).
/// </summary>
public sealed class EconomyTracker
{
    private readonly Dictionary<string, Milestone> _byKey = new();
    private readonly List<Milestone> _order = new();

    public IReadOnlyList<Milestone> Milestones => _order;

    /// <summary>The purse and progress now; zeros for a side that is not loaded.</summary>
    public static EconomySample Sample(double seconds)
    {
        Profile? p = Profile.Instance;
        SaveManagerIO? save = SaveManagerIO.TryGetInstance(out SaveManagerIO? s) ? s : null;
        int zones = 0, areaLevels = 0;
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io))
        {
            foreach (ZoneNode zone in io.zoneNodes)
            {
                if (zone.curNodeInfo.curState == NodeState.IsUnlock && zone.curNodeInfo.zoneType != ZoneType.BattleZone) zones++;
                foreach (AreaNode area in zone.subAreaNodes) areaLevels += area.curNodeInfo.level;
            }
        }
        int skins = 0;
        if (p is not null)
            foreach (int state in p.Skin) if (state > 0) skins++;
        string mode = GameManager.Instance is { isInIO: true } ? "gym" : "runner";
        return new EconomySample(seconds, mode, p?.Level ?? 0, p?.Coin ?? 0, p?.Hammer ?? 0, save?.Cash ?? 0,
            save?.Energy ?? 0, p?.Force ?? 0, p?.Distance ?? 0, skins, zones, areaLevels);
    }

    /// <summary>Looks at every purchase the game offers now and notes what became affordable or was bought.</summary>
    public void Observe(double seconds)
    {
        Profile? p = Profile.Instance;
        if (p is null) return;
        int level = p.Level;
        // The runner's two upgrades: the next level of each, at the price the start screen asks.
        Upgrade("butt", p.Force, 25, p.Coin, seconds, level);
        Upgrade("distance", p.Distance, 50, p.Coin, seconds, level);
        for (int i = 0; i < p.Skin.Length; i++)
        {
            if (p.Skin[i] == 0) continue;
            Milestone m = Get("skin", $"skin {i + 1}", "", 0);
            Bought(m, seconds, level);
        }
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        int cash = SaveManagerIO.TryGetInstance(out SaveManagerIO? save) ? save.Cash : 0;
        // Rooms are numbered as a player counts them: the fight zone, which opens with the first room, is left out.
        int room = 0;
        for (int z = 0; z < io.zoneNodes.Count; z++)
        {
            ZoneNode zone = io.zoneNodes[z];
            if (zone.curNodeInfo.zoneType == ZoneType.BattleZone) continue;
            string zoneName = $"room {++room}";
            if (zone.curNodeInfo.curState == NodeState.IsUnlock)
                Bought(Get("zone", zoneName, "hammers", FirstCost(zone.nodeUpGradeRequires)), seconds, level);
            else if (zone.curNodeInfo.curState == NodeState.IsCanShow)
            {
                int price = FirstCost(zone.nodeUpGradeRequires);
                Milestone m = Get("zone", zoneName, "hammers", price);
                if (p.Hammer >= price) Afforded(m, seconds, level);
            }
            for (int a = 0; a < zone.subAreaNodes.Length; a++)
            {
                AreaNode area = zone.subAreaNodes[a];
                NodeInfo info = area.curNodeInfo;
                string areaName = $"{zoneName} {info.areaType} #{info.id}";
                for (int l = 1; l <= info.level; l++)
                    Bought(Get("area", $"{areaName} level {l}", "cash", Cost(area.nodeUpGradeRequires, l - 1)), seconds, level);
                if (info.curState == NodeState.Default || info.level >= area.nodeUpGradeRequires.Length) continue;
                int next = Cost(area.nodeUpGradeRequires, info.level);
                Milestone offer = Get("area", $"{areaName} level {info.level + 1}", "cash", next);
                if (cash >= next) Afforded(offer, seconds, level);
            }
        }
    }

    // The start screen's price of an upgrade's level k + 1 is step * k + 50 coins (see GameFormula.GetUpGradeCoin).
    private void Upgrade(string name, int owned, int step, int coins, double seconds, int level)
    {
        // Levels start at 1 (the free one); level k + 1 is bought when the profile shows it.
        for (int l = 2; l <= owned; l++) Bought(Get("upgrade", $"{name} level {l}", "coins", step * (l - 1) + 50), seconds, level);
        int price = step * owned + 50;
        Milestone next = Get("upgrade", $"{name} level {owned + 1}", "coins", price);
        if (coins >= price) Afforded(next, seconds, level);
    }

    private static int FirstCost(NodeLevelUpInfo[] requires) => Cost(requires, 0);

    private static int Cost(NodeLevelUpInfo[] requires, int index) =>
        index >= 0 && index < requires.Length ? requires[index].purchaseCost : 0;

    private Milestone Get(string kind, string name, string currency, int price)
    {
        string key = kind + "|" + name;
        if (_byKey.TryGetValue(key, out Milestone? m)) return m;
        m = new Milestone(kind, name, currency, price);
        _byKey.Add(key, m);
        _order.Add(m);
        return m;
    }

    private static void Afforded(Milestone m, double seconds, int level)
    {
        if (m.AffordedAt is not null) return;
        m.AffordedAt = seconds;
        m.AffordedLevel = level;
    }

    private static void Bought(Milestone m, double seconds, int level)
    {
        if (m.BoughtAt is not null) return;
        // Bought before it was ever seen affordable (within one look): it was affordable then too.
        if (m.Currency.Length > 0) Afforded(m, seconds, level);
        m.BoughtAt = seconds;
        m.BoughtLevel = level;
    }
}
