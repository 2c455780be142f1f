/*
 * Checks that a JSON layout becomes a tree of widgets with their behaviours bound, and that a
 * faulty one is refused with a message naming the screen. Scene makes a canvas with two registered
 * pictures; Build passes the text through ScreenLayoutReader and hands the result to
 * ScreenBuilder, which adds it under the canvas root. The last test calls the reader alone; the
 * others each make and dispose their own UiScene and share only the type lookup.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Engine.UI.Layout;

namespace Vantrip.Engine.Tests.UI.Layout;

public class ScreenBuilderTests
{
    /// <summary>
    /// Finds behaviours by name in this test assembly, which is why the JSON can say just
    /// "ScoreBoard" and why "NoSuchBoard" fails.
    /// </summary>
    private static readonly ScreenTypes Types = new(typeof(ScoreBoard).Assembly);

    private const string Board = """
        {
          "screen": "board",
          "root": {
            "name": "Board", "kind": "image", "picture": "UI/Test/Panel", "anchor": "top", "pos": [0, -100], "size": [800, 600],
            "components": [{ "type": "ScoreBoard", "set": { "speed": 2.5, "count": 3, "loud": true, "title": "HI",
              "tint": "#FF000080", "offset": [4, 5], "anchor": "lowerRight", "face": "UI/Test/Face", "Speed": 7 } }],
            "bind": "ScoreBoard.panel",
            "children": [
              { "name": "Label", "kind": "text", "text": "SCORE", "fontSize": 60, "align": "middleLeft", "bind": "ScoreBoard.label" },
              { "name": "Row{i}", "pos": [0, 100], "size": [700, 80], "repeat": { "count": 3, "step": [0, -90] },
                "bind": "ScoreBoard.rows",
                "children": [{ "name": "Icon", "kind": "image", "picture": "UI/Test/Face", "size": [60, 60], "bind": "ScoreBoard.icons" }] },
              { "name": "Pivot", "bind": "ScoreBoard.pivot" },
              { "name": "Go", "kind": "button", "picture": "UI/Test/Panel", "text": "GO", "pos": [0, -200], "size": [300, 120],
                "onClick": ["ScoreBoard.Press", "ScoreBoard.PressQuietly"] }
            ]
          }
        }
        """;

    /// <summary>
    /// Pictures must be registered before Build runs, since the builder rejects a path the
    /// resources do not know. The caller owns the scene and must dispose it.
    /// </summary>
    private static UiScene Scene()
    {
        var ui = new UiScene();
        var texture = new Texture2D("t", 4, 4);
        ui.Game.Resources.Register("UI/Test/Panel", () => new Sprite("Panel", texture));
        ui.Game.Resources.Register("UI/Test/Face", () => new Sprite("Face", texture));
        return ui;
    }

    /// <summary>
    /// Reads the main layout and the others first, then builds under the canvas root. An included
    /// name missing from others comes back from the lookup as null, which ends in the "there is no
    /// screen" message. Two others with the same name would throw in ToDictionary.
    /// </summary>
    private static GameObject Build(UiScene ui, string json, params (string Name, string Json)[] others)
    {
        ScreenLayout layout = ScreenLayoutReader.Read(NameOf(json), json);
        var all = others.ToDictionary(o => o.Name, o => ScreenLayoutReader.Read(o.Name, o.Json));
        return new ScreenBuilder(Types, n => all.GetValueOrDefault(n)).Build(layout, ui.Root);
    }

    /// <summary>
    /// Takes the name from the text itself, so the reader's comparison of expected and stated names
    /// passes. Text that is not JSON, or has no "screen", throws here before the reader sees it.
    /// </summary>
    private static string NameOf(string json) => System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("screen").GetString()!;

    [Fact]
    public void ALayoutBuildsItsWidgetsAndFillsEveryFieldItBinds()
    {
        using UiScene ui = Scene();
        GameObject board = Build(ui, Board);
        ScoreBoard s = board.GetComponent<ScoreBoard>()!;

        Assert.Same(board, s.panel);
        Assert.Equal("SCORE", s.label!.text);
        Assert.Equal(TextAnchor.MiddleLeft, s.label.alignment);
        Assert.Equal(["Row0", "Row1", "Row2"], s.rows!.Select(r => r.gameObject.name));
        // Row0 starts at y 100 and each copy moves by the step of -90: 100, 10, -80.
        Assert.Equal([100f, 10f, -80f], s.rows!.Select(r => r.anchoredPosition.Y));
        // Icon sits inside the repeated row, so each of the three copies adds one to the list.
        Assert.Equal(3, s.icons.Count);
        Assert.Same(board.transform.Find("Pivot"), s.pivot);
        Assert.True(s.labelBoundBeforeAwake, "the behaviour woke before its fields were bound");

        Assert.Equal((2.5f, 3, true, "HI"), (s.speed, s.count, s.loud, s.title));
        // The last two hex digits are alpha: 80 is 128, so 128 / 255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), s.tint);
        // The property Speed holds 7 while the field speed holds 2.5, so member names are matched
        // by case.
        Assert.Equal((new Vector2(4f, 5f), TextAnchor.LowerRight, "Face", 7), (s.offset, s.anchor, s.face!.name, s.Speed));

        RectTransform rt = board.GetComponent<RectTransform>()!;
        // The anchor "top" sets both anchor and pivot to (0.5, 1), so y -100 puts the top edge 100
        // units below the parent's.
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 600f)),
            (rt.anchorMin, rt.pivot, rt.anchoredPosition, rt.sizeDelta));
    }

    [Fact]
    public void AButtonCallsItsOperationsInOrderWhenTapped()
    {
        using UiScene ui = Scene();
        GameObject board = Build(ui, Board);
        ui.Game.Tick(1f / 60f);
        ui.Tap(ui.ScreenCentre(board.transform.Find("Go")!.GetComponent<RectTransform>()!));
        // Press adds 1 and PressQuietly adds 10, so 11 means each ran once. It also shows that a
        // private method can be an operation.
        Assert.Equal(11, board.GetComponent<ScoreBoard>()!.presses);
    }

    /// <summary>
    /// The inner screen has no ScoreBoard, so its bind is resolved further up the tree, on the
    /// outer root. Both includes bind to the same array field, which ends with two entries in child
    /// order, and "active" on an include applies to the widget it brings in.
    /// </summary>
    [Fact]
    public void AnIncludedScreenIsBuiltInPlaceAndBindsToTheIncludingScreen()
    {
        using UiScene ui = Scene();
        const string outer = """
            { "screen": "outer", "root": { "name": "Outer", "components": ["ScoreBoard"],
              "children": [{ "include": "inner" }, { "include": "inner", "active": false }] } }
            """;
        const string inner = """
            { "screen": "inner", "root": { "name": "Inner", "kind": "text", "text": "IN", "bind": "ScoreBoard.rows" } }
            """;
        GameObject root = Build(ui, outer, ("inner", inner));
        RectTransform[] rows = root.GetComponent<ScoreBoard>()!.rows!;
        Assert.Equal(2, rows.Length);
        Assert.Equal((true, false), (rows[0].gameObject.activeSelf, rows[1].gameObject.activeSelf));
    }

    [Theory]
    [InlineData("\"picture\": \"UI/Test/Missing\"", "widget 'Board': picture 'UI/Test/Missing' is not registered")]
    [InlineData("\"components\": [\"NoSuchBoard\"]", "widget 'Board': there is no behaviour 'NoSuchBoard'")]
    [InlineData("\"components\": [\"ScoreBoard\"], \"bind\": \"ScoreBoard.nothing\"", "widget 'Board': ScoreBoard has no settable member 'nothing'")]
    [InlineData("\"components\": [\"ScoreBoard\"], \"bind\": \"ScoreBoard.fixedValue\"", "ScoreBoard has no settable member 'fixedValue'")]
    [InlineData("\"components\": [{ \"type\": \"ScoreBoard\", \"set\": { \"count\": \"three\" } }]", "ScoreBoard.count (Int32) cannot take \"three\"")]
    [InlineData("\"components\": [{ \"type\": \"ScoreBoard\", \"set\": { \"label\": 3 } }]", "bind a widget to it instead")]
    [InlineData("\"kind\": \"button\", \"components\": [\"ScoreBoard\"], \"onClick\": \"ScoreBoard.Jump\"", "ScoreBoard has no operation 'Jump'")]
    [InlineData("\"kind\": \"button\", \"components\": [\"ScoreBoard\"], \"onClick\": \"ScoreBoard.Take\"", "ScoreBoard has no operation 'Take'")]
    [InlineData("\"components\": [\"ScoreBoard\"], \"onClick\": \"ScoreBoard.Press\"", "'onClick' needs a button")]
    [InlineData("\"bind\": \"ScoreBoard.label\"", "no ScoreBoard on this widget or above it")]
    [InlineData("\"colour\": \"#FFFFFF\"", "widget 'Board': unknown key 'colour'")]
    [InlineData("\"anchor\": \"middle\"", "anchor 'middle' is not one of")]
    [InlineData("\"children\": [{ \"include\": \"nowhere\" }]", "widget 'Board/<nowhere>': there is no screen 'nowhere'")]
    [InlineData("\"children\": [{ \"include\": \"faulty\" }]", "screen 'faulty', widget 'Faulty': picture 'UI/Nope' is not registered")]
    [InlineData("\"children\": [{ \"include\": \"faulty_loop\" }]", "screen 'faulty_loop' includes itself")]
    public void ALayoutNamingWhatDoesNotExistStopsWithAClearMessageAndLeavesNothing(string keys, string message)
    {
        using UiScene ui = Scene();
        // The keys under test are spliced in after the name, and the children2 filler is cut out
        // again before the text is read.
        string json = $$"""{ "screen": "bad", "root": { "name": "Board", {{keys}}, "children2": null } }""".Replace(", \"children2\": null", "");
        (string, string)[] others =
        [
            ("faulty", """{ "screen": "faulty", "root": { "name": "Faulty", "kind": "image", "picture": "UI/Nope" } }"""),
            ("faulty_loop", """{ "screen": "faulty_loop", "root": { "name": "Loop", "children": [{ "include": "faulty_loop" }] } }"""),
        ];
        int before = ui.Root.childCount;

        var error = Assert.Throws<ScreenLayoutException>(() => Build(ui, json, others));

        Assert.Contains("screen '", error.Message);
        Assert.Contains(message, error.Message);
        // No frame runs between the throw and this check, so half-built widgets must already be
        // off the root, not merely queued for removal.
        Assert.Equal(before, ui.Root.childCount);
    }

    /// <summary>
    /// The reader is told to expect screen "bad", so the first case fails on the mismatch alone.
    /// Build could not show that, as it takes the expected name from the JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"screen\": \"other\", \"root\": { \"name\": \"A\" } }", "the file says it is screen 'other'")]
    [InlineData("{ \"screen\": \"bad\" }", "there is no 'root' widget")]
    [InlineData("{ \"screen\": \"bad\", \"root\": { \"kind\": \"text\" } }", "a widget needs a 'name'")]
    [InlineData("{ \"screen\": \"bad\", \"root\": { \"name\": \"A\", \"pos\": [1] } }", "'pos' is not [x, y]")]
    [InlineData("{ \"screen\": \"bad\", \"root\": { \"name\": \"A\", \"repeat\": { \"count\": 0 } } }", "repeat count 0 is not 1 to 1000")]
    [InlineData("{ \"screen\": \"bad\", \"root\": ", "not valid JSON")]
    public void AFileThatIsNotALayoutIsRefusedWhenRead(string json, string message)
    {
        var error = Assert.Throws<ScreenLayoutException>(() => ScreenLayoutReader.Read("bad", json));
        Assert.Contains("screen 'bad'", error.Message);
        Assert.Contains(message, error.Message);
    }
}
