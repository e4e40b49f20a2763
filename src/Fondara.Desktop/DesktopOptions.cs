/*
 * Turns the command line into settings for the window, the data folder and the game's launch.
 * Parse walks the arguments once, filling properties directly and gathering the launch values in
 * locals, which become one LaunchOptions at the end. The first mistake ends parsing with null and
 * a message. LoadLevels is a separate, later step: it needs the LevelsFile and Launch that Parse
 * set, and replaces Launch with a copy holding the levels when no problem was found.
 */
using System.Globalization;
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Desktop;

/// <summary>Command-line options of the desktop game.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultScreenshotFrames = 30;

    /// <summary>
    /// The text spells out the default size and the 30 screenshot frames as literals, so it must be
    /// edited together with the constants above.
    /// </summary>
    public const string Usage =
        "Usage: Fondara [options]\n" +
        "  --data-dir DIR            where preferences and the log file go (default: $XDG_DATA_HOME/fondara)\n" +
        "  --seed S                  seed of the random generator\n" +
        "  --level N                 open level N\n" +
        "  --autoplay                a bot plays\n" +
        "  --no-tutorial             levels 1 to 3 start without their guided step\n" +
        "  --levels FILE             play the levels of this level list file instead of the authored ones\n" +
        "  --validate-levels [PATH]  check the authored levels (or the file or folder given) and quit\n" +
        "  --screenshot FILE         save the last picture drawn as FILE (.png) when the game quits; quits after\n" +
        "                            30 frames unless --frames or a --quit-... option says when\n" +
        "  --frames N                quit after N frames\n" +
        "  --quit-on-state STATE     quit once the game enters STATE (Map, PrepareGame, Playing, PreFailed, Win, ...)\n" +
        "  --quit-after-turns N      quit once N turns have ended\n" +
        "  --quit-on-popup NAME      quit once the popup NAME has opened (MenuPlay, MenuPause, PreFailed, ...)\n" +
        "  --size WxH                window size in pixels (default 1280x720)\n" +
        "  --no-vsync                draw as fast as possible (for measuring the frame rate)\n" +
        "  --ignore-focus            carry on when the window loses focus (for scripted runs side by side)\n" +
        "  --help                    show this text";

    public string DataDir { get; private set; } = DefaultDataDir();
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public string? Screenshot { get; private set; }

    /// <summary>Frames to run before quitting; 0 = no frame limit.</summary>
    public int Frames { get; private set; }

    /// <summary>The level list file to play instead of the authored levels (<c>--levels</c>), or null.</summary>
    public string? LevelsFile { get; private set; }

    public bool Help { get; private set; }
    public bool NoVsync { get; private set; }

    /// <summary>The game is not told when the window loses focus or is minimised (<c>--ignore-focus</c>).</summary>
    public bool IgnoreFocus { get; private set; }
    /// <summary>
    /// Replaced as a whole, first at the end of Parse and again by LoadLevels, so a reference taken
    /// before LoadLevels does not see the levels.
    /// </summary>
    public LaunchOptions Launch { get; private set; } = new();

    /// <summary>Parses the arguments; on a mistake returns null and a message naming it.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        // Null in these locals means the option was not given, which keeps a seed of 0 distinct
        // from no seed.
        int? level = null, seed = null;
        var autoplay = false;
        var noTutorial = false;
        string? validate = null;
        GameState? quitOnState = null;
        int? quitAfterTurns = null;
        string? quitOnPopup = null;
        error = null;
        // A repeated option overwrites its earlier value, so the last one wins. The index also
        // moves inside Value, when an option takes the following argument.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first equals sign only: "--data-dir=a=b" becomes the option
            // "--data-dir" with the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Prefers the inline value, otherwise consumes the next argument by advancing the
            // loop's index. An argument starting with two dashes is left alone as the next option,
            // while "-5" is accepted, so "--seed -5" works. Null means there was no value, which
            // the callers' checks turn into an error or a default.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail(out error, "--data-dir needs a folder");
                    // Made absolute here, so a later change of the working directory does not move
                    // the folder.
                    o.DataDir = Path.GetFullPath(dir);
                    break;
                case "--seed":
                    if (!TryInt(Value(), out var s)) return Fail(out error, "--seed needs a whole number");
                    seed = s;
                    break;
                case "--level":
                    if (!TryInt(Value(), out var l) || l < 1) return Fail(out error, "--level needs a level number (1 or more)");
                    level = l;
                    break;
                case "--no-vsync":
                    o.NoVsync = true;
                    break;
                case "--ignore-focus":
                    o.IgnoreFocus = true;
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                case "--no-tutorial":
                    noTutorial = true;
                    break;
                case "--levels":
                    var levels = Value();
                    if (string.IsNullOrWhiteSpace(levels)) return Fail(out error, "--levels needs a level list file");
                    o.LevelsFile = Path.GetFullPath(levels);
                    break;
                case "--validate-levels":
                    // The path is optional: without one a non-null text is stored, because null
                    // already means that validation was not asked for.
                    validate = Value() ?? "";
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(out error, "--screenshot needs a file name");
                    o.Screenshot = Path.GetFullPath(file);
                    break;
                case "--frames":
                    if (!TryInt(Value(), out var f) || f < 1) return Fail(out error, "--frames needs a number of frames (1 or more)");
                    o.Frames = f;
                    break;
                case "--quit-on-state":
                    if (!TryState(Value(), out var state))
                        return Fail(out error, "--quit-on-state needs a state: " + string.Join(", ", Enum.GetNames<GameState>()));
                    quitOnState = state;
                    break;
                case "--quit-after-turns":
                    if (!TryInt(Value(), out var t) || t < 1) return Fail(out error, "--quit-after-turns needs a number of turns (1 or more)");
                    quitAfterTurns = t;
                    break;
                case "--quit-on-popup":
                    var popup = Value();
                    if (string.IsNullOrWhiteSpace(popup)) return Fail(out error, "--quit-on-popup needs a popup name, e.g. MenuComplete");
                    quitOnPopup = popup;
                    break;
                case "--size":
                    if (!TrySize(Value(), out var w, out var h)) return Fail(out error, "--size needs WIDTHxHEIGHT, e.g. 720x1280");
                    o.Width = w;
                    o.Height = h;
                    break;
                default:
                    // Quotes the argument as typed, including any "=value" that was split off; the
                    // index still points at it because no value was consumed.
                    return Fail(out error, $"unknown option '{args[i]}'");
            }
        }
        // Runs after the loop so that the order of options does not matter. The default limit
        // applies only when nothing else says when to quit: "--screenshot a.png" alone stops after
        // 30 frames, but with "--quit-after-turns 2" Frames stays 0.
        if (o.Screenshot != null && o.Frames == 0 && quitOnState == null && quitAfterTurns == null && quitOnPopup == null) o.Frames = DefaultScreenshotFrames;
        o.Launch = new LaunchOptions
        {
            Level = level, Seed = seed, Autoplay = autoplay, NoTutorial = noTutorial, ValidateLevels = validate, QuitOnState = quitOnState, QuitAfterTurns = quitAfterTurns,
            QuitOnPopup = quitOnPopup,
        };
        return o;
    }

    /// <summary>
    /// Reads and checks the <c>--levels</c> file, as <c>--validate-levels</c> would, and hands its levels to the game;
    /// returns the problems found (none without the option), one line each.
    /// </summary>
    public IReadOnlyList<string> LoadLevels()
    {
        // Without the option the list is empty and Launch stays as Parse left it.
        if (LevelsFile == null) return Array.Empty<string>();
        var read = LevelValidator.ReadForPlay(LevelsFile);
        var problems = read.Problems.Select(p => p.ToString()).ToList();
        var count = read.List.levels.Count;
        // Comparing a null Level with the count gives false, so this check applies only when a
        // level was asked for. With 20 levels, "--level 21" is reported and "--level 20" passes.
        // It is skipped when the file already has problems.
        if (problems.Count == 0 && Launch.Level > count)
            problems.Add($"{read.File}: --level {Launch.Level} asks for a level it does not have (it has {count})");
        // Levels are handed over only when the list of problems is empty; the other launch values
        // are carried across by the copy.
        if (problems.Count == 0) Launch = Launch with { Levels = read.List };
        return problems;
    }

    /// <summary>
    /// Always returns null, which lets Parse set the message and leave in a single return
    /// statement.
    /// </summary>
    private static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Null, malformed text and numbers beyond the int range all give false. The invariant culture
    /// keeps parsing the same under every system locale.
    /// </summary>
    private static bool TryInt(string? s, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A state by its name (any case), not by its number.</summary>
    private static bool TryState(string? s, out GameState state)
    {
        // Assigned first because the tests below may stop before TryParse sets it. The letter test
        // turns away numbers such as "3", which TryParse would accept, and IsDefined rejects a
        // value that matches no named state, as a comma-separated list can produce.
        state = default;
        return !string.IsNullOrEmpty(s) && char.IsLetter(s[0]) && Enum.TryParse(s, ignoreCase: true, out state) && Enum.IsDefined(state);
    }

    private static bool TrySize(string? s, out int w, out int h)
    {
        // Both outputs need a value even when the chain below stops early. "720x1280" splits into
        // two parts and passes; "720" and "1x2x3" fail on the part count. Each side must lie
        // between 64 and 8192 inclusive. After a failure the outputs may hold parsed numbers, so
        // use them only on true.
        w = h = 0;
        var parts = s?.Split('x', 'X');
        return parts is { Length: 2 } && TryInt(parts[0], out w) && TryInt(parts[1], out h) && w >= 64 && h >= 64 && w <= 8192 && h <= 8192;
    }

    private static string DefaultDataDir() => UserDataFolder.Default;
}
