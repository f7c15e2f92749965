/*
 * Checks the enemies and objects lists of the level snapshot before and after things are made
 * during play. Load swaps the object list of a small level file for the test's own records,
 * registers the result as a scene and starts it. Level takes a snapshot and returns its level
 * part, which Entry and Templates then search. A snapshot shows one moment, so the test takes a
 * second one after its changes.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;

namespace Hillhop.Game.Tests.Level;

/// <summary>What the <c>--state</c> snapshot shows of a level's enemies and objects.</summary>
public sealed class LevelStateTests
{
    const string SceneName = "level_state";

    [Fact]
    public void TheSnapshotListsEveryEnemy_AndEveryObjectPlacedOrMadeDuringPlay_ButNotThoseWaitingInThePool()
    {
        // Not started here: Load has to register the scene first and then starts the run with that
        // scene's name.
        using var run = new GameRun();
        Load(run, new("gem", new Vector3(40f, 0.25f, 0f), new Dictionary<string, string>(), "far"),
            new("chest", new Vector3(30f, -0.15f, 0f), new Dictionary<string, string>(), "box"),
            new("rooster", new Vector3(60f, 0f, 0f), new Dictionary<string, string>(), null),
            new("enemy", new Vector3(3f, 0f, 0f), new Dictionary<string, string> { ["mirror"] = "true" }, null));
        var main = TumoMain.instance!;

        var before = Level(run);
        // Single fails on a second entry as well as on none, so characters or objects that slipped
        // into the enemies list would be noticed.
        Assert.Equal("enemy", (string?)Assert.Single(before["enemies"]!.AsArray())!["template"]);
        var gem = Entry(before, "gem");
        Assert.Equal("far", (string?)gem["id"]);
        Assert.Equal(40f, (float)gem["x"]!, 1e-3f);
        Assert.True((bool)gem["shown"]!);
        Assert.Null(gem["fields"]!["target"]);
        Assert.False((bool)Entry(before, "chest")["fields"]!["opened"]!);
        Assert.True((bool)Entry(before, "rooster")["fields"]!["guarding"]!);
        // The enemy was placed by the same kind of record but must not be repeated among the
        // objects.
        Assert.Equal(["chest", "gem", "rooster"], Templates(before));

        // Held still, so what the snapshot shows is what the test set.
        var enemy = Objects.FindObjectOfType<EnemyCharacter>()!;
        enemy.Enabled = false;
        enemy.death = 2f;
        enemy.attacking = true;
        enemy.grounded = false;
        main.characters[2].LayEgg();
        main.characters[0].DropSkull();
        Objects.FindObjectOfType<TreasureItem>()!.Open();
        run.Frames(2);

        var after = Level(run);
        var only = Assert.Single(after["enemies"]!.AsArray())!;
        Assert.Equal("enemy", (string?)only["template"]);
        // The record gave no id, so the entry holds null; the gem's id "far" came through
        // unchanged above.
        Assert.Null(only["id"]);
        Assert.Equal(3f, (float)only["x"]!, 1e-3f);
        Assert.Equal(2f, (float)only["death"]!);
        Assert.True((bool)only["attacking"]!);
        // The test sets neither the cooldown nor the facing. They are what the placed record, with
        // its mirror property, and the start left behind.
        Assert.False((bool)only["cooldown"]!);
        Assert.True((bool)only["facingRight"]!);
        Assert.False((bool)only["grounded"]!);
        Assert.True((bool)Entry(after, "chest")["fields"]!["opened"]!);
        // The chest's five gems came out of the pool; the second skull warmed for the level is still in it.
        Assert.Equal(["chest", "chest-gem", "chest-gem", "chest-gem", "chest-gem", "chest-gem", "egg", "gem", "rooster", "skull"], Templates(after));
    }

    /// <summary>The small pick-ups level holding only <paramref name="objects"/>, played as a level.</summary>
    static void Load(GameRun run, params LevelObjectRecord[] objects)
    {
        // The with expression copies the level and replaces its objects alone; everything else
        // comes from the file, including the characters the test uses.
        LevelFile level = LevelFileJson.Read(LevelFiles.PathOf(PickupsTestScene.Name)) with { Objects = [.. objects] };
        run.Engine.Scenes.Register(SceneName, scene => LevelScene.BuildFromFile(scene, level, SceneName));
        run.Start(SceneName);
    }

    static JsonNode Level(GameRun run) => StateSnapshot.Take(run.Engine)["level"]!;

    /// <summary>
    /// Throws if the template is missing or appears twice, so it suits templates with exactly one
    /// object and could not be used for chest-gem.
    /// </summary>
    static JsonNode Entry(JsonNode level, string template) => level["objects"]!.AsArray().Single(o => (string?)o!["template"] == template)!;

    /// <summary>
    /// Sorted, so comparisons do not depend on the order of the snapshot. Repeated names are kept,
    /// which lets the expected list check counts too.
    /// </summary>
    static List<string> Templates(JsonNode level) => [.. level["objects"]!.AsArray().Select(o => (string)o!["template"]!).Order()];
}
