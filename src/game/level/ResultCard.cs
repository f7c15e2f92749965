using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// The card a won level shows while it ends: "Well done!", the run's time, the level's best time
/// and the gems found, or "New best!" when the run beat the best. It stays open for a short while,
/// or until the player presses on, and then rolls up; the level's iris waits for that (<see cref="Done"/>).
/// The level controller fills it once (<see cref="TumoMain"/>'s <c>ShowResultCard</c>); the texts
/// are written in place, so the card allocates nothing while the level runs.
/// </summary>
public sealed class ResultCard : Component
{
    /// <summary>Seconds the card stays open unless the player presses on.</summary>
    public const float ShowSeconds = 2.5f;

    /// <summary>
    /// Seconds before a press counts: the scroll opens over about as long, and a press meant for
    /// the last jump to the door must not skip the card unread.
    /// </summary>
    public const float PressLeadSeconds = 0.5f;

    /// <summary>The run's time and the best time (scene).</summary>
    public UiText timeText = null!, bestText = null!;
    /// <summary>The gems found (scene).</summary>
    public UiText gemsText = null!;
    /// <summary>The best time with its cup, the gem count with its icon, and the celebration of a new best (scene).</summary>
    public GameObject bestTime = null!, gems = null!, newBest = null!;
    /// <summary>The mark of a run played with the assist speed on (scene).</summary>
    public GameObject assisted = null!;
    /// <summary>The scroll's rolling part, which carries the roll-up clip (scene).</summary>
    public ClipAnimation roll = null!;

    /// <summary>Seconds the card has been open.</summary>
    public float shownSeconds;

    /// <summary>The card has started rolling up: the level may close its iris.</summary>
    public bool Done { get; private set; }

    /// <summary>The count last written, so a gem arriving late is written once, in place.</summary>
    int shownGems = int.MinValue;

    /// <summary>Seconds left of the roll-up before the card hides.</summary>
    float rollUpLeft;

    /// <summary>
    /// Opens the card on the run's time <paramref name="runSeconds"/>, the best time in whole
    /// seconds (none for a level without one), the gems (none for a level that counted them as
    /// time), the celebration when the run beat the best, and the mark of an assisted run.
    /// </summary>
    public void Show(float runSeconds, int? bestSeconds, int? gemCount, bool beatBest, bool assistedRun)
    {
        assisted.SetActive(assistedRun);
        shownSeconds = 0f;
        Done = false;
        timeText.SetText(TumoMain.FormatSeconds(runSeconds, stackalloc char[TumoMain.ClockChars]));
        bestTime.SetActive(bestSeconds.HasValue);
        if (bestSeconds is { } best) bestText.SetText(TumoMain.FormatSeconds(best, stackalloc char[TumoMain.ClockChars]));
        gems.SetActive(gemCount.HasValue);
        if (gemCount is { } count) ShowGems(count);
        newBest.SetActive(beatBest);
        GameObject.SetActive(true);
    }

    /// <summary>Keeps the gem count current: a gem found just before the door may arrive while the card is open.</summary>
    public void ShowGems(int count)
    {
        if (count == shownGems) return;
        shownGems = count;
        gemsText.SetNumber(count);
    }

    protected override void Update()
    {
        if (Done)
        {
            rollUpLeft -= Time.DeltaTime;
            if (rollUpLeft <= 0f) GameObject.SetActive(false);
            return;
        }
        shownSeconds += Time.DeltaTime;
        if (shownSeconds >= ShowSeconds || (shownSeconds >= PressLeadSeconds && PressedOn(Engine.Running.Input))) RollUp();
    }

    void RollUp()
    {
        Done = true;
        roll.Play(TumoMain.ScrollHideClip);
        rollUpLeft = roll[TumoMain.ScrollHideClip].Length;
    }

    /// <summary>Submit, either player's jump or a tap anywhere moves on.</summary>
    static bool PressedOn(NamedInputs input)
    {
        if (input.GetButtonDown(UiInputNames.Submit) || input.GetButtonDown(LevelInputs.Jump) || input.GetButtonDown(LevelInputs.Jump2)) return true;
        var pointers = input.PointerEvents;
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Phase == PointerPhase.Down) return true;
        return false;
    }
}
