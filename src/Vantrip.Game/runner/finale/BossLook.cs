using System.Globalization;
using Vantrip.Game.Content;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Finale;

/// <summary>The looks of the finales' other girl: one of three records, put on her body, hair and shoes.</summary>
public static class BossLook
{
    /// <summary>How many boss looks there are.</summary>
    public const int Count = 3;

    /// <summary>Resource path of look <paramref name="number"/> (1..3).</summary>
    public static string PathOf(int number) =>
        string.Format(CultureInfo.InvariantCulture, ResourcePaths.DataAssets.EnemyBossFormat, number);

    /// <summary>A look picked at random; null when its record is missing (she keeps her authored look).</summary>
    public static GirlSkinDataAsset? PickRandom() => Resources.Load<GirlSkinDataAsset>(PathOf(Random.Range(1, Count + 1)));

    /// <summary>
    /// Puts <paramref name="look"/> on a girl: the skin on <paramref name="body"/>, one hair and one pair of
    /// shoes (numbers from 1, 0 or less meaning the first; a number past the models wears the last) with
    /// their materials. On a person built from parts the colours go into her parts too.
    /// </summary>
    public static void Dress(GirlSkinDataAsset look, SkinnedMeshRenderer? body, GameObject[] hairs, GameObject[] shooes)
    {
        ArgumentNullException.ThrowIfNull(look);
        PersonRig? person = body != null ? body.GetComponentInParent<PersonRig>(true) : null;
        if (person != null) PersonBuilder.Dress(person, SkinColors.ToPersonLook(look, PersonLooks.Get(0)));
        if (look.skinMaterial != null && body != null) body.material = look.skinMaterial;
        Wear(hairs, look.hairsSkin, look.hairsMaterial);
        Wear(shooes, look.shoesSkin, look.shoesMaterial);
    }

    private static void Wear(GameObject[] models, int number, Material? material)
    {
        if (models.Length == 0) return;
        int chosen = Math.Min(Math.Max(number - 1, 0), models.Length - 1);
        for (int i = 0; i < models.Length; i++) models[i].SetActive(i == chosen);
        if (material == null) return;
        Renderer? renderer = models[chosen].GetComponentInChildren<Renderer>(true);
        if (renderer != null) renderer.material = material;
    }
}
