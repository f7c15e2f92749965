using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Interface;

/// <summary>
/// Draws the interface toolkit's draw list over the screen, after every camera: images and texts
/// in the toolkit's order (canvases by sort order, parents before children), at full resolution,
/// gathered by texture where that leaves the picture the same (<see cref="LayeredQuads"/>).
/// </summary>
public sealed class InterfacePainter : IScreenPass
{
    private readonly Engine _engine;
    private readonly QuadBatch _batch = new();
    private readonly LayeredQuads _quads = new();
    private readonly List<UiDrawItem> _items = [];
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;

    public InterfacePainter(Engine engine, SpriteTextures textures, Font font)
    {
        _engine = engine;
        _images = new ImagePainter(textures, _quads);
        _texts = new TextPainter(font, _quads);
    }

    public int Draw(int screenWidth, int screenHeight)
    {
        _batch.ResetCount();
        UiDrawList.Collect(_engine, _items);
        if (_items.Count == 0) return 0;
        _texts.TextScale = UiSystem.Of(_engine).TextScale;
        _batch.Flush();
        // A mirrored element winds its corners the other way round; it must still show.
        Rlgl.DisableBackfaceCulling();
        foreach (var item in _items)
        {
            _quads.BeginItem();
            switch (item.Graphic)
            {
                case UiImage image: _images.Paint(image, item); break;
                case UiText text: _texts.Paint(text, item); break;
            }
        }
        _quads.DrawInto(_batch);
        _batch.Flush();
        Rlgl.EnableBackfaceCulling();
        return _batch.DrawCalls;
    }
}
