using Vantrip.Engine.Physics;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.gameObject;
        if (other.CompareTag(floor))
        {
            if (playerStatus == PlayerStatus.Jump && isStopJump)
            {
                SetAnimtorTrigger("TrampolineStop");
                StartCoroutine(StopJump());
            }
            else if (playerStatus == PlayerStatus.Treadmill)
            {
                playerStatus = PlayerStatus.Idle;
            }
            else if (playerStatus == PlayerStatus.Beam && _fellOffRope)
            {
                LandAfterRopeFall();
            }
        }
        LearnFloorBorders(other);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        GameObject go = other.gameObject;
        if (go.CompareTag(beam) && playerStatus != PlayerStatus.Beam) EnterTightrope(go);
        if (go.name.Contains("water", StringComparison.OrdinalIgnoreCase) && CanEnterWater) FallIntoWater();
    }

    // The first floor she touches after being placed sets the lane limits for the whole level.
    private void LearnFloorBorders(GameObject other)
    {
        if (minBorderX.HasValue && maxBorderX.HasValue) return;
        if (!other.CompareTag(floor)) return;
        BoxCollider? box = other.GetComponent<BoxCollider>();
        if (box == null) return;
        Vector3 c = box.center;
        Vector3 s = box.size;
        Transform t = other.transform;
        minBorderX = t.TransformPoint(new Vector3(c.X - s.X / 2f, c.Y + s.Y / 2f, c.Z + s.Z / 2f)).X;
        maxBorderX = t.TransformPoint(new Vector3(c.X + s.X / 2f, c.Y + s.Y / 2f, c.Z + s.Z / 2f)).X;
    }

    private void FallIntoWater()
    {
        GameSound.Instance?.Play(SoundCue.Splash);
        // The cameras stop following, so the view stays where she went in.
        p_vcam?.SetActive(false);
        f_vcam?.SetActive(false);
        if (spiashFX != null)
        {
            spiashFX.gameObject.SetActive(true);
            // The effect may be made of several parts (spray, foam); they go off together. Once a level.
            foreach (ParticleSystem part in spiashFX.GetComponentsInChildren<ParticleSystem>()) part.Play();
        }
        // Water holds her up a little: she is seen going under rather than dropping out of sight.
        if (rd != null)
        {
            rd.velocity *= 0.25f;
            rd.drag = 3f;
        }
        SetAnimtorTrigger("FallFan");
        StartCoroutine(GameOver(gameOverTime));
        Debug.Log("Contains(water)");
    }
}
