/*
 * Checks which UI element receives a pointer press when elements overlap, are disabled, sit in a
 * scroll view or are clipped. Each test builds a UiScene, adds buttons that write their name to a
 * log when clicked, and ticks one frame before the first pointer event. Input then comes from
 * ui.Tap, or from ui.Pointer with a tick after each step where the frames between press and
 * release matter. The log's content and order show who got the clicks.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The name doubles as the log entry. The button is 300 by 200, so it reaches 150 to either
    /// side of its position and 100 up and down, which the tap coordinates in the tests rely on.
    /// </summary>
    private static Button MakeButton(Transform parent, string name, Vector2 pos, List<string> log)
    {
        Button b = UiFactory.CreateButton(name, parent, null, name, pos, new Vector2(300f, 200f));
        b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    [Fact]
    public void TheLaterSiblingOnTopTakesTheClickWhereButtonsOverlap()
    {
        using var ui = new UiScene(1080, 1920);
        var log = new List<string>();
        Button under = MakeButton(ui.Root, "Under", new Vector2(0f, 0f), log);
        // On the 1080-wide screen Under covers x 390 to 690 and Over 540 to 840, so they share 540
        // to 690.
        MakeButton(ui.Root, "Over", new Vector2(150f, 0f), log);
        ui.Game.Tick(1f / 60f);

        ui.Tap(new Vector2(540f + 100f, 960f));  // in both: the top one
        ui.Tap(new Vector2(540f - 100f, 960f));  // only in the lower one
        Assert.Equal(["Over", "Under"], log);

        // Bringing the lower one to the front changes who gets the shared area.
        under.transform.SetAsLastSibling();
        ui.Tap(new Vector2(540f + 100f, 960f));
        Assert.Equal(["Over", "Under", "Under"], log);
    }

    [Fact]
    public void HigherSortingOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        using var ui = new UiScene(1080, 1920);
        var log = new List<string>();
        // The canvas with the higher order is created first, so going by creation order alone
        // would put Hud on top and fail the test.
        Canvas popup = UiFactory.CreateCanvas("Popup", sortingOrder: 10);
        MakeButton(popup.transform, "Popup", Vector2.Zero, log);
        Canvas hud = UiFactory.CreateCanvas("Hud", sortingOrder: 0);
        MakeButton(hud.transform, "Hud", Vector2.Zero, log);
        ui.Game.Tick(1f / 60f);

        ui.Tap(new Vector2(540f, 960f));
        // An inactive canvas takes no part in hit testing, so the same point now reaches Hud.
        popup.gameObject.SetActive(false);
        ui.Tap(new Vector2(540f, 960f));
        Assert.Equal(["Popup", "Hud"], log);
    }

    [Fact]
    public void WhatCoversAButtonDecidesWhetherTheClickGetsThrough()
    {
        using var ui = new UiScene(1080, 1920);
        var log = new List<string>();
        Button button = MakeButton(ui.Root, "Button", Vector2.Zero, log);
        // Created after the button and larger than it, the cover lies on top and hides it
        // completely.
        Image cover = UiFactory.CreateImage("Cover", ui.Root, null, Vector2.Zero, new Vector2(500f, 500f));
        var centre = new Vector2(540f, 960f);
        ui.Game.Tick(1f / 60f);

        ui.Tap(centre);                 // a panel that catches clicks blocks the button
        cover.raycastTarget = false;
        ui.Tap(centre);                 // a decoration that does not lets it through
        // Made a click target again, so that only the group's setting can explain the next click
        // getting through.
        cover.raycastTarget = true;
        CanvasGroup group = cover.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        ui.Tap(centre);                 // so does a group that lets clicks through
        // With the cover gone, nothing but the disabled state can keep the last tap out of the
        // log.
        cover.gameObject.SetActive(false);
        button.interactable = false;
        ui.Tap(centre);                 // a disabled button takes the press and does nothing
        // Four taps leave two entries, from the second and third.
        Assert.Equal(["Button", "Button"], log);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameButtonThroughRealFrames()
    {
        using var ui = new UiScene(540, 960);
        var log = new List<string>();
        Button a = MakeButton(ui.Root, "A", new Vector2(0f, 400f), log);
        Button b = MakeButton(ui.Root, "B", new Vector2(0f, -400f), log);
        ui.Game.Tick(1f / 60f);
        // This screen is half the size used by the other tests, so the tap points are taken from
        // the laid-out buttons instead of being worked out by hand.
        Vector2 pa = ui.ScreenCentre(a.rectTransform), pb = ui.ScreenCentre(b.rectTransform);
        EventSystem es = ui.Game.GetSystem<EventSystem>();

        ui.Pointer.Press(pa.X, pa.Y);
        ui.Game.Tick(1f / 60f);
        Assert.True(a.isPressed);
        Assert.True(es.IsPointerOverUI);
        Assert.True(es.PressStartedOverUI);
        Assert.Empty(log);                      // nothing on the press itself
        // The pointer travels to B while still held down, so the press belongs to A and the
        // release happens over B; neither may count it as a click.
        ui.Pointer.MoveTo(pb.X, pb.Y);
        ui.Game.Tick(1f / 60f);
        ui.Pointer.Release();
        ui.Game.Tick(1f / 60f);
        Assert.Empty(log);                      // released over another button
        Assert.False(a.isPressed);

        // Shows that B does answer a full tap, so the empty log above came from the split press
        // and not from a dead button.
        ui.Tap(pb);
        Assert.Equal(["B"], log);

        ui.Pointer.Press(270f, 480f);           // the empty middle of the screen
        ui.Game.Tick(1f / 60f);
        Assert.False(es.IsPointerOverUI);
        Assert.False(es.PressStartedOverUI);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInsideAScrollViewScrollsInsteadOfClicking()
    {
        using var ui = new UiScene(1080, 1920);
        var log = new List<string>();
        // The content is 2000 wide in a view of 1000, which leaves 1000 to scroll. The view covers
        // screen x 40 to 1040; Tile is centred at 540, while Beyond starts at 990 and runs out
        // past the edge.
        ScrollRect scroll = UiFactory.CreateHorizontalScroll("Pages", ui.Root, null, Vector2.Zero, new Vector2(1000f, 600f), 2000f);
        MakeButton(scroll.content!.transform, "Tile", new Vector2(-500f, 0f), log);
        MakeButton(scroll.content.transform, "Beyond", new Vector2(100f, 0f), log);
        ui.Game.Tick(1f / 60f);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
        ui.Tap(new Vector2(1060f, 960f));        // the part of "Beyond" past the view's edge is clipped away
        Assert.Empty(log);

        // The press lands in the middle of Tile, so without scrolling taking over, this would
        // begin as an ordinary button press.
        ui.Pointer.Press(540f, 960f);
        ui.Game.Tick(1f / 60f);
        // Five steps of 100, one per frame, drag the content 500 to the left, half of the
        // scrollable 1000, hence a position of at least 0.5.
        for (int i = 1; i <= 5; i++)
        {
            ui.Pointer.MoveTo(540f - i * 100f, 960f);
            ui.Game.Tick(1f / 60f);
        }
        ui.Pointer.Release();
        ui.Game.Tick(1f / 60f);

        Assert.Empty(log);
        Assert.True(scroll.horizontalNormalizedPosition >= 0.5f, $"position {scroll.horizontalNormalizedPosition}");
        scroll.horizontalNormalizedPosition = 1f;
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
        // Position 1 is the far end, where the content has shifted by its width less the view's:
        // 2000 - 1000.
        Assert.Equal(-1000f, scroll.content.anchoredPosition.X, 2);
    }

    [Fact]
    public void AMaskWithPaddingClipsInsideItsRectangleForDrawingAndClicks()
    {
        using var ui = new UiScene(1080, 1920);
        var log = new List<string>();
        ScrollRect scroll = UiFactory.CreateHorizontalScroll("Cards", ui.Root, null, Vector2.Zero, new Vector2(1000f, 600f), 2000f);
        // Takes 40 off the left and right of the visible area, which shrinks the clip from
        // 40..1040 to 80..1000.
        scroll.GetComponent<RectMask2D>()!.padding = new Vector4(40f, 0f, 40f, 0f);
        // The content's middle is at x 1040 on screen, so the button spans 850..1150, past the view's right edge.
        Button edge = MakeButton(scroll.content!.transform, "Edge", new Vector2(-40f, 0f), log);
        ui.Game.Tick(1f / 60f);

        var entries = new List<GraphicEntry>();
        // Reads the clip from the collected graphics entries, so the rectangle is checked by its
        // numbers as well as through the taps below.
        ui.Game.GetSystem<EventSystem>().CollectGraphics(ui.Canvas, entries);
        GraphicEntry e = entries.Find(x => x.Graphic.gameObject == edge.gameObject);
        Assert.True(e.HasClip);
        Assert.Equal(40f + 40f, e.Clip.xMin, 2);   // the view spans 40..1040 of the 1080-wide screen
        Assert.Equal(1040f - 40f, e.Clip.xMax, 2);

        // x = 1010 lies inside both the view and the button but beyond the clip's edge at 1000, so
        // only the padding can stop this click.
        ui.Tap(new Vector2(1010f, 960f));           // on the button, but in the padding
        Assert.Empty(log);
        ui.Tap(new Vector2(980f, 960f));            // on the button, inside the clip
        Assert.Equal(["Edge"], log);
    }
}
