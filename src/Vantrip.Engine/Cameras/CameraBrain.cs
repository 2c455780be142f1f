using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Cameras;

/// <summary>
/// Drives the real camera's object from the virtual cameras. Every frame after LateUpdate (once the virtual
/// cameras have moved) it finds the live virtual camera and places its own object there. When the live camera
/// changes to another one, the view blends from where it is to the new camera over <see cref="defaultBlendTime"/>
/// seconds (position, rotation and field of view, eased by <see cref="blendEase"/>), following the new camera
/// if it moves; the blend's first frame still shows the old view. The first camera ever taken, or one taken
/// after no camera was live, is cut to. When no virtual camera is on, the view stays where the brain last put
/// it. Blends run on game time unless <see cref="ignoreTimeScale"/>.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private bool _inSystem;
    private VirtualCamera? _live;
    private bool _blending;
    private double _blendElapsed;
    private float _blendDuration;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFieldOfView = 60f;

    /// <summary>
    /// Seconds a change of live camera takes; 2 unless set. A change made during a blend applies to the next
    /// blend. 0 cuts.
    /// </summary>
    public float defaultBlendTime { get; set; } = 2f;

    /// <summary>The shape of a blend; ease in and out unless set.</summary>
    public Ease blendEase { get; set; } = Ease.InOutSine;

    /// <summary>Blend on real time, so a slowed or stopped game still blends at full speed.</summary>
    public bool ignoreTimeScale { get; set; }

    /// <summary>The virtual camera whose view the brain shows or blends to, or null.</summary>
    public VirtualCamera? activeVirtualCamera => _live;

    /// <summary>True while the view moves from one camera to another.</summary>
    public bool isBlending => _blending;

    /// <summary>How far the running blend has got, 0..1 before easing (1 when not blending).</summary>
    public float blendProgress => _blending && _blendDuration > 0f ? (float)Math.Clamp(_blendElapsed / _blendDuration, 0, 1) : 1f;

    /// <summary>The field of view the brain last set; the renderer may use it for the real camera.</summary>
    public float fieldOfView { get; private set; } = 60f;

    /// <summary>Picks the live camera and places this object (run by the camera system after LateUpdate).</summary>
    internal void Settle(VirtualCamera? live, float deltaTime)
    {
        if (live is not null && !ReferenceEquals(live, _live))
        {
            bool blend = _live is not null && defaultBlendTime > 0f;
            if (_live is not null) _live.isLive = false;
            _live = live;
            live.isLive = true;
            _blending = blend;
            if (blend)
            {
                _blendElapsed = 0;
                _blendDuration = defaultBlendTime;
                _fromPosition = transform.position;
                _fromRotation = transform.rotation;
                _fromFieldOfView = fieldOfView;
            }
        }
        else if (live is null && _live is not null)
        {
            // The view stays where it was; the next camera switched on is cut to.
            _live.isLive = false;
            _live = null;
            _blending = false;
        }
        if (_live is null) return;

        Transform cam = _live.transform;
        Vector3 position = cam.position;
        Quaternion rotation = cam.rotation;
        float fov = _live.fieldOfView;
        if (_blending)
        {
            // Frame times that add up to the blend time count as the whole of it.
            float t = _blendElapsed + 1e-5 >= _blendDuration ? 1f : (float)(_blendElapsed / _blendDuration);
            float e = Easing.Evaluate(blendEase, t);
            position = Vector3.Lerp(_fromPosition, position, e);
            rotation = QuaternionEx.Slerp(_fromRotation, rotation, e);
            fov = _fromFieldOfView + (fov - _fromFieldOfView) * e;
            if (t >= 1f) _blending = false;
            _blendElapsed += deltaTime;
        }
        transform.SetPositionAndRotation(position, rotation);
        fieldOfView = fov;
    }

    protected override void OnEngineEnable()
    {
        if (_inSystem) return;
        _inSystem = true;
        Runtime.GetSystem<CameraSystem>().Add(this);
    }

    protected override void OnEngineDisable()
    {
        if (!_inSystem) return;
        _inSystem = false;
        Runtime.GetSystem<CameraSystem>().Remove(this);
    }
}
