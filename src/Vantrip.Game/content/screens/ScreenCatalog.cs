using System.Globalization;
using System.Reflection;
using Vantrip.Engine.UI.Layout;

namespace Vantrip.Game.Content.Screens;

/// <summary>
/// The game's screen layouts: each <c>content/screens/NAME.json</c> is built into the game, read once, and
/// registered as a <see cref="ScreenLayout"/> at "Screens/NAME". <see cref="Build"/> turns one into interface
/// objects, binding its widgets to the game's behaviours by name.
/// </summary>
public static class ScreenCatalog
{
    private const string ResourcePrefix = "Vantrip.Game.content.screens.";

    // The behaviour names layouts may use: the engine's and the game's components. Made once, read-only after.
    private static readonly Lazy<ScreenTypes> s_types = new(() => new ScreenTypes(typeof(ScreenCatalog).Assembly));

    /// <summary>The names of the screens built into the game, in ordinal order.</summary>
    public static IReadOnlyList<string> Names { get; } = FindNames();

    /// <summary>The resource path of screen <paramref name="name"/>.</summary>
    public static string PathOf(string name) => string.Format(CultureInfo.InvariantCulture, ResourcePaths.Screens.Format, name);

    /// <summary>
    /// Registers every built-in screen. A path registered already is left alone, so a test can put a layout of
    /// its own in place first.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (string name in Names)
        {
            string path = PathOf(name);
            if (resources.Contains(path)) continue;
            resources.Register(path, () => ScreenLayoutReader.Read(name, ReadText(name)));
        }
    }

    /// <summary>
    /// Builds screen <paramref name="name"/> in the running game: under <paramref name="parent"/>, or as a root
    /// canvas when the layout is one. Returns the screen's root object.
    /// </summary>
    /// <exception cref="ScreenLayoutException">No such screen, or the layout names something that does not exist.</exception>
    public static GameObject Build(string name, Transform? parent = null)
    {
        ScreenLayout layout = Find(name) ?? throw new ScreenLayoutException($"there is no screen '{name}'");
        return new ScreenBuilder(s_types.Value, Find).Build(layout, parent);
    }

    /// <summary>
    /// Reads every built-in layout once and makes the table of the types layouts name, so the first screen built
    /// does not wait for the reader. Touches nothing of a running game: safe on any thread.
    /// </summary>
    public static void Prepare()
    {
        _ = s_types.Value;
        foreach (string name in Names) Read(name);
    }

    /// <summary>
    /// Built-in screen <paramref name="name"/> as written in the game, read afresh: for drawing outside the
    /// interface what a layout places (the window's cover shows the splash's logo). Needs no running game.
    /// </summary>
    /// <exception cref="ScreenLayoutException">No such screen, or its layout does not read.</exception>
    public static ScreenLayout Read(string name) => ScreenLayoutReader.Read(name, ReadText(name));

    private static ScreenLayout? Find(string name)
    {
        ResourceRegistry resources = GameRuntime.Current.Resources;
        string path = PathOf(name);
        return resources.Contains(path) ? resources.Load<ScreenLayout>(path) : null;
    }

    private static string ReadText(string name)
    {
        using Stream stream = typeof(ScreenCatalog).Assembly.GetManifestResourceStream(ResourcePrefix + name + ".json")
            ?? throw new ScreenLayoutException($"screen '{name}' is not built into the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string[] FindNames()
    {
        var names = new List<string>();
        foreach (string r in typeof(ScreenCatalog).Assembly.GetManifestResourceNames())
            if (r.StartsWith(ResourcePrefix, StringComparison.Ordinal) && r.EndsWith(".json", StringComparison.Ordinal))
                names.Add(r[ResourcePrefix.Length..^".json".Length]);
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }
}
