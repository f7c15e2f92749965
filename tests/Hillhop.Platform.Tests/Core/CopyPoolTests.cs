/*
 * Exercises the pool that reuses copies of a template: InstantiatePooled hands out a waiting copy
 * or makes a new one, and Objects.Destroy puts such a copy back under the scene's CopyPool object,
 * or truly destroys it when it cannot be used again. The tests take copies of the Flame template,
 * alter them, give them back and run a frame before looking at the result. Describe turns a copy's
 * whole state into text, so that a reused copy can be held against a fresh one. Ember's journal
 * tells which lifecycle calls and timed work reached a copy across its lives.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.Tests.Core;

public class CopyPoolTests
{
    /// <summary>A reusable part with state of its own that keeps a journal of its lives and leaves timed work behind.</summary>
    sealed class Ember : Component, IReusableComponent
    {
        /// <summary>
        /// Copied from the template, and so the state that a reused copy must get back.
        /// </summary>
        public int heat;
        /// <summary>
        /// Each Ember makes its own list in the initializer instead of sharing the template's.
        /// Describe skips the field because of its attribute, so differing journals do not make two
        /// copies count as different.
        /// </summary>
        [NonCopied] public List<string> journal = new();

        /// <summary>
        /// Leaves the journal alone, which is why it can show several lives of one copy in a row.
        /// </summary>
        public void ResetToTemplate(Component template) => heat = ((Ember)template).heat;

        /// <summary>
        /// Called by name through Invoke, as delayed work that must not outlive the life that asked
        /// for it.
        /// </summary>
        public void Flare() => journal.Add("Flare");

        /// <summary>
        /// Does for coroutines what Flare does for Invoke: if it were not stopped on give-back,
        /// "Glow" would turn up in the journal half a second later.
        /// </summary>
        public IEnumerator Glow()
        {
            yield return new WaitForSeconds(0.5f);
            journal.Add("Glow");
        }

        protected internal override void Awake() => journal.Add("Awake");
        protected internal override void OnEnable() => journal.Add("OnEnable");
        protected internal override void Start() => journal.Add("Start");
        protected internal override void OnDisable() => journal.Add("OnDisable");
        protected internal override void OnDestroy() => journal.Add("OnDestroy");
    }

    /// <summary>
    /// Neither the origin nor, below, an unturned rotation, so a copy handed out without being
    /// placed anew would show.
    /// </summary>
    static readonly Vector3 at = new(3f, 2f, 0f);
    static readonly Quaternion turned = Rotations.AboutZ(30f);

    /// <summary>
    /// An effect with every reusable part: a clip that grows and fades a picture, a spring, a
    /// particle emitter whose particles leave the same way every time (so two copies emit alike
    /// whatever the random numbers), a hidden child and a part with state of its own.
    /// </summary>
    static GameObject Flame()
    {
        var flame = GameObject.CreateTemplate("Flame");
        var glow = flame.AddChild("Glow", new Vector3(0f, 0.5f, 0f));
        glow.AddComponent<SpriteRenderer>().Sprite = new Sprite("glow.svg", 1f, 1f);
        var sparks = flame.AddChild("Sparks").AddComponent<ParticleEmitter>();
        sparks.Rate = 30f;
        sparks.Spread = 0f;
        sparks.SpeedMin = sparks.SpeedMax = 2f;
        sparks.LifetimeMin = sparks.LifetimeMax = 0.4f;
        var trail = flame.AddChild("Trail");
        trail.AddComponent<SpriteRenderer>();
        // Hidden in the template, so a copy that showed it has to hide it again before its next
        // life.
        trail.SetActive(false);
        var clip = flame.AddComponent<ClipAnimation>();
        clip.AddClip(new AnimationClip("flare",
        [
            new AnimationCurve("Glow", AnimatedProperty.ScaleX, [new(0f, 1f), new(1f, 3f)]),
            new AnimationCurve("Glow", AnimatedProperty.ColorA, [new(0f, 1f), new(1f, 0f)]),
        ]));
        // Starts without a call to Play, so a reused copy must set the clip going again by itself.
        clip.PlayAutomatically = "flare";
        flame.AddComponent<ScaleSpring>();
        // Not the default of 0, so a reset that cleared the field instead of copying it would be
        // noticed.
        flame.AddComponent<Ember>().heat = 1;
        return flame;
    }

    static (Engine engine, GameObject template) Setup(int prewarm = 0)
    {
        var template = Flame();
        // Warming happens inside the scene builder, so the waiting copies belong to the engine's
        // first scene. A prewarm of 0 leaves no copies waiting.
        var engine = TestEngine.Create(_ => Objects.Prewarm(template, prewarm));
        return (engine, template);
    }

    /// <summary>Everything a copy shows and does, object by object: placement, shown state, and each component's copied fields.</summary>
    static List<string> Describe(GameObject root)
    {
        // The order of the lines follows the walk, so two lists are equal only if objects,
        // components and children also come in the same order.
        var lines = new List<string>();
        void Walk(GameObject obj, string path)
        {
            var t = obj.Transform;
            // The parent's name is included so that a copy still hanging under the pool's holder
            // would differ from a fresh one.
            lines.Add($"{path}: {obj.Tag} {obj.Layer} shown={obj.ActiveSelf} live={obj.ActiveInHierarchy} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} under {t.Parent?.GameObject.Name}");
            foreach (var c in obj.Components)
            {
                lines.Add($"{path}/{c.GetType().Name}: enabled={c.Enabled}");
                // Reflection does not return the private fields of base classes, so the loop
                // climbs the types and reads each level's own fields. It stops before Component,
                // whose own fields are left out.
                for (var type = c.GetType(); type != typeof(Component); type = type.BaseType!)
                    foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        if (!f.IsDefined(typeof(NonCopiedAttribute)) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                            lines.Add($"{path}/{c.GetType().Name}.{f.Name} = {Text(f.GetValue(c))}");
            }
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, path + "/" + t.GetChild(i).GameObject.Name);
        }
        Walk(root, root.Name);
        return lines;
    }

    /// <summary>
    /// The order of the arms matters. A struct that inherits ToString from ValueType would print
    /// only its type name, so it is caught before the general ValueType arm. Arrays and lists are
    /// written out item by item through this same method; what is left is told apart by identity,
    /// so a copy that holds its own object where the other shares one shows up.
    /// </summary>
    static string Text(object? value) => value switch
    {
        null => "null",
        // A struct that does not say what it holds (a particle) is shown field by field.
        ValueType when value.GetType().GetMethod(nameof(ToString), Type.EmptyTypes)!.DeclaringType == typeof(ValueType) =>
            "{" + string.Join(", ", value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => Text(f.GetValue(value)))) + "}",
        string or ValueType => value.ToString()!,
        GameObject or Transform or Component => value.ToString()!,
        IEnumerable items and (Array or IList) => "[" + string.Join(", ", items.Cast<object?>().Select(Text)) + "]",
        // Other references are shared with the template: the same object for every copy.
        _ => $"{value.GetType().Name}#{RuntimeHelpers.GetHashCode(value)}",
    };

    [Fact]
    public void ACopyHandedOutAgain_LooksAndBehavesAsAFreshCopy()
    {
        var (engine, template) = Setup();
        var first = Objects.InstantiatePooled(template, new Vector3(-4f, 0f, 0f), Quaternion.Identity);
        // A third of a second in, the clip is part-way and sparks have been given off, so there is
        // running state to undo.
        engine.Run(20);
        // A life that changes everything it can, and leaves work for later.
        first.Transform.LocalScale *= 2f;
        first.Transform.Find("Trail")!.GameObject.SetActive(true);
        first.Transform.Find("Glow")!.GameObject.GetComponent<SpriteRenderer>()!.Color = Color.Red;
        first.Transform.Find("Sparks")!.GameObject.GetComponent<ParticleEmitter>()!.Burst(5);
        first.GetComponent<ScaleSpring>()!.Pulse(1f, 1.5f, 5f, 10f);
        var ember = first.GetComponent<Ember>()!;
        ember.heat = 9;
        // Both pieces of work fall due after the copy is given back, at 0.3 s and 0.5 s. The 45
        // frames compared below last 0.75 s, so either would reach the journal if it were still
        // alive.
        ember.Invoke(nameof(Ember.Flare), 0.3f);
        ember.StartCoroutine(ember.Glow());
        Objects.Destroy(first);
        engine.Run(1);

        var again = Objects.InstantiatePooled(template, at, turned);
        // Plain Instantiate does not draw on the pool, which makes this the yardstick for the
        // reused copy.
        var fresh = Objects.Instantiate(template, at, turned);
        Assert.Same(first, again);
        // Compared before any frame runs, so the reset must be complete when the copy is handed
        // out.
        Assert.Equal(Describe(fresh), Describe(again));

        // Frame by frame alike: the clip from its start, the emitter restarted, the spring at rest.
        for (int frame = 0; frame < 45; frame++)
        {
            engine.Run(1);
            Assert.Equal(Describe(fresh), Describe(again));
        }
        // Two emitters that both gave off nothing would also be alike; this rules that out.
        Assert.True(fresh.Transform.Find("Sparks")!.GameObject.GetComponent<ParticleEmitter>()!.LiveCount > 0);
        // A second life: shown and started again, woken once, and nothing left over from the first.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "Start"], ember.journal);
    }

    [Fact]
    public void CopiesGivenBack_AreHiddenFromTheScene_AndWarmedOnesAreHandedOutFirst()
    {
        var (engine, template) = Setup(prewarm: 2);
        // Free copies wait as children of this object, so its child count is the number of copies
        // in the pool.
        var holder = engine.Scenes.ActiveScene!.Find("CopyPool")!;
        Assert.Equal(2, holder.Transform.ChildCount);
        Assert.True(Objects.IsWaitingInPool(holder.Transform.GetChild(0).GameObject));

        var a = Objects.InstantiatePooled(template, at, turned);
        var b = Objects.InstantiatePooled(template, at, turned);
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.False(Objects.IsWaitingInPool(a));
        // Warming leaves no extra OnEnable or OnDisable in the journal, and Start is missing
        // because no frame has run since the hand-out.
        Assert.Equal(["Awake", "OnEnable"], a.GetComponent<Ember>()!.journal);
        Assert.Same(a, Objects.Find("Flame"));

        Objects.Destroy(a);
        // Due in half a second, so after the next frame a is back in the pool while b is still in
        // use.
        Objects.Destroy(b, 0.5f);
        engine.Run(1);
        Assert.False(a.ActiveInHierarchy);
        Assert.False(a.IsDestroyed);
        // Asked of a child: the answer holds for the objects inside a waiting copy, not only for
        // its root.
        Assert.True(Objects.IsWaitingInPool(a.Transform.Find("Glow")!.GameObject));
        Assert.Equal("OnDisable", a.GetComponent<Ember>()!.journal[^1]);
        // Find passes over the waiting copy a, though it has the same name, and gives the one in
        // use.
        Assert.Same(b, Objects.Find("Flame"));

        // 31 frames in all, just past the 0.5 s delay on b.
        engine.Run(30);
        Assert.Null(Objects.Find("Flame"));
        // Searching by component type must not turn up waiting copies either.
        Assert.Null(Objects.FindObjectOfType<Ember>());
        Assert.Equal(2, holder.Transform.ChildCount);
        Assert.DoesNotContain("OnDestroy", b.GetComponent<Ember>()!.journal);
    }

    [Fact]
    public void ADelayedDestroyAskedInAnEarlierLife_LeavesALaterOneAlone()
    {
        var (engine, template) = Setup();
        var copy = Objects.InstantiatePooled(template, at, turned);
        // The delayed request is still pending when the immediate one below ends this life, and
        // its time comes during the next.
        Objects.Destroy(copy, 0.5f);
        Objects.Destroy(copy);
        engine.Run(1);

        var later = Objects.InstantiatePooled(template, at, turned);
        Assert.Same(copy, later);
        // 0.75 s, well past the moment when the old request falls due; the copy's second life must
        // not be cut short by it.
        engine.Run(45);
        Assert.True(later.ActiveInHierarchy);

        Objects.Destroy(later, 0.5f);
        // 29 frames fall short of half a second and 31 pass it, so a delay asked for in the
        // present life still counts in full.
        engine.Run(29);
        Assert.True(later.ActiveInHierarchy);
        engine.Run(2);
        Assert.False(later.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("a part that cannot be reset")]
    [InlineData("a component added")]
    [InlineData("a child destroyed")]
    [InlineData("its template destroyed")]
    public void ACopyThatCannotBeUsedAgain_IsDestroyed_WhenGivenBack(string why)
    {
        var (engine, template) = Setup();
        // Added to the template before the copy is made, so that the copy has the part as well.
        if (why == "a part that cannot be reset") template.AddComponent<Probe>();
        var copy = Objects.InstantiatePooled(template, at, turned);
        // Fetched now, since the journal is read after the copy has been destroyed.
        var ember = copy.GetComponent<Ember>()!;
        engine.Run(1);
        switch (why)
        {
            case "a component added": copy.AddComponent<Ember>(); break;
            case "a child destroyed": Objects.Destroy(copy.Transform.Find("Glow")!.GameObject); break;
            // Takes effect at once, so the template is already gone when its copy is given back.
            case "its template destroyed": Objects.DestroyImmediate(template); break;
        }
        Objects.Destroy(copy);
        engine.Run(1);

        Assert.True(copy.IsDestroyed);
        Assert.Equal("OnDestroy", ember.journal[^1]);
        // Nothing was warmed, so there may be no holder at all; that counts as an empty pool.
        Assert.Equal(0, engine.Scenes.ActiveScene!.Find("CopyPool")?.Transform.ChildCount ?? 0);
    }

    [Fact]
    public void TheFreeCopiesOfADestroyedTemplate_AreDestroyed_AtItsNextUse()
    {
        var (engine, template) = Setup(prewarm: 2);
        var holder = engine.Scenes.ActiveScene!.Find("CopyPool")!;
        var warmed = holder.Transform.GetChild(0).GameObject;
        Objects.DestroyImmediate(template);

        // A destroyed template can still be copied. This same call clears out the copies left
        // waiting for it, without needing a frame.
        var copy = Objects.InstantiatePooled(template, at, turned);
        Assert.True(warmed.IsDestroyed);
        Assert.Equal(0, holder.Transform.ChildCount);
        Objects.Destroy(copy);
        // The copy made from the destroyed template is not kept for reuse either.
        engine.Run(1);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void UnloadingTheScene_DestroysItsFreeCopies_AndACopyLeftElsewhereIsDestroyedWhenGivenBack()
    {
        var (engine, template) = Setup(prewarm: 1);
        var warmed = engine.Scenes.ActiveScene!.Find("CopyPool")!.Transform.GetChild(0).GameObject;
        var kept = new GameObject("kept");
        Objects.DontDestroyOnLoad(kept);
        // Parented to an object that outlives scene changes, so this copy leaves the scene whose
        // pool it came from.
        var straying = Objects.InstantiatePooled(template, at, turned, kept.Transform);
        Assert.Same(warmed, straying);
        // The one warmed copy is already in use, so this is a new one, which goes into the pool
        // when given back below.
        var free = Objects.InstantiatePooled(template, at, turned);
        var ember = free.GetComponent<Ember>()!;
        Objects.Destroy(free);
        engine.Run(1);
        Assert.False(free.IsDestroyed);

        engine.Scenes.Register("next", _ => { });
        engine.Scenes.LoadScene("next");
        engine.Run(1);
        // The waiting copy goes with its scene, while the one under the kept object lives on.
        Assert.True(free.IsDestroyed);
        Assert.Equal("OnDestroy", ember.journal[^1]);
        Assert.True(straying.ActiveInHierarchy);

        Objects.Destroy(straying);
        engine.Run(1);
        // Its home pool went with the old scene, so giving it back destroys it instead of storing
        // it in the new scene.
        Assert.True(straying.IsDestroyed);
        // The new scene's pool starts empty.
        Assert.NotSame(straying, Objects.InstantiatePooled(template, at, turned));
    }
}
