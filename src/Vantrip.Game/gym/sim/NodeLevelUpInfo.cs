namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// What one level of a zone or area costs, set on the map (never saved). Entry i of a node's list is the price
/// of level i + 1: hammers for a zone, cash for an area.
/// </summary>
public struct NodeLevelUpInfo
{
    public NodeInfo preNodeRequire;

    public int targetLevel;

    public int purchaseCost;

    public List<GameObject>? openObjs;

    public List<GameObject>? closeObjs;

    public NodeLevelUpInfo(int purchaseCost)
    {
        preNodeRequire = default;
        targetLevel = 0;
        this.purchaseCost = purchaseCost;
        openObjs = null;
        closeObjs = null;
    }
}
