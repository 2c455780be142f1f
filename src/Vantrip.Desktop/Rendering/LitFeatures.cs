namespace Vantrip.Desktop.Rendering;

/// <summary>
/// What a drawn surface actually needs of the lit shader. Each combination is its own compiled program, built
/// without the code for what is off: the software rasteriser runs both sides of a per-pixel branch, so a
/// surface with no highlight, no grey-out, no glow or no fog only pays for them when the code is left out.
/// The values index the shader's program table.
/// </summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>Reads the surface's picture.</summary>
    Textured = 1,

    /// <summary>Fades into the fog colour with distance (some of the object lies past where the fog begins).</summary>
    Fog = 2,

    /// <summary>No shading at all: the colour as it is (shadows, glowing signs).</summary>
    Unlit = 4,

    /// <summary>Banded light instead of the soft wrapped light.</summary>
    Toon = 8,

    /// <summary>A highlight from the sun (glossiness above 0).</summary>
    Gloss = 16,

    /// <summary>Grey-out or glow (either above 0).</summary>
    Tint = 32,

    /// <summary>
    /// Stretched unevenly or sheared: normals need the inverse transpose of the model. Without it (the same scale
    /// on every axis, mirrored or not) the model itself turns them the right way, which is cheaper per vertex.
    /// </summary>
    Stretched = 64,
}
