using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

/// <summary>
/// What counts as a tap in the arcade games on a desktop: a press of the pointer that no widget took,
/// or Space ("Jump") or the Up arrow for keyboard play.
/// </summary>
public static class ArcadeInput
{
    public static bool TapPressed(Behaviour reader)
    {
        var input = reader.Input;
        if (input.GetButtonDown("Jump") || input.GetKeyDown(Key.Up))
        {
            return true;
        }

        return input.PointerPressed && !(reader.Runtime.PointerCapturedByInterface?.Invoke(input.PointerPosition) ?? false);
    }
}
