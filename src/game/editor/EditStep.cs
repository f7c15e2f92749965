using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>
/// One step of the editor's history: the pixels it changed, each with its value before and after,
/// and, when it changed the objects, the whole list before and after (the records never change,
/// so the lists share them).
/// </summary>
internal sealed class EditStep
{
    public readonly List<(int Index, Rgba32 Before, Rgba32 After)> Pixels = [];
    public LevelObjectRecord[]? ObjectsBefore, ObjectsAfter;

    public bool IsEmpty => Pixels.Count == 0 && ObjectsBefore == null;
}
