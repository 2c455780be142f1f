using System.Text;

namespace Vantrip.Engine.Diagnostics;

/// <summary>
/// A log file that lines are appended to and that never grows past <see cref="MaxBytes"/>: a line that would take
/// it past moves the file to <c>&lt;file&gt;.old</c> (replacing an older one) and starts a new one, whether the
/// game has just started or has been running for hours. Each line is flushed as it is written, so a crash loses
/// nothing. Not thread-safe: its owner holds a lock around it where several threads log.
/// </summary>
public sealed class RollingLogFile : IDisposable
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private StreamWriter? _writer;
    private long _length;
    private bool _disposed;

    /// <summary>Opens (or creates) the file and its folder; a file already past the limit is rolled over first.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or folder may not be written.</exception>
    public RollingLogFile(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024L);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var info = new FileInfo(FilePath);
        if (info.Exists && info.Length > MaxBytes) File.Move(FilePath, OldPathFor(FilePath), overwrite: true);
        Open();
    }

    /// <summary>The file lines go to.</summary>
    public string FilePath { get; }

    /// <summary>The size the file is kept under.</summary>
    public long MaxBytes { get; }

    /// <summary>Where the previous part of a rolled-over log is kept.</summary>
    public static string OldPathFor(string path) => path + ".old";

    /// <summary>Appends <paramref name="line"/> and a line break, rolling the file over first when it would grow past the limit.</summary>
    /// <exception cref="IOException">The line could not be written (a full disk); the file stays usable for later tries.</exception>
    public void AppendLine(string line)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        long bytes = Utf8NoBom.GetByteCount(line) + 1;
        if (_writer is not null && _length > 0 && _length + bytes > MaxBytes) RollOver();
        if (_writer is null) Open();
        _writer!.Write(line);
        _writer.Write('\n');
        _length += bytes;
    }

    /// <summary>
    /// Appends one line to <paramref name="path"/> with the same rule (rolled over to <c>.old</c> first when it would
    /// grow past <paramref name="maxBytes"/>), opening and closing the file around it: for logs written now and then
    /// by objects that have no end of their own.
    /// </summary>
    /// <exception cref="IOException">The line could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static void AppendLine(string path, string line, long maxBytes)
    {
        byte[] bytes = Utf8NoBom.GetBytes(line + "\n");
        var info = new FileInfo(path);
        if (info.Exists && info.Length > 0 && info.Length + bytes.Length > maxBytes)
            File.Move(path, OldPathFor(path), overwrite: true);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        stream.Write(bytes);
    }

    public void Dispose()
    {
        _disposed = true;
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last flush failed (a full disk); every line before it is on disk already.
        }
        _writer = null;
    }

    private void RollOver()
    {
        StreamWriter old = _writer!;
        _writer = null;
        old.Dispose();
        try
        {
            File.Move(FilePath, OldPathFor(FilePath), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file cannot be moved aside (another program holds the old one): it grows on rather than losing lines.
        }
    }

    private void Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
        _writer = new StreamWriter(stream, Utf8NoBom) { AutoFlush = true };
    }
}
