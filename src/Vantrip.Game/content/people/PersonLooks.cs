/*
 * Keeps a fixed, read-only table of looks and gives one out by its position. The table is filled
 * once, when the type is initialised, from shared skin tones and colours written in each row. Get
 * checks the position before it reads the table, and a look it returns can go straight to
 * PersonBuilder, since the hair and shoe numbers in the rows stay within the builder's 1..4 and
 * 1..3.
 */
using System.Collections.Immutable;
namespace Vantrip.Game.Content.People;

/// <summary>The eighteen looks of the game's girls, in skin order (index 0 is the first skin).</summary>
public static class PersonLooks
{
    /// <summary>
    /// Static fields initialise in the order they are written, so these tones must stay above All;
    /// placed below it, they would still be default colours when the rows copy them.
    /// </summary>
    private static readonly Color Fair = Color.FromHex("#FFE0CC");
    private static readonly Color Peach = Color.FromHex("#F7C9A6");
    private static readonly Color Tan = Color.FromHex("#E0A77E");
    private static readonly Color Bronze = Color.FromHex("#B97A56");
    private static readonly Color Deep = Color.FromHex("#8A5A3C");

    /// <summary>All looks.</summary>
    public static readonly ImmutableArray<PersonLook> All =
    [
        new("Sunny", Peach, 1, Color.FromHex("#F2C14E"), Color.FromHex("#FF6F91"), Color.FromHex("#5B8DEF"), 1, Color.FromHex("#FFFFFF")),
        new("Mint", Fair, 2, Color.FromHex("#6B3E26"), Color.FromHex("#7EE0B5"), Color.FromHex("#FFFFFF"), 2, Color.FromHex("#FF8FAB")),
        new("Cherry", Tan, 3, Color.FromHex("#2B1B17"), Color.FromHex("#E8394D"), Color.FromHex("#2E2E48"), 1, Color.FromHex("#E8394D")),
        new("Lilac", Fair, 4, Color.FromHex("#B388EB"), Color.FromHex("#C8A2FF"), Color.FromHex("#6A4C93"), 3, Color.FromHex("#FFFFFF")),
        new("Coco", Deep, 1, Color.FromHex("#1E1412"), Color.FromHex("#FFB347"), Color.FromHex("#FFFFFF"), 2, Color.FromHex("#FFB347")),
        new("Skye", Peach, 2, Color.FromHex("#FFD56B"), Color.FromHex("#67C7F5"), Color.FromHex("#FFF2A8"), 3, Color.FromHex("#67C7F5")),
        new("Rosa", Bronze, 3, Color.FromHex("#3B2418"), Color.FromHex("#FF99C8"), Color.FromHex("#FF5D8F"), 1, Color.FromHex("#FFFFFF")),
        new("Lime", Fair, 4, Color.FromHex("#E85D3F"), Color.FromHex("#B8F35D"), Color.FromHex("#3C6E47"), 2, Color.FromHex("#3C6E47")),
        new("Ivy", Tan, 1, Color.FromHex("#2D6A4F"), Color.FromHex("#FFFFFF"), Color.FromHex("#40916C"), 3, Color.FromHex("#95D5B2")),
        new("Peachy", Peach, 2, Color.FromHex("#8B4A2B"), Color.FromHex("#FFAD8A"), Color.FromHex("#F7F0E6"), 1, Color.FromHex("#FF7B54")),
        new("Nova", Deep, 3, Color.FromHex("#FF4FA3"), Color.FromHex("#2B2D42"), Color.FromHex("#FF4FA3"), 2, Color.FromHex("#FFFFFF")),
        new("Berry", Fair, 4, Color.FromHex("#7B2D8B"), Color.FromHex("#D64BA8"), Color.FromHex("#FFFFFF"), 3, Color.FromHex("#D64BA8")),
        new("Marina", Bronze, 1, Color.FromHex("#101828"), Color.FromHex("#1FA2D6"), Color.FromHex("#FFFFFF"), 1, Color.FromHex("#1FA2D6")),
        new("Honey", Tan, 2, Color.FromHex("#D99A2B"), Color.FromHex("#FFE066"), Color.FromHex("#7A5C3E"), 2, Color.FromHex("#7A5C3E")),
        new("Frost", Fair, 3, Color.FromHex("#EAF4FF"), Color.FromHex("#A0D8FF"), Color.FromHex("#4A6FA5"), 3, Color.FromHex("#FFFFFF")),
        new("Flame", Peach, 4, Color.FromHex("#D7263D"), Color.FromHex("#FF9F1C"), Color.FromHex("#2E294E"), 1, Color.FromHex("#FF9F1C")),
        new("Star", Deep, 2, Color.FromHex("#FFD700"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFD700"), 2, Color.FromHex("#FFD700")),
        new("Queen", Bronze, 4, Color.FromHex("#4B1D3F"), Color.FromHex("#9B5DE5"), Color.FromHex("#F15BB5"), 3, Color.FromHex("#FEE440")),
    ];

    /// <summary>The look of skin <paramref name="index"/> (0..17).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside 0..17.</exception>
    public static PersonLook Get(int index)
    {
        // The cast to uint lets one comparison catch both ends: -1 becomes 4294967295, which is
        // not below 18, so it fails just as 18 does.
        if ((uint)index >= (uint)All.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"skin index must be 0..{All.Length - 1}");
        // Callers asking for the same index share one record. Its properties can be set only at
        // creation, so a variation needs a copy made with a "with" expression. PersonBuilder puts
        // the look into its mesh keys, and records compare by value, so an equal copy gives an
        // equal key.
        return All[index];
    }
}
