using System.Text;
using CsCheck;

namespace Vantrip.Game.Tests.Reliability;

/// <summary>
/// Bad versions of a good file, generated: cut short anywhere, a byte changed, bytes put in, random bytes, deep
/// nesting, a value swapped for one of the wrong kind, out of range, with a bad escape or a bad encoding, or huge.
/// </summary>
public static class BadInput
{
    /// <summary>Values that go where a good value stood.</summary>
    private static readonly byte[][] Values =
    [
        .. new[]
        {
            "null", "true", "[]", "{}", "[[[]]]", "\"\"", "\"text\"", "0", "-1", "-2147483649", "2147483648",
            "99999999999999999999999", "1e400", "-1e400", "1.5", "\"NaN\"", "\"Infinity\"", "NaN", "0x10",
            "\"\\ud800\"", "\"\\udc00x\\ud800\"", "\"\\x41\"", "\"\\u12\"", "\"\\", "\"\u0000\u0007\u001b[2J\"",
            "\"" + new string('9', 1 << 20) + "\"", new string('7', 100_000),
        }.Select(Encoding.UTF8.GetBytes),
        [0x22, 0xC3, 0x28, 0x22],             // a string with an invalid UTF-8 sequence
        [0x22, 0xED, 0xA0, 0x80, 0x22],       // a surrogate encoded in UTF-8 (not allowed)
        [0x22, 0xF8, 0x88, 0x80, 0x80, 0x80, 0x22], // a five-byte sequence
        [0xFF, 0xFE, 0x7B, 0x00],             // a UTF-16 byte-order mark
    ];

    /// <summary>Bad versions of <paramref name="good"/>; a few may happen to be good still, which the checks allow.</summary>
    public static Gen<byte[]> Of(byte[] good)
    {
        int[] slots = ValueSlots(good);
        Gen<byte[]> value = Gen.Int[0, Values.Length - 1].Select(i => Values[i]);
        return Gen.OneOf(
            Gen.Int[0, Math.Max(0, good.Length - 1)].Select(n => good[..n]),
            Gen.Select(Gen.Int[0, Math.Max(0, good.Length - 1)], Gen.Byte, (i, b) => Replace(good, i, 1, [b])),
            Gen.Select(Gen.Int[0, good.Length], Gen.Byte.Array[1, 12], (i, bytes) => Replace(good, i, 0, bytes)),
            Gen.Byte.Array[0, 400],
            Gen.Int[1, 20_000].Select(Nest),
            Gen.Select(Gen.Int[0, Math.Max(0, slots.Length - 1)], value, (s, v) => SwapValue(good, slots, s, v)),
            Gen.Select(Gen.Int[0, good.Length], value, (i, v) => Replace(good, i, 0, v)));
    }

    /// <summary>Text versions for loaders that take a .NET string: the bad bytes decoded leniently, as a caller might.</summary>
    public static Gen<string> TextOf(string good) => Of(Encoding.UTF8.GetBytes(good)).Select(b => Encoding.UTF8.GetString(b));

    private static byte[] Nest(int depth)
    {
        var b = new byte[depth * 2];
        for (int i = 0; i < depth; i++)
        {
            b[i] = (byte)(i % 2 == 0 ? '[' : '{');
            b[^(i + 1)] = (byte)(i % 2 == 0 ? ']' : '}');
        }
        return b;
    }

    private static byte[] Replace(byte[] good, int at, int remove, byte[] with)
    {
        at = Math.Clamp(at, 0, good.Length);
        remove = Math.Min(remove, good.Length - at);
        return [.. good.AsSpan(0, at), .. with, .. good.AsSpan(at + remove)];
    }

    // Where JSON values start: right after a ':' or a '[' or a ',' inside an array, outside strings.
    private static int[] ValueSlots(byte[] good)
    {
        var slots = new List<int>();
        bool inString = false;
        for (int i = 0; i < good.Length; i++)
        {
            byte c = good[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is (byte)':' or (byte)'[') slots.Add(i + 1);
        }
        if (slots.Count == 0) slots.Add(0);
        return slots.ToArray();
    }

    private static byte[] SwapValue(byte[] good, int[] slots, int slot, byte[] value)
    {
        int start = slots[Math.Min(slot, slots.Length - 1)];
        int end = start, depth = 0;
        bool inString = false;
        for (; end < good.Length; end++)
        {
            byte c = good[end];
            if (inString)
            {
                if (c == '\\') end++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is (byte)'[' or (byte)'{') depth++;
            else if (c is (byte)']' or (byte)'}')
            {
                if (depth == 0) break;
                depth--;
            }
            else if (c == ',' && depth == 0) break;
        }
        return Replace(good, start, end - start, value);
    }
}
