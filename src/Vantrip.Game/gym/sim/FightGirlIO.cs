/*
 * Dresses the arena opponent from one skin data asset. Init loads the asset, sets the body
 * material, has Pick switch on one hair and one pair of shoes, keeps the two portraits in fields
 * and recolours a PersonRig child if there is one. What Pick returns then decides which styles
 * Init hides.
 */
using System.Globalization;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>The arena's opponent: dressed as one of the girl's looks (skin 1…18), with its two portraits.</summary>
public sealed class FightGirlIO : MonoBehaviour
{
    public SkinnedMeshRenderer? body;
    public GameObject[] hairs = [];
    public GameObject[] shoes = [];
    public ParticleSystem? assFx;
    public GameObject? _curHair;
    public GameObject? _curShoes;
    public Sprite? rectangleIcon;
    public Sprite? circleIcon;

    /// <summary>Dresses the opponent as skin number <paramref name="skinid"/> + 1.</summary>
    public void Init(int skinid)
    {
        // The loop serves as a range check: only skinid 0 to count - 1 matches, so skinid 4 loads
        // asset number 5. Without a profile the count is 0 and nothing loads.
        int count = Profile.Instance?.Skin.Length ?? 0;
        for (int i = 1; i <= count; i++)
        {
            if (i != skinid + 1) continue;
            string path = string.Format(CultureInfo.InvariantCulture, Content.ResourcePaths.DataAssets.PlayerFormat, skinid + 1);
            GirlSkinDataAsset? d = Resources.Load<GirlSkinDataAsset>(path);
            if (d is null) break;
            if (d.skinMaterial is not null && body is not null) body.material = d.skinMaterial;
            _curHair = Pick(hairs, d.hairsSkin, d.hairsMaterial);
            _curShoes = Pick(shoes, d.shoesSkin, d.shoesMaterial);
            rectangleIcon = d.skinImage;
            circleIcon = d.skinIcon;
            // The people builder's own colours follow the look too.
            if (GetComponentInChildren<PersonRig>(true) is { } person)
                PersonBuilder.Dress(person, SkinColors.ToPersonLook(d, PersonLooks.Get(skinid)));
            break;
        }
        // Runs even when no asset was loaded. A null current style matches no entry, so the whole
        // array is hidden.
        foreach (GameObject hair in hairs) if (hair != _curHair) hair.SetActive(false);
        foreach (GameObject shoe in shoes) if (shoe != _curShoes) shoe.SetActive(false);
    }

    /// <summary>The bump's puff, fired by the bump animation.</summary>
    public void AssFx() => assFx?.Play();

    private static GameObject? Pick(GameObject[] styles, int style, Material? material)
    {
        // Style numbers start at 1: style 3 gives index 2, while 0 and 1 both give the first
        // entry.
        int index = Math.Max(style - 1, 0);
        if (index >= styles.Length) return null;
        GameObject chosen = styles[index];
        chosen.SetActive(true);
        if (material is not null && chosen.GetComponentInChildren<Renderer>(true) is { } renderer) renderer.material = material;
        return chosen;
    }
}
