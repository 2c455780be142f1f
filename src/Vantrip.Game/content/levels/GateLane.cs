namespace Vantrip.Game.Content.Levels;

/// <summary>One lane of a gate: its label and the row of foods under it.</summary>
public sealed class GateLane
{
    /// <summary>The label over the lane; empty shows the lane's total ("+6", "−4").</summary>
    public string label { get; set; } = "";

    public int weight { get; set; }

    public int count { get; set; } = 3;

    public string model { get; set; } = "";
}
