using System.Text.Json.Nodes;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A component of a level object with behaviour (a hazard, a gate keeper, a pick-up) that shows its
/// state in the <c>--state</c> snapshot: it writes its public fields under their own names.
/// </summary>
public interface IStateFields
{
    void WriteState(JsonObject fields);
}
