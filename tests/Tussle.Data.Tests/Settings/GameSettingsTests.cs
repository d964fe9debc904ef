/*
 * Checks the defaults of GameSettings, when changed settings reach the pool and the audio manager,
 * and how a damaged install time is replaced. The tests write to the shared SettingsStore, so the
 * keys they use are deleted afterwards.
 */
using Tussle.Data.Settings;
using Tussle.Engine.Assets;
using Tussle.Engine.Services;
using Tussle.Tests;

namespace Tussle.Data.Tests.Settings;

public sealed class GameSettingsTests : EngineTest
{
    /// <summary>
    /// A test that stores under another key must add it here, or the value can reach later tests.
    /// </summary>
    private static readonly string[] UsedKeys = ["BgmOn", "QualityLevel", "_invite_limit_on", "APP_INSTALL_TIME"];

    private readonly GameSettings _settings = GameSettings.Instance;

    public override void Dispose()
    {
        Array.ForEach(UsedKeys, SettingsStore.DeleteKey);
        base.Dispose();
    }

    [Fact]
    public void OnlyTheInvitationFilterStartsOffAndAnyStoredNumberTurnsItOn()
    {
        Assert.True(_settings is { MoveStickMovable: true, SkillJoystickFixed: true, HighFps: true, QualityLevel: 1 });
        Assert.True(_settings is { AudioOn: true, BgmOn: true, VoiceOn: true, InviteLimitOn: false });

        SettingsStore.SetInt("_invite_limit_on", 2);

        Assert.True(_settings.InviteLimitOn);
    }

    [Fact]
    public void SettingsTakeEffectWhenTheyAreApplied()
    {
        _settings.BgmOn = false;
        _settings.QualityLevel = 0;
        // The pool keeps its old quality until ApplySettings hands the new value on.
        Assert.True(GameObjectPool.HighQuality);

        _settings.ApplySettings();

        Assert.False(GameObjectPool.HighQuality);
        Assert.False(AudioManager.Instance.BgmEnable);
        Assert.True(AudioManager.Instance.AudioEnable);
    }

    [Fact]
    public void TheInstallTimeIsKeptUnlessItIsDamaged()
    {
        SettingsStore.SetString("APP_INSTALL_TIME", "20200131180005");
        Assert.Equal(new DateTime(2020, 1, 31, 18, 0, 5), AppConst.LoadInstallTime());

        SettingsStore.SetString("APP_INSTALL_TIME", "2020-01-31 18:00:05");

        // LoadInstallTime runs first and rewrites the damaged entry, so the store then holds the
        // time it returned.
        Assert.Equal($"{AppConst.LoadInstallTime():yyyyMMddHHmmss}", SettingsStore.GetString("APP_INSTALL_TIME"));
    }
}
