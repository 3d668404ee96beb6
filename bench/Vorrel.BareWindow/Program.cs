using Raylib_cs;
using static Raylib_cs.Raylib;

// The start-up anchor: raylib opening the game's window with the game's flags and drawing one frame. No frame cap:
// after a first frame this short the cap would wait out the rest of 1/60 s, which is not drawing (the game's first
// frame takes longer than that, so its cap does not wait there).
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Vorrel");
BeginDrawing();
ClearBackground(new Color(126, 200, 242, 255));
EndDrawing();
// The line the game prints under --trace, written without setting up the console (the game has it set up already).
Console.OpenStandardOutput().Write("frame: first drawn\n"u8);
CloseWindow();
