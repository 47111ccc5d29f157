using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The least a Raylib-cs window does to show a picture: clear and present 60 times a second. The yardstick of the
// footprint measure; prints "first frame" once the first frame is shown.
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow);
RL.InitWindow(540, 960, "bare clear");
RL.SetTargetFPS(60);
var first = true;
while (!RL.WindowShouldClose())
{
    RL.BeginDrawing();
    RL.ClearBackground(Color.Black);
    RL.EndDrawing();
    if (!first) continue;
    first = false;
    Console.WriteLine("first frame");
}
RL.CloseWindow();
