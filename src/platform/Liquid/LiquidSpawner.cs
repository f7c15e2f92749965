using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.Liquid;

/// <summary>
/// The liquid kit's spawner: pours a stream of droplets from the object's position. A stream of
/// n droplets sends them out one after another at <see cref="Rate"/> along <see cref="Direction"/>;
/// each falls under <see cref="Gravity"/> until it meets a collider of <see cref="SolidLayers"/>,
/// where it turns into a splash that spreads and fades for <see cref="SplashSeconds"/> and ends.
/// While the stream loops, a droplet that has ended is sent out again on its turn, so a stream
/// pours for as long as it runs with never more than its n droplets about; <see cref="Stop"/>
/// sends out no more and lets what is in flight land and end.
/// </summary>
/// <remarks>
/// The droplets live in one array made with the spawner, so pouring allocates nothing. A falling
/// droplet asks one line cast per frame, from where it is to where it is going, instead of being
/// a physics body: liquid pushes nothing and is pushed by nothing. A droplet that meets nothing
/// (poured over a pit) ends after <see cref="MaxFallSeconds"/>. Random turns and speeds come from
/// the engine's seeded random numbers. The renderer draws the live droplets and splashes.
/// </remarks>
public sealed class LiquidSpawner : Component
{
    /// <summary>Most droplets one stream has; a longer stream asked for is cut to this.</summary>
    public const int MaxDroplets = 128;

    /// <summary>Where a droplet is in its life.</summary>
    public enum DropletPhase : byte { Ended, Falling, Splashing }

    public struct Droplet
    {
        public Vector2 Position;
        public Vector2 Velocity;
        /// <summary>The outward normal of the surface a splash lies on.</summary>
        public Vector2 Normal;
        /// <summary>Seconds in its phase.</summary>
        public float Age;
        public DropletPhase Phase;
        public readonly bool Alive => Phase != DropletPhase.Ended;
    }

    readonly Droplet[] droplets = new Droplet[MaxDroplets];
    /// <summary>Droplets in this stream, the one whose turn to go out is next, and how many this round of the stream has still to send out.</summary>
    int streamSize, next, roundLeft;
    float emitDebt;

    /// <summary>Droplets per second while spawning.</summary>
    public float Rate { get; set; } = 30f;
    /// <summary>Direction the droplets leave in, degrees (0 = right, 90 = up), and the spread around it.</summary>
    public float Direction { get; set; } = -90f;
    public float Spread { get; set; } = 10f;
    /// <summary>Speed the droplets leave at, units/s.</summary>
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1.5f;
    /// <summary>Units/s² every falling droplet gains.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -20f);
    /// <summary>The layers the droplets land on.</summary>
    public int SolidLayers { get; set; } = Layers.Everything;
    /// <summary>A droplet that has met nothing in this many seconds ends.</summary>
    public float MaxFallSeconds { get; set; } = 4f;
    /// <summary>How long a splash spreads and fades, seconds.</summary>
    public float SplashSeconds { get; set; } = 0.35f;

    /// <summary>What a falling droplet looks like, at its sprite's size: its art points up, away from where it falls.</summary>
    public Sprite? DropletSprite { get; set; }
    /// <summary>What a splash looks like, standing on the surface at its sprite's pivot; it spreads from <see cref="SplashStartScale"/> of its sprite's size to the whole.</summary>
    public Sprite? SplashSprite { get; set; }
    public float SplashStartScale { get; set; } = 0.4f;
    /// <summary>The liquid's tint; a splash fades from it to clear.</summary>
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    /// <summary>Droplets are still being sent out.</summary>
    public bool Spawning { get; private set; }
    /// <summary>The stream does not begin another round of its droplets: once the last has gone out, spawning ends.</summary>
    public bool LoopBreak { get; set; }
    /// <summary>Droplets sent out since the stream started.</summary>
    public int Poured { get; private set; }
    public int StreamSize => streamSize;

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (ref readonly var d in droplets.AsSpan()) if (d.Alive) n++;
            return n;
        }
    }

    public ReadOnlySpan<Droplet> Droplets => droplets;

    /// <summary>Starts a stream of <paramref name="count"/> droplets that loops until broken; droplets of an earlier stream still in flight go on.</summary>
    public void StartStream(int count)
    {
        streamSize = roundLeft = Math.Clamp(count, 0, MaxDroplets);
        // Carrying on from the last stream's turn starts at its oldest droplet, the likeliest to have ended.
        next = streamSize > 0 ? next % streamSize : 0;
        Poured = 0;
        emitDebt = 0f;
        Spawning = streamSize > 0;
        LoopBreak = false;
    }

    /// <summary>Sends out no more droplets; those in flight land and end.</summary>
    public void Stop()
    {
        Spawning = false;
        LoopBreak = true;
    }

    /// <summary>A splash's share of its sprite's size at its age.</summary>
    public float SplashScaleAt(in Droplet d) => SplashStartScale + (1f - SplashStartScale) * Splash01(d);

    /// <summary>A splash's colour at its age: it fades out.</summary>
    public Color SplashColorAt(in Droplet d) => Color.WithAlpha(Color.A * (1f - Splash01(d)));

    float Splash01(in Droplet d) => SplashSeconds <= 0f ? 1f : Math.Clamp(d.Age / SplashSeconds, 0f, 1f);

    protected internal override void OnEnable() => DrawRegistry.Of(Engine.Running).Liquids.Add(this);
    protected internal override void OnDisable() => DrawRegistry.Of(Engine.Running).Liquids.Remove(this);

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (Spawning) Pour(dt);
        foreach (ref var d in droplets.AsSpan())
        {
            if (d.Phase == DropletPhase.Falling) Fall(ref d, dt);
            else if (d.Phase == DropletPhase.Splashing && (d.Age += dt) >= SplashSeconds) d.Phase = DropletPhase.Ended;
        }
    }

    void Pour(float dt)
    {
        emitDebt += Rate * dt;
        while (emitDebt >= 1f && Spawning)
        {
            int slot = NextEnded();
            // Every droplet still in flight keeps its life: the stream waits for one to end rather than cutting one short.
            if (slot < 0) { emitDebt = 1f; return; }
            Spawn(ref droplets[slot]);
            emitDebt -= 1f;
            Poured++;
            next = (slot + 1) % streamSize;
            if (--roundLeft > 0) continue;
            roundLeft = streamSize;
            if (LoopBreak) Spawning = false;
        }
    }

    /// <summary>The first droplet of the stream from <see cref="next"/> on that has ended, or −1 when all are about.</summary>
    int NextEnded()
    {
        for (int k = 0; k < streamSize; k++)
        {
            int slot = (next + k) % streamSize;
            if (!droplets[slot].Alive) return slot;
        }
        return -1;
    }

    void Spawn(ref Droplet d)
    {
        var random = Engine.Running.Random;
        float angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        float speed = random.Range(SpeedMin, SpeedMax);
        var from = Transform.Position;
        d = new Droplet
        {
            Position = new Vector2(from.X, from.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Phase = DropletPhase.Falling,
        };
    }

    void Fall(ref Droplet d, float dt)
    {
        if ((d.Age += dt) >= MaxFallSeconds) { d.Phase = DropletPhase.Ended; return; }
        d.Velocity += Gravity * dt;
        var to = d.Position + d.Velocity * dt;
        var hit = Physics2D.Linecast(d.Position, to, SolidLayers, includeTriggers: false);
        if (hit.Collider == null) { d.Position = to; return; }
        d.Position = hit.Point;
        d.Normal = hit.Normal;
        d.Age = 0f;
        d.Phase = DropletPhase.Splashing;
    }
}
