namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// A carrier of water bottles (the gym player and the porter): the water point loads it one bottle at a time,
/// the icebox unloads it whole.
/// </summary>
public interface IPorter
{
    /// <summary>The bottles carried now, bottom first.</summary>
    List<GameObject> CurCarryCargo { get; }

    /// <summary>Most bottles it can carry.</summary>
    int GetMaxCarryCount();

    /// <summary>Takes one more bottle, if it has room.</summary>
    void LoadCargo();

    /// <summary>Drops and destroys every bottle it carries; returns how many there were.</summary>
    int UnloadCargo();
}
