using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// The layout follows the screen's orientation every frame: landscape is one camera and one set
// of controls for one player; portrait splits the screen into two halves, one camera and one set
// of controls each, for two players. Whether the separator is shown is the layout in use.
public sealed partial class TumoMain
{
    /// <summary>
    /// Below any score, so that the counter of the layout just switched to is written on the next
    /// gem-counter step even when the score is 0 (it may still show a count from earlier).
    /// </summary>
    const int UnwrittenScore = -1;

    static CameraFollow FollowOf(Camera view) => view.GetComponent<CameraFollow>()!;

    void ChooseLayout()
    {
        bool split = separator.ActiveSelf;
        if (Engine.Running.Screen.IsPortrait)
        {
            if (!split) SplitScreen();
            // Player 2's character is steered, so it follows nobody.
            characters[active2].follow = null;
        }
        else if (split) JoinScreen();
    }

    void SplitScreen()
    {
        KeepPlayersApart();

        camera.GameObject.SetActive(false);
        halfCamera.GameObject.SetActive(true);
        downCamera.GameObject.SetActive(true);
        JumpOnto(halfCamera, characters[active]);
        JumpOnto(downCamera, characters[active2]);
        separator.SetActive(true);
        if (!enterDoor)
        {
            downButtons.SetActive(true);
            upButtons.SetActive(true);
        }
        uiButtons.SetActive(false);
        actionCamera.GameObject.SetActive(false);
        hTimePanel.SetActive(false);
        hGemScore.SetActive(false);
        UseLayoutPanels(vTimePanel, vGemScore);
        p2_activated = true;
    }

    void JoinScreen()
    {
        camera.GameObject.SetActive(true);
        JumpOnto(camera, characters[active]);
        halfCamera.GameObject.SetActive(false);
        downCamera.GameObject.SetActive(false);
        separator.SetActive(false);
        downButtons.SetActive(false);
        upButtons.SetActive(false);
        if (!enterDoor) uiButtons.SetActive(true);
        vTimePanel.SetActive(false);
        UseLayoutPanels(hTimePanel, hGemScore);
    }

    /// <summary>A camera that was not in use starts right over its character instead of gliding in from where it was left.</summary>
    static void JumpOnto(Camera view, PlatformerCharacter2D character)
    {
        var follow = FollowOf(view);
        follow.target = CameraTargetOf(character);
        follow.Refresh();
    }

    /// <summary>A level with a best time is played against the clock, one never completed for its gems.</summary>
    void UseLayoutPanels(GameObject timePanel, GameObject gems)
    {
        gameTimePanel = timePanel;
        timePanel.SetActive(CompletedBefore);
        gemScore = gems;
        gems.SetActive(!CompletedBefore);
        lastScore = UnwrittenScore;
    }
}
