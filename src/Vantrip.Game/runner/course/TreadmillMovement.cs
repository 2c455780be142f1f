namespace Vantrip.Game.Runner.Course;

/// <summary>
/// Scrolls a treadmill belt's picture while the belt runs. The belt keeps its own copy of its material, so
/// belts never scroll each other.
/// </summary>
public sealed class TreadmillMovement : MonoBehaviour
{
    public float speed = 3f;
    public Material? material;
    public Vector2 moveDir;
    public Vector2 resetOffset;
    public bool isMove;

    private bool _setUp;
    private bool _scrolling;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        Renderer? belt = GetComponent<Renderer>();
        material = belt != null ? belt.material : null;
        moveDir = new Vector2(0f, speed);
        resetOffset = new Vector2(material != null ? material.mainTextureOffset.X : 0f, 100f);
        if (isMove) StartScroll();
    }

    /// <summary>Starts the belt unless it already runs.</summary>
    public void TreadmillStart()
    {
        if (!isMove) StartScroll();
    }

    /// <summary>Stops the belt; it stands still from the next frame.</summary>
    public void TreadmillStop() => isMove = false;

    private void StartScroll()
    {
        isMove = true;
        _scrolling = true;
    }

    // The scroll runs once a frame while the belt moves, and stops at the first frame after it was told to.
    protected override void Update()
    {
        if (!_scrolling) return;
        if (!isMove)
        {
            _scrolling = false;
            return;
        }
        if (material == null) return;
        Vector2 offset = material.mainTextureOffset;
        // Wrapped long before floats lose precision.
        if (MathF.Abs(offset.Y) >= resetOffset.Y) offset = moveDir;
        material.mainTextureOffset = offset + moveDir * Time.deltaTime;
    }
}
