using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The finish runway. When the level starts it lays its multiplier tiles one per frame under
/// <see cref="f_fgroup"/>, as many as the distance upgrade allows, and closes the row with the end wall.
/// The tiles are made hidden with the runway, as many as the distance allowed then, so laying them while the
/// girl runs only shows them; a distance bought meanwhile makes the few tiles more.
/// </summary>
public sealed class FinishGameAss : MonoBehaviour
{
    /// <summary>Length of one tile along the runway.</summary>
    public const float TileStep = 11.16f;

    /// <summary>How far past the last tile's middle the end wall stands.</summary>
    public const float WallOffset = 4.2f;

    public Prefab? f_floor;
    public Prefab? f_wall;
    public Transform? f_fgroup;

    /// <summary>Set once the tiles are being laid (a level lays them once).</summary>
    public bool floorsBuilt;

    private readonly List<GameObject> _made = new();
    private GameObject? _wall;

    protected override void Awake()
    {
        int n = TileCount();
        for (int i = 1; i < n; i++) Make(i);
        if (f_wall is not null) _wall = Hidden(f_wall);
    }

    /// <summary>
    /// The row's length in places: the tiles take places 1 to n − 1 and the wall place n. The runway length is a
    /// single-precision value, widened before the division (5.2 gives 12, not 13).
    /// </summary>
    public static int TileCount()
    {
        float distance = GameFormula.GetDistance(0);
        return (int)((double)distance / 0.4);
    }

    /// <summary>Local position of tile <paramref name="i"/> (from 1) under the group.</summary>
    public static Vector3 TilePosition(int i) => new(0f, 0f, (i - 1) * TileStep);

    /// <summary>Local position of the end wall of a row of <paramref name="n"/> places.</summary>
    public static Vector3 WallPosition(int n) => new(0f, 0f, WallOffset + (n - 2) * TileStep);

    /// <summary>Lays the tiles, one per frame, then the wall.</summary>
    public void CreatNewFinishFloors()
    {
        if (floorsBuilt || !isActiveAndEnabled) return;
        floorsBuilt = true;
        StartCoroutine(LayFloors(TileCount()));
    }

    private IEnumerator LayFloors(int n)
    {
        Transform parent = f_fgroup != null ? f_fgroup : transform;
        for (int i = 1; i < n; i++)
        {
            GameObject? tile = i <= _made.Count ? _made[i - 1] : Make(i);
            if (tile != null)
            {
                tile.transform.localPosition = TilePosition(i);
                tile.GetComponent<FinishFloorText>()?.SetText(i);
                tile.SetActive(true);
            }
            yield return null;
        }
        GameObject? wall = _wall ?? (f_wall is not null ? Hidden(f_wall) : null);
        if (wall == null) yield break;
        wall.transform.localPosition = WallPosition(n);
        wall.SetActive(true);
    }

    // A hidden tile for place i, its labels already written.
    private GameObject? Make(int i)
    {
        if (f_floor is null) return null;
        GameObject tile = Hidden(f_floor);
        tile.GetComponent<FinishFloorText>()?.SetText(i);
        _made.Add(tile);
        return tile;
    }

    private GameObject Hidden(Prefab prefab)
    {
        GameObject made = Instantiate(prefab, f_fgroup != null ? f_fgroup : transform);
        made.SetActive(false);
        return made;
    }
}
