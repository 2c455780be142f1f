using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Skins;

/// <summary>One row of the skin table: what a skin is called, how rare it is and what the girl wears in it.</summary>
public sealed record SkinLook(
    string Name,
    SkinLevel Level,
    Color SkinTone,
    Color Top,
    Color Bottom,
    int Hair,
    Color HairColor,
    int Shoes,
    Color ShoesColor);
