namespace Vantrip.Game.Shell;

/// <summary>
/// Sits on the root of every level template and marks where the girl starts (<see cref="SpawnPoint"/>) and
/// where the finish is attached (<see cref="finishPoint"/>). The newest level registers itself with the
/// <see cref="GameManager"/> when it is created.
/// </summary>
public sealed class LevelManager : MonoBehaviour
{
    /// <summary>Where the girl is placed at the start of the level.</summary>
    public Transform? SpawnPoint;

    /// <summary>Where the finish runway or the boss stage is put.</summary>
    public Transform? finishPoint;

    protected override void Awake()
    {
        GameManager? manager = GameManager.Instance;
        if (manager is not null) manager.level = this;
    }
}
