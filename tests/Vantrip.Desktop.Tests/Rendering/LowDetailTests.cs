/*
 * Counts the triangles the renderer submits for a sphere and a person, once close to the camera
 * and once far away, to check that small things on screen are drawn with fewer. The ball is
 * measured alone first, and the person's share is the rise in the total once it joins the scene,
 * so the ball has to stay put between the two counts.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class LowDetailTests
{
    // Where the subject stands in front of a camera at the origin looking down +Z.
    public static TheoryData<string, float> Distances => new()
    {
        { "near", 2.5f },
        { "far", 40f },
    };

    [DisplayTheory]
    [MemberData(nameof(Distances))]
    public void RoundThingsAndPeopleAreDrawnSimplerWhenSmallOnScreen(string name, float distance)
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        GameObject ball = Primitives.Create(PrimitiveType.Sphere, "Ball");
        ball.transform.position = new Vector3(-0.6f, 0f, distance);
        window.Run(game, 2);
        int ballAlone = window.Renderer.Triangles;
        PersonRig person = PersonBuilder.Build(PersonLooks.Get(2));
        person.transform.position = new Vector3(0.6f, -0.8f, distance);
        window.Run(game, 2);
        int withPerson = window.Renderer.Triangles;

        // The index array holds three entries per triangle, so this is the count of the
        // undiminished sphere mesh.
        int fullBall = Primitives.GetMesh(PrimitiveType.Sphere).triangles.Length / 3;
        if (distance < 10f)
        {
            Assert.Equal(fullBall, ballAlone);
            Assert.True(withPerson - ballAlone > 2000, $"{name}: the person is drawn in full ({withPerson - ballAlone} triangles)");
        }
        else
        {
            // Far away, the ball must lose more than half its triangles; a slight saving is not
            // enough.
            Assert.True(ballAlone < fullBall / 2, $"{name}: the ball is drawn simpler ({ballAlone} of {fullBall})");
            // The gap between this limit and the 2000 required up close keeps one fixed level of
            // detail from passing both cases.
            Assert.True(withPerson - ballAlone < 1600, $"{name}: so is the person ({withPerson - ballAlone} triangles)");
        }
    }
}
