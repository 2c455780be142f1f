namespace Vantrip.Game.Gym.Sim;

/// <summary>How far a zone or an area of the gym has come: hidden, offered for unlock, or bought.</summary>
public enum NodeState
{
    /// <summary>Not offered yet: its placeholder is shown.</summary>
    Default = 0,

    /// <summary>Offered: its unlock marker with the price is shown.</summary>
    IsCanShow = 1,

    /// <summary>Bought: the room or the machine is there and in use.</summary>
    IsUnlock = 2,
}
