namespace Vantrip.Game.Runner.Course;

/// <summary>
/// Fades a piece of the course as the camera closes in on it, so that it never hides the girl running through
/// it or fills the lens: a gate's lane boards and numbers, a cheese wall she dives through. Seen from afar the
/// piece shows at <see cref="farAlpha"/> (labels fully); from <see cref="far"/> down to <see cref="near"/> it
/// thins to <see cref="nearAlpha"/> (labels vanish). The distance is taken along the course (Z), from the
/// camera to the piece.
/// </summary>
public sealed class NearFade : MonoBehaviour
{
    /// <summary>Camera distance at which the fading begins.</summary>
    public float far = 8.5f;

    /// <summary>Camera distance at which the piece is at its thinnest and its labels are gone.</summary>
    public float near = 4.5f;

    /// <summary>Opacity of the renderers from afar and close up.</summary>
    public float farAlpha = 1f;

    public float nearAlpha = 0.25f;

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
        for (int i = 0; i < labels.Length; i++) labels[i].color = _labelColors[i].WithAlpha(_labelColors[i].a * a);
        float alpha = nearAlpha + (farAlpha - nearAlpha) * a;
        for (int i = 0; i < _materials.Length; i++) _materials[i].color = _materials[i].color.WithAlpha(alpha);
    }
}
