using System.Buffers;
using System.Text.Json;

namespace Vantrip.Game.Gym.Sim;

public sealed partial class SaveManagerIO
{
    // False while a save file exists that could not even be read from disk: writing would destroy it.
    private bool _canWrite = true;

    // Kept from write to write: the record is rewritten after nearly every change.
    private readonly ArrayBufferWriter<byte> _text = new(1024);
    private Utf8JsonWriter? _json;

    /// <summary>
    /// The save file's full path, or empty when the game has no data folder (the record then lives in memory
    /// only and nothing is written anywhere).
    /// </summary>
    public static string SavePath
    {
        get
        {
            string folder = Application.persistentDataPath;
            return folder.Length == 0 ? "" : Path.Combine(folder, GymSaveFile.FolderName, GymSaveFile.FileName);
        }
    }

    /// <summary>
    /// Reads the save file into the record. With no file a new record is made and written at once. A file that
    /// is not a save record is moved aside to "GameData.json.bad", logged, and a new record is made and written.
    /// </summary>
    public void LoadData()
    {
        string path = SavePath;
        if (path.Length == 0)
        {
            _userData = new UserDataIO();
            return;
        }
        // A save the game was killed in the middle of left its temporary file; the save itself is whole.
        AtomicFile.RemoveStaleTemp(path);
        string? text;
        try
        {
            text = DataFile.ReadText(path);
        }
        catch (InvalidDataException ex)
        {
            // Bytes that are not UTF-8 are a damaged file, not text to guess at.
            _canWrite = KeepAside(path, new FormatException(ex.Message, ex));
            text = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file is there but cannot be read: play on a new record in memory and leave the file alone.
            _canWrite = false;
            _userData = new UserDataIO();
            Debug.LogError($"the gym save '{path}' could not be read ({ex.Message}); playing on without saving");
            return;
        }
        if (text is not null)
        {
            try
            {
                _userData = GymSaveFile.FromJson(text);
                Debug.Log("LoadData |" + Application.persistentDataPath + "|");
                return;
            }
            catch (FormatException ex)
            {
                // Only once the unreadable file is safely aside may a new record take its place.
                _canWrite = KeepAside(path, ex);
            }
        }
        _userData = new UserDataIO();
        SaveData();
    }

    /// <summary>Re-reads the save file (as <see cref="LoadData"/>).</summary>
    public void Init() => LoadData();

    /// <summary>
    /// Writes the whole record to the save file at once (a temporary file renamed over the old one, so the file
    /// is never torn). A write that fails is logged; the record stays in memory and the next write tries again.
    /// </summary>
    public void SaveData()
    {
        string path = SavePath;
        if (path.Length == 0 || !_canWrite) return;
        _text.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_text);
        else _json.Reset(_text);
        GymSaveFile.Write(_json, _userData);
        try
        {
            AtomicFile.Write(path, _text, static (stream, text) => stream.Write(text.WrittenSpan));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"the gym save '{path}' could not be written ({ex.Message})");
        }
    }

    /// <summary>Asks the system to open the save file with its default program (a developer aid).</summary>
    public static void OpenLocalFile()
    {
        string path = SavePath;
        if (path.Length == 0 || !File.Exists(path)) return;
        try
        {
            using var _ = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(path) { UseShellExecute = true });
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"cannot open '{path}': {ex.Message}");
        }
    }

    private static bool KeepAside(string path, FormatException why)
    {
        string bad = path + GymSaveFile.BadSuffix;
        try
        {
            File.Move(path, bad, overwrite: true);
            Debug.LogError($"the gym save '{path}' could not be read ({OneLine(why.Message)}); kept it as '{bad}' and started a new gym");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"the gym save '{path}' could not be read ({OneLine(why.Message)}) nor kept aside ({ex.Message}); "
                + "playing on a new gym without saving");
            return false;
        }
    }

    private static string OneLine(string message) => message.Replace('\r', ' ').Replace('\n', ' ');
}
