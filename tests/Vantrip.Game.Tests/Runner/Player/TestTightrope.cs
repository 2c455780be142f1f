using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

/// <summary>A tightrope trigger for tests: the rope's two ends and its crossing time.</summary>
public sealed class TestTightrope : MonoBehaviour, ITightrope
{
    public Transform? startBeam;
    public Transform? endBeam;
    public float crossing = 5f;

    public Vector3 startPos => startBeam!.position;
    public Vector3 endPos => endBeam!.position;
    public float duration => crossing;
}
