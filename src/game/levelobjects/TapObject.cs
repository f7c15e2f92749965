using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Liquid;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A tap that pours water while one of its pressure plates is down: the moment a plate goes down
/// it starts a stream of <see cref="count"/> droplets from its spout and plays the sound of running
/// water; once no plate is down it stops pouring, and what is in flight lands. Released and pressed
/// again, it pours a new stream. The water is scenery and a cue that the plate does something; it
/// touches no one.
/// </summary>
/// <remarks>The <see cref="LiquidSpawner"/> sits on the tap's object or a child of it (the spout).</remarks>
public sealed class TapObject : Component, IStateFields
{
    /// <summary>The plates that open the tap; any one down is enough.</summary>
    public TriggerObject[] triggers = [];
    /// <summary>Droplets per stream.</summary>
    public int count = 50;

    /// <summary>Volume of the running water.</summary>
    const float PourVolume = 0.15f;

    /// <summary>The tap is pouring.</summary>
    bool flow;
    [NonCopied] LiquidSpawner spawner = null!;

    protected override void Start()
    {
        flow = false;
        spawner = GameObject.GetComponentInChildren<LiquidSpawner>()!;
    }

    protected override void Update()
    {
        if (!AnyPressed())
        {
            spawner.Stop();
            flow = false;
            return;
        }
        if (flow) return;
        spawner.StartStream(count);
        flow = true;
        var main = TumoMain.instance!;
        main.PlaySound(main.tapWater_sound, PourVolume);
    }

    bool AnyPressed()
    {
        foreach (var plate in triggers)
            if (plate.pressed) return true;
        return false;
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(count)] = count;
        fields[nameof(flow)] = flow;
        fields[nameof(triggers)] = new JsonArray([.. triggers.Select(plate => (JsonNode?)plate.GameObject.Name)]);
    }
}
