/*
 * Checks how a Transform works out world values from local ones through its parent, what SetParent
 * keeps, and how siblings are ordered. Positions go through Near, which allows a small distance,
 * because turning and scaling floats does not give exact results.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocalValuesFollowTheParent()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = QuaternionEx.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        // The scale doubles this to (0, 0, 2), the quarter turn makes it (2, 0, 0), and the
        // parent's position moves it to (12, 0, 0).
        child.transform.localPosition = new Vector3(0, 0, 1);

        // A quarter turn about Y points the parent's forward along +X.
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);

        child.transform.position = new Vector3(10, 4, 0);
        // The child is 4 above the parent, the turn about Y leaves that alone, and dividing by the
        // scale of 2 gives 2.
        Near(new Vector3(0, 2, 0), child.transform.localPosition);

        parent.transform.position = Vector3.Zero;
        // The local position stays (0, 2, 0) when the parent moves, so the world position is
        // worked out anew as 2 × 2 = 4 above the origin.
        Near(new Vector3(0, 4, 0), child.transform.position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementWhenAsked()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var a = new GameObject("A");
        a.transform.position = new Vector3(5, 0, 0);
        var b = new GameObject("B");
        b.transform.position = new Vector3(1, 2, 3);

        b.transform.SetParent(a.transform, true);
        Near(new Vector3(1, 2, 3), b.transform.position);
        // Keeping the world place means the local one takes up the difference: (1, 2, 3) less (5,
        // 0, 0).
        Near(new Vector3(-4, 2, 3), b.transform.localPosition);

        b.transform.SetParent(null, false);
        // With false the local values stay as they are, and for a root they are the world values,
        // so the object jumps.
        Near(new Vector3(-4, 2, 3), b.transform.position);
        b.transform.SetParent(a.transform);
        // B is already under A, so putting A under B would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void ChildrenKeepTheirOrder()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var root = new GameObject("Root");
        var names = new[] { "c0", "c1", "c2" };
        foreach (string n in names) new GameObject(n).transform.SetParent(root.transform);
        // Moving c2 to the front pushes the others back one place each, so c0 ends at index 1.
        root.transform.GetChild(2).SetAsFirstSibling();
        var order = new List<string>();
        foreach (Transform t in root.transform) order.Add(t.name);
        Assert.Equal(["c2", "c0", "c1"], order);
        Assert.Equal(1, root.transform.Find("c0")!.GetSiblingIndex());
    }
}
