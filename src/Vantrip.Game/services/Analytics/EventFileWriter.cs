namespace Vantrip.Game.Services.Analytics;

/// <summary>
/// Appends event lines to one file off the main thread. <see cref="Append"/> copies the bytes into a pending
/// buffer and, if no write is under way, queues one on the thread pool; the pool writes what is pending through
/// a file stream that stays open, so a steady game allocates nothing and never waits on the disk.
/// <see cref="Flush"/> waits until everything appended so far is in the file; <see cref="Dispose"/> flushes and
/// closes it. A file that cannot be opened or written stops the writing: <see cref="TakeFailure"/> then gives
/// the reason once, for the caller to report on its own thread.
/// </summary>
public sealed class EventFileWriter : IThreadPoolWorkItem, IDisposable
{
    private readonly string _path;
    private readonly object _gate = new();
    private byte[] _pending = new byte[4096];
    private byte[] _writing = new byte[4096];
    private int _pendingLength;
    private bool _queued;
    private bool _closed;
    private string? _failure;
    private bool _failed;
    private FileStream? _file;

    private readonly long _maxBytes;

    /// <param name="path">The events file.</param>
    /// <param name="maxBytes">
    /// The file is kept under this size: a write that would take it past moves it to <c>&lt;file&gt;.old</c>
    /// (replacing an older one) and starts a new file, also during a long run.
    /// </param>
    public EventFileWriter(string path, long maxBytes = long.MaxValue)
    {
        _path = path;
        _maxBytes = maxBytes;
    }

    /// <summary>True once writing stopped because the file could not be written.</summary>
    public bool Failed
    {
        get { lock (_gate) return _failed; }
    }

    /// <summary>Queues <paramref name="line"/> and a line break for the file (dropped once writing failed).</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        lock (_gate)
        {
            if (_failed || _closed) return;
            int need = _pendingLength + line.Length + 1;
            if (need > _pending.Length) Array.Resize(ref _pending, Math.Max(need, _pending.Length * 2));
            line.CopyTo(_pending.AsSpan(_pendingLength));
            _pending[need - 1] = (byte)'\n';
            _pendingLength = need;
            if (_queued) return;
            _queued = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The reason writing stopped, the first time it is asked after it stopped; otherwise null.</summary>
    public string? TakeFailure()
    {
        lock (_gate)
        {
            string? f = _failure;
            _failure = null;
            return f;
        }
    }

    /// <summary>Waits until every line appended so far has been written (or writing failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_queued) Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        Flush();
        lock (_gate)
        {
            _closed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            int length;
            lock (_gate)
            {
                if (_pendingLength == 0 || _failed || _closed)
                {
                    _pendingLength = 0;
                    _queued = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                (_pending, _writing) = (_writing, _pending);
                length = _pendingLength;
                _pendingLength = 0;
            }
            try
            {
                _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 4096);
                if (_file.Length > 0 && _file.Length + length > _maxBytes)
                {
                    _file.Dispose();
                    _file = null;
                    File.Move(_path, RollingLogFile.OldPathFor(_path), overwrite: true);
                    _file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 4096);
                }
                _file.Write(_writing, 0, length);
                _file.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                lock (_gate)
                {
                    _failed = true;
                    _failure = ex.Message;
                }
            }
        }
    }
}
