using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The off-screen picture the cameras draw into when the scene is rendered below the screen's
/// resolution or post-processed: made at the size asked for and remade only when that changes.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _target;

    public RenderTexture2D Texture => _target;
    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>Makes sure the target is <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Ensure(int width, int height)
    {
        if (_target.Id != 0 && Width == width && Height == height) return;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_target)) throw new InvalidOperationException($"Could not make a {width}×{height} render target.");
        // Scaled up to the screen, so smooth rather than blocky.
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
