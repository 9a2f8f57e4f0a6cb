using System.Diagnostics;
using Raylib_cs;

// A window of the size asked for (1280x720 by default) that clears itself every frame at 60 frames a second until
// it is closed or killed. Prints the seconds from the process's start to its first frame on the screen.
var size = args is [var text, ..] ? text.Split('x') : ["1280", "720"];
var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(int.Parse(size[0]), int.Parse(size[1]), "Floor");
Raylib.SetTargetFPS(60);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    if (first)
    {
        Console.WriteLine($"first-frame {(DateTime.UtcNow - started).TotalSeconds:F4}");
        first = false;
    }
}
Raylib.CloseWindow();
