/*
 * Turns the frame's pointer edges into calls on behaviours. Dispatch keeps the object hit by the
 * press in a field across frames, so drag and release reach that object wherever the pointer has
 * moved since. Send passes each call to the target's components.
 */
namespace Vorrel.Runtime;

/// <summary>Delivers pointer press, drag and release to the object whose collider was under the press.</summary>
internal sealed class PointerDispatcher(GameRuntime runtime)
{
    private GameObject? pressed;

    public void Dispatch()
    {
        var input = runtime.Input;
        if (input.PointerPressed)
        {
            // Cleared first, so a press that the interface captures, or one made without a camera,
            // leaves the later drag and release with no target.
            pressed = null;
            bool captured = runtime.PointerCapturedByInterface?.Invoke(input.PointerPosition) ?? false;
            if (!captured && runtime.Scene.MainCamera is { } camera)
            {
                pressed = runtime.Scene.Physics.ColliderAt(camera.ScreenToWorld(input.PointerPosition))?.GameObject;
                Send(pressed, static b => b.OnPointerDown());
            }
        }
        else if (input.PointerHeld)
        {
            Send(pressed, static b => b.OnPointerDrag());
        }

        if (input.PointerReleased)
        {
            Send(pressed, static b => b.OnPointerUp());
            pressed = null;
        }
    }

    private static void Send(GameObject? target, Action<Behaviour> call)
    {
        // The target is held between frames, so it may have been destroyed since the press.
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsCreated: true, IsActiveAndEnabled: true } behaviour)
            {
                call(behaviour);
            }
        }
    }
}
