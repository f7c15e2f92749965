using System.Text;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Replaces a built file in one step: the text goes to a temporary file beside it, which is then
/// renamed over the old one, so a failed or interrupted write leaves the previous file whole.
/// (A built level can always be rebuilt from its source, so no flush to disk is forced.)
/// </summary>
public static class AtomicText
{
    public const string TempSuffix = ".tmp";

    public static void Write(string path, string text)
    {
        string temp = path + TempSuffix;
        try
        {
            File.WriteAllText(temp, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }
}
