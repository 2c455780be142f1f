namespace Vantrip.Game.Content.Skins;

/// <summary>
/// The colour parameters of a skin's body material. Its main colour is the top; these two carry the bare
/// skin and the bottoms, which the person's body parts take their colours from.
/// </summary>
public static class SkinMaterials
{
    public const string SkinTone = "_SkinColor";
    public const string Bottom = "_BottomColor";
}
