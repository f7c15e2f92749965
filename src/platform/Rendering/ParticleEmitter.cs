using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// A small particle system for sparks, stars, puffs and water: particles leave the object at a
/// rate or in bursts, fly with gravity, turn, and change size and colour over their life. The
/// simulation runs in the game (headless too); the renderer only draws the live particles.
/// </summary>
public sealed class ParticleEmitter : Component, IReusableComponent
{
    /// <summary>Most particles one emitter keeps; the pool is made once, so emitting never allocates.</summary>
    public const int MaxParticles = 256;

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Rotation, AngularVelocity;
        public float Age, Lifetime;
        public bool Alive;
        public float Life01 => Lifetime <= 0 ? 1f : Age / Lifetime;
    }

    readonly Particle[] particles = new Particle[MaxParticles];
    float emitDebt;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }
    public bool Emitting { get; set; } = true;
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in degrees (0 = right, 90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Turn of every particle as it leaves, degrees; <see cref="StartRotationMax"/> adds a random turn of up to that much.</summary>
    public float StartRotation { get; set; }
    public float StartRotationMax { get; set; }
    public float AngularSpeedMax { get; set; }
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.3f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public int SortingOrder { get; set; }
    /// <summary>Particles sent out at once when the emitter starts: an effect copied from a pool bursts in every life.</summary>
    public int StartBurst { get; set; }

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (ref readonly var p in particles.AsSpan()) if (p.Alive) n++;
            return n;
        }
    }

    public ReadOnlySpan<Particle> Particles => particles;

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Life01;
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    /// <summary>Sends out <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    public void Clear()
    {
        foreach (ref var p in particles.AsSpan()) p.Alive = false;
    }

    /// <summary>Restarts the emitter: the template's particles (none, for a template that never ran), its settings and its emission clock.</summary>
    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (ParticleEmitter)template;
        source.particles.CopyTo(particles, 0);
        emitDebt = source.emitDebt;
        Sprite = source.Sprite;
        Rate = source.Rate;
        Emitting = source.Emitting;
        LifetimeMin = source.LifetimeMin;
        LifetimeMax = source.LifetimeMax;
        SpeedMin = source.SpeedMin;
        SpeedMax = source.SpeedMax;
        Direction = source.Direction;
        Spread = source.Spread;
        StartRotation = source.StartRotation;
        StartRotationMax = source.StartRotationMax;
        AngularSpeedMax = source.AngularSpeedMax;
        Gravity = source.Gravity;
        StartSize = source.StartSize;
        EndSize = source.EndSize;
        StartColor = source.StartColor;
        EndColor = source.EndColor;
        SortingOrder = source.SortingOrder;
        StartBurst = source.StartBurst;
    }

    protected internal override void OnEnable() => DrawRegistry.Of(Engine.Running).Particles.Add(this);
    protected internal override void OnDisable() => DrawRegistry.Of(Engine.Running).Particles.Remove(this);

    // At the start rather than when shown, so that whoever placed the copy has set it up for this life first.
    protected internal override void Start() => Burst(StartBurst);

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (Emitting && Rate > 0f)
        {
            emitDebt += Rate * dt;
            while (emitDebt >= 1f) { Spawn(); emitDebt -= 1f; }
        }
        var gravity = new Vector3(Gravity, 0f);
        foreach (ref var p in particles.AsSpan())
        {
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Lifetime) { p.Alive = false; continue; }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    void Spawn()
    {
        var random = Engine.Running.Random;
        foreach (ref var p in particles.AsSpan())
        {
            if (p.Alive) continue;
            float angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
            float speed = random.Range(SpeedMin, SpeedMax);
            p = new Particle
            {
                Position = Transform.Position,
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
                Rotation = StartRotation + random.Range(0f, StartRotationMax),
                AngularVelocity = random.Range(-AngularSpeedMax, AngularSpeedMax),
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
                Alive = true,
            };
            return;
        }
    }
}
