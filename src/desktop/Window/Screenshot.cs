using Raylib_cs;

namespace Hillhop.Desktop.Window;

/// <summary>
/// Saves what the window shows to an image file at any path (Raylib's own <c>TakeScreenshot</c> only writes
/// into the working folder).
/// </summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the frame drawn so far to <paramref name="path"/> (PNG for a .png name). Call it after drawing and
    /// before <c>EndDrawing</c>: once the buffers swap, what the back buffer holds is up to the driver.
    /// </summary>
    public static void Save(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // Raylib batches draw calls; send them to the GPU so the read-back sees all of them.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write the screenshot '{path}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
