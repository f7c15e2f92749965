using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.UI;
using Raylib_cs;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Interface;

/// <summary>
/// Draws interface texts with the game's font: laid out in lines within the rectangle, placed by
/// the alignment, turned with the rectangle, and outlined by drawing the text shifted eight ways
/// underneath. Each glyph is a quad of the font's atlas, handed to the interface's quads.
/// </summary>
public sealed unsafe class TextPainter
{
    /// <summary>
    /// Directions the outline copies are shifted in: every 45° round a circle. Copies only on the four
    /// diagonals stand a whole outline width apart, as far as a thin stroke of the font is wide, so
    /// each glyph showed as four ghosts round a hollow; with eight, neighbouring copies overlap into
    /// one even ring. Each copy is a pass over the text's few pixels.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    private const float Diagonal = 0.70710677f;

    private readonly Font font;
    private readonly IQuadSink quads;
    private readonly ushort[] glyphOfChar = new ushort[char.MaxValue + 1];
    private readonly List<TextLine> lines = [];
    private readonly Func<char, float> advance;
    private float scale;

    /// <summary>How much larger than its font size each text is drawn (the large-text option), where it still fits its box.</summary>
    public float TextScale { get; set; } = 1f;

    public TextPainter(Font font, IQuadSink quads)
    {
        this.font = font;
        this.quads = quads;
        int fallback = Math.Max(0, Raylib.GetGlyphIndex(font, '?'));
        Array.Fill(glyphOfChar, (ushort)fallback);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value is >= 0 and <= char.MaxValue) glyphOfChar[value] = (ushort)i;
        }
        advance = c => Advance(glyphOfChar[c]) * scale;
    }

    public void Paint(UiText text, in UiDrawItem item)
    {
        Vector2 box = item.PixelSize;
        var chars = text.Chars;
        if (chars.Length == 0 || box.X <= 0f || box.Y <= 0f) return;
        float lineHeight = LayOut(text, chars, box, text.FontSize * item.PixelsPerUnit.Y);
        if (TextScale != 1f)
        {
            // Larger text that would need more lines, or no longer fit its box, keeps the size it was laid out for.
            int normalLines = lines.Count;
            float larger = LayOut(text, chars, box, lineHeight * TextScale);
            if (lines.Count > normalLines || lines.Count * larger > box.Y || Overflows(box.X)) LayOut(text, chars, box, lineHeight);
            else lineHeight = larger;
        }

        var quad = new ScreenQuad(item.Quad);
        if (text.OutlineWidth > 0f)
        {
            var outline = text.OutlineColor.WithAlpha(text.OutlineColor.A * item.Color.A);
            float reach = text.OutlineWidth * item.PixelsPerUnit.Y;
            foreach (var direction in OutlineDirections)
                PaintLines(text, quad, box, lineHeight, direction * reach, outline);
        }
        PaintLines(text, quad, box, lineHeight, Vector2.Zero, item.Color);
    }

    private float LayOut(UiText text, ReadOnlySpan<char> chars, Vector2 box, float lineHeight)
    {
        scale = lineHeight / font.BaseSize;
        TextLayout.Lines(chars, advance, box.X, text.Wrap, lines);
        return lineHeight;
    }

    private bool Overflows(float width)
    {
        foreach (var line in lines)
            if (line.Width > width) return true;
        return false;
    }

    private void PaintLines(UiText text, in ScreenQuad quad, Vector2 box, float lineHeight, Vector2 shift, PlatformColor color)
    {
        var (horizontal, vertical) = Placement(text.Alignment);
        var chars = text.Chars;
        float y = (box.Y - lines.Count * lineHeight) * vertical + shift.Y;
        foreach (var line in lines)
        {
            float x = (box.X - line.Width) * horizontal + shift.X;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                int glyph = glyphOfChar[chars[i]];
                PaintGlyph(glyph, quad, box, x, y, color);
                x += Advance(glyph) * scale;
            }
            y += lineHeight;
        }
    }

    /// <summary>One glyph with its top-left at (<paramref name="x"/>, <paramref name="y"/>) pixels into the unturned rectangle.</summary>
    private void PaintGlyph(int glyph, in ScreenQuad quad, Vector2 box, float x, float y, PlatformColor color)
    {
        GlyphInfo info = font.Glyphs[glyph];
        Rectangle rec = font.Recs[glyph];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        float pad = font.GlyphPadding;
        float left = x + (info.OffsetX - pad) * scale, top = y + (info.OffsetY - pad) * scale;
        float right = left + (rec.Width + 2 * pad) * scale, bottom = top + (rec.Height + 2 * pad) * scale;
        float atlasWidth = font.Texture.Width, atlasHeight = font.Texture.Height;
        var uvTopLeft = new Vector2((rec.X - pad) / atlasWidth, (rec.Y - pad) / atlasHeight);
        var uvBottomRight = new Vector2((rec.X + rec.Width + pad) / atlasWidth, (rec.Y + rec.Height + pad) / atlasHeight);
        quads.Quad(font.Texture.Id,
            quad.At(left / box.X, bottom / box.Y), quad.At(right / box.X, bottom / box.Y),
            quad.At(right / box.X, top / box.Y), quad.At(left / box.X, top / box.Y),
            uvTopLeft, uvBottomRight, color);
    }

    private float Advance(int glyph)
    {
        int advance = font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : font.Recs[glyph].Width;
    }

    /// <summary>How far along the free space a line sits across (0 left … 1 right) and the block down (0 top … 1 bottom).</summary>
    public static (float Horizontal, float Vertical) Placement(UiTextAlignment alignment)
    {
        int index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
