/*
 * Feeds SvgRasteriser small drawings made in the test, and ArtLoader names that are not art files,
 * then looks at a pixel, at a listening port or at the ArtException. Svg wraps a body in a 16 by
 * 16 drawing, and Rasterise draws it under an invented name without reading a file. One temporary
 * folder holds pictures that must not show up, the other serves as the art folder. Two tests check
 * the other side: references within a drawing and the shipped art must still draw.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hillhop.Desktop.Art;
using SkiaSharp;

namespace Hillhop.Desktop.Tests.Art;

/// <summary>Art files that try to reach outside the art folder or to break the SVG library.</summary>
public sealed class HostileArtTests : IDisposable
{
    /// <summary>
    /// The size of the drawings Svg makes, so one unit is one pixel and [8, 8] lies by the middle.
    /// </summary>
    private static readonly PixelBox Box = new(16, 16);
    private readonly TempDirectory outside = new();
    private readonly TempDirectory artRoot = new();

    public void Dispose()
    {
        outside.Dispose();
        artRoot.Dispose();
    }

    private static string Svg(string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='16' height='16'>{body}</svg>";

    private static RgbaImage Rasterise(string svg) => SvgRasteriser.Rasterise(Encoding.UTF8.GetBytes(svg), "props/hostile.svg", Box);

    /// <summary>A red square outside the art folder, which no art may draw.</summary>
    private string RedPictureOutside()
    {
        // Writes two red files: the PNG for the image cases, and an SVG whose rectangle r and
        // gradient g are the targets of the use and fill cases. Just the PNG's path is returned;
        // the test finds the SVG by its name in the same folder.
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        string path = outside.File("secret.png");
        File.WriteAllBytes(path, data.ToArray());
        File.WriteAllText(outside.File("secret.svg"),
            Svg("<rect id='r' width='16' height='16' fill='red'/><linearGradient id='g'><stop offset='0' stop-color='red'/></linearGradient>"));
        return path;
    }

    [Theory]
    [InlineData("<image href='{uri}' width='16' height='16'/>")]
    [InlineData("<image xlink:href='{uri}' width='16' height='16'/>")]
    [InlineData("<image href='{path}' width='16' height='16'/>")]
    [InlineData("<use href='{svg}#r'/>")]
    [InlineData("<use xlink:href='{svg}#r'/>")]
    [InlineData("<rect width='16' height='16' fill='url({svg}#g)'/>")]
    [InlineData("<rect width='16' height='16' style='fill:url({svg}#g)'/>")]
    public void Files_outside_the_art_folder_are_never_drawn(string body)
    {
        string picture = RedPictureOutside();
        // A body holds one of the three placeholders, and the other replacements change nothing.
        // The same PNG is tried as a file URI and as a plain path.
        string svg = Svg(body.Replace("{uri}", new Uri(picture).AbsoluteUri).Replace("{path}", picture)
            .Replace("{svg}", new Uri(outside.File("secret.svg")).AbsoluteUri));

        // The drawing itself has to succeed: an ArtException here would fail the test.
        var (r, g, _, a) = Rasterise(svg)[8, 8];

        // Leaving the element out or painting it in another colour passes; only a visible red
        // pixel fails.
        Assert.False(a > 0 && r > 200 && g < 50, "the art drew the red picture from outside the art folder");
    }

    [Theory]
    [InlineData("<image href='http://127.0.0.1:{port}/a.png' width='16' height='16'/>")]
    [InlineData("<image xlink:href='http://127.0.0.1:{port}/a.png' width='16' height='16'/>")]
    [InlineData("<use href='http://127.0.0.1:{port}/a.svg#r'/>")]
    [InlineData("<rect width='16' height='16' fill='url(http://127.0.0.1:{port}/a.svg#g)'/>")]
    public void Art_OpensNoNetworkConnection(string body)
    {
        // Port 0 lets the system pick a free port. The listener starts before the drawing, so a
        // connection attempt would wait in its queue, where Pending sees it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            // Refusing the art is as good an outcome as drawing it without the picture, so the
            // exception is dropped and the listener alone decides.
            try { Rasterise(Svg(body.Replace("{port}", port.ToString()))); }
            catch (ArtException) { }
            Assert.False(listener.Pending(), "the art connected to the network");
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void PicturesInsideTheDrawing_StillDraw()
    {
        RgbaImage image = Rasterise(Svg("<defs><rect id='r' width='16' height='16' fill='#00ff00'/></defs><use href='#r'/>"));

        Assert.Equal((0, 255, 0, 255), image[8, 8]);
    }

    [Fact]
    public void EveryShippedPicture_PassesTheChecksAndDraws()
    {
        string art = Hosting.AssetFolders.Find(AppContext.BaseDirectory).Art;
        foreach (string file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            byte[] svg = File.ReadAllBytes(file);
            // The file name is the failure message, so a failing run tells which picture it was.
            Assert.True(SvgRasteriser.Rasterise(svg, file, Box).Width > 0, file);
        }
    }

    /// <summary>
    /// The 50,000 nested groups must end in an ArtException, because a stack overflow cannot be
    /// caught in .NET and would end the whole test process.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "<?xml version='1.0'?><catalog><book/></catalog>", "not <svg>" },
        { "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'>" + string.Concat(Enumerable.Repeat("<g>", 50_000)) + string.Concat(Enumerable.Repeat("</g>", 50_000)) + "</svg>", "nested deeper than" },
        { "<!DOCTYPE svg [<!ENTITY secret SYSTEM 'file:///etc/passwd'>]><svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><text>&secret;</text></svg>", "readable SVG" },
        { "", "readable SVG" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableArt_IsReported_NamingTheFile(string content, string problem)
    {
        var error = Assert.Throws<ArtException>(() => Rasterise(content));

        Assert.Equal("props/hostile.svg", error.FilePath);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("props/folder.svg", "is a folder")]
    [InlineData("../outside.svg", "outside the art folder")]
    [InlineData("/etc/hostname", "outside the art folder")]
    public void ArtNamesThatAreNotArtFiles_AreRefused(string name, string problem)
    {
        Directory.CreateDirectory(Path.Combine(artRoot.Path, "props", "folder.svg"));
        // This file really exists beside the art folder, so "../outside.svg" is refused for where
        // it lies and not for being missing.
        File.WriteAllText(Path.Combine(artRoot.Path, "..", "outside.svg"), Svg(""));
        try
        {
            var error = Assert.Throws<ArtException>(() => new ArtLoader(artRoot.Path, cache: null).Load(name, Box));

            Assert.Contains(problem, error.Message);
        }
        finally
        {
            // The file lies outside artRoot, so disposing of that folder would leave it behind.
            File.Delete(Path.Combine(artRoot.Path, "..", "outside.svg"));
        }
    }
}
