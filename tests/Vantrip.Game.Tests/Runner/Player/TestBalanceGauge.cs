using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

/// <summary>A tightrope gauge for tests: keeps every lean it was shown.</summary>
public sealed class TestBalanceGauge : MonoBehaviour, IBalanceGauge
{
    public readonly List<float> Angles = new();

    public void SetArrowPos(float angle) => Angles.Add(angle);
}
