namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The gym's colours and shared materials: a bright toy gym of candy-coloured frames, dark pads and pastel
/// floors. Shared by every gym built (and by games side by side): never change one in place.
/// </summary>
public static class GymLook
{
    /// <summary>White, for meshes that carry their colours in their vertices.</summary>
    public static readonly Material Painted = new("Gym Painted", Color.white);

    public static readonly Color Pink = Color.FromHex("#FF5C9A");
    public static readonly Color Teal = Color.FromHex("#23C9B6");
    public static readonly Color Sun = Color.FromHex("#FFC533");
    public static readonly Color Sky = Color.FromHex("#45A8FF");
    public static readonly Color Grape = Color.FromHex("#8E6CFF");
    public static readonly Color Lime = Color.FromHex("#7CD64B");
    public static readonly Color Coral = Color.FromHex("#FF7A59");
    public static readonly Color Navy = Color.FromHex("#2E3558");
    public static readonly Color Pad = Color.FromHex("#3B3F6B");
    public static readonly Color Steel = Color.FromHex("#C9D2E3");
    public static readonly Color Rubber = Color.FromHex("#33343F");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Wood = Color.FromHex("#E7B77B");
    public static readonly Color Leaf = Color.FromHex("#3FBF6A");
    public static readonly Color Cash = Color.FromHex("#5DD36B");
    public static readonly Color Ice = Color.FromHex("#7FDBFF");
    public static readonly Color Water = Color.FromHex("#4FB3FF");

    /// <summary>Floors of zones not bought yet: a soft grey over the zone's own colour.</summary>
    public static Color Locked(Color c) => new(c.r * 0.55f + 0.3f, c.g * 0.55f + 0.3f, c.b * 0.55f + 0.32f, 1f);
}
