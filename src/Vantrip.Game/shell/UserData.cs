namespace Vantrip.Game.Shell;

/// <summary>
/// The runner's save record. The fields are saved in this order, as one JSON object (see
/// <see cref="ProfileStorage"/>); a field missing from an older saved text keeps the value of a new record.
/// </summary>
public sealed class UserData
{
    /// <summary>Number of girl skins.</summary>
    public const int SkinCount = 18;

    public int coin;

    /// <summary>Hammers: the boss-fight reward, spent in the gym.</summary>
    public int hammer;

    /// <summary>The highest runner level: the counter stops here instead of running past what an int holds.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>The runner level, 1 to <see cref="MaxLevel"/>.</summary>
    public int level = 1;

    /// <summary>Level of the distance upgrade.</summary>
    public int distance = 1;

    /// <summary>Level of the strength upgrade.</summary>
    public int force = 1;

    /// <summary>Per skin: 0 locked, 1 owned, 2 worn. Skin 0 is worn on a new record.</summary>
    public int[] skins = NewSkins();

    public SkinLock skinLock = new();

    /// <summary>The skin states of a new record: skin 0 worn, every other one locked.</summary>
    public static int[] NewSkins()
    {
        var skins = new int[SkinCount];
        skins[0] = 2;
        return skins;
    }
}
