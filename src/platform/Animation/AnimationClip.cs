namespace Hillhop.Platform.Animation;

/// <summary>A named set of curves played together; its length is the end of its last key unless set longer.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<AnimationCurve> curves, bool loop = false, float? length = null)
    {
        Name = name;
        Curves = curves;
        Loop = loop;
        float end = 0f;
        foreach (var c in curves) end = MathF.Max(end, c.EndTime);
        Length = length ?? end;
    }

    public string Name { get; }
    public IReadOnlyList<AnimationCurve> Curves { get; }
    public bool Loop { get; }
    public float Length { get; }

    public override string ToString() => Name;
}
