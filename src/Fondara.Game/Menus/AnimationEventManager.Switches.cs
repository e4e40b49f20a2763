using Fondara.Engine;
using Fondara.Game.Meta;

namespace Fondara.Game.Menus;

/// <summary>The sound and music switches of the settings and the pause popups.</summary>
public partial class AnimationEventManager
{
    /// <summary>Stored value of a setting that is switched on, in decibels.</summary>
    public const int OnDecibels = 1;
    public const int OffDecibels = -80;

    /// <summary>Each switch shows its stored setting.</summary>
    private void ShowSwitches()
    {
        ShowSwitch(InitScript.SoundKey, "Sound/Sound");
        ShowSwitch(InitScript.MusicKey, "Music/Music");
    }

    private void ShowSwitch(string key, string path)
    {
        if (transform.Find("Image/" + path) is not { } picture) return;
        // Never written means never switched off: the mixer plays at full volume then.
        SetSwitch(picture, IsOff(PlayerPrefs.GetInt(key)));
    }

    public static bool IsOff(int decibels) => decibels <= OffDecibels;

    public void SoundOff(GameObject offMarker) => Toggle(offMarker, AudioMixer.SoundVolume, InitScript.SoundKey);

    public void MusicOff(GameObject offMarker) => Toggle(offMarker, AudioMixer.MusicVolume, InitScript.MusicKey);

    private static void Toggle(GameObject offMarker, string parameter, string key)
    {
        Click();
        var value = offMarker.activeSelf ? OnDecibels : OffDecibels;
        AudioManager.Mixer.SetFloat(parameter, value);
        if (offMarker.transform.parent is { } picture) SetSwitch(picture, value == OffDecibels);
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        Log.Info("AnimationEventManager.Toggle() :: " + key + " " + (value == OffDecibels ? "off" : "on"));
    }

    /// <summary>The switch's picture and its other children are its "on" face; its first child, the off marker, stands in for them when off.</summary>
    private static void SetSwitch(Transform picture, bool off)
    {
        if (picture.gameObject.GetComponent<Image>() is { } face) face.enabled = !off;
        for (var i = 0; i < picture.childCount; i++) picture.GetChild(i).gameObject.SetActive(i == 0 ? off : !off);
    }
}
