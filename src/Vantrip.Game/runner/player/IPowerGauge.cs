namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The swinging power bar of the finish run-up and the boss duel, as the girl sees it: the power chosen and
/// the switch that stops the bar by itself when she reaches the jump point.
/// </summary>
public interface IPowerGauge
{
    /// <summary>The chosen power, 1 to 7.</summary>
    int Power { get; }

    /// <summary>Set when the bar must stop on its own.</summary>
    bool AutoPress { get; set; }
}
