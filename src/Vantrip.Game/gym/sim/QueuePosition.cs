namespace Vantrip.Game.Gym.Sim;

/// <summary>One spot of the customers' queue; its position and facing are where a customer stands and looks.</summary>
public sealed class QueuePosition : MonoBehaviour
{
    /// <summary>A customer holds this spot.</summary>
    public bool isUsed;

    public bool isSofa;

    /// <summary>The sofa seat of this spot, if it has one.</summary>
    public Transform? sofaPosition;
}
