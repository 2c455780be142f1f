using Vantrip.Engine.Animation;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A dancer at the side of the lane who slaps the passing girl's behind: the side of the slap follows which
/// side the girl passes on. Each dancer wears one of hair variants 1 to 8 and leaves 1 s after the girl passed.
/// </summary>
public sealed class GirlEnemyDancers : MonoBehaviour
{
    public GameObject[] hairs = [];
    public Animator? animator;
    public bool active;

    private bool _setUp;
    private Action? _leave;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        _leave = Leave;
        animator = GetComponent<Animator>();
        for (int i = 0; i < hairs.Length; i++)
            if (hairs[i] != null) hairs[i].SetActive(false);
        int pick = Random.Range(1, 9);
        if (pick < hairs.Length && hairs[pick] != null) hairs[pick].SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        Vector3 d = transform.position;
        Vector3 g = girl.transform.position;
        float v = d.Z * g.X - d.X * g.Z;
        if (v > 1f)
        {
            if (animator != null) animator.SetBool("HitLeft", true);
            girl.SetAnimtorTrigger("PunchAssLeft");
        }
        else if (v < -1f)
        {
            if (animator != null) animator.SetBool("HitRight", true);
            girl.SetAnimtorTrigger("PunchAssRight");
        }
        active = true;
        Tweens.DelayedCall(1f, _leave!).SetTarget(this);
    }

    private void Leave()
    {
        if (this != null) gameObject.SetActive(false);
    }
}
