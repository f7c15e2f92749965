using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A cloud that drifts left across the sky for as long as the level runs: at a speed of its own,
/// drawn once from [<see cref="minSpeed"/>, <see cref="maxSpeed"/>], along its own x axis. When it
/// leaves a trigger collider tagged <see cref="EndPointTag"/> (the <c>cloud-end</c> a level places
/// at its left end) it starts again at <see cref="xSpawnPos"/>, at a random height between
/// <see cref="ySpawnPosMin"/> and <see cref="ySpawnPosMax"/>, at its own depth. It notices the end
/// by asking each frame whether it is inside one, never through contact events: a trigger's
/// contacts cost the physics an allocation every step.
/// </summary>
public sealed class CloudMover : Component, IStateFields
{
    /// <summary>The tag of the trigger colliders a cloud starts again from when it leaves them.</summary>
    public const string EndPointTag = "EndPoint";
    /// <summary>Speeds are units per frame at this frame rate, so a cloud drifts as fast whatever the display's rate.</summary>
    const float SpeedFrameRate = 60f;
    /// <summary>Room for the colliders a cloud can be inside at once, so the list never grows in play.</summary>
    const int MostOverlapping = 4;
    /// <summary>The end markers may be on any layer, the one queries otherwise ignore too.</summary>
    const int AllLayers = ~0;

    /// <summary>Where a cloud starts again: its x, and the range of its height, units.</summary>
    public float xSpawnPos, ySpawnPosMin, ySpawnPosMax;
    /// <summary>The range the cloud's speed is drawn from, units per 60 Hz frame.</summary>
    public float minSpeed, maxSpeed;

    float speed;
    bool insideEnd;
    [NonCopied] readonly List<Collider2D> overlapping = new(MostOverlapping);

    public void WriteState(JsonObject fields)
    {
        fields[nameof(speed)] = speed;
        fields[nameof(xSpawnPos)] = xSpawnPos;
        fields[nameof(ySpawnPosMin)] = ySpawnPosMin;
        fields[nameof(ySpawnPosMax)] = ySpawnPosMax;
    }

    protected override void Start()
    {
        speed = Engine.Running.Random.Range(minSpeed, maxSpeed);
        insideEnd = InsideEnd();
    }

    protected override void Update()
    {
        Transform.Position -= Transform.Right * (speed * Time.DeltaTime * SpeedFrameRate);
        bool inside = InsideEnd();
        if (insideEnd && !inside) StartAgain();
        insideEnd = inside;
    }

    bool InsideEnd()
    {
        var at = Transform.Position;
        Physics2D.OverlapPointAll(new Vector2(at.X, at.Y), overlapping, AllLayers);
        foreach (var collider in overlapping)
            if (collider.IsTrigger && collider.CompareTag(EndPointTag)) return true;
        return false;
    }

    void StartAgain()
    {
        float y = Engine.Running.Random.Range(ySpawnPosMin, ySpawnPosMax);
        // At its own depth: put back on the level plane, a far cloud would sail in among the characters.
        Transform.Position = new Vector3(xSpawnPos, y, Transform.Position.Z);
    }
}
