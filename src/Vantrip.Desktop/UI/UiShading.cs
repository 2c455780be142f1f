using System.Runtime.InteropServices;

namespace Vantrip.Desktop.UI;

/// <summary>
/// How the interface shaders colour a vertex's pixels, carried per vertex so greyed or flashing materials draw
/// in the same call as everything else (whether a vertex is a picture's or a glyph's is the batch's run, drawn
/// with its own shader). <see cref="OutlineRadius"/> is a glyph's outline as a share of its font atlas' distance
/// spread (0 for none). <see cref="Gray"/> mixes toward grey (0..1) and
/// <see cref="Brightness"/> multiplies the colour (1 = as is).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct UiShading(float Gray, float Brightness, float OutlineRadius)
{
    public static readonly UiShading Picture = new(0f, 1f, 0f);
}
