using System.Text.Json;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Hosting;

/// <summary>
/// The JSON picture of a run that <c>--state FILE</c> writes at exit:
/// <c>{"scene": NAME, "frame": N, "progress": {…}, "level": {…}}</c>. The game fills the sections.
/// </summary>
public static class StateSnapshot
{
    public static JsonObject Take(Engine engine)
    {
        var state = new JsonObject
        {
            ["scene"] = engine.Scenes.ActiveScene?.Name,
            ["frame"] = engine.Clock.FrameCount,
        };
        foreach (var (name, section) in engine.StateSections) state[name] = section();
        return state;
    }

    public static void Write(Engine engine, string path) =>
        DebugFiles.Write("--state", path, Take(engine).ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
}
