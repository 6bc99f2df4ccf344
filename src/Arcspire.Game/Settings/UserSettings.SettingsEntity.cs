/*
 * Carries the preferences between the game and the JSON string that UserSettings saves and loads.
 * The short property names are the stored format, while the C# names can change freely. The
 * properties are mutable and UserSettings.Settings hands out the live record, so an edit in place
 * takes effect without a save or signal until UpdateSettings is called.
 */
using System.Text.Json.Serialization;

namespace Arcspire.Game.Settings;

public sealed partial class UserSettings
{
    /// <summary>The stored preferences record; a member missing from a stored record reads as false or 0.</summary>
    public sealed class SettingsEntity
    {
        /// <summary>
        /// The JSON reader picks this constructor and then sets the members it finds, so the
        /// UserSettings defaults are not merged in: a record without "s" gives volume 0, not 0.5.
        /// </summary>
        public SettingsEntity()
        {
        }

        /// <summary>
        /// UserSettings passes its defaults by position, and neighbouring parameters share a type,
        /// so swapping two still compiles: 0.5 and 0.85 are sound, then music.
        /// </summary>
        public SettingsEntity(
            bool notificationsEnabled,
            bool vibrationsEnabled,
            bool autoPerformanceEnabled,
            bool postProcessingEnabled,
            bool damageNumbersEnabled,
            bool cameraMode3dEnabled,
            bool cameraTouchRotationEnabled,
            float soundVolume,
            float musicVolume,
            float cameraRotationSpeed,
            float joystickSensitivity,
            bool joystickMirrorEnabled)
        {
            NotificationsEnabled = notificationsEnabled;
            VibrationsEnabled = vibrationsEnabled;
            AutoPerformanceEnabled = autoPerformanceEnabled;
            PostProcessingEnabled = postProcessingEnabled;
            DamageNumbersEnabled = damageNumbersEnabled;
            CameraMode3dEnabled = cameraMode3dEnabled;
            CameraTouchRotationEnabled = cameraTouchRotationEnabled;
            SoundVolume = soundVolume;
            MusicVolume = musicVolume;
            CameraRotationSpeed = cameraRotationSpeed;
            JoystickSensitivity = joystickSensitivity;
            JoystickMirrorEnabled = joystickMirrorEnabled;
        }

        [JsonPropertyName("n")]
        public bool NotificationsEnabled { get; set; }

        [JsonPropertyName("v")]
        public bool VibrationsEnabled { get; set; }

        [JsonPropertyName("s")]
        public float SoundVolume { get; set; }

        [JsonPropertyName("m")]
        public float MusicVolume { get; set; }

        [JsonPropertyName("ap")]
        public bool AutoPerformanceEnabled { get; set; }

        [JsonPropertyName("p")]
        public bool PostProcessingEnabled { get; set; }

        [JsonPropertyName("dn")]
        public bool DamageNumbersEnabled { get; set; }

        [JsonPropertyName("cm")]
        public bool CameraMode3dEnabled { get; set; }

        /// <summary>
        /// Holds a speed, not a fraction: the default is a quarter of AutoRotationSpeedMax, so a
        /// maximum of 40 would store 10.
        /// </summary>
        [JsonPropertyName("crs")]
        public float CameraRotationSpeed { get; set; }

        [JsonPropertyName("ctr")]
        public bool CameraTouchRotationEnabled { get; set; }

        [JsonPropertyName("js")]
        public float JoystickSensitivity { get; set; }

        [JsonPropertyName("jm")]
        public bool JoystickMirrorEnabled { get; set; }
    }
}
