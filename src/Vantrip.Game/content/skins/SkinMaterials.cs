using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// How a skin's materials carry its colours. The body material's main colour stays white (a person's parts are
/// coloured in their meshes); its named colours hold the bare skin, the top and the bottoms. The hair and shoe
/// materials' main colours are the hair's and the shoes'.
/// </summary>
public static class SkinMaterials
{
    public const string SkinTone = "_SkinColor";
    public const string Top = "_TopColor";
    public const string Bottom = "_BottomColor";

    /// <summary>The body material of a look.</summary>
    public static Material Body(SkinLook look)
    {
        var body = new Material($"{look.Name} body", Color.white);
        body.SetColor(SkinTone, look.SkinTone);
        body.SetColor(Top, look.Top);
        body.SetColor(Bottom, look.Bottom);
        return body;
    }

    /// <summary>
    /// The person look of one row of the skin table: what a girl wearing that skin looks like (the same as
    /// <see cref="ToPersonLook(GirlSkinDataAsset, PersonLook)"/> gives for the row's record).
    /// </summary>
    public static PersonLook ToPersonLook(SkinLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new PersonLook(look.Name, look.SkinTone, look.Hair, look.HairColor, look.Top, look.Bottom, look.Shoes, look.ShoesColor);
    }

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
