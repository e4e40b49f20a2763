/*
 * Reads the options, opens the window and draws until it is closed or the requested frame count is
 * reached, then prints the average frame rate. The clock starts once the window is open and is
 * read after the first frame and again after the loop. An unknown option exits with code 2 before
 * a window opens.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// A bare raylib window to measure the game's window against: 81 shapes and a line of text, redrawn every
// frame. Same options and the same report lines as the game: --size WxH, --no-vsync, --frames N.
var width = 1280;
var height = 720;
var vsync = true;
var frames = 0;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--size":
            var parts = args[++i].Split('x');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        case "--no-vsync": vsync = false; break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine($"Probe: unknown option {args[i]}");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(vsync ? ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Probe");
// A target of 0 lifts raylib's frame cap, so without vsync the loop runs unthrottled.
Raylib.SetTargetFPS(vsync ? 60 : 0);
var clock = Stopwatch.StartNew();
var drawn = 0;
double firstAt = 0;
// The height holds eleven cells: nine rows and a one-cell margin above and below. At height 720 a
// cell is about 65.5 pixels.
var cell = height / 11f;
var left = (width - cell * 9f) * 0.5f;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(0x1E, 0x1A, 0x3C, 0xFF));
    for (var row = 0; row < 9; row++)
        for (var col = 0; col < 9; col++)
        {
            var hue = (row * 9 + col) * 37 % 360;
            Raylib.DrawCircleV(new System.Numerics.Vector2(left + (col + 0.5f) * cell, cell * (row + 1.5f)), cell * 0.42f, Raylib.ColorFromHSV(hue, 0.7f, 0.9f));
        }
    Raylib.DrawText($"Probe {drawn}", 20, 20, 32, Color.White);
    Raylib.EndDrawing();
    drawn++;
    if (drawn == 1)
    {
        firstAt = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start"));
    }
    if (frames > 0 && drawn >= frames) break;
}
// The first frame is left out of both time and count: 61 frames with one second after the first
// give 60 fps.
var seconds = clock.Elapsed.TotalSeconds - firstAt;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{drawn} frames, {(drawn > 1 ? (drawn - 1) / seconds : 0):0.0} fps"));
Raylib.CloseWindow();
return 0;
