using System.Numerics;

namespace Vantrip.Desktop.UI;

/// <summary>
/// One graphic's share of an interface pass (<see cref="UiBatch.GraphicAt"/>): its vertices as written, its
/// pieces, the window rectangle it covers (pixels, y down) and a stamp of the pictures it shows in the versions
/// it shows them.
/// </summary>
internal struct UiGraphicSpan
{
    public int FirstVertex;
    public int VertexCount;
    public int FirstPiece;
    public int PieceCount;
    public ulong Content;
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>True when the two rectangles share more than an edge (never for a span that draws nothing).</summary>
    public readonly bool Overlaps(Vector2 min, Vector2 max) =>
        VertexCount > 0 && Min.X < max.X && min.X < Max.X && Min.Y < max.Y && min.Y < Max.Y;
}
