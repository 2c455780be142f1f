using Raylib_cs;

namespace Vantrip.Desktop;

/// <summary>
/// Saves what is on the screen as a PNG at a given path. raylib's own screenshot call keeps only the file
/// name and writes into the working folder, so the screen is read into an image and exported instead. Call it
/// between BeginDrawing and EndDrawing, after everything is drawn (the buffer is undefined after the swap).
/// </summary>
public static class Screenshot
{
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
