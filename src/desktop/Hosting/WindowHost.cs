using Hillhop.Desktop.Art;
using Hillhop.Desktop.Audio;
using Hillhop.Desktop.Input;
using Hillhop.Desktop.Interface;
using Hillhop.Desktop.Rendering;
using Hillhop.Desktop.Text;
using Hillhop.Desktop.Window;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// Runs the game in the window: opens it, builds the engine through the shared <see cref="GameHost"/>,
/// plugs in the renderer, the sound device and real input, and steps one frame per window frame.
/// The engine's screen follows the window's size; scripted runs (<c>--frames</c>) stop on the first
/// fault, never pause and keep their window size, while normal play logs faults and follows the
/// player's settings: fullscreen, and pausing when the window goes to the background.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly HostOptions _options;
    private readonly GameWindow _window;
    private readonly GameHost _host;
    private readonly ArtTextures _artTextures;
    private readonly SpriteAtlas _atlas = new();
    private readonly SceneRenderer _renderer;
    private readonly InterfacePainter _interface;
    private readonly Font _font;
    private readonly DesktopAudio _audio;
    private readonly EngineAudioOutput _audioOutput;
    private readonly KeyTaps _taps = new();
    private readonly InputMapper _inputs;
    private readonly InputBindingTable _bindings;
    private int _labelledBindings;
    private readonly MousePointer _mouse = new();
    private readonly WindowControls _controls;
    private readonly FrameTimeOverlay _overlay = new();
    private readonly FrameTimer _timer;
    private bool _hadFocus, _releasedForBackground;

    public WindowHost(HostOptions options, GameDefinition game, WindowOptions? window = null)
    {
        _options = options;
        // Before the window opens, so a wrong debug path is only an error line.
        DebugFiles.Check(options);
        _controls = new WindowControls(_taps);
        var assets = AssetFolders.Find();
        RaylibLog.SetLevel(TraceLogLevel.Warning);
        // No multisampling: sprite edges are smooth from their art's alpha already, and on a software
        // renderer four samples a pixel cost more than all the drawing.
        _window = GameWindow.Open(window ?? new WindowOptions("Hillhop", options.WindowWidth, options.WindowHeight, Antialias: false), CacheFolders.Window());
        // The game and its first scene are built on a worker while the font loads: neither needs the
        // other (the game draws nothing until its first frame), and each is a good part of the start.
        // Not before the window is open: opening it moves the working directory for a moment, and the
        // game reads the files the command line names relative to it.
        var building = Task.Run(() => new GameHost(options, game, catchComponentErrors: !IsScripted));
        // Raylib warns about every accented capital taller than the atlas size; they still draw.
        Font font = default;
        try
        {
            RaylibLog.While(TraceLogLevel.Error, () => font = FontLoader.Load(assets.InterfaceFont));
        }
        catch
        {
            // The game goes too; a fault of its own matters less here than the font's.
            building.ContinueWith(built => { if (built.IsCompletedSuccessfully) built.Result.Dispose(); }).Wait();
            throw;
        }
        _font = font;
        // Text is drawn near the atlas size, so filtering within one mipmap level looks the same and
        // costs a software renderer much less than the font loader's trilinear filtering.
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _timer = new FrameTimer(options);

        // Its own exception, not an aggregate, when the game cannot start (a broken level file).
        _host = building.GetAwaiter().GetResult();
        Engine engine = _host.Engine;
        _bindings = InputBindingTable.Of(engine);
        BindingDefaults.Register(_bindings);
        _inputs = new InputMapper(new RaylibInputDevices(_taps), _bindings);
        bool failOnBrokenArt = IsScripted;
        var artCache = new ArtCache(CacheFolders.Art());
        var loader = new ArtLoader(assets.Art, artCache, engine.Log.Error);
        _artTextures = new ArtTextures(loader);
        var textures = new SpriteTextures(loader, _artTextures, _atlas, new ArtSizes(assets.Art, artCache, engine.Log.Error), engine.Log.Error, failOnBrokenArt);
        _interface = new InterfacePainter(engine, textures, _font);
        _renderer = new SceneRenderer(textures, _atlas, new ShapeArt(assets.Art)) { Interface = _interface };
        engine.Render = () => _renderer.Draw(engine);

        _audio = DesktopAudio.Open(engine.Log.Info);
        _audioOutput = new EngineAudioOutput(_audio, assets.Sounds);
        AudioSystem.Of(engine).Output = _audioOutput;
    }

    /// <summary>A run with a set number of frames: a test or a benchmark, not a player.</summary>
    private bool IsScripted => _options.Frames > 0;

    /// <summary>Runs until the window closes, the game asks to quit, the frame count is reached or <paramref name="observer"/> says stop.</summary>
    public void Run(IFrameObserver? observer = null)
    {
        Engine engine = _host.Engine;
        while (!_window.CloseRequested && !engine.QuitRequested)
        {
            if (IsScripted && engine.Clock.FrameCount >= _options.Frames) break;
            float deltaTime = _timer.Next();
            _taps.Read();
            _controls.Poll(engine.Prefs, followSettings: !IsScripted);
            if (_controls.OverlayToggled) _overlay.Toggle();
            // A minimised window measures nothing; the game keeps the last real size meanwhile.
            if (_window.Width > 0 && _window.Height > 0) engine.Screen.SetSize(_window.Width, _window.Height);
            bool paused = FollowFocus(engine);
            LabelBindings(engine);

            Raylib.BeginDrawing();
            if (paused) _renderer.Draw(engine);
            else _host.Step(deltaTime);
            _audioOutput.Update(engine.Prefs);
            _overlay.Record(engine.LastFrameTimings, _renderer.DrawCalls);
            _overlay.Draw(_font);
            SaveScreenshotIfAsked(engine);
            Raylib.EndDrawing();

            if (observer is not null && !observer.FrameShown(engine.Clock.FrameCount)) break;
        }
    }

    /// <summary>
    /// Feeds real input and the mouse's hover while the window has focus, and lets go of everything
    /// once when it loses it.
    /// True while the game is paused because the window is in the background: play is held paused
    /// (<see cref="PlayPause"/>, <see cref="PauseReasons.Background"/>) and the engine is not stepped.
    /// A window that never had focus (a virtual display without a window manager) counts as in front.
    /// </summary>
    private bool FollowFocus(Engine engine)
    {
        bool focused = Raylib.IsWindowFocused();
        bool inBackground = _hadFocus && !focused;
        if (inBackground && !_releasedForBackground)
        {
            engine.Input.ReleaseAll();
            _mouse.Release(engine.Input);
            UiSystem.Of(engine).Hover.Leave();
            _releasedForBackground = true;
        }
        if (focused)
        {
            _hadFocus = true;
            _releasedForBackground = false;
        }

        bool paused = inBackground && !IsScripted
            && engine.Prefs.GetInt(PlayerSettingsKeys.PauseOnFocusLoss, PlayerSettingsKeys.DefaultPauseOnFocusLoss) == 1;
        // The engine's one owner of pausing hears of it too: a level opens its pause menu, so play
        // is still paused when the player comes back.
        PlayPause.Of(engine).Set(PauseReasons.Background, paused);
        if (!inBackground && _options.InputFile is null)
        {
            _inputs.Apply(engine.Input);
            if (_inputs.DeviceUsed is { } device) InputHints.Of(engine).Use(device);
            ReportGamepads(engine);
            _mouse.Apply(engine.Input);
            // Beside the named inputs, not among them, so a recording never holds it; a replay has no mouse.
            MousePointer.ShowHover(UiSystem.Of(engine).Hover);
        }
        return paused;
    }

    /// <summary>Tells the game which pads are plugged in.</summary>
    private void ReportGamepads(Engine engine)
    {
        for (int pad = 0; pad < Gamepads.Watched; pad++)
            Gamepads.Of(engine).Report(pad, Raylib.IsGamepadAvailable(pad));
    }

    /// <summary>The key hints follow the live bindings: filled at start and again after each change.</summary>
    private void LabelBindings(Engine engine)
    {
        if (_labelledBindings == _bindings.Version) return;
        _labelledBindings = _bindings.Version;
        BindingLabels.Fill(InputHints.Of(engine), _bindings);
    }

    private void SaveScreenshotIfAsked(Engine engine)
    {
        if (_controls.ScreenshotRequested)
        {
            string path = ScreenshotFiles.NextIn(UserPaths.PicturesDirectory(), DateTime.Now);
            Screenshot.Save(path);
            engine.Log.Info($"Screenshot saved to {path}");
        }
        if (_options.ScreenshotFile is { } file && IsScripted && engine.Clock.FrameCount == _options.Frames)
            Screenshot.Save(file);
    }

    /// <summary>Ends the run; the window and the sound device close even when the run's files cannot be written.</summary>
    public void Dispose()
    {
        try
        {
            _host.Dispose();
        }
        finally
        {
            AudioSystem.Of(_host.Engine).Output = null;
            _audio.Dispose();
            _renderer.Dispose();
            _artTextures.Dispose();
            _atlas.Dispose();
            Raylib.UnloadFont(_font);
            _window.Dispose();
        }
    }
}
