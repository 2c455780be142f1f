/*
 * Looks the porter up once in Awake, so each clock tick can shorten its hire without searching the
 * scene.
 */
namespace Vantrip.Game.Gym.Sim;

public sealed partial class TimeMangerIO
{
    private PorterController? _porterController;

    partial void FindPorter() => _porterController = FindObjectOfType<PorterController>(includeInactive: true);

    partial void TickPorter()
    {
        if (_porterController is null) return;
        // With 0.4 left, the result is 0, not -0.6.
        _porterController.RemainingTime = MathF.Max(_porterController.RemainingTime - 1f, 0f);
    }
}
