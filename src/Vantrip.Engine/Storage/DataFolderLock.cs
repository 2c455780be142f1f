namespace Vantrip.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using: two processes writing one save and
/// one analytics file tear the one and lose the other's saves. The lock is the file <see cref="FileName"/> in the
/// folder, held open without sharing for as long as the game runs (an advisory lock on Linux and macOS, a sharing
/// lock on Windows); the system lets go of it when the process ends in any way, a kill included, so a crash never
/// leaves the folder locked. The file itself stays; it holds the process id of the last holder, for people.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "game.lock";

    private FileStream? _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock on <paramref name="folder"/>, or returns null when another process (or another lock in this one) holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made at all (a read-only folder).</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be written.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        try
        {
            file.SetLength(0);
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            file.Write(pid);
            file.Flush();
        }
        catch (IOException)
        {
            // The note for people could not be written (a full disk); the lock itself holds.
        }
        return new DataFolderLock(file);
    }

    /// <summary>Lets go of the lock.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
