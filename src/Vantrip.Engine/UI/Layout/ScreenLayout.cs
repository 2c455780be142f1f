namespace Vantrip.Engine.UI.Layout;

/// <summary>One screen read from its layout file: its name, whether it is a root canvas, and its root widget.</summary>
public sealed class ScreenLayout
{
    internal ScreenLayout(string name, string? canvasName, int sortingOrder, WidgetLayout root)
    {
        Name = name;
        CanvasName = canvasName;
        SortingOrder = sortingOrder;
        Root = root;
    }

    /// <summary>The screen's name (the file's name without ".json").</summary>
    public string Name { get; }

    /// <summary>Set when the root is made a root overlay canvas: the canvas object's name.</summary>
    public string? CanvasName { get; }

    /// <summary>The canvas's sorting order (root canvases only).</summary>
    public int SortingOrder { get; }

    /// <summary>True when the screen is its own root overlay canvas.</summary>
    public bool IsCanvas => CanvasName is not null;

    /// <summary>The root widget.</summary>
    public WidgetLayout Root { get; }
}
