namespace Hillhop.Platform.Animation;

/// <summary>What a curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Shown while the value is 0.5 or more, hidden below.</summary>
    Shown,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// One animated value over time: keyframes of one property of the object at <see cref="Path"/>
/// below the animated object ("" is the object itself). Values between keys are interpolated
/// linearly, or held until the next key for a stepped curve.
/// </summary>
public sealed record AnimationCurve(string Path, AnimatedProperty Property, Keyframe[] Keys, bool Stepped = false)
{
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var a = keys[i - 1];
            if (Stepped || Property == AnimatedProperty.Shown) return a.Value;
            var b = keys[i];
            float t = (time - a.Time) / (b.Time - a.Time);
            return a.Value + (b.Value - a.Value) * t;
        }
        return keys[^1].Value;
    }

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;
}
