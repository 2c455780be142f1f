using Raylib_cs;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The GPU render targets behind engine <see cref="RenderTexture"/>s (cameras drawing into pictures). Their
/// textures are stored bottom row first: draw them with a negative source height to show them upright.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU target of an engine render texture, made on first use.</summary>
    public RenderTexture2D Get(RenderTexture rt)
    {
        if (_targets.TryGetValue(rt, out RenderTexture2D t)) return t;
        t = Raylib.LoadRenderTexture(rt.width, rt.height);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        _targets.Add(rt, t);
        return t;
    }

    /// <summary>The texture of an engine render texture if it has been drawn into.</summary>
    public bool TryGetTexture(RenderTexture rt, out Raylib_cs.Texture2D texture)
    {
        bool ok = _targets.TryGetValue(rt, out RenderTexture2D t);
        texture = t.Texture;
        return ok;
    }

    public void Dispose()
    {
        foreach (RenderTexture2D t in _targets.Values) Raylib.UnloadRenderTexture(t);
        _targets.Clear();
    }
}
