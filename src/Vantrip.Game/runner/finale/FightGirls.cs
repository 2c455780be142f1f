using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Finale;

/// <summary>The boss girl of the duel: dressed in one of the boss looks, whose picture and name the duel panel shows.</summary>
public sealed class FightGirls : MonoBehaviour
{
    public ParticleSystem? assFx;
    public SkinnedMeshRenderer? body;
    public GameObject[] hairs = [];
    public GameObject[] shooes = [];
    public Sprite? icon;
    public string girlName = "";

    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        GirlSkinDataAsset? look = BossLook.PickRandom();
        if (look == null) return;
        BossLook.Dress(look, body, hairs, shooes);
        icon = look.skinImage;
        girlName = look.skinName;
    }

    /// <summary>The puff from her behind as it lands (an animation event of the model).</summary>
    public void AssFx()
    {
        if (assFx == null) return;
        assFx.gameObject.SetActive(true);
        assFx.Play();
    }
}
