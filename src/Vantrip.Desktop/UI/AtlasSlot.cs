namespace Vantrip.Desktop.UI;

/// <summary>
/// Where a picture lives on the GPU: a texture and the picture's top-left corner in it, in texels, with the
/// texture's size (a picture of its own starts at 0, 0 of a texture its size). <see cref="FlipY"/> says the rows
/// are stored bottom first, as render targets keep them.
/// </summary>
internal readonly record struct AtlasSlot(uint Texture, int X, int Y, int TextureWidth, int TextureHeight, bool FlipY);
