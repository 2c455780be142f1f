using System.Globalization;
using Vantrip.Engine.Physics;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The water point. While the gym player stands still in it she is given one bottle per
/// <see cref="_giveOneTime"/> seconds up to what she can carry (the ring fills meanwhile; "Max" when full);
/// moving the stick pauses the count, leaving resets it. A porter standing in it is loaded the same way.
/// </summary>
public sealed class GetWarterTrigger : MonoBehaviour
{
    /// <summary>Shown while the player stands at the water point.</summary>
    public GameObject? tips;

    /// <summary>The progress ring's fill: its x scale is the share of the next bottle.</summary>
    public Transform? greenCircle;

    /// <summary>The carried count, or "Max".</summary>
    public TextMesh? waterCountText;

    private float _fill;

    /// <summary>How full the progress ring is, 0..1.</summary>
    public float FillAmount => _fill;

    public float _playerTimer;
    public float _porterTimer;

    /// <summary>Seconds per bottle.</summary>
    public float _giveOneTime = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        IPorter? carrier = other.GetComponentInParent<IPorter>();
        if (carrier is not null) ShowCount(carrier);
        tips?.SetActive(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag(GymTags.Player))
        {
            if (!StickIsStill()) return;
            IPorter? player = other.GetComponentInParent<IPorter>();
            if (player is null) return;
            if (player.CurCarryCargo.Count < player.GetMaxCarryCount())
            {
                _playerTimer += Time.deltaTime;
                Fill(_playerTimer / _giveOneTime);
                if (_playerTimer >= _giveOneTime)
                {
                    player.LoadCargo();
                    _playerTimer = 0f;
                }
                ShowCount(player);
            }
            else
            {
                Fill(1f);
                if (waterCountText is not null) waterCountText.text = "Max";
            }
        }
        else if (other.gameObject.CompareTag(GymTags.Porter))
        {
            IPorter? porter = other.GetComponentInParent<IPorter>();
            if (porter is null) return;
            _porterTimer += Time.deltaTime;
            if (_porterTimer >= _giveOneTime && porter.CurCarryCargo.Count < porter.GetMaxCarryCount())
            {
                porter.LoadCargo();
                _porterTimer = 0f;
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(GymTags.Player))
        {
            Fill(0f);
            tips?.SetActive(false);
            _playerTimer = 0f;
        }
        else if (other.gameObject.CompareTag(GymTags.Porter))
        {
            _porterTimer = 0f;
        }
    }

    // The count is shown every physics step: its labels are made once per spot.
    private readonly string[] _counts = MakeCounts();

    private static string[] MakeCounts()
    {
        var labels = new string[32];
        for (int i = 0; i < labels.Length; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }

    private string CountLabel(int n) => (uint)n < _counts.Length ? _counts[n] : n.ToString(CultureInfo.InvariantCulture);

    private static bool StickIsStill()
    {
        GameManagerIO io = GameManagerIO.Instance;
        return io.joystick is null || io.joystick.direction.LengthSquared() < 1e-10f;
    }

    private void Fill(float amount)
    {
        _fill = Math.Clamp(amount, 0f, 1f);
        if (greenCircle is null) return;
        Vector3 s = greenCircle.localScale;
        greenCircle.localScale = new Vector3(MathF.Max(_fill, 0.0001f), s.Y, s.Z);
    }

    private void ShowCount(IPorter carrier)
    {
        if (waterCountText is not null) waterCountText.text = CountLabel(carrier.CurCarryCargo.Count);
    }
}
