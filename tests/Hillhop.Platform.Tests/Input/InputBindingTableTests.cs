using Hillhop.Platform.Input;
using Hillhop.Platform.Services;
using Hillhop.Platform.Tests.Services;

namespace Hillhop.Platform.Tests.Input;

/// <summary>Rebinding one slot at a time: what is taken, swapped or refused, the capture, and what is saved.</summary>
public sealed class InputBindingTableTests : IDisposable
{
    // Control codes of the small table below, as a host would number its keys and buttons.
    const int W = 1, Space = 2, Shift = 3, Enter = 4, Esc = 5, F = 6, Up = 7;
    const int PadA = 101, PadB = 102, PadStart = 103;

    readonly TempFolder folder = new();
    readonly GameLog log = new(quiet: true);

    public void Dispose() => folder.Dispose();

    PreferenceStore Prefs() => new(folder.File("prefs.json"), log);

    /// <summary>Two of player 1's play actions, a menu action, back (shared with nothing) and player 2's jump on pad 1.</summary>
    static InputBindingTable Table(PreferenceStore? prefs = null)
    {
        var table = new InputBindingTable(prefs);
        table.Add("Jump", "Jump", BindingKind.Button, "p1", "play", 0, [W, Space], [PadA]);
        table.Add("Skill", "Skill", BindingKind.Button, "p1", "play", 0, [Shift], [PadB]);
        table.Add("Submit", "Submit", BindingKind.Button, "menus", "menu", 0, [Enter, Space], [PadA]);
        table.Add("Cancel", "Cancel", BindingKind.Button, "menus", InputBindingTable.AllScopes, 0, [Esc], [PadStart]);
        table.Add("Jump2", "Jump2", BindingKind.Button, "p2", "play", 1, [Up], [PadA]);
        return table;
    }

    [Theory]
    // A free key fills the slot.
    [InlineData("Jump", InputDevice.Keyboard, 1, F, BindResult.Bound, null)]
    // The action's own other key: the two slots change places.
    [InlineData("Jump", InputDevice.Keyboard, 1, W, BindResult.Swapped, null)]
    // Jump has Space as well, so W may go to the skill.
    [InlineData("Skill", InputDevice.Keyboard, 0, W, BindResult.Taken, "Jump")]
    // A is Jump's only gamepad button: refused.
    [InlineData("Skill", InputDevice.Gamepad, 0, PadA, BindResult.Refused, "Jump")]
    // The menus may share keys with play, which rests while a menu is open.
    [InlineData("Submit", InputDevice.Keyboard, 1, W, BindResult.Bound, null)]
    // Back shares with nothing, and Escape is all it has.
    [InlineData("Jump", InputDevice.Keyboard, 0, Esc, BindResult.Refused, "Cancel")]
    // Pad 1 is player 2's: its buttons never clash with pad 0's.
    [InlineData("Jump2", InputDevice.Gamepad, 1, PadB, BindResult.Bound, null)]
    // The keyboard is shared by both players.
    [InlineData("Jump2", InputDevice.Keyboard, 0, Shift, BindResult.Refused, "Skill")]
    public void A_binding_is_bound_swapped_taken_or_refused(string id, InputDevice device, int slot, int control, BindResult expected, string? other)
    {
        var table = Table();
        var action = table.Find(id)!;
        var before = Snapshot(table);

        var outcome = table.Bind(action, device, slot, control);

        Assert.Equal(expected, outcome.Result);
        Assert.Equal(other, outcome.Other?.Id);
        if (expected == BindResult.Refused) Assert.Equal(before, Snapshot(table));
        else Assert.Equal(control, action.Control(device, slot));
        // Whatever happened, no action is left without a control of a device it had one on.
        Assert.All(table.Actions, a => Assert.True(a.Count(InputDevice.Keyboard) > 0 && a.Count(InputDevice.Gamepad) > 0, a.Id));
    }

    [Fact]
    public void ACapture_TakesTheNextOfferedControlOnce_AndCanBeGivenUp()
    {
        var table = Table();
        var skill = table.Find("Skill")!;
        Assert.Null(table.Offer(F));

        table.StartCapture(skill, InputDevice.Keyboard, 1);
        Assert.Equal(new BindingCapture(skill, InputDevice.Keyboard, 1), table.Capture);
        var outcome = table.Offer(F);

        Assert.Equal(BindResult.Bound, outcome?.Result);
        Assert.Equal(F, skill.Control(InputDevice.Keyboard, 1));
        Assert.Null(table.Capture);
        Assert.Null(table.Offer(Up));

        table.StartCapture(skill, InputDevice.Keyboard, 0);
        table.CancelCapture();
        Assert.Null(table.Offer(Up));
        Assert.Equal(Shift, skill.Control(InputDevice.Keyboard, 0));
    }

    [Fact]
    public void Changes_AreSavedAtOnceAsTheSlotsThatDiffer_AndAResetDeletesThem()
    {
        var table = Table(Prefs());
        table.Bind(table.Find("Skill")!, InputDevice.Keyboard, 0, W);

        var reread = Prefs();
        Assert.Equal(
            new Dictionary<string, int> { ["setting_bind_Jump_key_1"] = BindableAction.NoControl, ["setting_bind_Skill_key_1"] = W },
            reread.Keys.ToDictionary(key => key, key => reread.GetInt(key, 0)));
        var loaded = Table(reread);
        loaded.LoadSaved();
        Assert.Equal(Snapshot(table), Snapshot(loaded));

        loaded.ResetToDefaults();
        Assert.Equal(0, Prefs().Count);
        Assert.Equal(Snapshot(Table()), Snapshot(loaded));
    }

    static string Snapshot(InputBindingTable table) => string.Join(" ", table.Actions.Select(a =>
        $"{a.Id}:{string.Join(",", Slots(a))}"));

    static IEnumerable<int> Slots(BindableAction action) =>
        from device in new[] { InputDevice.Keyboard, InputDevice.Gamepad }
        from slot in Enumerable.Range(0, BindableAction.SlotsPerDevice)
        select action.Control(device, slot);
}
