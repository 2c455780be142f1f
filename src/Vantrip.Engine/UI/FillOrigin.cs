namespace Vantrip.Engine.UI;

/// <summary>Values of <see cref="Image.fillOrigin"/> for each <see cref="FillMethod"/>.</summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;
    public const int RadialBottom = 0;
    public const int RadialRight = 1;
    public const int RadialTop = 2;
    public const int RadialLeft = 3;
}
