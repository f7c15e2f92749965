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
    private readonly Engine engine;
    private readonly QuadBatch batch = new();
    private readonly LayeredQuads quads = new();
    private readonly List<UiDrawItem> items = [];
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public InterfacePainter(Engine engine, SpriteTextures textures, Font font)
    {
        this.engine = engine;
        images = new ImagePainter(textures, quads);
        texts = new TextPainter(font, quads);
    }

    public int Draw(int screenWidth, int screenHeight)
    {
        batch.ResetCount();
        UiDrawList.Collect(engine, items);
        if (items.Count == 0) return 0;
        texts.TextScale = UiSystem.Of(engine).TextScale;
        batch.Flush();
        // A mirrored element winds its corners the other way round; it must still show.
        Rlgl.DisableBackfaceCulling();
        foreach (var item in items)
        {
            quads.BeginItem();
            switch (item.Graphic)
            {
                case UiImage image: images.Paint(image, item); break;
                case UiText text: texts.Paint(text, item); break;
            }
        }
        quads.DrawInto(batch);
        batch.Flush();
        Rlgl.EnableBackfaceCulling();
        return batch.DrawCalls;
    }
}
