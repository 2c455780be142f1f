using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional picture with a scrolling offset and tiling, and named float and
/// colour parameters that the desktop shader reads ("_GrayScale" 0..1 turns the surface grey; "_Emission"
/// 0..1 lights it regardless of the sun; "_Glossiness" 0..1 adds a highlight). Renderers share a material
/// unless their <see cref="Renderer.material"/> is asked for, which gives each its own copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        this.name = name;
    }

    public Material(string name, Color color) : this(name) => this.color = color;

    /// <summary>A copy with the same values (later changes to either do not touch the other).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        shader = source.shader;
        renderQueue = source.renderQueue;
        foreach (KeyValuePair<string, float> kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (KeyValuePair<string, Color> kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string name { get; set; }

    /// <summary>The main colour; alpha below 1 draws the surface see-through, after the solid ones.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The picture on the surface, or null for the plain colour.</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Added to the texture coordinates; scroll it to move the picture (a treadmill belt).</summary>
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>Multiplies the texture coordinates (tiling).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>The look's name: "Lit" (default), "Unlit" (no shading) or "Toon" (banded light).</summary>
    public string shader { get; set; } = "Lit";

    /// <summary>Draw order hint: 3000 and above draws with the see-through surfaces.</summary>
    public int renderQueue { get; set; } = 2000;

    public void SetFloat(string property, float value) => _floats[property] = value;

    /// <summary>The named float, or 0 when it was never set.</summary>
    public float GetFloat(string property) => _floats.TryGetValue(property, out float v) ? v : 0f;

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value;
        else _colors[property] = value;
    }

    /// <summary>The named colour ("_Color" is <see cref="color"/>), or clear when it was never set.</summary>
    public Color GetColor(string property) =>
        property == "_Color" ? color : _colors.TryGetValue(property, out Color v) ? v : Color.clear;

    public bool HasProperty(string property) =>
        property is "_Color" or "_MainTex" || _floats.ContainsKey(property) || _colors.ContainsKey(property);

    /// <summary>True when the surface is drawn see-through (alpha below 1 or a transparent queue).</summary>
    public bool IsTransparent => color.a < 0.999f || renderQueue >= 3000;

    public override string ToString() => $"{name} (Material)";
}
