using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Rasterised art kept on disk between runs, so a second start skips drawing the SVGs. Each entry is one file
/// named by a hash of the SVG's bytes and the asked size: a short header (magic, width, height) followed by the
/// raw RGBA pixels. Files are written to a temporary name and renamed, so a crash never leaves half an entry.
/// </summary>
public sealed class ArtCache(string directory)
{
    /// <summary>
    /// Raise whenever the rasteriser's output changes (bleeding, scaling, colour handling), so entries drawn the old
    /// way are no longer found.
    /// </summary>
    private const int RasteriserVersion = 2;

    private static readonly byte[] Magic = "HHRGBA01"u8.ToArray();
    private const int HeaderBytes = 16;

    /// <summary>Svg.Skia's version is part of every key, so updating the library redraws the art.</summary>
    private static readonly string LibraryVersion = typeof(Svg.Skia.SKSvg).Assembly.GetName().Version?.ToString() ?? "?";

    public string Directory { get; } = directory;

    /// <summary>The entry name for <paramref name="svg"/> drawn to fit <paramref name="box"/>.</summary>
    public static string KeyFor(byte[] svg, PixelBox box)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{RasteriserVersion}|{LibraryVersion}|{box.Width}x{box.Height}|"));
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The stored image, or null when there is none or it is damaged (it will be redrawn and rewritten).</summary>
    public RgbaImage? TryRead(string key)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        int height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        if (width is <= 0 or > PixelBox.MaxSide || height is <= 0 or > PixelBox.MaxSide) return null;
        if (bytes.Length != HeaderBytes + width * height * RgbaImage.BytesPerPixel) return null;
        return new RgbaImage(width, height, bytes[HeaderBytes..]);
    }

    /// <summary>Stores <paramref name="image"/> under <paramref name="key"/>, replacing any older entry.</summary>
    public void Write(string key, RgbaImage image)
    {
        System.IO.Directory.CreateDirectory(Directory);
        string final = PathOf(key);
        string temporary = $"{final}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
                file.Write(header);
                file.Write(image.Pixels);
            }
            File.Move(temporary, final, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private string PathOf(string key) => Path.Combine(Directory, key + ".rgba");
}
