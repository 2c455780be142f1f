/*
 * Drives the slider, input field, text breaking, fill tween and button through the calls a running
 * game would make. Most tests set up a widget in a window of the reference size, where one canvas
 * unit is one pixel, then feed in pointer or text input and run frames so that it takes effect.
 * Listeners add to lists, so the tests check how often an event fired as well as its value. Text
 * breaking needs no scene and is called directly.
 */
using System.Numerics;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void DraggingASliderSetsItsValueAndStretchesTheFill()
    {
        using var ui = new UiScene(1080, 1920);
        Slider s = UiFactory.CreateSlider("Volume", ui.Root, Vector2.Zero, new Vector2(800f, 60f), null, null, null);
        s.minValue = 0f;
        s.maxValue = 10f;
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        ui.Game.Tick(1f / 60f);

        // The fill area is inset by 60 × 0.12 = 7.2 units, so the track runs from 147.2 to 932.8 on screen.
        ui.Pointer.Press(147.2f + 785.6f * 0.31f, 960f);
        ui.Game.Tick(1f / 60f);
        ui.Pointer.MoveTo(147.2f + 785.6f * 0.78f, 960f);
        ui.Game.Tick(1f / 60f);
        ui.Pointer.MoveTo(2000f, 960f);          // past the end clamps
        ui.Game.Tick(1f / 60f);
        ui.Pointer.Release();
        ui.Game.Tick(1f / 60f);

        // The presses fall at 3.1 and 7.8 on the 0 to 10 range and round to 3 and 8; the one past
        // the end gives 10. Each change is reported once.
        Assert.Equal([3f, 8f, 10f], seen);
        Assert.Equal(1f, s.fillRect!.anchorMax.X);
        s.value = 5f;
        Assert.Equal(0.5f, s.fillRect.anchorMax.X);
        // Clamps -3 to the minimum like the value setter, but leaves the listener alone: the list
        // below gains only the 5 set before it.
        s.SetValueWithoutNotify(-3f);
        Assert.Equal(0f, s.value);
        Assert.Equal([3f, 8f, 10f, 5f], seen);
    }

    [Fact]
    public void AnIntegerFieldTakesDigitsTypedByTheHostAndEndsOnEnterOrAPressElsewhere()
    {
        using var ui = new UiScene(1080, 1920);
        InputField f = UiFactory.CreateInputField("Level", ui.Root, null, new Vector2(0f, 300f), new Vector2(600f, 120f), "level");
        f.contentType = InputContentType.IntegerNumber;
        f.characterLimit = 3;
        var ended = new List<string>();
        f.onEndEdit.AddListener(ended.Add);
        EventSystem es = ui.Game.GetSystem<EventSystem>();
        ui.Game.Tick(1f / 60f);

        es.SubmitText("12");                     // not focused yet: dropped
        ui.Game.Tick(1f / 60f);
        Assert.Equal("", f.text);

        ui.Tap(ui.ScreenCentre(f.rectTransform));
        Assert.True(f.isFocused);
        es.SubmitText("-4a5.67");
        ui.Game.Tick(1f / 60f);
        // The minus, 4 and 5 already fill the limit of three, so 6 and 7 are dropped although they
        // are digits.
        Assert.Equal("-45", f.text);             // letters and points refused, cut at three characters
        Assert.Equal("-45", f.textComponent!.text);
        Assert.False(f.placeholder!.enabled);

        // All three inputs arrive within one frame and must be handled in the order sent: "-45"
        // loses its 5, gains a 9 and is then ended as "-49".
        es.SubmitKey(TextKey.Backspace);
        es.SubmitText("9");
        es.SubmitKey(TextKey.Enter);
        ui.Game.Tick(1f / 60f);
        Assert.Equal(["-49"], ended);
        Assert.False(f.isFocused);

        ui.Tap(ui.ScreenCentre(f.rectTransform));
        ui.Tap(new Vector2(100f, 1800f));        // a press on nothing ends the edit too
        // The second edit ends with its text unchanged, and onEndEdit still fires.
        Assert.Equal(["-49", "-49"], ended);
    }

    [Fact]
    public void TextBreaksAtSpacesToFitItsWidth()
    {
        Span<TextLine> lines = stackalloc TextLine[8];
        ITextMeasurer m = ApproximateTextMeasurer.Instance;
        // At size 10 a letter is 6 wide and a space 3: "GET +30" is 39, "COINS" 30.
        int n = TextLayout.BreakLines("GET +30 COINS", Font.Default, FontStyle.Bold, 10f, true, 45f, m, lines);
        // Adding a space and "COINS" to the first line would make 39 + 3 + 30 = 72, over the 45
        // allowed. The space at the break belongs to neither line, so the second starts at 8.
        Assert.Equal(2, n);
        Assert.Equal((0, 7, 39f), (lines[0].Start, lines[0].Length, lines[0].Width));
        Assert.Equal((8, 5, 30f), (lines[1].Start, lines[1].Length, lines[1].Width));

        n = TextLayout.BreakLines("ABCDEFGHIJ", Font.Default, FontStyle.Bold, 10f, true, 45f, m, lines);
        Assert.Equal(2, n);                       // a word too long on its own is cut
        // Seven letters take 42 of the 45 units; an eighth would make 48.
        Assert.Equal(7, lines[0].Length);

        n = TextLayout.BreakLines("LEVEL\n07", Font.Default, FontStyle.Bold, 10f, false, 0f, m, lines);
        // With fitting to a width turned off, the newline still breaks the text, and it is counted
        // in neither line.
        Assert.Equal(2, n);
        Assert.Equal((6, 2), (lines[1].Start, lines[1].Length));
    }

    [Fact]
    public void AFillTweenRunsThroughFramesAndALockedGroupDisablesItsButtons()
    {
        using var ui = new UiScene(1080, 1920);
        Image bar = UiFactory.CreateImage("Bar", ui.Root, null, new Vector2(0f, 500f), new Vector2(400f, 40f));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.FillAmountTo(1.5f, 0.5f).SetEase(Ease.Linear);
        ui.Game.RunFrames(15);                   // a quarter second: about half way
        // A linear run from 0 to 1.5 is near 0.75 at half time; the range leaves room for a frame
        // either way.
        Assert.InRange(bar.fillAmount, 0.6f, 0.9f);
        ui.Game.RunFrames(30);
        Assert.Equal(1f, bar.fillAmount);        // the end value is clamped like any other

        var log = new List<string>();
        Button b = UiFactory.CreateButton("Buy", ui.Root, null, "BUY", Vector2.Zero, new Vector2(300f, 150f));
        b.onClick.AddListener(() => log.Add("buy"));
        CanvasGroup group = b.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        ui.Game.Tick(1f / 60f);
        Assert.False(b.IsInteractable());
        Assert.Equal(b.colors.disabledColor, b.image!.stateTint);
        ui.Tap(new Vector2(540f, 960f));
        group.interactable = true;
        ui.Tap(new Vector2(540f, 960f));
        // The button sits at the screen centre, so both taps land on it. Only the one made after
        // the group was unlocked is logged.
        Assert.Equal(["buy"], log);
    }
}
