/*
 * Checks that PreferenceStore keeps typed values across instances and never loses a file it could
 * not use. Most tests write with one store, then call Open for a second one on the same path, so
 * what they read came from disk and not from memory. Unusable files are moved to a ".bad" name
 * beside the original, and errors reach the tests through a GameLog handler that fills _errors.
 * Saving is driven by IsDirty, which a change sets and a successful Save clears.
 */
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Storage;

namespace Vantrip.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = new(null, echoToConsole: false);
    private readonly List<string> _errors = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so _errors starts empty and the
    /// folder is unshared.
    /// </summary>
    public PreferenceStoreTests() =>
        _log.MessageLogged += (level, text) => { if (level == LogLevel.Error) _errors.Add(text); };

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string PrefsFile => _dir.File("prefs.json");

    /// <summary>
    /// Load has to be called separately; the constructor alone does not read the file.
    /// </summary>
    private PreferenceStore Open()
    {
        var store = new PreferenceStore(PrefsFile, _log);
        store.Load();
        return store;
    }

    /// <summary>
    /// Picks values that text formats tend to lose: negative zero, subnormals such as 1e-40, the
    /// extremes, and the three that JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, 1e-40f, float.MaxValue, float.MinValue, 123456.79f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsReadBackBitForBitFromANewStore(float value)
    {
        PreferenceStore a = Open();
        a.SetFloat("f", value);
        Assert.True(a.Save());

        // The default, 42, is not among the tested values, so a lost entry cannot pass as a good
        // one.
        float back = Open().GetFloat("f", 42f);
        // Compares bits because 0f and -0f are equal as floats, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData("")]
    [InlineData("say \"hi\"\\ and 'bye'")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("体重 減量 🍔")]
    [InlineData("{\"level\":7,\"skins\":[0,1,2],\"name\":\"a\\\"b\"}")]
    [InlineData("</script><!-- & \u0000 \u001f")]
    public void TextsAndIntsReadBackFromANewStore(string text)
    {
        PreferenceStore a = Open();
        a.SetString("user.dat", text);
        // Uses the text as a key as well, since keys need the same escaping as values.
        a.SetString(text, "key made of the same text");
        a.SetInt("min", int.MinValue);
        a.SetInt("max", int.MaxValue);
        a.SetInt("game_vibration_setting", 1);
        Assert.True(a.Save());

        PreferenceStore b = Open();
        Assert.Equal(text, b.GetString("user.dat"));
        Assert.Equal("key made of the same text", b.GetString(text));
        Assert.Equal(int.MinValue, b.GetInt("min"));
        Assert.Equal(int.MaxValue, b.GetInt("max"));
        Assert.Equal(1, b.GetInt("game_vibration_setting"));
        // Five entries: user.dat, the text used as a key, min, max and game_vibration_setting.
        Assert.Equal(5, b.Count);
        Assert.False(b.IsDirty);
        Assert.Empty(_errors);
    }

    [Fact]
    public void AValueReadAsAnotherKindGivesTheDefault()
    {
        var s = new PreferenceStore(null, null);
        s.SetInt("i", 3);
        s.SetFloat("f", 2.5f);
        s.SetString("s", "7");

        // Even an int read as a float is not converted: 3 stored with SetInt gives the default -1,
        // not 3.
        Assert.Equal(-1f, s.GetFloat("i", -1f));
        Assert.Equal("d", s.GetString("i", "d"));
        Assert.Equal(-1, s.GetInt("f", -1));
        // The text "7" is not parsed into a number either.
        Assert.Equal(-1, s.GetInt("s", -1));
        Assert.Equal(0f, s.GetFloat("s"));
        Assert.Equal(3, s.GetInt("i"));
        Assert.True(s.HasKey("f"));
    }

    [Fact]
    public void DeleteKeyDeleteAllAndHasKeyAreSavedToo()
    {
        PreferenceStore a = Open();
        a.SetInt("a", 1);
        a.SetInt("b", 2);
        a.SetString("c", "x");
        a.DeleteKey("b");
        // Deleting an absent key must do nothing and not throw.
        a.DeleteKey("never there");
        Assert.True(a.HasKey("a"));
        Assert.False(a.HasKey("b"));
        Assert.Equal(0, a.GetInt("b"));
        a.Save();

        PreferenceStore b = Open();
        Assert.True(b.HasKey("a") && b.HasKey("c"));
        Assert.False(b.HasKey("b"));
        b.DeleteAll();
        Assert.Equal(0, b.Count);
        // Emptying the store counts as a change; otherwise the next Save would skip writing and
        // the old entries would come back.
        Assert.True(b.IsDirty);
        b.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        PreferenceStore s = Open();
        s.SetInt("a", 1);
        s.Save();
        // With the file gone, its absence after the next Save proves that nothing was written.
        File.Delete(PrefsFile);

        s.SetInt("a", 1); // the same value again is no change
        Assert.False(s.IsDirty);
        // Having nothing to write counts as success, so true does not mean that a file was
        // written.
        Assert.True(s.Save());
        Assert.False(File.Exists(PrefsFile));

        s.SetFloat("a", 1f); // same number, another kind: a change
        Assert.True(s.IsDirty);
        s.Save();
        Assert.Equal(1f, Open().GetFloat("a"));
    }

    /// <summary>
    /// Covers text that is not JSON, a wrong root, an unknown version, missing entries, an unknown
    /// kind, values that do not fit their kind and text after the end. One bad entry condemns the
    /// whole file; nothing is salvaged from it.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "not json at all",
        "[1,2,3]",
        "{}",
        "{\"version\":2,\"entries\":{}}",
        "{\"version\":1}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"x\",\"v\":1}}}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"i\",\"v\":\"1\"}}}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"i\",\"v\":1.5}}}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"f\",\"v\":\"lots\"}}}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"s\"}}}",
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"s\",\"v\":\"x\"}}} trailing",
        // Lone surrogate escapes: valid JSON, but no .NET string can hold them.
        "{\"version\":1,\"entries\":{\"a\":{\"t\":\"s\",\"v\":\"\\ud800\"}}}",
        "{\"version\":1,\"entries\":{\"\\udc00key\":{\"t\":\"i\",\"v\":1}}}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideLoggedAndTheStoreStartsEmpty(string content)
    {
        // An earlier ".bad" file is already there, so moving the new one aside has to replace it
        // instead of failing.
        File.WriteAllText(PrefsFile + ".bad", "an older bad file");
        File.WriteAllText(PrefsFile, content);

        PreferenceStore s = Open();

        Assert.Equal(0, s.Count);
        Assert.False(File.Exists(PrefsFile));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".bad"));
        Assert.Contains(_errors, e => e.Contains("prefs.json") && e.Contains("prefs.json.bad"));

        s.SetString("user.dat", "fresh");
        Assert.True(s.Save());
        Assert.Equal("fresh", Open().GetString("user.dat"));
        // The later good save must leave the kept copy alone.
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".bad"));
    }

    [Fact]
    public void EveryCutShortCopyOfAGoodFileIsDetected()
    {
        PreferenceStore a = Open();
        a.SetString("user.dat", "{\"level\":12,\"coin\":340}");
        a.SetInt("game_vibration_setting", 0);
        a.SetFloat("PorterRemainingTime", 12.5f);
        a.Save();
        string good = File.ReadAllText(PrefsFile);

        // Runs from 0, an empty file, to one character short of the whole, so the intact text is
        // never tried.
        for (int cut = 0; cut < good.Length; cut++)
        {
            File.WriteAllText(PrefsFile, good[..cut]);
            // Cleared on each pass, so Assert.Single below means one error for each cut and not
            // one for the whole loop.
            _errors.Clear();
            PreferenceStore s = Open();
            Assert.True(s.Count == 0, $"a copy cut at {cut} of {good.Length} characters was read as good");
            Assert.Single(_errors);
        }
    }

    [Fact]
    public void ALeftoverTempFileFromACrashDoesNotDisturbLoadOrSave()
    {
        PreferenceStore a = Open();
        a.SetInt("level", 4);
        a.Save();
        // Half a document sits at the temp path, as if the process had died while writing. Load
        // must ignore it, and the next save must overwrite and remove it.
        File.WriteAllText(AtomicFile.TempPathFor(PrefsFile), "{\"version\":1,\"entr"); // the crashed write

        PreferenceStore b = Open();
        Assert.Equal(4, b.GetInt("level"));
        b.SetInt("level", 5);
        Assert.True(b.Save());

        Assert.Equal(5, Open().GetInt("level"));
        Assert.False(File.Exists(AtomicFile.TempPathFor(PrefsFile)));
        Assert.Empty(_errors);
    }

    [Fact]
    public void AFailedSaveIsLoggedKeepsTheValuesDirtyAndSucceedsLater()
    {
        string blocker = _dir.File("blocked");
        File.WriteAllText(blocker, "a file where the store's folder should be");
        // The parent of the store's path is a file, so the folder cannot be created and the save
        // fails.
        var s = new PreferenceStore(Path.Combine(blocker, "prefs.json"), _log);
        s.SetInt("a", 1);

        Assert.False(s.Save());
        Assert.True(s.IsDirty);
        Assert.Single(_errors);

        File.Delete(blocker);
        // No value is set again in between, so this succeeds only because the failed save kept the
        // store dirty.
        Assert.True(s.Save());
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void AMemoryOnlyStoreKeepsValuesAndSavesNothing()
    {
        // A null path means no file at all: Load finds nothing, and Save returns true and clears
        // IsDirty without writing.
        var s = new PreferenceStore(null, _log);
        s.Load();
        s.SetString("k", "v");
        Assert.True(s.Save());
        Assert.False(s.IsDirty);
        Assert.Equal("v", s.GetString("k"));
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void InvalidUtf8IsADamagedFileNotASilentReplacementCharacter()
    {
        byte[] good = System.Text.Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"user.dat\":{\"t\":\"s\",\"v\":\"level 50\"}}}");
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it. Offset 30 falls inside
        // the key, between "user." and "dat", so a lenient decoder would yield valid JSON with a
        // changed key and nobody would notice.
        byte[] damaged = [.. good[..30], 0xC3, 0x28, .. good[30..]];
        File.WriteAllBytes(PrefsFile, damaged);

        PreferenceStore s = Open();

        Assert.Equal(0, s.Count);
        Assert.Equal(damaged, File.ReadAllBytes(PrefsFile + ".bad"));
        Assert.Contains(_errors, e => e.Contains("UTF-8") && e.Contains("prefs.json"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsKeptAsideBeforeAnythingIsSavedOverIt()
    {
        File.WriteAllText(PrefsFile, "{\"version\":1,\"entries\":{\"user.dat\":{\"t\":\"s\",\"v\":\"level 50\"}}}");
        string original = File.ReadAllText(PrefsFile);
        // Declared outside the using block because the lock must be released before Save. The
        // checks come after the save, so they hold whether the file was moved aside at load or at
        // save.
        PreferenceStore s;
        // Another program holds the file shut: reading it fails as on a sharing violation.
        using (new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            s = Open();

        s.SetString("user.dat", "level 3");
        Assert.True(s.Save());

        Assert.Equal(original, File.ReadAllText(PrefsFile + ".bad"));
        Assert.Contains(_errors, e => e.Contains("could not be read") && e.Contains("prefs.json.bad"));
    }

    [Fact]
    public void AFileThatCanNeitherBeReadNorMovedIsNeverWrittenOver()
    {
        // A folder where the file should be: it cannot be read, and a file cannot be moved from it.
        Directory.CreateDirectory(PrefsFile);
        // Gives the folder content that must still be there at the end.
        File.WriteAllText(Path.Combine(PrefsFile, "inside"), "level 50");

        PreferenceStore s = Open();
        s.SetString("user.dat", "level 3");

        // Load itself sets the block, before any save is tried. Save then returns false instead of
        // touching what it could not keep aside.
        Assert.True(s.IsWriteBlocked);
        Assert.False(s.Save());
        Assert.Equal("level 50", File.ReadAllText(Path.Combine(PrefsFile, "inside")));
    }

    [Fact]
    public void ASaveThatKeepsFailingIsReportedOnceUntilItWorksAgain()
    {
        string blocker = _dir.File("blocked");
        File.WriteAllText(blocker, "a file where the store's folder should be");
        var s = new PreferenceStore(Path.Combine(blocker, "prefs.json"), _log);
        var warnings = new List<string>();
        _log.MessageLogged += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };

        for (int i = 0; i < 5; i++)
        {
            // A different number each time keeps the store changed, so all five saves really try
            // to write.
            s.SetInt("a", i);
            Assert.False(s.Save());
        }
        File.Delete(blocker);
        Assert.True(s.Save());

        // Five failures give one error, and the first success afterwards gives one "saved again"
        // warning.
        Assert.Single(_errors);
        Assert.Contains("could not be saved", _errors[0]);
        Assert.Single(warnings, w => w.Contains("saved again"));
    }
}
