/*
 * Checks the finish runway: the row of multiplier tiles ending in a wall, the launched girl's
 * flight over them, and the multiplier that reaches the win event. Some tests play the run-up and
 * launch; others put the enemy's rigid body on a chosen spot by hand, which needs the tiles laid
 * first, hence the frames run after Start. Tiles and Wall read the row from the children of the
 * runway's group, and Paying finds the half whose distance was paid.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Finale;

public class RunwayTests
{
    /// <summary>
    /// Keeps the order of the children, which the tests rely on: index 0 is the first tile of the
    /// row.
    /// </summary>
    private static List<FinishFloorText> Tiles(FinaleGame g)
    {
        var tiles = new List<FinishFloorText>();
        Transform group = g.Runway.f_fgroup!;
        for (int i = 0; i < group.childCount; i++)
            if (group.GetChild(i).gameObject.activeSelf && group.GetChild(i).GetComponent<FinishFloorText>() is { } t) tiles.Add(t);
        return tiles;
    }

    /// <summary>
    /// The wall is told from the tiles only by lacking a FinishFloorText; null means it has not
    /// been laid yet.
    /// </summary>
    private static Transform? Wall(FinaleGame g)
    {
        Transform group = g.Runway.f_fgroup!;
        for (int i = 0; i < group.childCount; i++)
            if (group.GetChild(i).gameObject.activeSelf && group.GetChild(i).GetComponent<FinishFloorText>() is null) return group.GetChild(i);
        return null;
    }

    /// <summary>
    /// One place goes to the wall: 12 places give 11 tiles, the last at 10 * 11.16 = 111.6 and the
    /// wall at 115.8. Each tile adds 0.4, so the last half reads 0.8 + 11 * 0.4 = 5.2.
    /// </summary>
    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 15)]
    [InlineData(9, 29)]
    public void TheRowIsLaidOneTilePerFrameAsLongAsTheDistanceUpgradeAllows(int distance, int places)
    {
        using var g = new FinaleGame(distance: distance);
        Assert.Equal(places, FinishGameAss.TileCount());
        Assert.Null(Wall(g));
        g.Course.Start();
        int laid = Tiles(g).Count;
        // Starting takes a few frames of its own, so the count so far is only bounded; the next
        // frame must add exactly one.
        Assert.InRange(laid, 1, 5);
        g.Frames(1);
        Assert.Equal(laid + 1, Tiles(g).Count);

        g.Frames(places + 2);
        List<FinishFloorText> tiles = Tiles(g);
        Assert.Equal(places - 1, tiles.Count);
        Assert.Equal((places - 2) * 11.16f, tiles[^1].transform.localPosition.Z, 3);
        Transform wall = Wall(g)!;
        Assert.Equal(4.2f + (places - 2) * 11.16f, wall.localPosition.Z, 3);
        Assert.Equal($"{FinishFloorText.Label(0.8f + (places - 1) * 0.4f)}", tiles[^1].half1!.halfText!.text);
    }

    [Fact]
    public void TheFirstTilesRead1_0And1_2Then1_4And1_6()
    {
        using var g = new FinaleGame();
        g.Course.Start();
        g.Frames(4);
        List<FinishFloorText> tiles = Tiles(g);
        Assert.Equal(["1.0", "1.2", "1.4", "1.6"], new[] { tiles[0].half0!.halfText!.text, tiles[0].half1!.halfText!.text, tiles[1].half0!.halfText!.text, tiles[1].half1!.halfText!.text });
        Assert.Equal(1.0f, tiles[0].half0!.distance, 5);
        Assert.Equal(1.6f, tiles[1].half1!.distance, 5);
    }

    [Fact]
    public void ALaunchedGirlTintsTheTilesSheCrossesAndPaysTheLastHalfOnceSettled()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        g.Course.Body.Weight = 20f;
        g.RunUntil(() => g.Enemy.active, 900);
        Assert.False(g.Course.TheGirl.p_vcam!.activeSelf);
        Assert.True(g.Enemy.e_vcam!.activeSelf);
        g.RunUntil(() => g.Wins > 0, 60 * 12);

        PushAssWin body = g.Enemy.rd!.GetComponent<PushAssWin>()!;
        Assert.Equal(body.distance, g.Multiplier);
        Assert.InRange(g.Multiplier, 1.8f, 5.2f);
        // The half she lies on has been tinted red.
        FinishFloorEffect under = Paying(g)!;
        // A half is 5.58 long, so this allows 2.79 to either side of its centre plus about 0.4 for
        // a body overlapping the edge.
        Assert.InRange(body.transform.position.Z, under.transform.position.Z - 3.2f, under.transform.position.Z + 3.2f);
        Color c = under.halfSprite!.sharedMaterial.color;
        Assert.True(c.r > 0.95f && c.g < 0.05f && c.b < 0.05f);
        // The finish page takes the multiplier: the win panel, or on a new profile the skin offer beside the coins.
        FinishPage page = g.Main.finishPage!;
        Assert.True(page.winPanel!.activeInHierarchy || page.newSkinPanel!.activeInHierarchy);
    }

    /// <summary>
    /// Exact comparison works because the multiplier is the half's own distance passed on
    /// unchanged; neighbouring halves differ by 0.2, so at most one matches.
    /// </summary>
    private static FinishFloorEffect? Paying(FinaleGame g)
    {
        foreach (FinishFloorText t in Tiles(g))
            foreach (FinishFloorEffect? h in new[] { t.half0, t.half1 })
                if (h != null && h.distance == g.Multiplier) return h;
        return null;
    }

    [Fact]
    public void AGirlStoppingAcrossTwoHalvesIsPaidTheOneSheEnteredLast()
    {
        using var g = new FinaleGame();
        g.Course.Start();
        g.Frames(20);
        FinishFloorText tile = Tiles(g)[0];
        var rd = g.Enemy.rd!;
        rd.isKinematic = false;
        // Just short of the seam between the halves, sliding slowly across it.
        rd.position = new Vector3(0f, 0.02f, tile.half1!.transform.position.Z - 5.58f * 0.5f - 0.6f);
        rd.velocity = new Vector3(0f, 0f, 3f);
        g.Frames(2);
        rd.GetComponent<PushAssWin>()!.Launched();
        g.RunUntil(() => g.Wins > 0, 60 * 8);

        // She starts on the 1.0 half and slides onto the 1.2 half; lying over both, she is paid
        // 1.2.
        Assert.Equal(1.2f, g.Multiplier, 4);
        float back = rd.position.Z - 0.35f;
        Assert.True(back < tile.half1.transform.position.Z - 5.58f * 0.5f, "she lies across the seam");
    }

    [Fact]
    public void ASecondLandingOnABlushingHalfDoesNotRestartItsBlush()
    {
        using var g = new FinaleGame();
        g.Course.Start();
        g.Frames(20);
        FinishFloorEffect half = Tiles(g)[1].half0!;
        var rd = g.Enemy.rd!;
        rd.isKinematic = false;
        Vector3 above = half.transform.position + new Vector3(0f, 0.3f, 0f);
        rd.position = above;
        g.RunUntil(() => half.active, 60);
        g.Frames(30);
        // Lifted three metres for three frames so that she leaves the half and her next touch is a
        // new landing.
        rd.position = above + new Vector3(0f, 3f, 0f);
        rd.velocity = Vector3.Zero;
        g.Frames(3);
        rd.position = above;
        g.Frames(2);
        Assert.True(half.active);
        // 1.79 s after the first landing the blush is over, as it would not be had the second one restarted it.
        g.Frames((int)(1.79f * 60) - 30 - 5 + 3);
        // In all 30 + 5 + 75 = 110 frames have passed, just over the 107 of the blush; one
        // restarted by the second landing would have run to about frame 140.
        Assert.False(half.active);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), half.halfSprite!.sharedMaterial.color);
    }

    [Fact]
    public void AGirlWhoNeverReachesATileStillEndsTheLevelPayingOne()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        // No tiles to land on: she flies on into the sea.
        Transform group = g.Runway.f_fgroup!;
        // Runs backwards, since destroying a child at once moves the ones after it down an index.
        for (int i = group.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(group.GetChild(i).gameObject);
        g.RunUntil(() => g.Enemy.active, 900);
        int frames = g.RunUntil(() => g.Wins > 0, 60 * 20);
        Assert.Equal(1f, g.Multiplier);
        // The level must end within a second after GiveUpTime, and ten frames later the win must
        // still have been announced only once.
        Assert.InRange(frames, (int)(PushAssWin.GiveUpTime * 60), (int)(PushAssWin.GiveUpTime * 60) + 60);
        g.Frames(10);
        Assert.Equal(1, g.Wins);
    }

    [Fact]
    public void ALevelAlwaysStartsAtNormalSpeed()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        Assert.Equal(0.25f, g.Game.Time.timeScale);
        // Reloads in the middle of the run-up, before a tap or the jump point has brought the
        // speed back to 1.
        GameManager.ReloadMain();
        g.RunUntil(() => g.Course.Main is { } m && m.startGroup!.activeSelf && m != null, 120);
        Assert.Equal(1f, g.Game.Time.timeScale);
    }
}
