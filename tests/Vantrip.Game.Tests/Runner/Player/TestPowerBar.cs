/*
 * Gives tests a power gauge whose values they set directly, starting at power 7.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

/// <summary>A power bar for tests.</summary>
public sealed class TestPowerBar : MonoBehaviour, IPowerGauge
{
    public int Power { get; set; } = 7;

    public bool AutoPress { get; set; }
}
