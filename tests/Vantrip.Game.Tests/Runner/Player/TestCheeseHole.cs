using System.Collections;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Routines;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

using Player = Vantrip.Game.Runner.Player.Player;

/// <summary>
/// The smallest cheese hole: on the girl's entry she is pulled to the hole; a hole of size 1.2 or less holds a
/// girl of weight 3 or more, anything else lets her jump through to the destination and run on.
/// </summary>
public sealed class TestCheeseHole : MonoBehaviour
{
    public Transform? holeSize;
    public Transform? destinationJump;
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.gameObject.GetComponent<PlayerMovement>();
        if (girl == null || active) return;
        active = true;
        Vector3 hole = holeSize!.position;
        girl.transform.MoveTo(hole + new Vector3(0f, -1.5f, -4.5f), 0.1f).OnComplete(() => Judge(girl));
    }

    private void Judge(PlayerMovement girl)
    {
        float s = holeSize!.localScale.Y;
        float w = girl.GetComponent<Player>()!.Weight;
        if (s <= 1.2f && w >= 3f)
        {
            Vector3 p = girl.transform.position;
            girl.transform.position = new Vector3(p.X, p.Y, holeSize.position.Z - 1.5f);
            girl.PlatformHoleStop();
        }
        else
        {
            StartCoroutine(JumpThrough(girl));
        }
    }

    private IEnumerator JumpThrough(PlayerMovement girl)
    {
        girl.Zero();
        girl.SetAnimtorTrigger("HoleJump");
        yield return Wait.Seconds(0.2f);
        girl.transform.MoveTo(destinationJump!.position, 1f).OnComplete(girl.Run);
    }
}
