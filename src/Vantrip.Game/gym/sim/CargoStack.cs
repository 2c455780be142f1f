namespace Vantrip.Game.Gym.Sim;

/// <summary>What both carriers do with the bottles they hold.</summary>
internal static class CargoStack
{
    /// <summary>Removes and destroys the bottles, last first; returns how many there were.</summary>
    public static int DestroyAll(List<GameObject> cargo)
    {
        int n = cargo.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            EngineObject.Destroy(cargo[i]);
            cargo.RemoveAt(i);
        }
        return n;
    }
}
