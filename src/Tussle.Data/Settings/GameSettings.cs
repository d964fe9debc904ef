using Tussle.Data.Voice;
using Tussle.Engine.Assets;
using Tussle.Engine.Services;

namespace Tussle.Data.Settings;

/// <summary>The player's settings on this device. They live in the settings store, under the properties' names.</summary>
[AutoCreateSingleton]
public sealed class GameSettings : Singleton<GameSettings>
{
    private const string InviteLimitKey = "_invite_limit_on";

    /// <summary>Raised at the end of <see cref="ApplySettings"/>. A running battle listens, to set its frame rate.</summary>
    public static event Action? Applied;

    /// <summary>The movement stick appears where the player touches, instead of in a fixed place.</summary>
    public bool MoveStickMovable
    {
        get => GetFlag(nameof(MoveStickMovable), true);
        set => SetFlag(nameof(MoveStickMovable), value);
    }

    /// <summary>Above 0 is high quality.</summary>
    public int QualityLevel
    {
        get => SettingsStore.GetInt(nameof(QualityLevel), 1);
        set => SettingsStore.SetInt(nameof(QualityLevel), value);
    }

    /// <summary>Battles run at 60 frames per second instead of 30.</summary>
    public bool HighFps
    {
        get => GetFlag(nameof(HighFps), true);
        set => SetFlag(nameof(HighFps), value);
    }

    public bool AudioOn
    {
        get => GetFlag(nameof(AudioOn), true);
        set => SetFlag(nameof(AudioOn), value);
    }

    public bool BgmOn
    {
        get => GetFlag(nameof(BgmOn), true);
        set => SetFlag(nameof(BgmOn), value);
    }

    /// <summary>Team mates' voice messages are played.</summary>
    public bool VoiceOn
    {
        get => GetFlag(nameof(VoiceOn), true);
        set => SetFlag(nameof(VoiceOn), value);
    }

    /// <summary>A skill's aiming knob starts at the centre of its button, instead of at the touch.</summary>
    public bool SkillJoystickFixed
    {
        get => GetFlag(nameof(SkillJoystickFixed), true);
        set => SetFlag(nameof(SkillJoystickFixed), value);
    }

    /// <summary>Team invitations are shown only when they come from a mutual friend.</summary>
    public bool InviteLimitOn
    {
        get => GetFlag(InviteLimitKey, false);
        set => SetFlag(InviteLimitKey, value);
    }

    /// <summary>Hands the stored values to the services that they govern.</summary>
    public void ApplySettings()
    {
        AudioManager.Instance.BgmEnable = BgmOn;
        AudioManager.Instance.AudioEnable = AudioOn;
        VoiceManager.Instance.EnablePlay = VoiceOn;
        ApplyQualityLevel();
        Applied?.Invoke();
    }

    public void ApplyQualityLevel() => GameObjectPool.HighQuality = QualityLevel > 0;

    private static bool GetFlag(string key, bool byDefault) => SettingsStore.GetInt(key, byDefault ? 1 : 0) != 0;

    private static void SetFlag(string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
}
