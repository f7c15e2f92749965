using System.Globalization;

namespace Hillhop.Desktop.Hosting;

/// <summary>Names for screenshots taken with the screenshot key: dated, in the player's pictures folder, never overwriting one.</summary>
public static class ScreenshotFiles
{
    public static string NextIn(string folder, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"hillhop-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"hillhop-{stamp}-{n}.png");
        return path;
    }
}
