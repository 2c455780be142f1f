using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The gym player's bottle carrying: bottles stack in her hands one step apart, up to what her strength allows
/// (strength level + 3); the icebox takes them all at once.
/// </summary>
public sealed class PlayerWork : MonoBehaviour, IPorter
{
    /// <summary>The body on the same object: receives "HasBox" and "Speed".</summary>
    public PlayerSkin? _playerSkin;

    /// <summary>One carried bottle.</summary>
    public Prefab? bottlePrefab;

    /// <summary>The hands: parent of the carried bottles.</summary>
    public Transform? bottleRoot;

    /// <summary>Where the first and the second bottle of the stack sit; the first also gives their rotation.</summary>
    public Transform? bottlePosition1;

    public Transform? bottlePosition2;

    private Vector3 _startPosition;
    private Vector3 _diffPosition;
    private readonly CargoStack _cargo = new();

    public List<GameObject> CurCarryCargo => _cargo.Carried;

    protected override void Awake()
    {
        _playerSkin ??= GetComponentInChildren<PlayerSkin>(true);
        if (bottlePosition1 is not null) _startPosition = bottlePosition1.localPosition;
        if (bottlePosition1 is not null && bottlePosition2 is not null)
            _diffPosition = bottlePosition2.localPosition - bottlePosition1.localPosition;
    }

    public int GetMaxCarryCount() => GameManagerIO.Instance.GetPlayerCanCarry();

    public void LoadCargo()
    {
        if (_cargo.Carried.Count >= GetMaxCarryCount()) return;
        _playerSkin?.UpdateSpeed(0f);
        _playerSkin?.UpdateHasBox(true);
        if (bottlePrefab is null) return;
        int below = _cargo.Carried.Count;
        GameObject bottle = _cargo.Take(bottlePrefab, bottleRoot);
        GameSound.Instance?.Play(SoundCue.BottleLoad, 1f + below * 0.06f);
        bottle.transform.localPosition = _startPosition + _diffPosition * below;
        if (bottlePosition1 is not null) bottle.transform.rotation = bottlePosition1.rotation;
    }

    public int UnloadCargo()
    {
        int n = _cargo.PutAllDown();
        if (n > 0) GameSound.Instance?.Play(SoundCue.BottleUnload);
        _playerSkin?.UpdateHasBox(false);
        return n;
    }
}
