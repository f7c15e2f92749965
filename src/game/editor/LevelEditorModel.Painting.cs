namespace Hillhop.Game.Editor;

public sealed partial class LevelEditorModel
{
    /// <summary>Paints <paramref name="code"/> over the square of side <paramref name="size"/> centred on pixel (x, y), as far as it lies in the drawing.</summary>
    public void Paint(int x, int y, byte code, int size) => InStroke(() =>
    {
        int low = -(size - 1) / 2, high = size / 2;
        for (int dy = low; dy <= high; dy++)
            for (int dx = low; dx <= high; dx++)
                if (Contains(x + dx, y + dy)) SetPixel((y + dy) * Drawing.Width + x + dx, code);
        return 0;
    });

    /// <summary>Paints <paramref name="code"/> over every pixel joined to (x, y) side by side through pixels of its code; returns how many changed.</summary>
    public int Fill(int x, int y, byte code) => InStroke(() =>
    {
        if (!Contains(x, y)) return 0;
        int width = Drawing.Width, height = Drawing.Height;
        byte old = Drawing.CodeAt(x, y);
        if (old == code) return 0;
        int changed = 0;
        var pending = new Stack<int>();
        pending.Push(y * width + x);
        while (pending.TryPop(out int index))
        {
            if (Drawing.Pixels[index].G != old) continue;
            SetPixel(index, code);
            changed++;
            int px = index % width, py = index / width;
            if (px > 0) pending.Push(index - 1);
            if (px < width - 1) pending.Push(index + 1);
            if (py > 0) pending.Push(index - width);
            if (py < height - 1) pending.Push(index + width);
        }
        return changed;
    });

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Drawing.Width && y < Drawing.Height;
}
