namespace Vantrip.Game.Content.People;

/// <summary>
/// How one person is dressed: skin tone, hair model (1..<see cref="PersonBuilder.HairModels"/>) and its colour,
/// top and bottom colours, shoe model (1..<see cref="PersonBuilder.ShoeModels"/>) and its colour. Model numbers
/// of 0 or less count as 1, as the skin records have it.
/// </summary>
public sealed record PersonLook(
    string Name,
    Color Skin,
    int Hair,
    Color HairColor,
    Color Top,
    Color Bottom,
    int Shoes,
    Color ShoeColor);
