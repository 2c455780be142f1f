namespace Vantrip.Game.Shell;

/// <summary>
/// The runner's save: level, coins, hammers, the two upgrade levels, the 18 skin states and the skin being
/// earned. A persistent singleton that loads its record when it is made and saves the whole record under the
/// preference key "user.dat" after every change. The gym reads and writes <see cref="Coin"/> and
/// <see cref="Hammer"/> here too, so both modes share one purse.
/// </summary>
public sealed class Profile : Singleton<Profile>
{
    /// <summary>The preference key of the saved record.</summary>
    public const string SAVE_NAME = ProfileStorage.SaveKey;

    /// <summary>The record in memory.</summary>
    public UserData data = new();

    /// <summary>
    /// The runner level. Kept within 1..<see cref="UserData.MaxLevel"/>: a win on the last level stays there (so
    /// the counter never wraps and a level is always built); a value outside is clamped and logged.
    /// </summary>
    public int Level
    {
        get => data.level;
        set
        {
            int level = Math.Clamp(value, 1, UserData.MaxLevel);
            if (level != value && value != UserData.MaxLevel + 1)
                Debug.LogWarning($"runner level {value} is out of range; kept at {level}");
            data.level = level;
            SaveData();
        }
    }

    /// <summary>Coins; setting them saves and then posts <see cref="GameEvent.OnCoinChange"/>.</summary>
    public int Coin
    {
        get => data.coin;
        set
        {
            data.coin = value;
            SaveData();
            EventManager.Instance?.PostNotification(GameEvent.OnCoinChange, this);
        }
    }

    public int Hammer
    {
        get => data.hammer;
        set { data.hammer = value; SaveData(); }
    }

    public int Distance
    {
        get => data.distance;
        set { data.distance = value; SaveData(); }
    }

    public int Force
    {
        get => data.force;
        set { data.force = value; SaveData(); }
    }

    /// <summary>The live skin states (not a copy): 0 locked, 1 owned, 2 worn.</summary>
    public int[] Skin => data.skins;

    protected override void Awake()
    {
        LoadData();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>The state of skin <paramref name="idx"/> (0..17).</summary>
    public int GetSkin(int idx) => data.skins[CheckSkin(idx)];

    /// <summary>
    /// Sets a skin's state and saves. Wearing a skin (state 2) first turns every worn skin into owned, so at
    /// most one skin is worn.
    /// </summary>
    public void SetSkin(int idx, int skin)
    {
        CheckSkin(idx);
        if (skin == 2)
        {
            for (int i = 0; i < data.skins.Length; i++)
                if (data.skins[i] == 2) data.skins[i] = 1;
        }
        data.skins[idx] = skin;
        SaveData();
    }

    /// <summary>
    /// Adds to the earned percentage of the skin being earned. True when it just reached 100 % (the skin lock
    /// then goes back to none). With no skin being earned, returns false and saves nothing.
    /// </summary>
    public bool AddSkinLock(float rate)
    {
        if (data.skinLock.skin == SkinLock.None) return false;
        data.skinLock.rate += rate;
        bool done = false;
        if (data.skinLock.rate >= 100f)
        {
            data.skinLock.skin = SkinLock.None;
            done = true;
        }
        SaveData();
        return done;
    }

    /// <summary>
    /// The skin being earned. With none chosen, picks one of the locked skins at random (or
    /// <see cref="SkinLock.AllUnlocked"/> when none is left) at 10 %; the new choice is saved with the next change.
    /// </summary>
    public SkinLock GetRewardSkin()
    {
        if (data.skinLock.skin != SkinLock.None) return data.skinLock;
        int locked = 0;
        for (int i = 0; i < data.skins.Length; i++) if (data.skins[i] == 0) locked++;
        if (locked == 0)
        {
            data.skinLock = new SkinLock { skin = SkinLock.AllUnlocked, rate = 10f };
            return data.skinLock;
        }
        int pick = Random.Range(0, locked);
        for (int i = 0; i < data.skins.Length; i++)
        {
            if (data.skins[i] != 0) continue;
            if (pick-- == 0)
            {
                data.skinLock = new SkinLock { skin = i, rate = 10f };
                break;
            }
        }
        return data.skinLock;
    }

    /// <summary>Loads the saved record, or starts a new one (not written until the first change).</summary>
    public void LoadData()
    {
        try
        {
            data = ProfileStorage.Load(Runtime.Prefs, Runtime.Log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            data = new UserData();
        }
    }

    /// <summary>Saves the whole record; a store that cannot be written keeps the change in memory only.</summary>
    public void SaveData()
    {
        try
        {
            ProfileStorage.Save(Runtime.Prefs, data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError($"the runner profile could not be saved ({ex.Message})");
        }
    }

    /// <summary>Runs <see cref="LoadData"/>.</summary>
    public void Init() => LoadData();

    /// <summary>Runs <see cref="SaveData"/>.</summary>
    public void SavePetPetInventoryData() => SaveData();

    /// <summary>
    /// Deletes the file "user.dat" and the gym's "SaveData/GameData.json" in the data folder and every preference.
    /// Nothing in the game calls it. A game without a data folder only clears its preferences.
    /// </summary>
    public static void ClearUserData()
    {
        string folder = Application.persistentDataPath;
        if (folder.Length > 0)
        {
            DeleteIfThere(Path.Combine(folder, SAVE_NAME));
            DeleteIfThere(Path.Combine(folder, "SaveData", "GameData.json"));
        }
        PlayerPrefs.DeleteAll();
    }

    private static void DeleteIfThere(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    private static int CheckSkin(int idx)
    {
        if ((uint)idx >= UserData.SkinCount)
            throw new ArgumentOutOfRangeException(nameof(idx), idx, $"skin index must be 0..{UserData.SkinCount - 1}");
        return idx;
    }
}
