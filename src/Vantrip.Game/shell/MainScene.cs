namespace Vantrip.Game.Shell;

/// <summary>
/// The runner scene's interface root. The mode switch finds the runner interface through this component and
/// hides or shows its object. The start screen, level loading and the outcome pages are built on it by the
/// level flow.
/// </summary>
public class MainScene : MonoBehaviour
{
}
