namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Stand-in for the finish runway until the real one is built: a runway with a finish line that ends the level
/// as a win with multiplier 1 (<see cref="FinishStandIn"/>). The level flow talks to it exactly as to the real
/// runway. This file and its folder go when the real runway lands.
/// </summary>
public sealed class FinishGameAss : MonoBehaviour
{
    public Transform? f_fgroup;

    /// <summary>Number of tiles the stand-in lays.</summary>
    public const int StandInTiles = 5;

    /// <summary>Set once the tiles are laid.</summary>
    public bool floorsBuilt;

    /// <summary>Lays the runway's tiles, one per frame (the stand-in lays a short row of plain tiles).</summary>
    public void CreatNewFinishFloors()
    {
        if (floorsBuilt || !isActiveAndEnabled) return;
        floorsBuilt = true;
        StartCoroutine(LayTiles());
    }

    private System.Collections.IEnumerator LayTiles()
    {
        for (int i = 0; i < StandInTiles; i++)
        {
            if (f_fgroup != null) FinishStandInParts.Tile(f_fgroup, i);
            yield return null;
        }
    }
}
