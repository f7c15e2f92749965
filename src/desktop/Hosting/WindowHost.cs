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
    private readonly HostOptions options;
    private readonly GameWindow window;
    private readonly GameHost host;
    private readonly ArtLoader loader;
    private readonly ArtTextures artTextures;
    private readonly SpriteAtlas atlas = new();
    private readonly SceneRenderer renderer;
    private readonly InterfacePainter interfacePainter;
    private readonly Font font;
    private readonly DesktopAudio audio;
    private readonly EngineAudioOutput audioOutput;
    private readonly KeyTaps taps = new();
    private readonly InputMapper inputs;
    private readonly InputBindingTable bindings;
    private int labelledBindings;
    private readonly MousePointer mouse = new();
    private readonly WindowControls controls;
    private readonly FrameTimeOverlay overlay = new();
    private readonly FrameTimer timer;
    private readonly FirstFrameArt firstFrameArt;
    private bool hadFocus, releasedForBackground, firstFrameShown;

    public WindowHost(HostOptions options, GameDefinition game, WindowOptions? window = null)
    {
        this.options = options;
        // Before the window opens, so a wrong debug path is only an error line.
        DebugFiles.Check(options);
        controls = new WindowControls(taps);
        var assets = AssetFolders.Find();
        RaylibLog.SetLevel(TraceLogLevel.Warning);
        // The game and its first scene are built on a worker while the window opens and the font
        // loads: none of them needs the others (the game draws nothing until its first frame), and
        // each is a good part of the start. The files the command line names are full paths already,
        // so the working directory the window moves for a moment does not matter to the game.
        // A thread of its own, not one of the pool's, which the art loaded ahead keeps busy.
        var building = Task.Factory.StartNew(() => new GameHost(options, game, catchComponentErrors: !IsScripted), TaskCreationOptions.LongRunning);
        // Meanwhile the art the last start of this kind showed first is loaded ahead as well, or
        // without such a list, the art the built scene holds is read ahead, on the building thread
        // before anything else uses the scene.
        var artCache = new ArtCache(CacheFolders.Art());
        loader = new ArtLoader(assets.Art, artCache);
        var firstArt = FirstFrameArt.Start(loader, artCache.Directory, $"{options.Scene ?? options.LevelPath ?? "start"} {options.WindowWidth}x{options.WindowHeight}");
        firstFrameArt = firstArt;
        var built = building.ContinueWith(task =>
        {
            GameHost builtHost = task.GetAwaiter().GetResult();
            firstArt.SceneBuilt(builtHost.Engine, assets.Art);
            return builtHost;
        }, TaskContinuationOptions.ExecuteSynchronously);
        Font font = default;
        try
        {
            // No multisampling: sprite edges are smooth from their art's alpha already, and on a software
            // renderer four samples a pixel cost more than all the drawing.
            this.window = GameWindow.Open(window ?? new WindowOptions("Hillhop", options.WindowWidth, options.WindowHeight, Antialias: false), CacheFolders.Window());
            // Raylib warns about every accented capital taller than the atlas size; they still draw.
            RaylibLog.While(TraceLogLevel.Error, () => font = FontLoader.Load(assets.InterfaceFont));
            MipmapWarmUp.Run();
        }
        catch
        {
            // The game goes too; a fault of its own matters less here than the window's or the font's.
            building.ContinueWith(built => { if (built.IsCompletedSuccessfully) built.Result.Dispose(); }).Wait();
            loader.FinishWrites();
            throw;
        }
        this.font = font;
        // Text is drawn near the atlas size, so filtering within one mipmap level looks the same and
        // costs a software renderer much less than the font loader's trilinear filtering.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        timer = new FrameTimer(options);

        // Its own exception, not an aggregate, when the game cannot start (a broken level file).
        host = built.GetAwaiter().GetResult();
        Engine engine = host.Engine;
        bindings = InputBindingTable.Of(engine);
        BindingDefaults.Register(bindings);
        inputs = new InputMapper(new RaylibInputDevices(taps), bindings);
        bool failOnBrokenArt = IsScripted;
        loader.ReportTo(engine.Log.Error);
        artTextures = new ArtTextures(loader);
        var textures = new SpriteTextures(loader, artTextures, atlas, new ArtSizes(assets.Art, artCache, engine.Log.Error), engine.Log.Error, failOnBrokenArt);
        SceneTextureRelease.Attach(engine.Scenes, textures.ForgetTextures);
        interfacePainter = new InterfacePainter(engine, textures, font);
        renderer = new SceneRenderer(textures, atlas, new ShapeArt(assets.Art)) { Interface = interfacePainter };
        engine.Render = () => renderer.Draw(engine);

        audio = DesktopAudio.Open(engine.Log.Info);
        audioOutput = new EngineAudioOutput(audio, assets.Sounds);
        AudioSystem.Of(engine).Output = audioOutput;
    }

    /// <summary>A run with a set number of frames: a test or a benchmark, not a player.</summary>
    private bool IsScripted => options.Frames > 0;

    /// <summary>Runs until the window closes, the game asks to quit, the frame count is reached or <paramref name="observer"/> says stop.</summary>
    public void Run(IFrameObserver? observer = null)
    {
        Engine engine = host.Engine;
        while (!window.CloseRequested && !engine.QuitRequested)
        {
            if (IsScripted && engine.Clock.FrameCount >= options.Frames) break;
            float deltaTime = timer.Next();
            taps.Read();
            controls.Poll(engine.Prefs, followSettings: !IsScripted);
            if (controls.OverlayToggled) overlay.Toggle();
            // A minimised window measures nothing; the game keeps the last real size meanwhile.
            if (window.Width > 0 && window.Height > 0) engine.Screen.SetSize(window.Width, window.Height);
            bool paused = FollowFocus(engine);
            LabelBindings(engine);

            Raylib.BeginDrawing();
            if (paused) renderer.Draw(engine);
            else host.Step(deltaTime);
            audioOutput.Update(engine.Prefs);
            overlay.Record(engine.LastFrameTimings, renderer.DrawCalls);
            overlay.Draw(font);
            SaveScreenshotIfAsked(engine);
            Raylib.EndDrawing();

            bool goOn = observer?.FrameShown(engine.Clock.FrameCount) ?? true;
            if (!firstFrameShown)
            {
                firstFrameShown = true;
                firstFrameArt.FirstFrameShown(engine.Log);
            }
            if (!goOn) break;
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
        bool inBackground = hadFocus && !focused;
        if (inBackground && !releasedForBackground)
        {
            engine.Input.ReleaseAll();
            mouse.Release(engine.Input);
            UiSystem.Of(engine).Hover.Leave();
            releasedForBackground = true;
        }
        if (focused)
        {
            hadFocus = true;
            releasedForBackground = false;
        }

        bool paused = inBackground && !IsScripted
            && engine.Prefs.GetInt(PlayerSettingsKeys.PauseOnFocusLoss, PlayerSettingsKeys.DefaultPauseOnFocusLoss) == 1;
        // The engine's one owner of pausing hears of it too: a level opens its pause menu, so play
        // is still paused when the player comes back.
        PlayPause.Of(engine).Set(PauseReasons.Background, paused);
        if (!inBackground && options.InputFile is null)
        {
            inputs.Apply(engine.Input);
            if (inputs.DeviceUsed is { } device) InputHints.Of(engine).Use(device);
            ReportGamepads(engine);
            mouse.Apply(engine.Input);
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
        if (labelledBindings == bindings.Version) return;
        labelledBindings = bindings.Version;
        BindingLabels.Fill(InputHints.Of(engine), bindings);
    }

    private void SaveScreenshotIfAsked(Engine engine)
    {
        if (controls.ScreenshotRequested)
        {
            string path = ScreenshotFiles.NextIn(UserPaths.PicturesDirectory(), DateTime.Now);
            Screenshot.Save(path);
            engine.Log.Info($"Screenshot saved to {path}");
        }
        if (options.ScreenshotFile is { } file && IsScripted && engine.Clock.FrameCount == options.Frames)
            Screenshot.Save(file);
    }

    /// <summary>Ends the run; the window and the sound device close even when the run's files cannot be written.</summary>
    public void Dispose()
    {
        try
        {
            host.Dispose();
        }
        finally
        {
            AudioSystem.Of(host.Engine).Output = null;
            audio.Dispose();
            renderer.Dispose();
            artTextures.Dispose();
            loader.FinishWrites();
            atlas.Dispose();
            Raylib.UnloadFont(font);
            window.Dispose();
        }
    }
}
