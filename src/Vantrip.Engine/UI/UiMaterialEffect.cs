namespace Vantrip.Engine.UI;

/// <summary>What an interface material does with "_GrayScale".</summary>
public enum UiMaterialEffect
{
    /// <summary>Mixes the colours toward their grey by "_GrayScale" (0..1).</summary>
    Greyscale = 0,

    /// <summary>Multiplies the brightness by "_GrayScale" (a flash above 1).</summary>
    Flash = 1,
}
