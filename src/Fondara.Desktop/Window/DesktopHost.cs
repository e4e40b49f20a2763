using System.Diagnostics;
using System.Runtime.InteropServices;
using Fondara.Desktop.Art;
using Fondara.Desktop.Audio;
using Fondara.Desktop.Rendering;
using Fondara.Desktop.Text;
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Session;
using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// The window: opens it, builds the art and sounds, then runs the game with real time and real input, drawing the
/// backdrop, the world through the main camera and the canvases on top. A frame whose picture would not change is
/// not drawn, and the loop then slows down (<see cref="RedrawGate"/>).
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private readonly FrameStats stats = new();

    // The frames drawn while the session is in its Playing state, for the frame rate of play alone.
    private readonly FrameStats inPlay = new();
    private bool playing;
    private int playFrames;
    private readonly StartupClock startup = new();

    private readonly DrawSignature signature = new();
    private readonly DrawCounts counts = new();
    private BackgroundPainter background = null!;
    private MapBackdrop map = null!;
    private WorldRenderer world = null!;
    private UiRenderer ui = null!;
    private KeptPicture kept = null!;
    private readonly BoardPicture board = new();
    private readonly FullScreenToggle fullScreen = new();
    private RaylibAudioBackend? audio;
    private MusicMaking? music;

    // The frame being run, for the drawing callback.
    private RedrawGate? frameGate;
    private double frameAt;
    private bool alwaysDraw;
    private bool drawing;
    private RedrawReason frameReason;
    private bool frameInPart;

    public DesktopHost(DesktopOptions options) => this.options = options;

    public int Run()
    {
        OpenLogs();
        startup.Mark("logs");
        RaylibTrace.Attach();
        // While the window opens, worker threads paint the art and the backdrop, rasterise the glyphs, open the
        // sound device with its sounds and start the game; the window's thread then only uploads and draws.
        var art = new StartupWork<AtlasPixels>(PaintAtlas);
        var faces = Task.Run(Fonts.Prepare);
        var backdropSize = (options.Width, options.Height);
        var backdrop = new StartupWork<byte[]>(() => BackdropArt.Paint(backdropSize.Width, backdropSize.Height));
        var sound = Task.Run(OpenSound);
        map = new MapBackdrop(signature, counts);
        // A thread of its own, which ends with the start: no pooled thread is left with the game current on it.
        var game = Task.Factory.StartNew(StartGame, TaskCreationOptions.LongRunning);

        var flags = ConfigFlags.ResizableWindow;
        if (!options.NoVsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Fondara");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("DesktopHost.Run() :: the window could not be opened");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop keeps its own pace: raylib's frame limiter spins while it waits.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(320, 240);
        startup.Mark("window");
        background = new BackgroundPainter(signature, backdrop.Take(), backdropSize);
        ShowBackdrop();

        var atlas = Atlas.Upload(art.Take());
        // The painted pixels are on the GPU now: a collection on a worker gives their memory back while this
        // thread goes on uploading, so the CPU and the GPU copies are not both held through the first frame.
        _ = Task.Run(StartupMemory.CollectGarbage);
        var fonts = Fonts.Upload(faces.GetAwaiter().GetResult());
        var drawer = new SpriteDrawer(atlas, signature, counts);
        var text = new TextDrawer(fonts, signature, counts);
        world = new WorldRenderer(drawer, text);
        ui = new UiRenderer(drawer, text);
        kept = new KeptPicture(drawer);
        var white = atlas.White;
        Raylib.SetShapesTexture(atlas.Texture, new Rectangle(white.X + 2, white.Y + 2, white.Width - 4, white.Height - 4));
        startup.Mark("art and fonts");

        var host = game.GetAwaiter().GetResult();
        host.MakeCurrent();
        LevelManager.OnStateEntered += state => playing = state == GameState.Playing;
        Application.quitting += () => Log.Info("DesktopHost.Run() :: leaving the game (quitting raised)");
        startup.Mark("game");
        audio = sound.GetAwaiter().GetResult();
        AudioManager.Backend = audio;
        startup.Mark("sound");
        var clicks = ClickCatcher.TryOpen();
        var signals = QuitOnSignals(host.Context);
        var code = Loop(host, new RaylibInput(clicks));
        foreach (var s in signals) s.Dispose();

        host.Quit();
        var screen = (double)Screen.width * Screen.height;
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: while playing: {inPlay.DrawnFrames} drawn, {inPlay.FramesPerSecond:0.0} fps, {inPlay.BytesPerSteadyFrame:0.0} bytes allocated per steady frame of {playFrames}; {inPlay.Draws(screen)}"));
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: {stats.Summary()}; {stats.Draws(screen)}; board picture drawn {board.Redrawn} times; {StartupClock.Memory()}"));
        // Native resources go before the window and the device they belong to.
        AudioManager.Backend = null;
        clicks?.Dispose();
        audio?.Dispose();
        kept.Dispose();
        board.Dispose();
        map.Dispose();
        background.Dispose();
        fonts.Dispose();
        atlas.Dispose();
        if (audio != null) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        LogFile.Close();
        return code;
    }

    private static AtlasPixels PaintAtlas()
    {
        var watch = Stopwatch.StartNew();
        var pixels = AtlasBuilder.Build(ArtCatalog.All());
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: painted {pixels.Regions.Count} sprites into {pixels.Width}x{pixels.Height} in {watch.Elapsed.TotalMilliseconds:0} ms"));
        StartupMemory.CollectGarbage();
        return pixels;
    }

    /// <summary>Opens the sound device and loads the synthesised sounds into it; null (said once) without a device.</summary>
    private static RaylibAudioBackend? OpenSound()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("DesktopHost.Run() :: no sound device; playing silently");
            return null;
        }
        return new RaylibAudioBackend(SoundCatalog.Synthesize());
    }

    /// <summary>SIGINT and SIGTERM close the game as its close button does: preferences saved, screenshot taken.</summary>
    private static PosixSignalRegistration[] QuitOnSignals(HostContext game) =>
        new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            game.RequestQuit();
        })).ToArray();

    private void OpenLogs()
    {
        ConsoleLog.Minimum = LogLevel.Warning;
        ConsoleLog.Attach();
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DesktopHost.OpenLogs() :: cannot create the data folder {options.DataDir}: {e.Message}");
        }
        LogFile.Open(Path.Combine(options.DataDir, "fondara.log"));
    }

    /// <summary>Makes the game and opens its first scene; on a worker thread, so the size is the one asked for.</summary>
    private GameHost StartGame()
    {
        var host = new GameHost();
        Screen.width = options.Width;
        Screen.height = options.Height;
        PlayerPrefs.Open(options.DataDir);
        Rng.Seed(options.Launch.Seed ?? Environment.TickCount);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(content)) Resources.ContentRoot = content;
        GameScenes.Launch(options.Launch);
        // The first frame loads the first scene and starts its objects: done here, while the window opens, with
        // nothing drawn and no input.
        host.Frame(0f, default);
        map.Prepare();
        host.Draw = DrawFrame;
        return host;
    }

    private int Loop(GameHost host, RaylibInput input)
    {
        // Without vsync every frame is drawn, as fast as it can be: that mode measures the cost of a frame.
        var gate = new RedrawGate(options.NoVsync ? 0 : 1.0 / 60);
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var previousStart = 0.0;
        var focus = new WindowFocus();
        while (true)
        {
            // A quit asked for by the game, a signal or the window's close button: this frame is drawn, then it ends.
            var closing = Application.isQuitting || Raylib.WindowShouldClose();
            var frameStart = clock.Elapsed.TotalSeconds;
            var delta = frames == 0 ? 0f : (float)(frameStart - previousStart);
            previousStart = frameStart;
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            if ((Screen.width, Screen.height) != (width, height))
            {
                (width, height) = (Screen.width, Screen.height);
                Log.Info(FormattableString.Invariant($"DesktopHost.Loop() :: window size {width}x{height}"));
            }
            var regained = FollowFocus(host, focus);
            var snapshot = input.Read(Screen.height);
            fullScreen.Follow(snapshot.keys);
            frames++;
            var last = closing || (options.Frames > 0 && frames >= options.Frames);
            drawing = false;
            // The last frame is drawn whatever it shows: its picture is the screenshot. A window that comes back
            // may have lost its picture.
            alwaysDraw = options.NoVsync || frames == 1 || last || regained;
            frameGate = gate;
            frameAt = frameStart;
            host.Frame(delta, snapshot);
            stats.CountAllocations(frames);
            if (playing) inPlay.CountAllocations(++playFrames);
            var saved = true;
            if (drawing)
            {
                if (last && options.Screenshot != null) saved = SaveScreenshot(options.Screenshot);
                Rlgl.DrawRenderBatchActive();
                stats.AddWork(clock.Elapsed.TotalSeconds - frameStart);
                Raylib.SwapScreenBuffer();
                stats.AddDrawnFrame(clock.Elapsed.TotalSeconds);
                stats.AddDraws(counts);
                if (playing)
                {
                    inPlay.AddDrawnFrame(clock.Elapsed.TotalSeconds);
                    inPlay.AddDraws(counts);
                }
                stats.AddRedraw(frameReason, frameInPart);
                if (stats.DrawnFrames == 1) AfterFirstFrame();
            }
            stats.AddFrame();
            music?.Poll();
            if (last)
            {
                Log.Info(FormattableString.Invariant($"DesktopHost.Loop() :: quitting after {frames} frames"));
                return saved ? 0 : 1;
            }
            Rest(gate.Rest(drawing, frameStart, clock.Elapsed.TotalSeconds));
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Hands a change of focus to the game (unless told to ignore it); true when the window has just come back.</summary>
    private bool FollowFocus(GameHost host, WindowFocus focus)
    {
        if (!focus.Changed(out var focused)) return false;
        var what = focused ? "focus regained" : "focus lost";
        if (options.IgnoreFocus)
        {
            Log.Info($"DesktopHost.Loop() :: {what} (ignored: --ignore-focus)");
            return focused;
        }
        Log.Info($"DesktopHost.Loop() :: {what}");
        host.Pause(!focused);
        return focused;
    }

    private static void Rest(double seconds)
    {
        if (seconds > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Runs the renderers once without drawing, to learn whether and where the picture would change; draws it when
    /// it would (or when the frame must be drawn anyway): a small change only in its area, into the kept picture.
    /// </summary>
    private void DrawFrame()
    {
        signature.Begin();
        DrawLayers(boardKept: false);
        var change = signature.End();
        board.Note(change);
        frameReason = frameGate!.ShouldDraw(change, frameAt, alwaysDraw);
        if (frameReason == RedrawReason.None) return;
        drawing = true;
        counts.Clear();
        Raylib.BeginDrawing();
        var boardKept = KeepBoard();
        frameInPart = frameReason != RedrawReason.Forced && KeptPicture.Suits(change.Area, Screen.width, Screen.height);
        if (!frameInPart)
        {
            kept.Forget();
            DrawLayers(boardKept);
            return;
        }
        kept.Begin(change.Area!.Value, Screen.width, Screen.height);
        DrawLayers(boardKept);
        kept.EndAndShow();
    }

    /// <summary>Brings the board picture up to date; false when it is not to be had this frame and the board is drawn directly.</summary>
    private bool KeepBoard()
    {
        if (board.Current) return true;
        if (!board.Begin(Screen.width, Screen.height)) return false;
        DrawBackdropAndBoard(Camera.main);
        board.End();
        return true;
    }

    /// <param name="boardKept">Copy the backdrop and the board from <see cref="BoardPicture"/> instead of drawing them.</param>
    private void DrawLayers(bool boardKept)
    {
        var camera = Camera.main;
        if (boardKept) board.Show(kept.DrawingInto);
        else DrawBackdropAndBoard(camera);
        signature.Layer(DrawLayer.World);
        if (camera is not null) world.DrawAboveBoard(camera);
        signature.Layer(DrawLayer.Interface);
        ui.Draw();
    }

    private void DrawBackdropAndBoard(Camera? camera)
    {
        signature.Layer(DrawLayer.Backdrop);
        if (!map.Draw(camera)) background.Draw(Screen.width, Screen.height);
        signature.Layer(DrawLayer.Board);
        if (camera is not null) world.DrawBoard(camera);
    }

    /// <summary>
    /// The backdrop, painted while the window opened, is put on screen at once: the window shows the game's
    /// colours while the sprites and glyphs are uploaded and the first game frame is drawn.
    /// </summary>
    private void ShowBackdrop()
    {
        Raylib.BeginDrawing();
        background.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: first frame drawn {startup.Since():0} ms after start (the backdrop)"));
        startup.Mark("backdrop");
    }

    private void AfterFirstFrame()
    {
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: first game frame drawn {startup.Since():0} ms after start"));
        var before = StartupClock.Memory();
        StartupMemory.Release();
        Log.Info($"DesktopHost.Run() :: start-up, ms after start: {startup.Stages}; {StartupClock.Jit()}; {before}, after the release {StartupClock.Memory()}");
        music = MusicMaking.Start(audio);
    }

    private static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"DesktopHost.SaveScreenshot() :: saved {path}");
                return true;
            }
            Log.Error($"DesktopHost.SaveScreenshot() :: could not write {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DesktopHost.SaveScreenshot() :: could not write {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
