namespace Vantrip.Game.Gym.UI;

/// <summary>A money sprite that rises for a moment, then flies to its target and is gone a quarter second later.</summary>
public sealed class MoneyFollowPlayer : MonoBehaviour
{
    private const float DestroyDelay = 0.25f;

    /// <summary>Where the sprite flies.</summary>
    public Transform? target;

    /// <summary>Interpolation rate per second.</summary>
    public float speed = 10f;

    /// <summary>Seconds of the rise.</summary>
    public float waitTime = 0.15f;

    /// <summary>How far it rises.</summary>
    public float height = 3f;

    /// <summary>Age in seconds.</summary>
    public float timer;

    private bool _destroyAsked;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        timer += dt;
        float k = Mathf.Clamp01(speed * dt);
        Vector3 p = transform.position;
        if (timer < waitTime)
        {
            transform.position = Vector3.Lerp(p, p + new Vector3(0f, height, 0f), k);
        }
        else if (timer > waitTime && target is not null)
        {
            transform.position = Vector3.Lerp(p, target.position, k);
            // Asked again every frame by design; the first request is the one that counts.
            if (!_destroyAsked)
            {
                _destroyAsked = true;
                Destroy(gameObject, DestroyDelay);
            }
        }
    }
}
