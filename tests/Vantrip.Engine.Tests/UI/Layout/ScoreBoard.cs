/*
 * Serves as the bind target for ScreenBuilderTests: the layout builder fills its members by name
 * from JSON and hooks its methods to buttons, and the tests then read the members back.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI.Layout;

/// <summary>A behaviour for layouts to bind to: fields of every shape a layout fills, and operations.</summary>
public sealed class ScoreBoard : MonoBehaviour
{
    public Text? label;
    public GameObject? panel;
    public Transform? pivot;
    public RectTransform[]? rows;
    public List<Image> icons = new();
    public float speed;
    public int count;
    public bool loud;
    public string? title;
    public Color tint;
    public System.Numerics.Vector2 offset;
    public TextAnchor anchor;
    public Sprite? face;
    public readonly int fixedValue = 1;

    public int presses;
    public bool labelBoundBeforeAwake;

    public int Speed { get; set; }

    protected override void Awake() => labelBoundBeforeAwake = label is not null;

    public void Press() => presses++;

    /// <summary>
    /// Adds ten where Press adds one, so the total shows which of the two ran.
    /// </summary>
    private void PressQuietly() => presses += 10;

    public void Take(int n) => presses += n;
}
