using System.Runtime.CompilerServices;
using System.Text;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// A reusable zero-terminated UTF-8 buffer for raylib text calls, so drawing a string allocates nothing
/// (raylib's string overloads encode into a new buffer on every call). The buffer is pinned, so the pointer
/// stays valid until the next <see cref="Encode"/>.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _buffer = GC.AllocateArray<byte>(256, pinned: true);
    private string? _last;

    /// <summary>The text as zero-terminated UTF-8; valid until the next call.</summary>
    public unsafe sbyte* Encode(string text)
    {
        if (!ReferenceEquals(text, _last))
        {
            int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
            if (need > _buffer.Length) _buffer = GC.AllocateArray<byte>(Math.Max(need, _buffer.Length * 2), pinned: true);
            int n = Encoding.UTF8.GetBytes(text, 0, text.Length, _buffer, 0);
            _buffer[n] = 0;
            _last = text;
        }
        return (sbyte*)Unsafe.AsPointer(ref _buffer[0]);
    }
}
