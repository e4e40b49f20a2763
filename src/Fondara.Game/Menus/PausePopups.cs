using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The pause menu, the settings and the quit question.</summary>
public static class PausePopups
{
    private static readonly Vector2 WideButton = new(320f, 76f);

    /// <summary>"MenuPause": sound and music, resume, back to the map, how to play.</summary>
    public static GameObject BuildMenuPause(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuPause", new Vector2(600f, 600f), "Paused");
        Switches(b, 120f);
        b.Button("Play", "Resume", new Vector2(0f, 10f), PopupLook.Go, b.Events.Play, WideButton);
        b.Button("BackToMap", "Back to map", new Vector2(0f, -90f), PopupLook.Plain, b.Events.BackToMap, WideButton);
        b.Button("HowToPlay", "How to play", new Vector2(0f, -190f), PopupLook.Back, b.Events.Info, WideButton);
        return b.Root;
    }

    /// <summary>"Settings": sound and music; in a level it pauses and has a way back to the map, on the map a way to quit.</summary>
    public static GameObject BuildSettings(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "Settings", new Vector2(600f, 460f), "Settings");
        Switches(b, 50f);
        b.Button("BackToMap", "Back to map", new Vector2(0f, -80f), PopupLook.Plain, b.Events.BackToMap, WideButton);
        b.Button("QuitGame", "Quit game", new Vector2(0f, -80f), PopupLook.Plain, AnimationEventManager.AskQuit, WideButton);
        b.Root.AddComponent<SettingsButtons>();
        var hint = b.Label("Esc closes this menu", 22f, new Vector2(0f, -170f));
        hint.color = PopupLook.Faint;
        return b.Root;
    }

    /// <summary>"QuitGame": asked by the back key on the map and the settings' quit button.</summary>
    public static GameObject BuildQuitGame(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "QuitGame", new Vector2(560f, 330f), "Quit the game?");
        b.Label("Your progress is kept.", 28f, new Vector2(0f, 10f));
        b.Row(-90f, ("Yes", "Quit", PopupLook.Plain, b.Events.Quit), ("No", "Stay", PopupLook.Go, b.Events.CloseMenu));
        return b.Root;
    }

    /// <summary>The sound switch "Sound/Sound" and the music switch "Music/Music", each with its off marker as first child.</summary>
    private static void Switches(PopupBuilder b, float y)
    {
        Switch(b, "Sound", "Sound", new Vector2(-130f, y), b.Events.SoundOff);
        Switch(b, "Music", "Music", new Vector2(130f, y), b.Events.MusicOff);
    }

    private static void Switch(PopupBuilder b, string name, string text, Vector2 position, Action<GameObject> toggle)
    {
        var group = UiParts.Element(b.Panel, name, position, SwitchSize);
        var picture = Face(group.transform, name, PopupLook.Go);
        var button = picture.AddComponent<Button>();
        // The off marker comes first and stands in for the "on" face and text when the setting is off.
        var off = Face(picture.transform, name + "Off", PopupLook.Switch);
        UiParts.Label(off.transform, text + ": off", 30f, Vector2.Zero, true, SwitchSize.X - 10f).color = PopupLook.Faint;
        off.SetActive(false);
        UiParts.Label(picture.transform, text + ": on", 30f, Vector2.Zero, true, SwitchSize.X - 10f);
        button.onClick.AddListener(() => toggle(off));
    }

    private static readonly Vector2 SwitchSize = new(220f, 80f);

    private static GameObject Face(Transform parent, string name, Color color)
    {
        var go = UiParts.Element(parent, name, Vector2.Zero, SwitchSize);
        var face = go.AddComponent<Image>();
        face.sprite = "button";
        face.color = color;
        return go;
    }
}
