namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The big multiplier riding over the flying girl ("x2.6"): hidden until she first touches a tile, then
/// showing the multiplier of the last half she touched.
/// </summary>
public sealed class MultiplierLabel : MonoBehaviour
{
    public PushAssWin? body;
    public TextMesh? label;

    /// <summary>Height of the label over her body.</summary>
    public float height = 2.4f;

    private float _shown = float.NaN;

    protected override void LateUpdate()
    {
        if (body == null || label == null) return;
        transform.position = body.transform.position + new Vector3(0f, height, 0f);
        if (!body.active || body.distance == _shown) return;
        _shown = body.distance;
        label.text = "x" + FinishFloorText.Label(_shown);
    }
}
