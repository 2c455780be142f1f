/*
 * Maps each engine picture, by object identity, to one GPU texture that Get creates on first
 * request, rewrites in place when the picture's version differs, and Dispose unloads.
 */
using Raylib_cs;
using ETexture2D = Vantrip.Engine.Rendering.Texture2D;
using RTexture2D = Raylib_cs.Texture2D;

namespace Vantrip.Desktop.Rendering;

/// <summary>Engine pictures as GPU textures, uploaded once per picture version.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<ETexture2D, (RTexture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pictures sent to the GPU so far, first uploads and changed pictures alike.</summary>
    public int Uploads { get; private set; }

    public RTexture2D Get(ETexture2D t)
    {
        if (_textures.TryGetValue(t, out (RTexture2D Texture, int Version) e))
        {
            if (e.Version == t.Version) return e.Texture;
            // Overwrites the existing texture, so handles given out earlier show the new pixels;
            // the upload uses the texture's original size, which the picture must still have.
            fixed (byte* p = t.Pixels) Raylib.UpdateTexture(e.Texture, p);
            Uploads++;
            _textures[t] = (e.Texture, t.Version);
            return e.Texture;
        }
        RTexture2D made;
        fixed (byte* p = t.Pixels)
        {
            // The image only borrows the pinned pixels, so the upload must finish inside this
            // block and nothing needs unloading afterwards.
            var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            made = Raylib.LoadTextureFromImage(img);
        }
        Uploads++;
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(made, TextureWrap.Repeat);
        _textures.Add(t, (made, t.Version));
        return made;
    }

    /// <summary>
    /// Must run while the graphics context is still open.
    /// </summary>
    public void Dispose()
    {
        foreach ((RTexture2D Texture, int Version) e in _textures.Values) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
    }
}
