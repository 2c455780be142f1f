using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The start of a glass floor: the girl slows to a careful walk, and every pane she comes within 1 unit of
/// cracks (takes the <see cref="pieses"/> look) for good.
/// </summary>
public sealed class GlassEnter : MonoBehaviour
{
    /// <summary>Panes closer than this to the girl crack.</summary>
    public const float CrackDistance = 1f;

    /// <summary>The name of a pane under a glass floor.</summary>
    public const string PaneName = "piece";

    public GameObject? glassFloors1;
    public GameObject? glassFloors2;
    public GameObject? glassFloors3;
    public Material? glass;
    public Material? pieses;
    public List<GameObject> pieces = new();
    public bool active;

    private readonly List<Renderer?> _paneRenderers = new();
    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        Collect(glassFloors1);
        Collect(glassFloors2);
        Collect(glassFloors3);
    }

    private void Collect(GameObject? floor)
    {
        if (floor == null) return;
        Transform t = floor.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            Transform child = t.GetChild(i);
            if (child.gameObject.name != PaneName) continue;
            pieces.Add(child.gameObject);
            _paneRenderers.Add(child.GetComponent<Renderer>());
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.isGlass = true;
        girl.SetRunAniamtion(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null || pieses == null) return;
        Vector3 g = girl.transform.position;
        for (int i = 0; i < pieces.Count; i++)
        {
            GameObject pane = pieces[i];
            if (pane == null || Vector3.Distance(pane.transform.position, g) >= CrackDistance) continue;
            Renderer? r = _paneRenderers[i];
            if (r != null && !ReferenceEquals(r.sharedMaterial, pieses)) r.sharedMaterial = pieses;
        }
    }
}
