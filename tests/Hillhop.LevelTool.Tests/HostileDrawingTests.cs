using SkiaSharp;
using static Hillhop.LevelTool.Tests.LevelFolder;

namespace Hillhop.LevelTool.Tests;

/// <summary>Drawings the tool must refuse by name: pictures that are not PNGs, and traces it cannot make.</summary>
public class HostileDrawingTests
{
    const byte Rock = 90;

    /// <summary>A 4 × 4 picture of green 40 in another format, which Skia would decode as readily as a PNG.</summary>
    static byte[] Encoded(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(new SKColor(0, 40, 0));
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }

    /// <summary>The same picture as an uncompressed Windows bitmap, which Skia decodes but cannot write.</summary>
    static byte[] Bitmap()
    {
        const int side = 4, header = 54, size = header + side * side * 4;
        var bytes = new byte[size];
        "BM"u8.CopyTo(bytes);
        BitConverter.GetBytes(size).CopyTo(bytes, 2);
        BitConverter.GetBytes(header).CopyTo(bytes, 10);
        BitConverter.GetBytes(40).CopyTo(bytes, 14);
        BitConverter.GetBytes(side).CopyTo(bytes, 18);
        BitConverter.GetBytes(side).CopyTo(bytes, 22);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 26);
        BitConverter.GetBytes((short)32).CopyTo(bytes, 28);
        for (int i = header; i < size; i += 4) { bytes[i + 1] = 40; bytes[i + 3] = 255; }
        return bytes;
    }

    public static TheoryData<string> OtherFormats => ["bmp", "jpeg", "webp"];

    static byte[] Picture(string format) => format switch
    {
        "bmp" => Bitmap(),
        "jpeg" => Encoded(SKEncodedImageFormat.Jpeg),
        _ => Encoded(SKEncodedImageFormat.Webp),
    };

    [Theory]
    [MemberData(nameof(OtherFormats))]
    public void ADrawingThatIsNotAPng_IsRefusedByName(string format)
    {
        using var folder = new LevelFolder(Blank(12, 10));
        File.WriteAllBytes(folder.Source.DrawingPath, Picture(format));

        foreach (var (code, _, errors) in new[] { folder.Build(), Tool("trace", folder.Source.DrawingPath, "--code", "40", "--start", "1,1") })
        {
            Assert.Equal(1, code);
            Assert.StartsWith(folder.Source.DrawingPath + ": ", errors);
            Assert.Contains("not a PNG", errors);
        }
        Assert.False(File.Exists(folder.Source.BuiltPath));
    }

    [Theory]
    [InlineData("1,3", "edge")]       // the region reaches the drawing's edge
    [InlineData("50,5", "outside")]   // the start pixel is not in the drawing
    [InlineData("-1,5", "outside")]
    [InlineData("4,8", "not of code")] // the start pixel is air, not the traced region
    public void ATraceThatCannotBeMade_NamesTheDrawing(string start, string problem)
    {
        using var folder = new LevelFolder(Fill(Blank(12, 10), 1, 3, 7, 5, Rock));

        var (code, _, errors) = Tool("trace", folder.Source.DrawingPath, "--code", "90", "--start", start);

        Assert.Equal(1, code);
        Assert.StartsWith(folder.Source.DrawingPath + ": ", errors);
        Assert.Contains(problem, errors);
    }
}
