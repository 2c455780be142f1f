/*
 * Boots the game, lets the splash run for ten frames, and then finds its objects by name to check
 * the dancing girl, the camera, the sky and the title. Assert.Single makes a missing or a doubled
 * object fail alike.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.People;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Content;

/// <summary>What the splash shows while the game loads.</summary>
public class SplashCoverTests
{
    [Fact]
    public void TheSplashShowsTheGirlDancingOnTheCourseUnderItsSkyBelowTheLogo()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        game.RunFrames(10);

        PersonRig girl = Assert.Single(EngineObject.FindObjectsOfType<PersonRig>(), r => r.gameObject.name == "SplashGirl");
        Assert.Equal(PoseKind.Dance, girl.GetComponent<ProceduralPose>()!.Kind);
        Camera camera = Assert.Single(EngineObject.FindObjectsOfType<Camera>(), c => c.gameObject.name == "SplashCamera");
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
        Assert.Equal(CourseThemes.Get(0).SkyTop, RenderSettings.skyTopColor);
        // The point is raised 0.9 above the girl's position to aim at her body. Viewport
        // coordinates run from 0 to 1, so the ranges keep her near the middle across and clear of
        // the edges in height.
        Vector3 seen = camera.WorldToViewportPoint(girl.transform.position + new Vector3(0f, 0.9f, 0f));
        Assert.InRange(seen.X, 0.4f, 0.6f);
        Assert.InRange(seen.Y, 0.2f, 0.6f);

        Text title = Assert.Single(EngineObject.FindObjectsOfType<Text>(), t => t.gameObject.name == "Title");
        Assert.Equal("Vantrip 3D", title.text);
        Assert.True(title.outline);
    }
}
