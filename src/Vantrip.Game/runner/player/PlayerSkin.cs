using System.Collections;
using Vantrip.Engine.Animation;
using Vantrip.Game.Content.People;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// Dresses a girl model in a skin: the body material, one hair model and one shoe model, each with its own
/// material. On its first frame it dresses the worn skin; when the shop changes the skin it re-dresses. The
/// gym's player model uses the same component and two of its animation parameters. On a person built from
/// parts the skin's colours are also put into the person's parts (their colours live in their meshes).
/// </summary>
public sealed class PlayerSkin : MonoBehaviour
{
    public Animator? animator;
    public SkinnedMeshRenderer? body;
    public GameObject[] hairs = [];
    public GameObject[] shooes = [];
    public ParticleSystem? assFx;
    public GameObject? currentHair;
    public GameObject? currentShooe;
    public Sprite? rectangleIcon;
    public Sprite? circleIcon;

    private OnEvent? _onSkinChange;

    protected override void Start()
    {
        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onSkinChange = OnSkinChange;
            bus.AddListener(GameEvent.OnSkinChange, _onSkinChange);
        }

        Profile? profile = Profile.Instance;
        if (profile == null) return;
        int[] skins = profile.Skin;
        for (int i = 0; i < skins.Length; i++)
        {
            if (skins[i] != 2) continue;
            Dress(i);
            return;
        }
    }

    protected override void OnDestroy()
    {
        if (_onSkinChange is null) return;
        EventManager? bus = EventManager.Instance;
        bus?.RemoveEvent(GameEvent.OnSkinChange, _onSkinChange);
    }

    private void OnSkinChange(GameEvent eventType, Component sender, object? param)
    {
        if (param is int skin) StartCoroutine(ReDress(skin));
    }

    private IEnumerator ReDress(int skin)
    {
        yield return null;
        currentHair?.SetActive(false);
        currentShooe?.SetActive(false);
        Dress(skin);
    }

    /// <summary>Puts on the look of skin index <paramref name="skin"/> (0..17).</summary>
    public void Dress(int skin)
    {
        GirlSkinDataAsset? d = GameManager.Instance?.GetPlayerSkin(skin);
        if (d == null)
        {
            Debug.LogError($"no look record for skin {skin}");
            return;
        }

        if (d.skinMaterial != null && body != null) body.material = d.skinMaterial;

        GameObject? hair = Pick(hairs, d.hairsSkin, d.hairsMaterial, "hair");
        GameObject? shoe = Pick(shooes, d.shoesSkin, d.shoesMaterial, "shoe");
        currentHair = hair;
        currentShooe = shoe;
        rectangleIcon = d.skinImage;
        circleIcon = d.skinIcon;

        PersonRig? person = body != null ? body.GetComponentInParent<PersonRig>(true) : GetComponent<PersonRig>();
        if (person != null)
        {
            _look = SkinColors.ToPersonLook(d, _look ?? PersonLooks.Get(0));
            PersonBuilder.Dress(person, _look);
        }
    }

    private PersonLook? _look;

    // Shows model number `number` (1-based; 0 or less means the first) and gives it its material. A number
    // beyond the models is a fault in the skin record: it is logged and the last model is worn instead.
    private GameObject? Pick(GameObject[] models, int number, Material? material, string kind)
    {
        if (models.Length == 0) return null;
        int i = Math.Max(number - 1, 0);
        if (i >= models.Length)
        {
            Debug.LogError($"{name} has no {kind} model {number}");
            i = models.Length - 1;
        }
        GameObject model = models[i];
        model.SetActive(true);
        Renderer? renderer = model.GetComponentInChildren<Renderer>(true);
        if (renderer != null && material != null) renderer.material = material;
        return model;
    }

    /// <summary>An animation event of the model.</summary>
    public void AssFx()
    {
        if (assFx != null) assFx.Play();
    }

    /// <summary>The gym player's walking speed, for her animation.</summary>
    public void UpdateSpeed(float speed) => animator?.SetFloat("Speed", speed);

    /// <summary>Whether the gym player carries a box, for her animation.</summary>
    public void UpdateHasBox(bool hasBox) => animator?.SetBool("HasBox", hasBox);
}
