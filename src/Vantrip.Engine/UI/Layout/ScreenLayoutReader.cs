/*
 * Parses layout JSON into a ScreenLayout that holds a tree of WidgetLayout objects. Read parses
 * the text and ReadScreen takes the top-level keys; ReadWidget then settles a widget's path and
 * passes its keys to ReadKey, which calls ReadWidget again for children. Small helpers check the
 * kind of one value and either convert it or throw. A Where carries the screen name and widget
 * path down these calls so that a fault can say where it lies. The static fields are only read, so
 * separate reads share no changing state.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Layout;

/// <summary>
/// Reads a screen layout file. Every key is checked: an unknown key, a value of the wrong shape or a missing
/// name stops the read with a <see cref="ScreenLayoutException"/> naming the screen, the widget and the key.
/// Names of pictures, behaviours, members and operations are checked later, by the <see cref="ScreenBuilder"/>.
/// </summary>
public static class ScreenLayoutReader
{
    /// <summary>
    /// Comments and trailing commas are allowed for hand-written files. MaxDepth also bounds the
    /// recursion of ReadWidget: a level of widgets costs two, its object and its children array, so
    /// roughly thirty levels fit. Deeper files fail in Parse.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>
    /// Points are fractions of the parent, x from left to right and y from bottom to top, so "top"
    /// has y 1. Names match by exact case.
    /// </summary>
    private static readonly Dictionary<string, Vector2> s_anchors = new(StringComparer.Ordinal)
    {
        ["center"] = new(0.5f, 0.5f), ["top"] = new(0.5f, 1f), ["bottom"] = new(0.5f, 0f),
        ["left"] = new(0f, 0.5f), ["right"] = new(1f, 0.5f), ["topLeft"] = new(0f, 1f),
        ["topRight"] = new(1f, 1f), ["bottomLeft"] = new(0f, 0f), ["bottomRight"] = new(1f, 0f),
    };

    /// <summary>Reads the layout text of the screen <paramref name="screen"/>.</summary>
    /// <exception cref="ScreenLayoutException">The text is not a valid layout.</exception>
    public static ScreenLayout Read(string screen, string json)
    {
        // A null or empty argument is the caller's mistake and gives an argument exception, not a
        // ScreenLayoutException.
        ArgumentException.ThrowIfNullOrEmpty(screen);
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, s_options);
            // Clone detaches the data from the document, which is disposed on return. Component
            // values are kept as JsonElement in the result and read later by the builder, so
            // without the copy they would fail then.
            return ReadScreen(screen, doc.RootElement.Clone());
        }
        catch (JsonException ex)
        {
            // Only parse errors are wrapped; a ScreenLayoutException from ReadScreen passes
            // through as it is.
            throw new ScreenLayoutException($"screen '{screen}': not valid JSON: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Keys may come in any order, so the check for a missing root waits until the loop has ended.
    /// </summary>
    private static ScreenLayout ReadScreen(string screen, JsonElement e)
    {
        // An empty widget path makes Fail leave the widget out of the message.
        var at = new Where(screen, "");
        Expect(at, e, JsonValueKind.Object, "the file");
        string? canvasName = null;
        int order = 0;
        WidgetLayout? root = null;
        foreach (JsonProperty p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                // This key is optional, but when present it must equal the name the caller asked
                // for.
                case "screen":
                    string name = String(at, p);
                    if (name != screen) throw at.Fail($"the file says it is screen '{name}'");
                    break;
                case "canvas":
                    Expect(at, p.Value, JsonValueKind.Object, "canvas");
                    // The presence of the key makes the screen a canvas, even as an empty object:
                    // the canvas then takes the screen's name and order 0.
                    canvasName = screen;
                    foreach (JsonProperty c in p.Value.EnumerateObject())
                    {
                        if (c.Name == "name") canvasName = String(at, c);
                        else if (c.Name == "sortingOrder") order = Int(at, c);
                        else throw at.Fail($"unknown canvas key '{c.Name}'");
                    }
                    break;
                case "root":
                    root = ReadWidget(screen, "", p.Value);
                    break;
                default:
                    throw at.Fail($"unknown key '{p.Name}'");
            }
        }
        if (root is null) throw at.Fail("there is no 'root' widget");
        return new ScreenLayout(screen, canvasName, order, root);
    }

    /// <summary>
    /// Reads one widget and, through ReadKey, everything below it. The name is required unless the
    /// widget is an include.
    /// </summary>
    private static WidgetLayout ReadWidget(string screen, string parentPath, JsonElement e)
    {
        // Until the name is known, faults are reported under a path such as "Panel/?".
        var at = new Where(screen, parentPath + "/?");
        Expect(at, e, JsonValueKind.Object, "a widget");
        var w = new WidgetLayout();
        // The name is fetched ahead of the key loop because messages and children's paths need it,
        // wherever it stands in the object.
        if (e.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String && n.GetString() is { Length: > 0 } name)
            w.Name = name;
        else if (!e.TryGetProperty("include", out _))
            throw at.Fail("a widget needs a 'name'");
        // The root's path is its own name; a child "Title" of "Panel" becomes "Panel/Title".
        w.Path = parentPath.Length == 0 ? w.Name : parentPath + "/" + w.Name;
        at = new Where(screen, w.Path);
        foreach (JsonProperty p in e.EnumerateObject()) ReadKey(at, w, p);
        // An include without a name is shown by its screen, as in "Panel/<Hud>". This waits for
        // the loop because "include" is known only then.
        if (w.Include is not null && w.Name.Length == 0) w.Path = parentPath + "/<" + w.Include + ">";
        return w;
    }

    /// <summary>
    /// Stores one key's value in the widget. Keys left out keep the WidgetLayout defaults, and an
    /// unknown key stops the read.
    /// </summary>
    private static void ReadKey(Where at, WidgetLayout w, JsonProperty p)
    {
        switch (p.Name)
        {
            // ReadWidget has taken the name already; the case keeps it from being reported as
            // unknown.
            case "name": break;
            case "kind": w.Kind = Enum<WidgetKind>(at, p); break;
            // Takes either a name from s_anchors or a point [x, y].
            case "anchor":
                if (p.Value.ValueKind == JsonValueKind.String)
                    w.Anchor = s_anchors.TryGetValue(p.Value.GetString()!, out Vector2 a) ? a
                        : throw at.Fail($"anchor '{p.Value.GetString()}' is not one of {string.Join(", ", s_anchors.Keys)}");
                else w.Anchor = Vec2(at, p);
                break;
            case "pivot": w.Pivot = Vec2(at, p); break;
            case "pos": w.Position = Vec2(at, p); break;
            case "size": w.Size = Vec2(at, p); break;
            // True means inset 0 and false means no stretching. A number is the inset on all four
            // sides: 12 makes the builder set offsets of 12 and -12.
            case "stretch":
                if (p.Value.ValueKind == JsonValueKind.True) w.StretchInset = 0f;
                else if (p.Value.ValueKind == JsonValueKind.False) w.StretchInset = null;
                else w.StretchInset = Float(at, p);
                break;
            case "active": w.Active = Bool(at, p); break;
            case "picture": w.Picture = String(at, p); break;
            case "color": w.Color = ColorOf(at, p); break;
            case "raycast": w.Raycast = Bool(at, p); break;
            case "fill": ReadFill(at, w, p.Value); break;
            case "preserveAspect": w.PreserveAspect = Bool(at, p); break;
            case "text": w.Text = String(at, p); break;
            case "fontSize": w.FontSize = Int(at, p); break;
            case "align": w.Align = Enum<TextAnchor>(at, p); break;
            // Colour and width are set separately; the one left out stays unset, and the builder
            // then keeps the text's own value.
            case "outline":
                Expect(at, p.Value, JsonValueKind.Object, "outline");
                foreach (JsonProperty o in p.Value.EnumerateObject())
                {
                    if (o.Name == "color") w.OutlineColor = ColorOf(at, o);
                    else if (o.Name == "width") w.OutlineWidth = Float(at, o);
                    else throw at.Fail($"unknown outline key '{o.Name}'");
                }
                break;
            case "onClick": w.OnClick = Names(at, p); break;
            case "bind": w.Bind = Names(at, p); break;
            case "components": w.Components = Components(at, p.Value); break;
            // The builder makes copies 0 to count - 1 and moves each by step times its index:
            // count 3 with step [0, -50] shifts them by 0, -50 and -100.
            case "repeat":
                Expect(at, p.Value, JsonValueKind.Object, "repeat");
                foreach (JsonProperty r in p.Value.EnumerateObject())
                {
                    if (r.Name == "count") w.RepeatCount = Int(at, r);
                    else if (r.Name == "step") w.RepeatStep = Vec2(at, r);
                    else throw at.Fail($"unknown repeat key '{r.Name}'");
                }
                // A count of 0 would make the builder's loop drop the widget silently, so it is
                // refused here.
                if (w.RepeatCount is < 1 or > 1000) throw at.Fail($"repeat count {w.RepeatCount} is not 1 to 1000");
                break;
            case "include": w.Include = String(at, p); break;
            // The children's paths build on w.Path, which ReadWidget sets before any key is read.
            case "children":
                Expect(at, p.Value, JsonValueKind.Array, "children");
                var children = new List<WidgetLayout>();
                foreach (JsonElement c in p.Value.EnumerateArray()) children.Add(ReadWidget(at.Screen, w.Path, c));
                w.Children = children;
                break;
            default:
                throw at.Fail($"unknown key '{p.Name}'");
        }
    }

    /// <summary>
    /// The amount is not checked against a range here; Image.fillAmount clamps it to 0..1 when the
    /// builder sets it.
    /// </summary>
    private static void ReadFill(Where at, WidgetLayout w, JsonElement e)
    {
        Expect(at, e, JsonValueKind.Object, "fill");
        // The builder treats an image as filled when FillMethod is set, so the key alone must set
        // one. An object with only amount 0.5 gives a half-full horizontal fill.
        w.FillMethod = UI.FillMethod.Horizontal;
        foreach (JsonProperty f in e.EnumerateObject())
        {
            switch (f.Name)
            {
                case "method": w.FillMethod = Enum<FillMethod>(at, f); break;
                case "origin": w.FillOrigin = Int(at, f); break;
                case "amount": w.FillAmount = Float(at, f); break;
                default: throw at.Fail($"unknown fill key '{f.Name}'");
            }
        }
    }

    /// <summary>
    /// Accepts two forms in one list: a bare type name, or an object with "type" and an optional
    /// "set".
    /// </summary>
    private static List<ComponentLayout> Components(Where at, JsonElement e)
    {
        Expect(at, e, JsonValueKind.Array, "components");
        var list = new List<ComponentLayout>();
        foreach (JsonElement c in e.EnumerateArray())
        {
            if (c.ValueKind == JsonValueKind.String)
            {
                // The short form names a behaviour and sets no members.
                list.Add(new ComponentLayout(c.GetString()!, []));
                continue;
            }
            Expect(at, c, JsonValueKind.Object, "a component");
            string? type = null;
            var set = new List<KeyValuePair<string, JsonElement>>();
            foreach (JsonProperty p in c.EnumerateObject())
            {
                if (p.Name == "type") type = String(at, p);
                else if (p.Name == "set")
                {
                    Expect(at, p.Value, JsonValueKind.Object, "set");
                    // Values stay raw JSON because the member's type is known only once the
                    // builder has found the behaviour; TryConvert does the conversion there. A
                    // list keeps the file order, in which they are applied.
                    foreach (JsonProperty m in p.Value.EnumerateObject()) set.Add(new(m.Name, m.Value.Clone()));
                }
                else throw at.Fail($"unknown component key '{p.Name}'");
            }
            // Tested after the loop, since "type" may follow "set".
            list.Add(new ComponentLayout(type ?? throw at.Fail("a component needs a 'type'"), set));
        }
        return list;
    }

    /// <summary>
    /// Reads one text or an array of texts into a list; an empty array gives an empty list.
    /// </summary>
    private static List<string> Names(Where at, JsonProperty p)
    {
        var list = new List<string>();
        if (p.Value.ValueKind == JsonValueKind.String) list.Add(String(at, p));
        else
        {
            Expect(at, p.Value, JsonValueKind.Array, p.Name);
            foreach (JsonElement s in p.Value.EnumerateArray())
            {
                if (s.ValueKind != JsonValueKind.String) throw at.Fail($"'{p.Name}' holds \"Type.name\" texts");
                list.Add(s.GetString()!);
            }
        }
        foreach (string s in list)
        {
            // "Hud.Close" passes, while "Close", ".Close", "Hud." and "A.Hud.Close" are refused.
            // ResolvePending slices at the first dot and depends on this; without a dot its slice
            // would throw.
            int dot = s.IndexOf('.');
            if (dot <= 0 || dot == s.Length - 1 || s.IndexOf('.', dot + 1) >= 0)
                throw at.Fail($"'{p.Name}' value '{s}' is not \"Type.name\"");
        }
        return list;
    }

    /// <summary>
    /// Compares with a single kind, so booleans, which have separate kinds for true and false, go
    /// through Bool instead.
    /// </summary>
    private static void Expect(Where at, JsonElement e, JsonValueKind kind, string what)
    {
        if (e.ValueKind != kind) throw at.Fail($"{what} is a {e.ValueKind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}");
    }

    /// <summary>
    /// An empty text is accepted here; for pictures, the builder refuses it later.
    /// </summary>
    private static string String(Where at, JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.String) throw at.Fail($"'{p.Name}' is not a text");
        return p.Value.GetString()!;
    }

    /// <summary>
    /// Only the JSON literals count; the text "true" and the number 1 are refused.
    /// </summary>
    private static bool Bool(Where at, JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw at.Fail($"'{p.Name}' is not true or false"),
    };

    private static float Float(Where at, JsonProperty p)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test stops values too large for a float, which can parse as infinity.
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out float f) || !float.IsFinite(f))
            throw at.Fail($"'{p.Name}' is not a number");
        return f;
    }

    /// <summary>
    /// Fractions such as 2.5 and values outside the 32-bit range, such as 3000000000, are refused
    /// rather than rounded or cut.
    /// </summary>
    private static int Int(Where at, JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int i))
            throw at.Fail($"'{p.Name}' is not a whole number");
        return i;
    }

    private static Vector2 Vec2(Where at, JsonProperty p) =>
        ScreenValues.TryVector2(p.Value, out Vector2 v) ? v : throw at.Fail($"'{p.Name}' is not [x, y]");

    private static Color ColorOf(Where at, JsonProperty p) =>
        ScreenValues.TryColor(p.Value, out Color c) ? c : throw at.Fail($"'{p.Name}' is not a \"#RRGGBB\" or \"#RRGGBBAA\" colour");

    /// <summary>
    /// Only texts are tried, so an enum's numeric value is refused. On failure the message lists
    /// the names as ScreenValues.LowerFirst writes them.
    /// </summary>
    private static T Enum<T>(Where at, JsonProperty p) where T : struct, Enum
    {
        if (p.Value.ValueKind == JsonValueKind.String && ScreenValues.TryEnum(p.Value.GetString()!, out T v)) return v;
        // System.Enum is written out because the plain name would mean this method here.
        throw at.Fail($"'{p.Name}' is not one of {string.Join(", ", System.Enum.GetNames<T>().Select(ScreenValues.LowerFirst))}");
    }

    /// <summary>
    /// Where a value was read, passed along only to word messages.
    /// </summary>
    private readonly record struct Where(string Screen, string Widget)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw at.Fail(...)"
        /// inside conditional and switch expressions.
        /// </summary>
        public ScreenLayoutException Fail(string what) =>
            new(Widget.Length == 0
                ? string.Create(CultureInfo.InvariantCulture, $"screen '{Screen}': {what}")
                : string.Create(CultureInfo.InvariantCulture, $"screen '{Screen}', widget '{Widget}': {what}"));
    }
}
