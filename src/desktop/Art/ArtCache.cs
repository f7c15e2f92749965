using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Rasterised art kept on disk between runs, so a second start skips drawing the SVGs. Each entry is one file
/// named by a hash of the SVG's bytes and the asked size: a short header (magic, width, height) followed by the
/// raw RGBA pixels. Beside them, each SVG's own size has an entry of its own, so a start with the cache filled
/// never parses an SVG. Files are written to a temporary name and renamed, so a crash never leaves half an entry.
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

    /// <summary>A size entry: its own magic, then the width and height as floats.</summary>
    private static readonly byte[] SizeMagic = "HHSIZE01"u8.ToArray();
    private const int SizeBytes = 16;

    /// <summary>Svg.Skia's version is part of every key, so updating the library redraws the art.</summary>
    private static readonly string LibraryVersion = typeof(Svg.Skia.SKSvg).Assembly.GetName().Version?.ToString() ?? "?";

    public string Directory { get; } = directory;

    /// <summary>The entry name for <paramref name="svg"/> drawn to fit <paramref name="box"/>.</summary>
    public static string KeyFor(byte[] svg, PixelBox box) => Hash($"{box.Width}x{box.Height}", svg);

    /// <summary>The entry name for the own size of <paramref name="svg"/>.</summary>
    public static string SizeKeyFor(byte[] svg) => Hash("size", svg);

    /// <summary>The name of a file other than a picture kept beside them: <paramref name="what"/> it is, for <paramref name="content"/>.</summary>
    public static string KeyFor(string what, byte[] content) => Hash(what, content);

    private static string Hash(string what, byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{RasteriserVersion}|{LibraryVersion}|{what}|"));
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The art's own size stored under <paramref name="key"/>, or null when there is none or it is damaged.</summary>
    public (float Width, float Height)? TryReadSize(string key)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(SizePathOf(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length != SizeBytes || !bytes.AsSpan(0, Magic.Length).SequenceEqual(SizeMagic)) return null;
        float width = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(8)), height = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(12));
        return float.IsFinite(width) && float.IsFinite(height) ? (width, height) : null;
    }

    /// <summary>Stores the art's own size under <paramref name="key"/>, so a later start need not parse the SVG to learn it.</summary>
    public void WriteSize(string key, float width, float height)
    {
        Span<byte> entry = stackalloc byte[SizeBytes];
        SizeMagic.CopyTo(entry);
        BinaryPrimitives.WriteSingleLittleEndian(entry[8..], width);
        BinaryPrimitives.WriteSingleLittleEndian(entry[12..], height);
        WriteAtomically(SizePathOf(key), entry);
    }

    /// <summary>The stored image, or null when there is none or it is damaged (it will be redrawn and rewritten).</summary>
    public RgbaImage? TryRead(string key)
    {
        try
        {
            // Straight into the image's own pixels: a picture is read once, never copied after.
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes || !header[..Magic.Length].SequenceEqual(Magic)) return null;
            int width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            if (width is <= 0 or > PixelBox.MaxSide || height is <= 0 or > PixelBox.MaxSide) return null;
            if (file.Length != HeaderBytes + (long)width * height * RgbaImage.BytesPerPixel) return null;
            var pixels = new byte[width * height * RgbaImage.BytesPerPixel];
            if (file.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) != pixels.Length) return null;
            return new RgbaImage(width, height, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores <paramref name="image"/> under <paramref name="key"/>, replacing any older entry.</summary>
    public void Write(string key, RgbaImage image)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        WriteAtomically(PathOf(key), header, image.Pixels);
    }

    /// <summary>Writes a temporary file and renames it over <paramref name="final"/>, so a crash never leaves half an entry.</summary>
    internal static void WriteAtomically(string final, ReadOnlySpan<byte> header, ReadOnlySpan<byte> body = default)
    {
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(final)!);
        string temporary = $"{final}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(header);
                file.Write(body);
            }
            File.Move(temporary, final, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private string PathOf(string key) => Path.Combine(Directory, key + ".rgba");

    private string SizePathOf(string key) => Path.Combine(Directory, key + ".size");
}
