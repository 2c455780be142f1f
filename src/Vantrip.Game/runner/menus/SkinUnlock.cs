using Vantrip.Engine.Animation;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The new-skin panel's preview of the skin on offer: a girl dressed as that skin, standing in a little studio
/// of her own below the world and filmed into this widget's picture, so she can dance on the panel. Dances are
/// numbered ("ID") and started with the "Play" trigger; "Idle" brings her back to standing.
/// </summary>
public sealed class SkinUnlock : MonoBehaviour
{
    /// <summary>Where the preview's studio stands: out of every game camera's view and away from the portraits'.</summary>
    public static readonly Vector3 StudioPosition = new(0f, -700f, 0f);

    /// <summary>The layer only the studio camera films.</summary>
    public const int StudioLayer = 29;

    /// <summary>The dances by "ID": 0 the dance, 1 the win cheer, 2 the twerk.</summary>
    public static readonly IReadOnlyList<string> Dances = Array.AsReadOnly(new[] { "Dance", "Win", "Twerk_Idle" });

    public SkinnedMeshRenderer? body;
    public GameObject[] hairs = [];
    public GameObject[] shooes = [];
    public Animator? animator;
    public int hairIdx;

    /// <summary>The widget that shows the filmed girl.</summary>
    public Image? picture;

    private GameObject? _studio;
    private PersonRig? _girl;
    private Camera? _camera;
    private PersonLook? _look;
    private TweenHandle _spin;

    /// <summary>The girl being filmed (null until the preview wakes).</summary>
    public PersonRig? Girl => _girl;

    private int _pendingSkin = -1;
    private bool _awake;

    protected override void Awake()
    {
        _awake = true;
        picture ??= GetComponent<Image>();
        if (body == null) BuildStudio();
        if (_pendingSkin >= 0) SkinChange(_pendingSkin);
    }

    protected override void OnEnable()
    {
        if (_camera != null) _camera.enabled = true;
    }

    protected override void OnDisable()
    {
        if (_camera != null) _camera.enabled = false;
    }

    protected override void OnDestroy()
    {
        _spin.Kill(false);
        if (_studio != null) Destroy(_studio);
    }

    /// <summary>Dresses the preview as skin <paramref name="i"/> and lets her stand.</summary>
    public void SkinChange(int i)
    {
        // Dressed before it first woke (its panel was hidden): it dresses when it wakes.
        _pendingSkin = i;
        if (!_awake) return;
        GirlSkinDataAsset? d = GameManager.Instance?.GetPlayerSkin(i);
        if (d == null) return;
        hairIdx = Math.Max(d.hairsSkin - 1, 0);
        if (d.skinMaterial != null && body != null) body.material = d.skinMaterial;
        Show(hairs, hairIdx, d.hairsMaterial);
        Show(shooes, Math.Max(d.shoesSkin - 1, 0), d.shoesMaterial);
        if (_girl != null)
        {
            _look = SkinColors.ToPersonLook(d, _look ?? PersonLooks.Get(0));
            PersonBuilder.Dress(_girl, _look);
        }
        animator?.SetTrigger("Idle");
    }

    /// <summary>Starts dance number <paramref name="id"/>.</summary>
    public void SetSkinDance(int id)
    {
        if (animator == null) return;
        animator.SetInteger("ID", id);
        animator.SetTrigger("Play");
    }

    /// <summary>Turns the girl about her vertical axis for ever, a full turn every 2 s.</summary>
    public void Spin()
    {
        Transform t = _girl != null ? _girl.transform : transform;
        _spin.Kill(false);
        _spin = t.LocalRotateTo(new Vector3(0f, 360f, 0f), 2f, RotationPath.LocalAxisAdd)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(this);
    }

    private static void Show(GameObject[] models, int index, Material? material)
    {
        for (int k = 0; k < models.Length; k++) models[k].SetActive(k == index);
        if ((uint)index >= (uint)models.Length) return;
        Renderer? r = models[index].GetComponentInChildren<Renderer>(true);
        if (r != null && material != null) r.material = material;
    }

    // A girl, a light-free studio camera looking at her and the picture it draws into.
    private void BuildStudio()
    {
        _studio = new GameObject("SkinPreviewStudio");
        _studio.transform.position = StudioPosition;
        _girl = PersonBuilder.Build(PersonLooks.Get(0), _studio.transform, "SkinPreview");
        _girl.Fatness = GameFormula.startWeight / GameFormula.maxWeight * 100f;
        _girl.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        body = _girl.Body;
        animator = _girl.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        _girl.GetComponent<ProceduralPose>()?.Follow(animator);
        SetLayer(_studio.transform, StudioLayer);

        var eye = new GameObject("SkinPreviewCamera");
        eye.transform.SetParent(_studio.transform, false);
        eye.transform.localPosition = new Vector3(0f, 1.05f, -4.2f);
        eye.transform.localRotation = QuaternionEx.Euler(4f, 0f, 0f);
        _camera = eye.AddComponent<Camera>();
        _camera.fieldOfView = 30f;
        _camera.farClipPlane = 12f;
        _camera.clearFlags = CameraClearFlags.SolidColor;
        _camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        _camera.cullingMask = 1 << StudioLayer;
        _camera.depth = -10f;
        var target = new RenderTexture("SkinPreview", 360, 600);
        _camera.targetTexture = target;
        _camera.enabled = isActiveAndEnabled;
        if (picture != null)
        {
            picture.sprite = new Sprite("SkinPreview", target);
            picture.color = Color.white;
        }
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("SkinPreview").AddInt("ID").AddTrigger("Play").AddTrigger("Idle");
        c.AddState("Idle", 2f);
        for (int i = 0; i < Dances.Count; i++) c.AddState(Dances[i], 1.2f);
        c.AddAnyStateTransition("Idle").When("Idle");
        for (int i = 0; i < Dances.Count; i++)
            c.AddAnyStateTransition(Dances[i]).When("Play").When("ID", AnimatorConditionMode.Equals, i);
        return c;
    }
}
