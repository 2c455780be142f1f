namespace Vantrip.Game.Runner.Player;

/// <summary>The on-screen tightrope gauge: the girl shows her lean on it every physics step of a crossing.</summary>
public interface IBalanceGauge
{
    /// <summary>The girl's lean now, in degrees (positive leans one way, negative the other).</summary>
    void SetArrowPos(float angle);
}
