namespace Vantrip.Game.Content.People;

/// <summary>
/// The parts of a person built by <see cref="PersonBuilder"/>: the joints the poses turn, the body whose blend
/// shape 1 is the fatness, the limbs that follow it, and the hair and shoe models. After every frame's updates
/// it copies the body's fatness onto the limbs (so the game sets only the body) and shows on both feet the
/// shoe model whose holder object is active.
/// </summary>
public sealed class PersonRig : MonoBehaviour
{
    private float _lastFatness = float.NaN;

    public SkinnedMeshRenderer Body = null!;
    public SkinnedMeshRenderer[] Limbs = [];
    public Transform Hips = null!, Spine = null!, Head = null!;
    public Transform ArmL = null!, ArmR = null!, ForearmL = null!, ForearmR = null!;
    public Transform LegL = null!, LegR = null!, ShinL = null!, ShinR = null!;

    /// <summary>Hair models in hair-number order; one is shown.</summary>
    public GameObject[] Hairs = [];

    /// <summary>Shoe-model holders in shoe-number order (what the skin code shows and hides).</summary>
    public GameObject[] Shoes = [];

    /// <summary>The shoe models on the left and right foot, same order as <see cref="Shoes"/>.</summary>
    public GameObject[] ShoesLeft = [], ShoesRight = [];

    /// <summary>Height of the hips joint above the feet when standing.</summary>
    public float HipsHeight;

    /// <summary>The fatness, 0..100: blend shape 1 of the body.</summary>
    public float Fatness
    {
        get => Body.GetBlendShapeWeight(PersonBuilder.FatnessShape);
        set
        {
            Body.SetBlendShapeWeight(PersonBuilder.FatnessShape, value);
            SyncLimbs();
        }
    }

    /// <summary>Shows hair model <paramref name="number"/> (1-based; 0 or less counts as 1) and hides the others.</summary>
    public void ShowHair(int number)
    {
        int h = Math.Clamp(number - 1, 0, Hairs.Length - 1);
        for (int i = 0; i < Hairs.Length; i++) Hairs[i].SetActive(i == h);
    }

    /// <summary>Shows shoe model <paramref name="number"/> (1-based; 0 or less counts as 1) and hides the others.</summary>
    public void ShowShoes(int number)
    {
        int s = Math.Clamp(number - 1, 0, Shoes.Length - 1);
        for (int i = 0; i < Shoes.Length; i++) Shoes[i].SetActive(i == s);
        SyncShoes();
    }

    protected override void LateUpdate()
    {
        SyncLimbs();
        SyncShoes();
    }

    private void SyncLimbs()
    {
        float w = Body.GetBlendShapeWeight(PersonBuilder.FatnessShape);
        if (w == _lastFatness) return;
        _lastFatness = w;
        for (int i = 0; i < Limbs.Length; i++) Limbs[i].SetBlendShapeWeight(PersonBuilder.FatnessShape, w);
    }

    private void SyncShoes()
    {
        for (int i = 0; i < Shoes.Length; i++)
        {
            bool on = Shoes[i].activeSelf;
            if (ShoesLeft[i].activeSelf != on) ShoesLeft[i].SetActive(on);
            if (ShoesRight[i].activeSelf != on) ShoesRight[i].SetActive(on);
        }
    }
}
