/*
 * Gives tests a cheap way to tell a drawn picture from a blank one.
 */
using Raylib_cs;

namespace Vantrip.Desktop.Tests;

/// <summary>Reads a PNG back and counts its distinct colours (a blank frame has one).</summary>
public static unsafe class PngCheck
{
    public static int DistinctColours(string path, int limit = 64)
    {
        Image img = Raylib.LoadImage(path);
        Assert.True(img.Width > 0, $"{path} is not a readable picture");
        try
        {
            // Four bytes a pixel let each one be read as a single uint.
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var px = (uint*)img.Data;
            var seen = new HashSet<uint>();
            int n = img.Width * img.Height;
            // Samples every seventh pixel and stops at the limit, so the result is a capped lower
            // bound.
            for (int i = 0; i < n && seen.Count < limit; i += 7) seen.Add(px[i]);
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
