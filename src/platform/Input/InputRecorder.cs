using System.Text;
using Hillhop.Platform.Hosting;

namespace Hillhop.Platform.Input;

/// <summary>
/// Writes every input change the host makes as an <see cref="InputScript"/> line, stamped with
/// the frame it will be applied before. Replaying the file with the same frame time and seed
/// gives the same run.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    readonly NamedInputs inputs;
    readonly Func<int> nextFrame;
    readonly StringBuilder text = new();
    readonly string path;

    /// <param name="nextFrame">The number of the frame about to run, which is the frame the change belongs to.</param>
    public InputRecorder(NamedInputs inputs, string path, Func<int> nextFrame)
    {
        this.inputs = inputs;
        this.path = path;
        this.nextFrame = nextFrame;
        text.AppendLine("# Hillhop input recording: FRAME EVENT");
        inputs.Changed += Record;
    }

    void Record(InputEvent e) => text.Append(nextFrame()).Append(' ').Append(e.ToString()).Append('\n');

    /// <summary>Stops recording and writes the file.</summary>
    public void Dispose()
    {
        inputs.Changed -= Record;
        DebugFiles.Write("--record", path, text.ToString());
    }
}
