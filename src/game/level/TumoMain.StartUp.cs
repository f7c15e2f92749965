using Hillhop.Game.Progress;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// Creation and the step before the first frame: the controller takes over the scene, reads the
// level's best time and dresses the characters from the saved progress.
public sealed partial class TumoMain
{
    const string StateSection = "level";

    /// <summary>Mirror mode is offered once this level, where it is taught, has been completed.</summary>
    const int MirrorLessonLevel = 12;

    protected override void Awake()
    {
        instance = this;
        MyData.LoadMe();
        var engine = Engine.Running;
        engine.StateSections[StateSection] = Snapshot;
        keys = new LevelInputGate(engine);
        PlayPause.Of(engine).Changed += OnPlayPauseChanged;
        WatchOptions(engine);
    }

    protected override void Start()
    {
        active2 = 1;
        nearest = 0;
        menu.SetActive(false);
        endGamePanel.SetActive(false);

        // Turning the device decides the layout: portrait splits the screen for two players.
        var screen = Engine.Running.Screen;
        screen.AutoRotateToPortrait = true;
        screen.AutoRotateToPortraitUpsideDown = true;

        TurnHalvesAsKept();

        for (int i = 0; i < characters.Length; i++) characters[i].id = i;
        infoScroll.SetActive(false);
        adScroll.SetActive(false);

        bestGameTime = StoredBestTime;
        gameTimePanel = hTimePanel;
        gemScore = hGemScore;
        car_sound_played = false;

        if (bestGameTime > 0)
        {
            // A level completed before is played against its clock: its gems take time off
            // instead of counting, so the counter and the help go away.
            gemScore.SetActive(false);
            infoBtn.GameObject.SetActive(false);
            string best = FormatSeconds(bestGameTime);
            BestTimeText(hTimePanel).Text = best;
            BestTimeText(vTimePanel).Text = best;
        }
        else
        {
            gameTimePanel.SetActive(false);
            if (LevelNumber == TeachingLevel) ShowStartHelp();
            else infoBtn.GameObject.SetActive(false);
        }

        mirrorEnabled = MyData.completed[MirrorLessonLevel] > 0;

        // A level may have fewer characters than the saves dress.
        int dressedRows = Math.Min(DressSlots.CharacterCount, characters.Length);
        for (int r = 0; r < dressedRows; r++)
            for (int s = 0; s < DressSlots.Count; s++)
                UpdateDress(r + 1, s, MyData.dress[r, s]);
    }

    protected override void OnDestroy()
    {
        keys.Dispose();
        if (Engine.Current is { } engine)
        {
            PlayPause.Of(engine).Changed -= OnPlayPauseChanged;
            UnwatchOptions(engine);
        }
        var sections = Engine.Current?.StateSections;
        if (sections != null && sections.TryGetValue(StateSection, out var section) && section.Target == this)
            sections.Remove(StateSection);
    }

    /// <summary>
    /// First play of level 1: the help scroll opens on page <see cref="INFO_START"/> after one
    /// second and rolls up again after two and a half, each time drawing the eye to the help
    /// button. The help scroll's own file provides it.
    /// </summary>
    partial void ShowStartHelp();
}
