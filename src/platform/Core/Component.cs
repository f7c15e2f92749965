using System.Collections;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Subclasses override the steps they need;
/// the engine only calls a per-frame step on components whose class overrides it.
/// </summary>
/// <remarks>
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first shown in a loaded scene (for the
/// objects a scene builder creates: after the whole scene is built, in creation order).</item>
/// <item><see cref="OnEnable"/> right after Awake and whenever the component or its object is
/// shown again; <see cref="OnDisable"/> whenever either is hidden or the object is destroyed.</item>
/// <item><see cref="Start"/> once, in the first before-first-frame phase after the component
/// was first enabled, and always before its first per-frame or per-physics-step call.</item>
/// <item>Each frame, while enabled and shown: <see cref="FixedUpdate"/> once per physics step
/// (followed by the world step and the contact callbacks), <see cref="Update"/>, the timed calls
/// and sequences that are due, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which the object or component
/// was destroyed (only for components that were awake). Timed calls and sequences end with it.</item>
/// </list>
/// A copy from a pool (<see cref="Objects.InstantiatePooled"/>) lives again each time it is handed
/// out: OnEnable and Start run in every life, Awake only in the first; giving it back (destroying
/// it) ends its timed calls and sequences and calls OnDisable, not OnDestroy (see <see cref="CopyPool"/>).
/// Timed calls (<see cref="Invoke"/>) keep running while the component is disabled; sequences
/// (<see cref="StartCoroutine"/>) stop when its object is hidden, as they belong to live behaviour.
/// </remarks>
public abstract class Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool enabledNotified;
    internal bool started;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    /// <summary>Disabled components get no per-frame calls; their timed calls still run.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SyncLive();
        }
    }

    public bool IsActiveAndEnabled => enabledNotified;

    // ── lifecycle steps (override what you need) ────────────────────────────

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Contact callbacks, raised by the physics layer after the world step.
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ── shortcuts ───────────────────────────────────────────────────────────

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    // ── timed calls and sequences ───────────────────────────────────────────


    /// <summary>Calls this component's parameterless operation <paramref name="methodName"/> once after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Running.Timers.Add(this, methodName, delay, repeatRate: 0f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "A repeating call needs a positive rate.");
        Engine.Running.Timers.Add(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke() => Engine.Current?.Timers.Cancel(this, null);
    public void CancelInvoke(string methodName) => Engine.Current?.Timers.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Engine.Current?.Timers.IsPending(this, methodName) ?? false;

    /// <summary>Starts a sequence. It runs up to its first wait at once, then resumes in the sequences phase of later frames.</summary>
    public Sequence StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.IsLive)
            throw new InvalidOperationException($"A sequence cannot start on \"{Name}\" while it is hidden.");
        return Engine.Running.Sequences.Start(this, routine);
    }

    public void StopCoroutine(Sequence sequence) => Engine.Current?.Sequences.Stop(sequence);
    public void StopAllCoroutines() => Engine.Current?.Sequences.StopAll(this);

    // ── engine bookkeeping ──────────────────────────────────────────────────

    /// <summary>Brings the component in step with its object: Awake on first going live, OnEnable or OnDisable on each change.</summary>
    internal void SyncLive()
    {
        if (IsDestroyed) return;
        if (!awoken && GameObject.IsLive)
        {
            awoken = true;
            Awake();
        }
        bool shouldBeEnabled = enabled && awoken && GameObject.IsLive && !IsDestroyed;
        if (shouldBeEnabled == enabledNotified) return;
        var engine = Engine.Running;
        enabledNotified = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            engine.Loop.Register(this);
            OnEnable();
        }
        else
        {
            engine.Loop.Unregister(this);
            if (!GameObject.IsLive) engine.Sequences.StopAll(this);
            OnDisable();
        }
    }

    internal void SetEnabledQuietly(bool value) => enabled = value;

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (enabledNotified)
        {
            enabledNotified = false;
            Engine.Current?.Loop.Unregister(this);
            OnDisable();
        }
        var engine = Engine.Current;
        engine?.Timers.Cancel(this, null);
        engine?.Sequences.StopAll(this);
        if (awoken) OnDestroy();
        IsDestroyed = true;
        GameObject.RemoveComponent(this);
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
