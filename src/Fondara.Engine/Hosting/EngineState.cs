/*
 * Calls the subsystems' own resets in turn, from the log to the application; the list is kept by
 * hand, so another subsystem joins only through a line here.
 */
namespace Fondara.Engine;

/// <summary>Resets every static of the runtime for a fresh game.</summary>
internal static class EngineState
{
    internal static void ResetAll()
    {
        Log.ClearRecent();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        SceneManager.Reset();
        Tweens.Reset();
        UiEvents.Reset();
        PlayerPrefs.Reset();
        Physics2D.Reset();
        AudioManager.Reset();
        Resources.Reset();
        Rng.Reset();
        Clock.Reset();
        Http.Reset();
        ExternalUrl.Reset();
        Application.Reset();
    }
}
