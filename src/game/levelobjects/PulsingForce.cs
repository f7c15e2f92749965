using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Sways the dynamic body on its object back and forth: a push along <see cref="force"/> that
/// swells and fades with a sine, one push and one pull every <see cref="waveLength"/> seconds
/// (a hair longer, as the wave runs on 3.1415 rather than the full pi).
/// </summary>
/// <remarks>
/// The push is worked out and given in every physics step, for the step's own time: a force lasts
/// exactly one step, so one given once per frame would reach the body in some steps twice and in
/// some not at all, and a swing would sway further at one frame rate than at another.
/// </remarks>
public sealed class PulsingForce : Component, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>The wave's own value of pi.</summary>
    const float WavePi = 3.1415f;

    /// <summary>The strongest push, newtons, and its way (scene).</summary>
    public Vector2 force;
    /// <summary>Seconds of one push and pull (scene).</summary>
    public float waveLength = 1f;

    /// <summary>Seconds of swaying so far.</summary>
    float time;
    [NonCopied] Rigidbody2D body = null!;

    /// <summary>The wave now, −1 to 1: the share of <see cref="force"/> pushing.</summary>
    public float Wave => MathF.Sin(time / waveLength * WavePi * 2f);

    protected override void Start() => body = GetComponent<Rigidbody2D>()!;

    protected override void FixedUpdate()
    {
        time += Time.FixedDeltaTime;
        body.AddForce(force * Wave);
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(force)] = new JsonArray(force.X, force.Y);
        fields[nameof(waveLength)] = waveLength;
    }
}
