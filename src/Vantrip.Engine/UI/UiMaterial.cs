namespace Vantrip.Engine.UI;

/// <summary>
/// A material for interface graphics: a name, an effect and named float parameters. The painter honours
/// "_GrayScale": for <see cref="UiMaterialEffect.Greyscale"/> it is how far the colours go to grey (0 none,
/// 1 fully grey); for <see cref="UiMaterialEffect.Flash"/> it multiplies the brightness (values above 1 flash
/// toward white). Materials are shared: changing a parameter changes every graphic that uses the material.
/// </summary>
public sealed class UiMaterial
{
    /// <summary>The parameter the painter reads.</summary>
    public const string GrayScaleProperty = "_GrayScale";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public UiMaterial(string name, UiMaterialEffect effect = UiMaterialEffect.Greyscale, float grayScale = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.effect = effect;
        _floats[GrayScaleProperty] = grayScale;
    }

    public string name { get; }

    public UiMaterialEffect effect { get; }

    /// <summary>The value of "_GrayScale", read by the painter every frame.</summary>
    public float grayScale => _floats[GrayScaleProperty];

    public void SetFloat(string property, float value)
    {
        ArgumentNullException.ThrowIfNull(property);
        _floats[property] = value;
    }

    /// <summary>The parameter's value; 0 when the material has no such parameter.</summary>
    public float GetFloat(string property) => _floats.TryGetValue(property, out float v) ? v : 0f;

    public bool HasProperty(string property) => _floats.ContainsKey(property);

    public override string ToString() => name;
}
