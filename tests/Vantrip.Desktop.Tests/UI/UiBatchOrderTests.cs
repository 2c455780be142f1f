using System.Numerics;
using Vantrip.Desktop.UI;

namespace Vantrip.Desktop.Tests.UI;

public sealed class UiBatchOrderTests
{
    // Picture texture 1, font texture 2, and texture 1 clipped to a rectangle.
    private static readonly Dictionary<char, UiBatchOrder.Key> Keys = new()
    {
        ['A'] = new(1, false, false, 0, 0, 0, 0),
        ['B'] = new(2, true, false, 0, 0, 0, 0),
        ['C'] = new(1, false, true, 0, 0, 50, 50),
    };

    // Each piece: its key and the x of the 40-pixel square it covers; each is one triangle tagged with its number.
    public static TheoryData<string, (char Key, float X)[], int[], int> Cases => new()
    {
        // Labels on buttons side by side: both backgrounds first, then both labels, in two draws.
        { "labels over backgrounds", [('A', 0), ('B', 0), ('A', 100), ('B', 100)], [0, 2, 1, 3], 2 },
        // A picture over a label over a picture: nothing can move, three draws.
        { "a stack", [('A', 0), ('B', 0), ('A', 0)], [0, 1, 2], 3 },
        // One texture overlapping itself keeps its order in one draw.
        { "one texture", [('A', 0), ('A', 5), ('A', 200)], [0, 1, 2], 1 },
        // A clip is part of what a draw uses: the clipped piece stays above what it overlaps.
        { "clip", [('A', 0), ('B', 0), ('C', 0), ('A', 300)], [0, 3, 1, 2], 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PiecesAreDrawnGroupedByTextureWithoutChangingWhatCoversWhat(string name,
        (char Key, float X)[] pieces, int[] expectedOrder, int expectedRuns)
    {
        var order = new UiBatchOrder();
        var source = new UiVertex[pieces.Length * 3];
        for (int i = 0; i < pieces.Length; i++)
        {
            order.StartPiece(order.KeyOf(Keys[pieces[i].Key]), i * 3);
            order.GrowPiece(3);
            var min = new Vector2(pieces[i].X, 0f);
            order.Cover(min, min + new Vector2(40f));
            for (int k = 0; k < 3; k++) source[i * 3 + k].Color = (uint)i;
        }
        var target = new UiVertex[source.Length];

        int runs = order.Arrange(source, target);

        var drawn = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) drawn[i] = (int)target[i * 3].Color;
        Assert.True(expectedOrder.SequenceEqual(drawn), $"{name}: drawn {string.Join(",", drawn)}");
        Assert.Equal(expectedRuns, runs);
        int total = 0;
        for (int i = 0; i < runs; i++)
        {
            UiBatchOrder.Run r = order.RunAt(i);
            Assert.Equal(total, r.First);
            total += r.Count;
        }
        Assert.Equal(source.Length, total);
    }
}
