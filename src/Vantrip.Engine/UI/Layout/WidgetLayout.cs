using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Layout;

/// <summary>
/// One widget of a screen layout, as read from the file (see the layout format in the game's
/// <c>content/screens/README.md</c>). Positions and sizes are canvas units of the 1080×1920 reference, y up.
/// </summary>
public sealed class WidgetLayout
{
    /// <summary>The object's name; "{i}" stands for the copy's index under <see cref="RepeatCount"/>.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Path of the widget inside its screen, for messages ("MainUI/LevelBar/LevelIcon").</summary>
    public string Path { get; internal set; } = "";

    public WidgetKind Kind { get; internal set; } = WidgetKind.Rect;

    /// <summary>Anchor point in the parent (also the pivot unless <see cref="Pivot"/> is set).</summary>
    public Vector2 Anchor { get; internal set; } = new(0.5f, 0.5f);

    public Vector2? Pivot { get; internal set; }

    /// <summary>Anchored position.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Size { get; internal set; } = new(100f, 100f);

    /// <summary>Set: the widget fills its parent, inset by this on every side.</summary>
    public float? StretchInset { get; internal set; }

    public bool Active { get; internal set; } = true;

    /// <summary>Resource path of the picture.</summary>
    public string? Picture { get; internal set; }

    public Color? Color { get; internal set; }

    public bool? Raycast { get; internal set; }

    /// <summary>Set for a filled image.</summary>
    public FillMethod? FillMethod { get; internal set; }

    public int FillOrigin { get; internal set; }

    public float FillAmount { get; internal set; } = 1f;

    public bool PreserveAspect { get; internal set; }

    public string? Text { get; internal set; }

    /// <summary>A text's or a label's size; null for the kind's default.</summary>
    public int? FontSize { get; internal set; }

    public TextAnchor? Align { get; internal set; }

    public Color? OutlineColor { get; internal set; }

    public float? OutlineWidth { get; internal set; }

    /// <summary>"Type.Method" operations a button calls, in order.</summary>
    public IReadOnlyList<string> OnClick { get; internal set; } = [];

    public IReadOnlyList<ComponentLayout> Components { get; internal set; } = [];

    /// <summary>"Type.field" members this widget fills.</summary>
    public IReadOnlyList<string> Bind { get; internal set; } = [];

    /// <summary>How many copies are made (1: just this one).</summary>
    public int RepeatCount { get; internal set; } = 1;

    /// <summary>Offset of each copy from the one before.</summary>
    public Vector2 RepeatStep { get; internal set; }

    /// <summary>Set: this widget is the root of another screen, built here.</summary>
    public string? Include { get; internal set; }

    public IReadOnlyList<WidgetLayout> Children { get; internal set; } = [];
}
