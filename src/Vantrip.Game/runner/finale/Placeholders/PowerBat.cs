using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Stand-in for the swinging power bar until the real finales land: it holds a power of 7 and the self-stop
/// switch the girl sets, and stops at once when tapped or told to.
/// </summary>
public sealed class PowerBat : MonoBehaviour, IPowerGauge
{
    public int power = 7;
    public bool isPress;
    private bool _autoPress;

    public int Power => power;

    public bool AutoPress
    {
        get => _autoPress;
        set => _autoPress = value;
    }

    protected override void Update()
    {
        if (isPress) return;
        if (_autoPress || Input.GetMouseButtonDown(0)) isPress = true;
    }
}
