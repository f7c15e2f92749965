using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// The numbers that decide how the simulation feels and what it costs, kept together so they are
/// tuned in one place. Lengths are world units (one unit is one metre to the solver), times seconds.
/// </summary>
internal static class PhysicsTuning
{
    /// <summary>World gravity in units per second squared; bodies scale it with their gravity scale.</summary>
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>Solver passes per step. Eight velocity and three position passes keep stacks of
    /// characters and boulders steady without the cost of more.</summary>
    public static readonly SolverIterations Iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        // Passes for the sub-step that resolves a fast body's time of impact; position passes are
        // cheap here and stop a fast gem from ending a sub-step inside the ground.
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        // Forces (gravity-scale forces included) last exactly one step.
        AutoClearForces = true,
    };

    /// <summary>
    /// A body gets continuous collision in a step where it would travel more than this share of its
    /// own thickness (a circle's radius, a box's half width): below it, the ordinary step cannot
    /// carry it through the thin terrain edges. Continuous collision is costly and makes garbage in
    /// Aether, so slow and resting bodies go without: each time-of-impact test of one of their
    /// contacts copies both shapes' corners into new arrays (32 bytes for a circle, 40 for an
    /// outline edge, 56 for a box), which is most of what level play allocates in the physics
    /// step (fast runners, and the gems a chest throws). A share of 1 would halve that, but it
    /// changes the paths of fast bodies enough that the level 11 replay no longer wins.
    /// </summary>
    public const float ContinuousCollisionShare = 0.5f;

    /// <summary>Friction of a new collider (0 = ice, 1 = rubber).</summary>
    public const float DefaultFriction = 0.4f;

    /// <summary>Mass of a new body in kilograms; colliders only give it its shape, not its weight.</summary>
    public const float DefaultMass = 1f;

    /// <summary>Density given to every shape, so the mass spreads over a body's colliders by area before the body's own mass scales it.</summary>
    public const float ShapeDensity = 1f;

    /// <summary>Shortest edge an outline may have, in units. Aether treats points closer than its
    /// linear slop (0.005) as one point, and its checks for that vanish from release builds.</summary>
    public const float MinEdgeLength = 0.005f;

    /// <summary>Smallest area an outline may enclose, in square units: anything less is a line.</summary>
    public const float MinOutlineArea = 1e-5f;

    /// <summary>Below this scaled size, in units, a collider has no shape at all (an object shrunk
    /// to nothing, as a collected gem is, simply stops colliding).</summary>
    public const float MinScaledSize = 1e-4f;

    /// <summary>
    /// Pairs of touching colliders, and enter and exit events in one step, that a world has room
    /// for from the start, so that its lists do not grow while a level is played. Level 1 peaks
    /// at 19 pairs, and at 39 events in the step where a chest bursts into gems among the
    /// characters; only a far busier scene grows them past this.
    /// </summary>
    public const int TouchingPairCapacity = 256;

    /// <summary>How far an endless ray reaches, in units; far beyond any level.</summary>
    public const float MaxRayLength = 10_000f;
}
