/*
 * Checks that CourseMeshes hands out one mesh instance per distinct shape, size and colour, and
 * keeps it when a level is rebuilt. The tests collect the meshes drawn in a running level by
 * object name, and also ask the cache directly with equal and differing arguments. Comparisons are
 * by reference throughout, since equal geometry in two instances would miss the point.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Content.Course;

public class CourseMeshesTests
{
    [Fact]
    public void ALevelBuiltAgainReusesItsCheeseWallMeshesAndDifferentHolesGetTheirOwn()
    {
        using var g = new CourseGame(level: 1);
        HashSet<Mesh> first = CheeseMeshes();
        Assert.NotEmpty(first);

        MainScene before = g.Main!;
        // Reloading replaces the MainScene object, so the wait looks for a different instance and
        // for the girl. Checking only that a MainScene exists would succeed at once on the old
        // one.
        GameManager.Instance!.ReLoadScene();
        g.RunUntil(() => g.Main is { } now && !ReferenceEquals(now, before) && g.Girl is not null, 600);
        Assert.False(ReferenceEquals(before, g.Main), "the level was built again");
        HashSet<Mesh> again = CheeseMeshes();

        Assert.True(first.SetEquals(again), "the rebuilt level draws the same wall meshes");
        CourseMeshes kept = CourseMeshes.Current;
        var holes = new[] { new Vantrip.Game.Content.Levels.CheeseHole { x = 0.5f, size = 1f } };
        Mesh a = kept.CheeseWall(6f, 4f, holes);
        // A new array with the same values must find the same mesh, so holes are matched by
        // content and not by array identity. Moving the hole from 0.5 to -0.5 must give another
        // mesh.
        Assert.Same(a, kept.CheeseWall(6f, 4f, [new Vantrip.Game.Content.Levels.CheeseHole { x = 0.5f, size = 1f }]));
        Assert.NotSame(a, kept.CheeseWall(6f, 4f, [new Vantrip.Game.Content.Levels.CheeseHole { x = -0.5f, size = 1f }]));
    }

    [Fact]
    public void TheGatesOfALevelShareOneMeshAndPropsOfOtherSizesOrColoursGetTheirOwn()
    {
        using var g = new CourseGame(level: 1);
        // With a single gate, the check for one shared mesh would pass trivially.
        Assert.True(EngineObject.FindObjectsOfType<MeshFilter>().Count(f => f.gameObject.name == "Frame") > 1, "level 1 has gates");
        Assert.Single(Meshes("Frame"));

        CourseMeshes kept = CourseMeshes.Current;
        Assert.Same(kept.Arch(6f, Color.white, Color.red), kept.Arch(6f, Color.white, Color.red));
        Assert.NotSame(kept.Arch(6f, Color.white, Color.red), kept.Arch(6f, Color.white, Color.blue));
        Assert.NotSame(kept.Rollers(6f, 10f), kept.Rollers(6f, 12f));
        // Swapped sizes must stay apart: 3 by 2 is not 2 by 3.
        Assert.NotSame(kept.PadRim(3f, 2f), kept.PadRim(2f, 3f));
    }

    private static HashSet<Mesh> CheeseMeshes() => Meshes("Cheese");

    private static HashSet<Mesh> Meshes(string name)
    {
        // Compares by reference, so the set's size is the number of mesh instances and not of
        // different shapes.
        var found = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (MeshFilter f in EngineObject.FindObjectsOfType<MeshFilter>())
            if (f.gameObject.name == name && !f.IsDestroyed && f.sharedMesh is { } m) found.Add(m);
        return found;
    }
}
