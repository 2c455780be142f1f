using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The on-screen lean gauge of the tightrope. The girl's controller reports her lean every physics step; the
/// gauge keeps a smoothed lean and moves its needle to the reported lean only while the smoothed one stays
/// strictly inside the gauge's range, so a wild lean freezes the needle at the edge.
/// </summary>
public sealed class BalanceBar : MonoBehaviour, IBalanceGauge
{
    public Transform? arrow;
    public float maxAngle = 30f;
    public float minAngle = -30f;
    public float angle;

    /// <summary>Takes this step's lean in degrees.</summary>
    public void SetArrowPos(float angle)
    {
        this.angle += (angle - this.angle) * 0.5f;
        if (minAngle < this.angle && this.angle < maxAngle && arrow != null)
            arrow.localRotation = QuaternionEx.Euler(0f, 0f, angle);
    }
}
