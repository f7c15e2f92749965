using System.Text;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Replaces a level file in one step: the text goes to a temporary file beside it, which is then
/// renamed over the old one, so a failed or interrupted write leaves the previous file whole.
/// The new content is flushed to disk before the rename, since the editor saves a player's own
/// levels with it, which nothing could make again.
/// </summary>
public static class AtomicText
{
    public const string TempSuffix = ".tmp";

    public static void Write(string path, string text) => Write(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));

    public static void Write(string path, byte[] content)
    {
        string temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }
}
