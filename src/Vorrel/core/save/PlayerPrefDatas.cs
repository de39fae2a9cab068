/*
 * Copies the device settings between plain fields and PlayerPrefs, one key per setting. LoadDatas
 * starts from an object holding the field defaults and replaces only those whose key exists,
 * passing both volumes through a range check. SaveDatas writes the six settings back from the
 * fields. A changed field lives only in its object until SaveDatas is called.
 */
using Vorrel.Engine;

namespace Vorrel;

/// The device settings, kept in the key-value settings store.
public sealed class PlayerPrefDatas
{
    public bool soundActive = true;
    public bool vibrationActive = true;
    public float sfxVolume = 1f;
    public float musicVolume = 1f;
    public bool enableOENotifications;
    public bool firstTimeOEPopup = true;

    /// The settings held by the store; defaults for absent keys.
    public static PlayerPrefDatas LoadDatas()
    {
        // The field initialisers are the defaults, so a setting whose key is absent needs no
        // branch of its own.
        var d = new PlayerPrefDatas();
        if (PlayerPrefs.HasKey(PlayerPrefKey.SoundActive))
        {
            // Flags are stored as integers; any value but 0 reads as true.
            d.soundActive = PlayerPrefs.GetInt(PlayerPrefKey.SoundActive) != 0;
        }
        if (PlayerPrefs.HasKey(PlayerPrefKey.VibrationActive))
        {
            d.vibrationActive = PlayerPrefs.GetInt(PlayerPrefKey.VibrationActive) != 0;
        }
        if (PlayerPrefs.HasKey(PlayerPrefKey.MusicVolume))
        {
            d.musicVolume = Volume(nameof(musicVolume), PlayerPrefs.GetFloat(PlayerPrefKey.MusicVolume, d.musicVolume), d.musicVolume);
        }
        if (PlayerPrefs.HasKey(PlayerPrefKey.SfxVolume))
        {
            d.sfxVolume = Volume(nameof(sfxVolume), PlayerPrefs.GetFloat(PlayerPrefKey.SfxVolume, d.sfxVolume), d.sfxVolume);
        }
        if (PlayerPrefs.HasKey(PlayerPrefKey.EnableOENotifications))
        {
            d.enableOENotifications = PlayerPrefs.GetInt(PlayerPrefKey.EnableOENotifications) != 0;
        }
        if (PlayerPrefs.HasKey(PlayerPrefKey.FirstTimeOEPopup))
        {
            d.firstTimeOEPopup = PlayerPrefs.GetInt(PlayerPrefKey.FirstTimeOEPopup) != 0;
        }
        return d;
    }

    /// A stored volume outside 0 to 1 (an edited file, another build) is clamped, NaN takes the default.
    private static float Volume(string name, float stored, float defaultValue)
    {
        float volume = float.IsNaN(stored) ? defaultValue : Math.Clamp(stored, 0f, 1f);
        // NaN differs from itself, so a stored NaN is reported here as well as a clamped value:
        // 1.5 becomes 1 and is logged, 0.4 passes unchanged and silently.
        if (volume != stored)
        {
            Debug.LogWarning($"Settings: {name} {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)} is outside 0 to 1; using {volume.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        }
        return volume;
    }

    public void SaveDatas()
    {
        PlayerPrefs.SetInt(PlayerPrefKey.SoundActive, soundActive ? 1 : 0);
        PlayerPrefs.SetInt(PlayerPrefKey.VibrationActive, vibrationActive ? 1 : 0);
        // Volumes are written as they stand; the range check runs only on load.
        PlayerPrefs.SetFloat(PlayerPrefKey.MusicVolume, musicVolume);
        PlayerPrefs.SetFloat(PlayerPrefKey.SfxVolume, sfxVolume);
        PlayerPrefs.SetInt(PlayerPrefKey.FirstTimeOEPopup, firstTimeOEPopup ? 1 : 0);
        PlayerPrefs.SetInt(PlayerPrefKey.EnableOENotifications, enableOENotifications ? 1 : 0);
    }
}
