namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Reads and writes level drawings as picture files. The game decodes no images itself, so the
/// program that runs it (the level tool, the desktop window) hands in the PNG reader it has.
/// </summary>
public interface IDrawingCodec
{
    /// <exception cref="LevelSourceException">The file is missing, is not a picture the codec reads, or cannot be decoded.</exception>
    LevelDrawing ReadDrawing(string path);

    byte[] EncodeDrawing(LevelDrawing drawing);
}
