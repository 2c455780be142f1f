namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The look of one girl skin, loaded from "DataAssets/Player/{n}" with n = skin index + 1 (1..18): its name
/// and rarity, its pictures, and what the girl wears — body material, hair model and shoe model (1-based
/// numbers; 0 or less counts as 1) with their materials.
/// </summary>
public sealed class GirlSkinDataAsset
{
    public string skinName = "";
    public SkinLevel skinLevel = SkinLevel.CLASSIC;
    public Sprite? skinImage;
    public Sprite? skinIcon;
    public Material? skinMaterial;
    public int hairsSkin = 1;
    public Material? hairsMaterial;
    public int shoesSkin = 1;
    public Material? shoesMaterial;
}
