namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The bottles a carrier holds, bottom first. Bottles put down are switched off and kept for the next load
/// rather than destroyed and made again, so carrying water allocates nothing once a carrier has held its most.
/// </summary>
internal sealed class CargoStack
{
    private readonly List<GameObject> _spare = new();

    /// <summary>The bottles carried now, bottom first.</summary>
    public readonly List<GameObject> Carried = new();

    /// <summary>One more bottle under <paramref name="parent"/>, shown, on top of the stack.</summary>
    public GameObject Take(Prefab prefab, Transform? parent)
    {
        GameObject bottle;
        int last = _spare.Count - 1;
        if (last >= 0 && _spare[last] != null)
        {
            bottle = _spare[last];
            _spare.RemoveAt(last);
            bottle.SetActive(true);
        }
        else
        {
            if (last >= 0) _spare.RemoveAt(last);
            bottle = EngineObject.Instantiate(prefab, parent);
        }
        Carried.Add(bottle);
        return bottle;
    }

    /// <summary>Puts every bottle down, last first (they vanish); returns how many there were.</summary>
    public int PutAllDown()
    {
        int n = Carried.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            GameObject bottle = Carried[i];
            Carried.RemoveAt(i);
            if (bottle == null) continue;
            bottle.SetActive(false);
            _spare.Add(bottle);
        }
        return n;
    }
}
