using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Course;

/// <summary>A debugging aid on breakable walls: names whatever bumps into it in the log.</summary>
public sealed class WallDestroyed : MonoBehaviour
{
    protected override void OnCollisionEnter(Collision collision) => Debug.Log(collision.gameObject.name);
}
