/*
 * Checks that a recorded run can be replayed exactly, and that bad command-line options are
 * reported by name. Run plays the walk scene for 120 frames and returns the state file and the
 * walker's result as one string, so two runs can be compared whole. With --record the input comes
 * from DriveByHand; otherwise the host runs alone, with a script if --input names one. The seed is
 * the same each time, which leaves the input as the only intended difference.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Services;

namespace Hillhop.Platform.Tests.Hosting;

public class ReplayTests
{
    /// <summary>A walker steered by the inputs, with a random wobble: enough to tell two runs apart.</summary>
    sealed class Walker : Component
    {
        public float jumps;
        protected internal override void Update()
        {
            var input = Engine.Current!.Input;
            var p = Transform.Position;
            // One random draw per update: a replay that ran an update more or less would shift all
            // later draws and end elsewhere.
            p.X += input.GetAxis("Horizontal") * 4f * Time.DeltaTime + Engine.Current.Random.Range(-0.01f, 0.01f);
            if (input.GetButtonDown("Jump")) jumps++;
            // Each pointer event lifts the walker by a thousandth of its Y, so the two events at
            // 300 add 0.6 and a lost one shows.
            foreach (var e in input.PointerEvents) p.Y += e.Position.Y * 0.001f;
            // Position yields a Vector3, a value type, so the changed copy has to be written back.
            Transform.Position = p;
        }
    }

    static readonly GameDefinition Game = new(
        engine => engine.Scenes.Register("walk", _ => new GameObject("walker").AddComponent<Walker>()), ["en"]);

    static string Run(TempFolder folder, params string[] extra)
    {
        // A new name for each run keeps a later run from overwriting or appending to an earlier
        // one's files.
        var state = folder.File($"state-{Guid.NewGuid():N}.json");
        var args = new List<string> { "--headless", "--frames", "120", "--scene", "walk", "--seed", "7", "--prefs", folder.File("prefs.json"), "--state", state };
        args.AddRange(extra);
        using (var host = new GameHost(HostOptions.Parse(args), Game, catchComponentErrors: false))
        {
            if (extra.Contains("--record")) DriveByHand(host);
            else host.RunHeadless();
            // Read inside the using block, while the host and its scene still exist.
            var walker = Objects.Find("walker")!;
            File.AppendAllText(state + ".walker", $"{walker.Transform.Position} {walker.GetComponent<Walker>()!.jumps}");
        }
        // The state file is read only after the host is disposed, as the snapshot is written at
        // exit.
        return File.ReadAllText(state) + File.ReadAllText(state + ".walker");
    }

    // Plays like a person would: input arrives between frames, straight into the named inputs.
    static void DriveByHand(GameHost host)
    {
        var input = host.Engine.Input;
        // Counts from 1, as the frame numbers in input scripts do.
        for (int frame = 1; frame <= host.Options.Frames; frame++)
        {
            if (frame == 5) input.SetAxis("Horizontal", 1f);
            if (frame == 40) input.SetButton("Jump", true);
            if (frame == 44) input.SetButton("Jump", false);
            if (frame == 60) input.QueuePointer(new PointerEvent(PointerPhase.Down, 0, new Vector2(10, 300)));
            if (frame == 61) input.QueuePointer(new PointerEvent(PointerPhase.Up, 0, new Vector2(10, 300)));
            if (frame == 80) input.SetAxis("Horizontal", -0.5f);
            // The changes above are made before the step, so they belong to the frame it runs.
            host.Step(host.Options.DeltaTime);
        }
    }

    [Fact]
    public void ARecordedRun_ReplaysToTheSameResult()
    {
        using var folder = new TempFolder();
        var recording = folder.File("run.txt");

        var played = Run(folder, "--record", recording);
        var replayed = Run(folder, "--input", recording);

        Assert.Equal(played, replayed);
        Assert.Contains("\"scene\": \"walk\"", replayed);
        Assert.Contains("\"frame\": 120", replayed);
        // Guards the comparison itself: if input had no effect on the result, the equality above
        // would prove nothing.
        Assert.NotEqual(played, Run(folder)); // without the input the walker goes elsewhere
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--dt", "-1")]
    [InlineData("--window", "wide")]
    [InlineData("--colour", "red")]
    public void BadOptions_SayWhichOptionIsWrong(string option, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse([option, value]));
        // The last row is an option that does not exist; the others are known options with
        // unusable values.
        Assert.Contains(option, error.Message);
    }
}
