using Vantrip.Engine.Core;
using Vantrip.Engine.Timing;

namespace Vantrip.Desktop;

/// <summary>Turns its object slowly, so a glance at the demo scene shows the frames are moving.</summary>
public sealed class DemoSpin : MonoBehaviour
{
    protected override void Update() => transform.Rotate(0f, 40f * Time.deltaTime, 0f);
}
