namespace Vantrip.Game.Runner.Course;

/// <summary>
/// Clears a piece of the course out of the way of the camera, so that it never stands between the lens and the
/// girl: a gate's lane boards and numbers, a cheese wall she dives through, the bricks of a punch wall, an arch.
/// Seen from afar the piece shows at <see cref="farAlpha"/> (labels fully); from <see cref="far"/> down to
/// <see cref="near"/> it thins, and from <see cref="near"/> on it is gone: renderers and labels switched off, so
/// nothing half-transparent is left over the screen. The running camera follows 6.2 units behind the girl, so a
/// <see cref="near"/> above that has the piece gone before she is past it. The distance is taken along the
/// course (Z), from the camera to the piece; a camera sent back (a knock-back) brings the piece back.
/// </summary>
public sealed class NearFade : MonoBehaviour
{
    /// <summary>How far behind the girl the running camera follows, along the course.</summary>
    public const float CameraLag = 6.2f;

    /// <summary>Camera distance at which the fading begins.</summary>
    public float far = 8.5f;

    /// <summary>Camera distance from which the piece and its labels are gone.</summary>
    public float near = CameraLag + 0.3f;

    /// <summary>Opacity of the renderers from afar.</summary>
    public float farAlpha = 1f;

    public TextMesh[] labels = [];
    public Renderer[] renderers = [];

    private Color[] _labelColors = [];
    private Material[] _materials = [];
    private float _shown = -1f;

    protected override void Awake()
    {
        // Each piece fades on its own, so each renderer gets its own copy of its material (once, with the level).
        _materials = new Material[renderers.Length];
        for (int i = 0; i < renderers.Length; i++) _materials[i] = renderers[i].material;
        _labelColors = new Color[labels.Length];
        for (int i = 0; i < labels.Length; i++) _labelColors[i] = labels[i].color;
        Show(1f);
    }

    // After the frame's moves; the camera follows the girl, so it is at most a frame behind here.
    protected override void LateUpdate()
    {
        Camera? cam = Camera.main;
        if (cam == null) return;
        float d = transform.position.Z - cam.transform.position.Z;
        Show(Mathf.Clamp01((d - near) / (far - near)));
    }

    private void Show(float a)
    {
        if (a == _shown) return;
        _shown = a;
        bool on = a > 0f;
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].color = _labelColors[i].WithAlpha(_labelColors[i].a * a);
            labels[i].enabled = on;
        }
        for (int i = 0; i < _materials.Length; i++)
        {
            _materials[i].color = _materials[i].color.WithAlpha(farAlpha * a);
            renderers[i].enabled = on;
        }
    }
}
