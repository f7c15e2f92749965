using Hillhop.Game.Level;
using Hillhop.Platform.UI;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// The interface of a level: clocks, gem counters and key icons of both layouts, the touch-control
/// sets and the end-of-game panel (the scrolls and the pause menu are on <see cref="LevelOverlay"/>).
/// The landscape layout is the one shown at first; the frame loop switches layouts by orientation.
/// </summary>
internal static class LevelHud
{
    public static void Build(TumoMain main)
    {
        var canvas = new GameObject("Canvas");

        main.hTimePanel = TimePanel(canvas, "TimePanel");
        main.vTimePanel = Hidden(TimePanel(canvas, "VTimePanel"));
        main.hGemScore = GemCounter(canvas, "GemScore");
        main.vGemScore = Hidden(GemCounter(canvas, "VGemScore"));
        main.GoldKey = Hidden(canvas.AddChild("GoldKey"));
        main.vGoldKey = Hidden(canvas.AddChild("VGoldKey"));
        main.separator = Hidden(canvas.AddChild("Separator"));

        main.uiButtons = canvas.AddChild("UiButtons");
        BuildSingleScreenControls(main, main.uiButtons);
        BuildSplitScreenControls(main, canvas);

        main.endGamePanel = canvas.AddChild("EndGamePanel");
    }

    static void BuildSingleScreenControls(TumoMain main, GameObject set)
    {
        // The pad's base and knob: the control highlight tints the base's first child.
        var pad = set.AddChild("DPad");
        pad.AddChild("Base").AddChild("Knob");
        main.dPad = pad.AddComponent<VirtualDPad>();

        main.button = Button(set, "Jump", VirtualButton.JumpId);
        main.skillButton = Button(set, "Skill", VirtualButton.SkillId);
        main.infoBtn = Button(set, "Help", VirtualButton.HelpId);
        // Follow and mirror are offered by the frame loop when a friend stands close.
        main.followButton = Button(set, "Follow", VirtualButton.FollowId, shown: false);
        main.unfollowButton = Button(set, "Unfollow", VirtualButton.FollowId, shown: false);
        main.mirrorButton = Button(set, "Mirror", VirtualButton.MirrorId, shown: false);
        main.unMirrorButton = Button(set, "UnMirror", VirtualButton.MirrorId, shown: false);
    }

    static void BuildSplitScreenControls(TumoMain main, GameObject canvas)
    {
        main.upButtons = Hidden(canvas.AddChild("UpButtons"));
        main.downButtons = Hidden(canvas.AddChild("DownButtons"));
        GameObject[] halves = [main.upButtons, main.downButtons];
        main.skillButtons = new VirtualButton[halves.Length];
        main.followButtons = new VirtualButton[halves.Length];
        main.unfollowButtons = new VirtualButton[halves.Length];
        for (int half = 0; half < halves.Length; half++)
        {
            int player = half + 1;
            main.skillButtons[half] = Button(halves[half], "Skill", VirtualButton.SkillId, player);
            main.followButtons[half] = Button(halves[half], "Follow", VirtualButton.FollowId, player, shown: false);
            main.unfollowButtons[half] = Button(halves[half], "Unfollow", VirtualButton.FollowId, player, shown: false);
        }
    }

    /// <summary>A time panel: child 0 the clock icon, child 1 the running clock, child 2 the best time.</summary>
    static GameObject TimePanel(GameObject canvas, string name)
    {
        var panel = canvas.AddChild(name);
        panel.AddChild("Icon");
        Text(panel, "Clock", TumoMain.FormatSeconds(0f));
        Text(panel, "Best");
        return panel;
    }

    /// <summary>A gem counter: child 0 the count, child 1 the gem icon.</summary>
    static GameObject GemCounter(GameObject canvas, string name)
    {
        var counter = canvas.AddChild(name);
        Text(counter, "Count", "0");
        counter.AddChild("Icon");
        return counter;
    }

    static UiText Text(GameObject parent, string name, string text = "")
    {
        var label = parent.AddChild(name).AddComponent<UiText>();
        label.Text = text;
        return label;
    }

    static VirtualButton Button(GameObject parent, string name, int id, int player = 1, bool shown = true)
    {
        var obj = parent.AddChild(name);
        obj.SetActive(shown);
        var button = obj.AddComponent<VirtualButton>();
        button.id = id;
        button.player = player;
        return button;
    }

    static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
