using System.Runtime.InteropServices;
using System.Text;

namespace Vantrip.Engine.Storage;

/// <summary>
/// Writes files so that a crash or power cut leaves either the old content or the new, never a torn mix:
/// the new content goes to <c>&lt;file&gt;.tmp</c> in the same folder, is flushed to disk, renamed over the
/// old file, and then the folder itself is flushed so that the rename survives a power cut too.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file used while <paramref name="path"/> is being replaced.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Removes the temporary file a write of <paramref name="path"/> left behind when the process died mid-write
    /// (the file itself still holds the old content). Call it when the file is loaded; a temporary file that
    /// cannot be removed is left for the next write to replace.
    /// </summary>
    public static void RemoveStaleTemp(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string tmp = TempPathFor(Path.GetFullPath(path));
        try
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> (UTF-8, no byte-order mark).</summary>
    /// <exception cref="IOException">The file could not be written; the old file is then left as it was.</exception>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes = Utf8NoBom.GetBytes(text);
        Write(path, bytes, static (stream, data) => stream.Write(data, 0, data.Length));
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with whatever <paramref name="write"/> puts into the stream it is given.
    /// If <paramref name="write"/> throws, the temporary file is removed, the old file is left as it was, and
    /// the exception goes on to the caller.
    /// </summary>
    public static void Write<TState>(string path, TState state, Action<Stream, TState> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full) ?? throw new IOException($"'{path}' has no folder");
        Directory.CreateDirectory(dir);
        string tmp = TempPathFor(full);
        try
        {
            // FileMode.Create also clears a temporary file left behind by an earlier crash.
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream, state);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        FlushFolder(dir);
    }

    /// <summary>The text of <paramref name="path"/>, or null when the file does not exist.</summary>
    /// <exception cref="IOException">The file exists but could not be read.</exception>
    public static string? TryReadAllText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway (FileMode.Create).
        }
    }

    /// <summary>
    /// Flushes the folder's entry list so the rename is on disk. Only Linux needs (and allows) this; a failure
    /// here only means the rename may be lost on a power cut, so it is ignored.
    /// </summary>
    private static void FlushFolder(string dir)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int fd = open(dir, O_RDONLY);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libc to call (an unusual runtime); the file itself is already flushed.
        }
    }

    private const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
