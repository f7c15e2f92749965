using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// The level's frame: the controller runs the whole level once per frame, in a fixed order. Each
// step is a method in the file of the subject it belongs to; the two smallest are here.
public sealed partial class TumoMain
{
    /// <summary>Once the steered character of level 1 passes this x, units, the jump help page is added.</summary>
    const float JumpHelpX = 19f;

    /// <summary>A frame at or below this many frames per second counts as slow.</summary>
    const int SlowFramesPerSecond = 29;

    /// <summary>On this slow frame of a level the game switches to the lower rendering resolution, once.</summary>
    const int SlowFramesBeforeLowResolution = 100;

    protected override void Update()
    {
        ChooseLayout();
        // Paused, the level stands still: only the menu's clock is kept (the layout still follows the screen).
        if (PlayPaused)
        {
            UpdatePauseClock();
            return;
        }
        if (RestartAsked()) return;
        KeepSteeredFree();
        var mainFollow = AimMainCamera();
        UpdateCharacters();
        StepCameras(mainFollow);
        OfferFollowButtons();
        HideControlsOfKnockedOut();
        CopyFollowButtons();
        // A character that fell out of the level has sent the player to the menu: nothing else matters now.
        if (!DoorStep()) return;
        UpdateGemCounter();
        UpdateSkillButtons();
        UpdateKeyIcons();
        if (enterDoor) actionCamera.GameObject.SetActive(false);
        else FollowAction();
        CueControlChanges();
        UpdateTimePanel();
        if (!enterDoor) gameTime += Time.DeltaTime;
        NoteAssist();
        OfferJumpHelp();
        GuardFrameRate();
    }

    /// <summary>Level 1 teaches jumping once the player has walked a little way (only level 1 takes the page, see <see cref="AddInfo"/>).</summary>
    void OfferJumpHelp()
    {
        if (HelpScroll.pageCount <= 1 && characters[active].Transform.LocalPosition.X > JumpHelpX) AddInfo(INFO_JUMP);
    }

    /// <summary>
    /// Counts slow frames; on the hundredth (and the fast frames right after it, while the count
    /// stands there) the level renders at the lower resolution. The count never resets within a
    /// level, so the switch happens at most once.
    /// </summary>
    void GuardFrameRate()
    {
        float smooth = Time.SmoothDeltaTime;
        if (smooth <= 0f) return;
        int fps = (int)(1f / smooth);
        if (fps <= SlowFramesPerSecond) fpsDrop++;
        if (fpsDrop == SlowFramesBeforeLowResolution) OnResolutionClick(0);
    }
}
