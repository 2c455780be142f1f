/*
 * Checks how the girl's PlayerSkin dresses her, both from the skin worn at the start and when an
 * OnSkinChange notice arrives. Four of the tests build a RunnerCourse, which enters a game and
 * places the girl; the last makes her by hand, because the profile has to change before she
 * exists. A skin record counts hair and shoe models from 1 while the model lists start at 0, hence
 * the "- 1" in the checks. Tests post the notice, run at least a frame, then compare her models
 * and icons with the record.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

public class PlayerSkinTests
{
    /// <summary>
    /// Goes through GameManager.Instance, so a game must already be entered when it is called.
    /// </summary>
    private static GirlSkinDataAsset Look(int skin) => GameManager.Instance!.GetPlayerSkin(skin)!;

    /// <summary>
    /// Gives the first active hair, or -1 when none is on. A second active model would go
    /// unnoticed, so tests that care also use Assert.Single.
    /// </summary>
    private static int ShownHair(PlayerSkin skin) => Array.FindIndex(skin.hairs, h => h.activeSelf);

    [Fact]
    public void SheWearsTheWornSkinAndChangesWhenTheShopSaysSo()
    {
        using var course = new RunnerCourse();
        PlayerSkin skin = course.Girl.GetComponentInChildren<PlayerSkin>()!;
        GirlSkinDataAsset first = Look(0);
        Assert.Equal(first.hairsSkin - 1, ShownHair(skin));
        Assert.Same(first.skinImage, skin.rectangleIcon);
        Assert.Same(first.skinMaterial, skin.body!.sharedMaterial);

        EventManager.Instance!.PostNotification(GameEvent.OnSkinChange, course.Level, 5);
        // The icon is compared before any frame runs, so it has to change within the notification
        // itself; the models are looked at after one frame.
        Assert.Same(first.skinIcon, skin.circleIcon);
        course.Frames(1);

        GirlSkinDataAsset fifth = Look(5);
        Assert.Equal(fifth.hairsSkin - 1, ShownHair(skin));
        Assert.Single(skin.hairs, h => h.activeSelf);
        Assert.Single(skin.shooes, s => s.activeSelf);
        Assert.Same(fifth.skinIcon, skin.circleIcon);
        Assert.Same(skin.hairs[fifth.hairsSkin - 1], skin.currentHair);
        Assert.Equal(fifth.hairsMaterial!.color, skin.currentHair!.GetComponent<MeshRenderer>()!.sharedMaterial.color);
        // The person's own parts take the skin's colours.
        PersonRig person = skin.GetComponent<PersonRig>()!;
        Assert.Contains(SkinTable.Looks[5].Top, person.Body.sharedMesh!.colors);
    }

    [Fact]
    public void ASkinChangeWithoutASkinNumberIsIgnored()
    {
        using var course = new RunnerCourse();
        PlayerSkin skin = course.Girl.GetComponentInChildren<PlayerSkin>()!;
        GameObject? hair = skin.currentHair;

        // The payload must be an int: a float 5 does not count as skin 5, and neither does a
        // missing value.
        EventManager.Instance!.PostNotification(GameEvent.OnSkinChange, course.Level, 5f);
        EventManager.Instance!.PostNotification(GameEvent.OnSkinChange, course.Level);
        course.Frames(2);

        Assert.Same(hair, skin.currentHair);
        Assert.True(hair!.activeSelf);
    }

    [Fact]
    public void AHairNumberOfZeroMeansTheFirstModel()
    {
        using var course = new RunnerCourse();
        PlayerSkin skin = course.Girl.GetComponentInChildren<PlayerSkin>()!;
        // The record is edited before the notice is posted, since the notice is what makes her
        // read it. Zero would give index -1 and must end up as index 0.
        Look(3).hairsSkin = 0;

        EventManager.Instance!.PostNotification(GameEvent.OnSkinChange, course.Level, 3);
        course.Frames(1);

        Assert.Equal(0, ShownHair(skin));
    }

    [Fact]
    public void AHairNumberBeyondTheModelsIsReportedAndTheLastModelWorn()
    {
        using var course = new RunnerCourse();
        PlayerSkin skin = course.Girl.GetComponentInChildren<PlayerSkin>()!;
        Look(7).hairsSkin = 9;

        EventManager.Instance!.PostNotification(GameEvent.OnSkinChange, course.Level, 7);
        course.Frames(1);

        Assert.Same(skin.hairs[^1], skin.currentHair);
        Assert.Single(skin.hairs, h => h.activeSelf);
        // The bad hair number must not cut the change short: shoes and icon still come from skin
        // 7.
        Assert.Same(skin.shooes[Look(7).shoesSkin - 1], skin.currentShooe);
        Assert.Same(Look(7).skinImage, skin.rectangleIcon);
        Assert.Contains(course.Game.Log.RecentLines, line => line.Contains("has no hair model 9"));
    }

    [Fact]
    public void WithNoSkinWornSheKeepsHerAuthoredLook()
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();
        // Must come before RunnerGirl.Create, as she picks up the worn skin when she starts.
        // RunnerCourse would make her too early.
        Profile.Instance!.SetSkin(0, 1);

        PlayerMovement girl = RunnerGirl.Create();
        game.RunFrames(2);

        PlayerSkin skin = girl.GetComponentInChildren<PlayerSkin>()!;
        Assert.Null(skin.currentHair);
        Assert.Null(skin.rectangleIcon);
        Assert.DoesNotContain(skin.hairs, h => h.activeSelf);
    }
}
