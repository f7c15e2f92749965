using Hillhop.Game.Menus;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

/// <summary>
/// A headless run that has started as the game does (the progress holder reads the preference
/// file and picks its start scene) and then opens the menu or the map, as a player coming back
/// from a level would. <paramref name="beforeOpening"/> changes the progress in memory first.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    public MenuRun(string scene, (string Key, int Value)[] prefs, Action? beforeOpening = null)
    {
        Run = new GameRun(prefs).Start();
        beforeOpening?.Invoke();
        Open(scene);
    }

    public static MenuRun Menu(params (string Key, int Value)[] prefs) => new(SceneNames.Menu, prefs);
    public static MenuRun Map(params (string Key, int Value)[] prefs) => new(SceneNames.Map, prefs);

    public GameRun Run { get; }
    public Engine Engine => Run.Engine;
    public BarMain Bar => Objects.FindObjectOfType<BarMain>()!;
    public MapMain MapMain => Objects.FindObjectOfType<MapMain>()!;

    /// <summary>Loads <paramref name="scene"/> and runs the frames in which it starts.</summary>
    public void Open(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Run.Frames(2);
    }

    public void Seconds(float seconds) => Run.Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses and lets go of a named input, a frame each, as a key or a gamepad button would.</summary>
    public void Press(string input)
    {
        Engine.Input.SetButton(input, true);
        Run.Frames(1);
        Engine.Input.SetButton(input, false);
        Run.Frames(1);
    }

    /// <summary>What a fresh start of the game would read from the preference file now, as after the process was killed.</summary>
    public PreferenceStore StoreOnDisk() => new(Run.PrefsPath, new GameLog(quiet: true));

    /// <summary>The text of the first text at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static string TextAt(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<UiText>()!.Text;

    public void Dispose() => Run.Dispose();
}
