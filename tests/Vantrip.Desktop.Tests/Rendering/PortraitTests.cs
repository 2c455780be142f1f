using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class PortraitTests
{
    [DisplayFact]
    public void ADressedPersonIsDrawnIntoTheSkinPictureAndTheRoundIcon()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        var image = new Texture2D("skinImage", 96, 120);
        var icon = new Texture2D("skinIcon", 64, 64);
        int before = image.Version;

        PortraitRequest card = PersonPortrait.Render(PersonLooks.Get(4), image, circle: false)!;
        PortraitRequest round = PersonPortrait.Render(PersonLooks.Get(4), icon, circle: true)!;
        window.Run(game, 3);

        Assert.True(card.done && round.done);
        Assert.True(image.Version > before, "the picture is marked changed, so it is uploaded again");
        Assert.True(Colours(image) > 12, "the card shows a person, not one flat colour");
        Assert.True(Colours(icon) > 12, "so does the icon");
        Color background = Color.FromHex("#D9F0FF");
        Assert.NotEqual(background.ToRgba32() | 0xFF, image.GetPixel(48, 60).ToRgba32() | 0xFF); // the face, not the wall
        foreach ((int x, int y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63), (4, 4), (59, 59) })
            Assert.Equal(0f, icon.GetPixel(x, y).a);
        Assert.Equal(1f, icon.GetPixel(32, 32).a);
        Assert.Equal(1f, image.GetPixel(0, 0).a);

        window.Run(game, 1);
        Assert.Empty(PortraitSubjects(game));
    }

    [Fact]
    public void HeadlessGamesDrawNoPortraitsAndLeaveThePictureAsItIs()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var image = new Texture2D("skinImage", 32, 32);
        Assert.Null(PersonPortrait.Render(PersonLooks.Get(0), image, circle: false));
        Assert.Empty(game.GetSystem<RenderWorld>().Portraits);
        Assert.Empty(PortraitSubjects(game));
    }

    /// <summary>Portrait subjects still in the game.</summary>
    private static List<PersonRig> PortraitSubjects(GameRuntime game)
    {
        var found = new List<PersonRig>();
        foreach (Renderer r in game.GetSystem<RenderWorld>().Renderers)
            if (r.GetComponentInParent<PersonRig>() is { } rig && !found.Contains(rig)) found.Add(rig);
        return found;
    }

    private static int Colours(Texture2D t)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < t.height; y += 3)
            for (int x = 0; x < t.width; x += 3)
                seen.Add(t.GetPixel(x, y).ToRgba32());
        return seen.Count;
    }
}
