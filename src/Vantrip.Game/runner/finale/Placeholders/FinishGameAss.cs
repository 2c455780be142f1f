namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Stand-in for the finish runway until the real one is built: a runway with a finish line that ends the level
/// as a win with multiplier 1 (<see cref="FinishStandIn"/>). The level flow talks to it exactly as to the real
/// runway. This file and its folder go when the real runway lands.
/// </summary>
public sealed class FinishGameAss : MonoBehaviour
{
    /// <summary>The runway's tiles, laid hidden with the runway and shown one per frame when the level starts.</summary>
    public Transform? f_fgroup;

    /// <summary>Set once the tiles are being laid.</summary>
    public bool floorsBuilt;

    /// <summary>Lays the runway's tiles, one per frame.</summary>
    public void CreatNewFinishFloors()
    {
        if (floorsBuilt || !isActiveAndEnabled || f_fgroup == null) return;
        floorsBuilt = true;
        StartCoroutine(LayTiles(f_fgroup));
    }

    private static System.Collections.IEnumerator LayTiles(Transform group)
    {
        for (int i = 0; i < group.childCount; i++)
        {
            group.GetChild(i).gameObject.SetActive(true);
            yield return null;
        }
    }
}
