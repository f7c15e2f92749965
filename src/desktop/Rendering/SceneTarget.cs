using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The off-screen picture the cameras draw into when the scene is rendered below the screen's
/// resolution or post-processed: made at the size asked for and remade only when that changes.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D target;

    public RenderTexture2D Texture => target;
    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Makes sure the target is <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Ensure(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height) return;
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException($"Could not make a {width}×{height} render target.");
        // Scaled up to the screen, so smooth rather than blocky.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
