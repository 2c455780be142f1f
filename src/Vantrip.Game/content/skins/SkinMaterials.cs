using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// The materials and person look of one row of the skin table, with the colours where <see cref="SkinColors"/>
/// says a skin record carries them.
/// </summary>
public static class SkinMaterials
{
    /// <summary>The body material of a look.</summary>
    public static Material Body(SkinLook look)
    {
        var body = new Material($"{look.Name} body", Color.white);
        body.SetColor(SkinColors.SkinTone, look.SkinTone);
        body.SetColor(SkinColors.Top, look.Top);
        body.SetColor(SkinColors.Bottom, look.Bottom);
        return body;
    }

    /// <summary>
    /// The person look of one row of the skin table: what a girl wearing that skin looks like (the same as
    /// <see cref="SkinColors.ToPersonLook(GirlSkinDataAsset, PersonLook)"/> gives for the row's record).
    /// </summary>
    public static PersonLook ToPersonLook(SkinLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new PersonLook(look.Name, look.SkinTone, look.Hair, look.HairColor, look.Top, look.Bottom, look.Shoes, look.ShoesColor);
    }
}
