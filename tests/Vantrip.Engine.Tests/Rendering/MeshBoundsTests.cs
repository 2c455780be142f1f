/*
 * Checks that a mesh's bounds follow its vertices and that the built-in shapes contain no
 * collapsed triangles. Neither test needs a running game.
 */
using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tests.Rendering;

public sealed class MeshBoundsTests
{
    [Fact]
    public void BoundsFollowTheVerticesAndTheirChanges()
    {
        Mesh cube = Primitives.GetMesh(PrimitiveType.Cube);
        Assert.Equal(Vector3.Zero, cube.bounds.center);
        Assert.Equal(new Vector3(0.5f), cube.bounds.extents);

        // The corners (-1, 0, 2) and (3, 4, 2) give the centre (1, 2, 2) and a size that is flat
        // in z.
        var m = new Mesh { vertices = [new Vector3(-1f, 0f, 2f), new Vector3(3f, 4f, 2f)] };
        Assert.Equal(new Vector3(1f, 2f, 2f), m.bounds.center);
        Assert.Equal(new Vector3(4f, 4f, 0f), m.bounds.size);
        // Writing into the array goes unnoticed by the mesh, so MarkChanged must follow before the
        // bounds are read.
        m.vertices[1] = new Vector3(5f, 4f, 2f);
        m.MarkChanged();
        Assert.Equal(new Vector3(5f, 4f, 2f), m.bounds.max);
        Assert.Equal(default, new Mesh().bounds);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cube)]
    public void BuiltShapesHaveNoTrianglesWithoutArea(PrimitiveType type)
    {
        Mesh m = Primitives.GetMesh(type);
        Vector3[] v = m.vertices;
        int[] t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The length of the cross product is twice the triangle's area, so it is near zero
            // when corners coincide or lie in a line.
            float area = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length();
            Assert.True(area > 1e-7f, $"triangle {i / 3} of the {type} has no area");
        }
    }
}
