namespace Vantrip.Sim.Economy;

/// <summary>
/// One thing a player can buy (an upgrade level, a skin, a zone, an area level): when and at which runner level it
/// was first affordable, and when it was bought. Null times: not reached in the run.
/// </summary>
public sealed class Milestone
{
    public Milestone(string kind, string name, string currency, int price)
    {
        Kind = kind;
        Name = name;
        Currency = currency;
        Price = price;
    }

    /// <summary>upgrade, skin, zone or area.</summary>
    public string Kind { get; }

    public string Name { get; }

    /// <summary>coins, hammers, cash, or "" when it is earned rather than bought (skins).</summary>
    public string Currency { get; }

    public int Price { get; }

    public double? AffordedAt { get; internal set; }

    public int? AffordedLevel { get; internal set; }

    public double? BoughtAt { get; internal set; }

    public int? BoughtLevel { get; internal set; }
}
