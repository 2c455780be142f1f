using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Autoplay;

public sealed partial class GymAutoplayPilot
{
    private GetWarterTrigger? _water;
    private OpenUITrigger? _hireSpot;
    private UnLockTrigger[] _unlockSpots = [];
    private int _lookedFrame = -1000;
    private readonly List<Cash> _packs = new();
    private readonly List<Cash> _found = new();

    // What to do next, first that applies: carry bottles to the icebox, pick up money, buy an unlock that is
    // affordable after a fight or an upgrade when there is energy or spare cash (or, short of cash, take an offered area with an ad), hire the idle porter, fetch water.
    private void Choose(GameManagerIO io, SaveManagerIO save, int frame)
    {
        if (frame - _lookedFrame > 120) LookAround(frame);
        Transform player = io.player!.transform;
        PlayerWork? work = player.GetComponent<PlayerWork>();
        IceboxRoot? box = io.iceboxRoot;
        int carried = work?.CurCarryCargo.Count ?? 0;
        int max = work?.GetMaxCarryCount() ?? 0;

        if (carried > 0 && box is not null && (carried >= max || box.waterCount + carried < box.WaterCountMax || _water is null))
        {
            Go("icebox", box.transform.position);
            return;
        }
        Cash? pack = NearestPack(player.position);
        if (pack is not null)
        {
            Go("money", pack.transform.position);
            return;
        }
        if (!ErrandsOnly && ChooseFightOrUpgrade(io, save)) return;
        UnLockTrigger? unlock = ErrandsOnly ? null : AffordableUnlock(save, frame);
        if (unlock is not null)
        {
            Go("unlock", unlock.transform.position);
            return;
        }
        if (!ErrandsOnly && _hireSpot is not null && io.porter is { isWork: false } && frame >= _hireWaitUntilFrame && AdsReady())
        {
            Go("hire", _hireSpot.transform.position);
            return;
        }
        if (_water is not null && (box is null || box.waterCount + carried < box.WaterCountMax) && carried < max)
        {
            Go("water", _water.transform.position);
            return;
        }
        if (box is not null)
        {
            Go("wait", box.transform.position + new Vector3(0f, 0f, -2.5f));
            return;
        }
        _hasGoal = false;
    }

    private void Go(string task, Vector3 goal)
    {
        if (!_hasGoal || Task != task || Vector3.DistanceSquared(goal, _goal) > 0.01f) _planFrame = -1000;
        Task = task;
        _goal = goal;
        _hasGoal = true;
    }

    private void LookAround(int frame)
    {
        _lookedFrame = frame;
        _water ??= EngineObject.FindObjectOfType<GetWarterTrigger>();
        if (_hireSpot is null)
            foreach (OpenUITrigger t in EngineObject.FindObjectsOfType<OpenUITrigger>())
                if (t.popUpUIType == OpenUITrigger.PopUpUIType.HirePorter) _hireSpot = t;
        // The spots are made with the gym and only shown or hidden after: found once, hidden ones are skipped.
        if (_unlockSpots.Length == 0) _unlockSpots = EngineObject.FindObjectsOfType<UnLockTrigger>(includeInactive: true);
        // Money lies in the areas' money spots; looking there (into reused lists) allocates nothing.
        _packs.Clear();
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        foreach (ZoneNode zone in io.zoneNodes)
            foreach (AreaNode area in zone.subAreaNodes)
            {
                if (area.moneyArea is not { } spot) continue;
                _found.Clear();
                spot.gameObject.GetComponentsInChildren(false, _found);
                for (int i = 0; i < _found.Count; i++) if (!_found[i].IsCollected) _packs.Add(_found[i]);
            }
        _found.Clear();
    }

    private Cash? NearestPack(Vector3 from)
    {
        Cash? best = null;
        float bestD = float.MaxValue;
        for (int i = _packs.Count - 1; i >= 0; i--)
        {
            Cash c = _packs[i];
            if (c == null || c.IsCollected)
            {
                _packs.RemoveAt(i);
                continue;
            }
            float d = Vector3.DistanceSquared(from, c.transform.position);
            if (d < bestD)
            {
                bestD = d;
                best = c;
            }
        }
        return best;
    }

    // The offered spot to walk onto: a zone or area the gym's money can pay for, else (ads permitting and cash
    // short) the cheapest offered area, to take with a rewarded ad.
    private UnLockTrigger? AffordableUnlock(SaveManagerIO save, int frame)
    {
        UnLockTrigger? cheapest = null;
        int cheapestPrice = int.MaxValue;
        foreach (UnLockTrigger spot in _unlockSpots)
        {
            if (spot == null || !spot.gameObject.activeInHierarchy) continue;
            if (spot.isZone)
            {
                ZoneNode? zone = spot.OwnerZone;
                if (zone is null || zone.curNodeInfo.curState != NodeState.IsCanShow) continue;
                if (save.Hammer >= Price(zone.nodeUpGradeRequires)) return spot;
                continue;
            }
            AreaNode? area = spot.OwnerArea;
            if (area is null || area.curNodeInfo.curState != NodeState.IsCanShow) continue;
            int price = Price(area.nodeUpGradeRequires);
            if (save.Cash >= price) return spot;
            if (price < cheapestPrice)
            {
                cheapestPrice = price;
                cheapest = spot;
            }
        }
        return cheapest is not null && frame >= _adWaitUntilFrame && AdsReady() ? cheapest : null;
    }

    private static int Price(NodeLevelUpInfo[] requires) => requires.Length > 0 ? requires[0].purchaseCost : 0;
}
