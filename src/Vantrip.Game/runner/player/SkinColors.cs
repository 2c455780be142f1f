using Vantrip.Game.Content.People;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// How a skin record's materials carry its colours, and the person look they dress a girl in. The body
/// material's main colour stays white (a person's parts are coloured in their meshes); its named colours hold
/// the bare skin, the top and the bottoms. The hair and shoe materials' main colours are the hair's and the shoes'.
/// </summary>
public static class SkinColors
{
    public const string SkinTone = "_SkinColor";
    public const string Top = "_TopColor";
    public const string Bottom = "_BottomColor";

    /// <summary>
    /// The person look a skin record dresses a built person in. A record without a body material keeps the
    /// colours of <paramref name="current"/>.
    /// </summary>
    public static PersonLook ToPersonLook(GirlSkinDataAsset skin, PersonLook current)
    {
        ArgumentNullException.ThrowIfNull(skin);
        Material? body = skin.skinMaterial;
        return new PersonLook(
            skin.skinName,
            body is not null && body.HasProperty(SkinTone) ? body.GetColor(SkinTone) : current.Skin,
            skin.hairsSkin,
            skin.hairsMaterial?.color ?? current.HairColor,
            body is not null && body.HasProperty(Top) ? body.GetColor(Top) : current.Top,
            body is not null && body.HasProperty(Bottom) ? body.GetColor(Bottom) : current.Bottom,
            skin.shoesSkin,
            skin.shoesMaterial?.color ?? current.ShoeColor);
    }
}
