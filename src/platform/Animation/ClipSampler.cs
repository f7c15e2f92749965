using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.Animation;

/// <summary>
/// Applies a clip's curves to the objects below an animated root. Targets are looked up once
/// per clip and kept, so sampling every frame allocates nothing.
/// </summary>
internal sealed class ClipSampler
{
    readonly Dictionary<AnimationClip, Transform?[]> targetsByClip = new(ReferenceEqualityComparer.Instance);
    readonly Transform root;

    public ClipSampler(Transform root) => this.root = root;

    /// <summary>Sets every property of the clip to its value at <paramref name="time"/>, moved toward it by <paramref name="blend"/> (1 = all the way).</summary>
    public void Apply(AnimationClip clip, float time, float blend = 1f)
    {
        var targets = TargetsOf(clip);
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var curve = clip.Curves[i];
            float value = curve.Evaluate(time);
            if (curve.Property == AnimatedProperty.Shown)
            {
                if (blend >= 1f) target.GameObject.SetActive(value >= 0.5f);
                continue;
            }
            float current = Read(target, curve.Property);
            Write(target, curve.Property, current + (value - current) * blend);
        }
    }

    /// <summary>Looks up the clip's targets ahead of its first sampling.</summary>
    public void Prepare(AnimationClip clip) => TargetsOf(clip);

    Transform?[] TargetsOf(AnimationClip clip)
    {
        if (targetsByClip.TryGetValue(clip, out var targets)) return targets;
        targets = new Transform?[clip.Curves.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = clip.Curves[i].Path;
            targets[i] = path.Length == 0 ? root : root.Find(path);
        }
        targetsByClip[clip] = targets;
        return targets;
    }

    static float Read(Transform t, AnimatedProperty property) => property switch
    {
        AnimatedProperty.PositionX => t.LocalPosition.X,
        AnimatedProperty.PositionY => t.LocalPosition.Y,
        AnimatedProperty.PositionZ => t.LocalPosition.Z,
        AnimatedProperty.RotationZ => SignedZ(t),
        AnimatedProperty.ScaleX => t.LocalScale.X,
        AnimatedProperty.ScaleY => t.LocalScale.Y,
        AnimatedProperty.ScaleZ => t.LocalScale.Z,
        AnimatedProperty.ColorR => ColorOf(t)?.Color.R ?? 0f,
        AnimatedProperty.ColorG => ColorOf(t)?.Color.G ?? 0f,
        AnimatedProperty.ColorB => ColorOf(t)?.Color.B ?? 0f,
        AnimatedProperty.ColorA => ColorOf(t)?.Color.A ?? 0f,
        _ => 0f,
    };

    static void Write(Transform t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case AnimatedProperty.RotationZ: t.LocalRotation = Rotations.AboutZ(v); break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            default:
                if (ColorOf(t) is { } target) target.Color = WithChannel(target.Color, property, v);
                break;
        }
    }

    // Animated rotations stay about the view axis, so the angle is read back signed in (-180, 180].
    static float SignedZ(Transform t)
    {
        var q = t.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    // By index: a foreach over the read-only list would box its enumerator twice a colour curve a frame.
    static IColorTarget? ColorOf(Transform t)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IColorTarget target) return target;
        return null;
    }

    static Color WithChannel(Color c, AnimatedProperty property, float v) => property switch
    {
        AnimatedProperty.ColorR => c with { R = v },
        AnimatedProperty.ColorG => c with { G = v },
        AnimatedProperty.ColorB => c with { B = v },
        _ => c with { A = v },
    };
}
