using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Level;

/// <summary>The pause button: shows the pause popup and stops game time, or hides it and lets time run.</summary>
public sealed class PauseScript : Behaviour
{
    public GameObject pauseGamePopup = null!;

    private bool isPaused;

    public void PauseGame()
    {
        if (isPaused)
        {
            pauseGamePopup.SetActive(false);
            Time.TimeScale = 1f;
            isPaused = false;
        }
        else
        {
            pauseGamePopup.SetActive(true);
            Time.TimeScale = 0f;
            isPaused = true;
        }
    }
}
