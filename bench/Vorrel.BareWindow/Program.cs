using Raylib_cs;
using static Raylib_cs.Raylib;

// The start-up anchor: raylib opening the game's window with the game's flags and drawing one frame.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Vorrel");
SetTargetFPS(60);
BeginDrawing();
ClearBackground(new Color(126, 200, 242, 255));
EndDrawing();
CloseWindow();
