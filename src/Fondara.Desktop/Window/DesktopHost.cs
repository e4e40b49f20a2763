using System.Diagnostics;
using System.Runtime.InteropServices;
using Fondara.Desktop.Art;
using Fondara.Desktop.Audio;
using Fondara.Desktop.Rendering;
using Fondara.Desktop.Text;
using Fondara.Engine;
using Fondara.Game.Content;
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

    private readonly DrawSignature signature = new();
    private BackgroundPainter background = null!;
    private WorldRenderer world = null!;
    private UiRenderer ui = null!;

    // The frame being run, for the drawing callback.
    private RedrawGate? frameGate;
    private double frameAt;
    private bool alwaysDraw;
    private bool drawing;

    public DesktopHost(DesktopOptions options) => this.options = options;

    public int Run()
    {
        OpenLogs();
        // Art, sounds and glyphs are made on worker threads while the window opens.
        var art = Task.Run(() =>
        {
            var watch = Stopwatch.StartNew();
            var pixels = AtlasBuilder.Build(ArtCatalog.All());
            Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: painted {pixels.Regions.Count} sprites into {pixels.Width}x{pixels.Height} in {watch.Elapsed.TotalMilliseconds:0} ms"));
            return pixels;
        });
        var sounds = Task.Run(SoundCatalog.Synthesize);
        var faces = Task.Run(Fonts.Prepare);

        RaylibTrace.Attach();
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
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var audioReady = Raylib.IsAudioDeviceReady();
        if (!audioReady) Log.Warning("DesktopHost.Run() :: no sound device; playing silently");

        var windowMs = Since();
        var atlas = Atlas.Upload(art.Result);
        var atlasMs = Since();
        var fonts = Fonts.Upload(faces.Result);
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: start-up: window {windowMs:0} ms, art ready {atlasMs:0} ms, fonts {Since():0} ms after start"));
        var drawer = new SpriteDrawer(atlas, signature);
        var text = new TextDrawer(fonts, signature);
        background = new BackgroundPainter(drawer, signature);
        world = new WorldRenderer(drawer, text);
        ui = new UiRenderer(drawer, text);
        var white = atlas.White;
        Raylib.SetShapesTexture(atlas.Texture, new Rectangle(white.X + 2, white.Y + 2, white.Width - 4, white.Height - 4));

        var host = StartGame();
        var audio = audioReady ? new RaylibAudioBackend(sounds.Result) : null;
        AudioManager.Backend = audio;
        var clicks = ClickCatcher.TryOpen();
        var signals = QuitOnSignals(host.Context);
        var code = Loop(host, new RaylibInput(clicks));
        foreach (var s in signals) s.Dispose();

        host.Quit();
        Log.Info($"DesktopHost.Run() :: {stats.Summary()}");
        // Native resources go before the window and the device they belong to.
        AudioManager.Backend = null;
        clicks?.Dispose();
        audio?.Dispose();
        background.Dispose();
        fonts.Dispose();
        atlas.Dispose();
        if (audioReady) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        LogFile.Close();
        return code;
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

    private GameHost StartGame()
    {
        var host = new GameHost();
        Screen.width = Raylib.GetScreenWidth();
        Screen.height = Raylib.GetScreenHeight();
        PlayerPrefs.Open(options.DataDir);
        Rng.Seed(options.Launch.Seed ?? Environment.TickCount);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(content)) Resources.ContentRoot = content;
        GameScenes.Launch(options.Launch);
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
            var snapshot = input.Read(Screen.height);
            frames++;
            var last = closing || (options.Frames > 0 && frames >= options.Frames);
            drawing = false;
            // The last frame is drawn whatever it shows: its picture is the screenshot.
            alwaysDraw = options.NoVsync || frames == 1 || last;
            frameGate = gate;
            frameAt = frameStart;
            host.Frame(delta, snapshot);
            stats.CountAllocations(frames);
            var saved = true;
            if (drawing)
            {
                if (last && options.Screenshot != null) saved = SaveScreenshot(options.Screenshot);
                Rlgl.DrawRenderBatchActive();
                stats.AddWork(clock.Elapsed.TotalSeconds - frameStart);
                Raylib.SwapScreenBuffer();
                stats.AddDrawnFrame(clock.Elapsed.TotalSeconds);
                if (stats.DrawnFrames == 1) LogFirstFrame();
            }
            stats.AddFrame();
            if (last)
            {
                Log.Info(FormattableString.Invariant($"DesktopHost.Loop() :: quitting after {frames} frames"));
                return saved ? 0 : 1;
            }
            Rest(gate.Rest(drawing, frameStart, clock.Elapsed.TotalSeconds));
            Raylib.PollInputEvents();
        }
    }

    private static void Rest(double seconds)
    {
        if (seconds > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Runs the renderers once without drawing, to learn whether the picture would change; draws it when it would
    /// (or when the frame must be drawn anyway).
    /// </summary>
    private void DrawFrame()
    {
        signature.Begin();
        DrawLayers();
        var changed = frameGate!.ShouldDraw(signature.End(), frameAt, alwaysDraw);
        if (!changed) return;
        drawing = true;
        Raylib.BeginDrawing();
        DrawLayers();
    }

    private void DrawLayers()
    {
        background.Draw(Screen.width, Screen.height);
        var camera = Camera.main;
        if (camera is not null) world.Draw(camera);
        ui.Draw();
    }

    private static void LogFirstFrame() =>
        Log.Info(FormattableString.Invariant($"DesktopHost.Run() :: first frame drawn {Since():0} ms after start"));

    /// <summary>Milliseconds since the process started.</summary>
    private static double Since() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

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
