namespace Hillhop.Desktop.Interface;

/// <summary>One laid-out line of a text: where it starts in the string, how many characters it has and how wide it is in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a text into lines: at every line feed and, when wrapping, at the last space that keeps a
/// line within the width (a single word longer than the width breaks between letters). The spaces
/// a line breaks at are dropped. Lines go into a list the caller keeps, so laying out allocates nothing.
/// </summary>
public static class TextLayout
{
    public static void Lines(ReadOnlySpan<char> text, Func<char, float> advance, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            float step = advance(c);
            if (wrap && c != ' ' && width + step > maxWidth && i > start)
            {
                if (lastSpace >= start)
                {
                    lines.Add(new TextLine(start, lastSpace - start, widthAtSpace));
                    width -= widthAtSpace + advance(' ');
                    start = lastSpace + 1;
                }
                else
                {
                    lines.Add(new TextLine(start, i - start, width));
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += step;
        }
        lines.Add(new TextLine(start, text.Length - start, width));
    }
}
