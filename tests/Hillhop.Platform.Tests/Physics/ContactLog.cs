using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Writes every contact callback its object gets as "enter ground", "trigger stay zone" and so on.</summary>
internal sealed class ContactLog : Component
{
    public List<string> lines = new();

    /// <summary>Extra work for a callback, for scenarios that change the world from inside one.</summary>
    public Action<Collision2D>? onEnter, onStay;

    void Note(string what, Collider2D other) => lines.Add($"{what} {other.Name}");

    /// <summary>A collision of a collider on another object (a child of this body) says whose it was.</summary>
    void Note(string what, Collision2D collision) =>
        lines.Add(collision.Collider.GameObject == GameObject ? $"{what} {collision.OtherCollider.Name}" : $"{what} {collision.OtherCollider.Name} by {collision.Collider.Name}");

    /// <summary>The lines without the stays, which only say that nothing changed.</summary>
    public List<string> Changes => lines.Where(l => !l.Contains("stay")).ToList();

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Note("enter", collision);
        onEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision)
    {
        Note("stay", collision);
        onStay?.Invoke(collision);
    }
    protected internal override void OnCollisionExit2D(Collision2D collision) => Note("exit", collision);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("trigger enter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Note("trigger stay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Note("trigger exit", other);
}
