using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

// Keeping the interface current: the gem counter with its pulse and its red flash, the skill
// buttons, the key icons, and the clocks of the pause menu and the time panel with the best-time
// colouring. Texts are rewritten only when what they show changes, in place, so that a running
// level allocates nothing for them.
public sealed partial class TumoMain
{
    // The gem counter's pulse: a spring from scale 1 toward this, with this stiffness and damping.
    const float PulseScale = 1.2f, PulseSpeed = 5f, PulseDamping = 10f;

    /// <summary>Seconds the gem counter stays red after the count went down.</summary>
    const float LossFlashSeconds = 0.5f;

    /// <summary>Opacity and brightness of a skill icon whose skill cannot be used yet.</summary>
    const float SkillNotReadyShade = 0.33f;

    /// <summary>Child of a time panel that shows the running clock.</summary>
    internal const int ClockChild = 1;
    /// <summary>The skill button's child: the steered character's skill icon.</summary>
    internal const int SkillIconChild = 0;

    static readonly Color lossColor = new(1f, 0.3f, 0.3f, 1f);
    static readonly Color skillNotReadyColor = new(SkillNotReadyShade, SkillNotReadyShade, SkillNotReadyShade, SkillNotReadyShade);

    // The time panel: the clock just after gems took time off is pale blue, and warms back to
    // white as the clock runs on (per second of time still owed, the red and green parts rise).
    const float TimeOffRed = 0.8f, TimeOffGreen = 0.9f, TimeOffRedPerSecond = 0.5f, TimeOffGreenPerSecond = 1f / 6f;

    /// <summary>Whole seconds the pause menu's clock and the time panel show, so they are rewritten only when that changes.</summary>
    int shownMenuSeconds = int.MinValue, shownPanelSeconds = int.MinValue;

    /// <summary>The time panel the clock was last written into; the other layout's panel needs writing when the layout changes.</summary>
    GameObject? shownPanel;

    /// <summary>
    /// The counter shows the gems found in this level, those banked at the door included: banking
    /// them is no loss, so the player who walks in with 31 still sees 31 while the level ends, and
    /// only a gem lost to a knock-out turns it red.
    /// </summary>
    void UpdateGemCounter()
    {
        int count = GemsFound;
        if (count == lastScore) return;
        var text = TextAt(gemScore, GemTextChild);
        text.SetNumber(count);
        if (!PlayerOptions.Of(Engine.Running).ReducedMotion) gemScore.GetComponent<ScaleSpring>()!.Pulse(1f, PulseScale, PulseSpeed, PulseDamping);
        if (count < lastScore)
        {
            text.Color = lossColor;
            Invoke(nameof(Recolor), LossFlashSeconds);
        }
        lastScore = count;
    }

    /// <summary>Each steered character's skill button shows while it has charges, its icon dimmed while the skill cannot start.</summary>
    void UpdateSkillButtons()
    {
        if (downCamera.GameObject.ActiveSelf)
        {
            UpdateSkillButton(skillButtons[0], active);
            UpdateSkillButton(skillButtons[1], active2);
        }
        else UpdateSkillButton(skillButton, active);
    }

    void UpdateSkillButton(VirtualButton skill, int k)
    {
        bool charged = skills[k] > 0;
        skill.GameObject.SetActive(charged);
        if (!charged || k >= skillSprites.Length || skillSprites[k] is not { } sprite) return;
        var icon = skill.Transform.GetChild(SkillIconChild).GameObject.GetComponent<UiImage>()!;
        icon.Sprite = sprite;
        icon.Color = characters[k].skillReady ? Color.White : skillNotReadyColor;
    }

    void UpdateKeyIcons()
    {
        GoldKey.SetActive(keyGold);
        vGoldKey.SetActive(keyGold);
    }

    /// <summary>The whole seconds of this run, truncated: what the clocks show and what a best time keeps.</summary>
    int RunSeconds => (int)gameTime;

    void UpdatePauseClock()
    {
        if (!menu.ActiveSelf) return;
        int seconds = RunSeconds;
        if (seconds == shownMenuSeconds) return;
        shownMenuSeconds = seconds;
        gameTimeText.SetText(FormatSeconds(seconds, stackalloc char[ClockChars]));
    }

    /// <summary>
    /// The time panel at the door shows the run's time as the result records it. The clock has
    /// stopped, so time the gems took off just before can no longer be waited out as it is while
    /// the clock runs.
    /// </summary>
    void ShowWonTime()
    {
        shownPanelSeconds = RunSeconds;
        TextAt(gameTimePanel, ClockChild).SetText(FormatSeconds(shownPanelSeconds, stackalloc char[ClockChars]));
    }

    /// <summary>
    /// The running clock of a level completed before: white while the player is within the best
    /// time, red once past it, and pale blue for a moment after gems took time off.
    /// </summary>
    void UpdateTimePanel()
    {
        // At the door the panel holds the won time (see ShowWonTime).
        if (!gameTimePanel.ActiveSelf || enteringDoor > 0f) return;
        var clock = TextAt(gameTimePanel, ClockChild);
        if (gameTime < lastGameTime)
        {
            float owed = lastGameTime - gameTime;
            clock.Color = new Color(TimeOffRed - TimeOffRedPerSecond * owed, TimeOffGreen - TimeOffGreenPerSecond * owed, 1f, 1f);
        }
        else
        {
            int seconds = RunSeconds;
            if (seconds != shownPanelSeconds || gameTimePanel != shownPanel)
            {
                shownPanelSeconds = seconds;
                shownPanel = gameTimePanel;
                clock.SetText(FormatSeconds(seconds, stackalloc char[ClockChars]));
            }
            clock.Color = Color.White;
            lastGameTime = gameTime;
        }
        if (gameTime > bestGameTime) clock.Color = Color.Red;
    }
}
