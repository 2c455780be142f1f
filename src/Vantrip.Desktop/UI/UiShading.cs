using System.Runtime.InteropServices;

namespace Vantrip.Desktop.UI;

/// <summary>
/// How the interface shader colours a vertex's pixels, carried per vertex so pictures, text and greyed or
/// flashing materials all draw in one pass without switching shaders. <see cref="Mode"/> 0 is a picture
/// (texture times colour); 1 is text from a font atlas whose alpha is the glyph and whose grey is the distance
/// outside it, so the outline of <see cref="OutlineRadius"/> atlas pixels (0 for none) is drawn with the fill.
/// <see cref="Gray"/> mixes toward grey (0..1) and <see cref="Brightness"/> multiplies the colour (1 = as is).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct UiShading(float Mode, float Gray, float Brightness, float OutlineRadius)
{
    public static readonly UiShading Picture = new(0f, 0f, 1f, 0f);
}
