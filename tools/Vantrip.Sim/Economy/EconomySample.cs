namespace Vantrip.Sim.Economy;

/// <summary>One row of the currency table: the purse and the progress at a moment of game time.</summary>
public readonly record struct EconomySample(
    double Seconds,
    string Mode,
    int Level,
    int Coins,
    int Hammers,
    int Cash,
    int Energy,
    int ButtLevel,
    int DistanceLevel,
    int SkinsOwned,
    int ZonesUnlocked,
    int AreaLevels);
