using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrip.Desktop.UI;

/// <summary>
/// One corner of an interface triangle as the interface shader reads it: window position (pixels, y down),
/// texture coordinates, fill colour, outline colour (text only) and the shading values of
/// <see cref="UiShading"/>. Every quad is two triangles of these, written straight into the frame's buffer.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex
{
    public const int Size = 36;

    public Vector2 Position;
    public Vector2 Uv;
    public uint Color;
    public uint Outline;
    public UiShading Shading;

    /// <summary>Packs 0..255 channels the way the GPU reads four normalised bytes (red first in memory).</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | (g << 8) | (b << 16) | (a << 24));
}
