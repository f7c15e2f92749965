/*
 * Checks what Objects.Instantiate copies from a template tree. Setup builds a template whose
 * components refer to objects inside the tree, to an object outside it and to plain data, then the
 * tests compare a copy with that template. References within the tree must move to the copied
 * objects, those leading out must stay, and lists and arrays must be new instances. The last two
 * tests follow when Awake runs on the copy.
 */
using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class TemplateCopyTests
{
    sealed class Egg : Component
    {
        public GameObject? shell;          // inside the copied tree
        public Transform? target;          // outside: must keep its target
        public Yolk? yolk;                 // a component inside the tree
        public List<GameObject> parts = new();
        public GameObject[] spots = [];
        public int[] weights = [];
        public string colour = "";
        /// <summary>
        /// The attribute keeps the contents out of copies: Setup puts a 7 in here, and the copy's
        /// list must come out empty.
        /// </summary>
        [NonCopied] public List<int> cache = new();
        /// <summary>
        /// Raised only by Awake, so 0 means the object has not woken yet.
        /// </summary>
        public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    sealed class Yolk : Component
    {
        /// <summary>
        /// Points back at the Egg that points here, a cycle the copy has to reproduce between its
        /// own two components.
        /// </summary>
        public Egg? owner;
    }

    static (Engine engine, GameObject template, GameObject outside) Setup()
    {
        GameObject template = null!, outside = null!;
        // The lambda runs before Create returns, so both captured variables are set by the time
        // they are handed back.
        var engine = TestEngine.Create(_ =>
        {
            outside = new GameObject("nest");
            template = GameObject.CreateTemplate("egg");
            var shell = template.AddChild("shell", new Vector3(0, 1, 0));
            var yolk = shell.AddChild("yolk").AddComponent<Yolk>();
            var egg = template.AddComponent<Egg>();
            egg.shell = shell;
            egg.target = outside.Transform;
            egg.yolk = yolk;
            yolk.owner = egg;
            // One entry inside the tree and one outside, so a single list needs both treatments.
            egg.parts = [shell, outside];
            egg.spots = [shell];
            egg.weights = [1, 2];
            egg.colour = "speckled";
            egg.cache.Add(7);
        });
        return (engine, template, outside);
    }

    [Fact]
    public void ReferencesInsideTheTree_PointToTheCopies_AndOutsideOnesKeepTheirTarget()
    {
        var (_, template, outside) = Setup();
        var original = template.GetComponent<Egg>()!;

        var copy = Objects.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var egg = copy.GetComponent<Egg>()!;
        var shell = copy.Transform.Find("shell")!.GameObject;

        Assert.NotSame(original, egg);
        Assert.Same(shell, egg.shell);
        Assert.Same(outside.Transform, egg.target);
        Assert.Same(shell.Transform.Find("yolk")!.GameObject.GetComponent<Yolk>(), egg.yolk);
        Assert.Same(egg, egg.yolk!.owner);
        Assert.Equal([shell, outside], egg.parts);
        // A shared list would let a change to the copy alter the template.
        Assert.NotSame(original.parts, egg.parts);
        Assert.Same(shell, egg.spots[0]);
        Assert.Equal([1, 2], egg.weights);
        Assert.NotSame(original.weights, egg.weights);
        Assert.Equal("speckled", egg.colour);
        Assert.Empty(egg.cache);
        // The copy's root is at (5, 0, 0) and shell keeps its local offset (0, 1, 0), which adds
        // up to (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), shell.Transform.Position);
    }

    [Fact]
    public void ACopy_WakesOnceInPlace_AndTheTemplateNeverDoes()
    {
        var (engine, template, _) = Setup();
        var copy = Objects.Instantiate(template, new Vector3(2, 3, 0), Quaternion.Identity);
        // Two frames give a second Awake, or one on the template, the chance to show up.
        engine.Run(2);

        Assert.Equal(1, copy.GetComponent<Egg>()!.awakeCount);
        Assert.Equal(0, template.GetComponent<Egg>()!.awakeCount);
        Assert.Same(engine.Scenes.ActiveScene, copy.Scene);
    }

    [Fact]
    public void ACopyOfAHiddenTemplate_StaysHidden_UntilShown()
    {
        var (_, template, outside) = Setup();
        template.SetActive(false);
        var copy = Objects.Instantiate(template, outside.Transform);

        Assert.Same(outside.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Egg>()!.awakeCount);
        // Showing the copy wakes it within this call; no frame is run before the count is read.
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Egg>()!.awakeCount);
    }
}
