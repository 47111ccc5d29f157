using Raylib_cs;
using RL = Raylib_cs.Raylib;

// A Raylib-cs window that shows one frame and then only polls its input 60 times a second: the floor of the
// footprint measure. Prints "first frame" once the first frame is shown.
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow);
RL.InitWindow(540, 960, "bare poll");
RL.BeginDrawing();
RL.ClearBackground(Color.Black);
RL.EndDrawing();
Console.WriteLine("first frame");
while (!RL.WindowShouldClose())
{
    RL.PollInputEvents();
    RL.WaitTime(1.0 / 60.0);
}
RL.CloseWindow();
