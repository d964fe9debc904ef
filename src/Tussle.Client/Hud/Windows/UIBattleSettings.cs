/*
 * Carries the settings between the stored values and the controls of the battle's popup.
 * Initialize fills the controls through Reload and then subscribes to them; Uninitialize calls
 * Save, which writes them back, applies them and lets an existing battle screen take them up. The
 * attack type and the voice switch go further: the first is sent as a frame command, the second as
 * a request to the server in network battles. Both are sent only when they differ from the current
 * value.
 */
using static Tussle.Client.Login.UISettings;

namespace Tussle.Client.Hud;

/// <summary>The settings within a battle. Sound changes at once; everything is stored and sent when the window closes.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIBattleSettings")]
public sealed partial class UIBattleSettings : UIMenu<UIBattleSettings>
{
    public Toggle ToggleMoveStick = null!;
    public Toggle ToggleMoveStick2 = null!;
    public SwitchButton Bgm = null!;
    public SwitchButton Audio = null!;
    public SwitchButton Fps = null!;
    public SwitchButton Voice = null!;
    public Toggle ToggleSkillFixed = null!;
    public Toggle ToggleSkillFixed2 = null!;
    public Node ObjAtkMode = null!;
    public Toggle ToggleAtkMode = null!;
    public Toggle ToggleAtkMode2 = null!;
    public Text ControlsHelp = null!;

    /// <summary>
    /// True from the end of Reload until the window closes. Save does nothing outside that span, so
    /// controls that were never filled can't overwrite the stored settings.
    /// </summary>
    private bool _initialized;

    private static GameSettings Settings => GameSettings.Instance;

    private static bool HasAttackChoice => GameConfig.Instance.EnableAutoAttack;

    public void Reload()
    {
        Bgm.CurState = StateOf(Settings.BgmOn);
        Audio.CurState = StateOf(Settings.AudioOn);
        Fps.CurState = StateOf(Settings.HighFps);
        Voice.CurState = StateOf(Settings.VoiceOn);
        Choose(ToggleMoveStick, ToggleMoveStick2, Settings.MoveStickMovable);
        Choose(ToggleSkillFixed, ToggleSkillFixed2, Settings.SkillJoystickFixed);
        if (HasAttackChoice)
        {
            // Without a player the pattern doesn't match, so manual attack is chosen.
            Choose(ToggleAtkMode, ToggleAtkMode2, GameStuff.HostPlayer is not { WeaponAtkType: WeaponAtkType.Auto });
        }

        ShowControls(ControlsHelp, ToggleAtkMode2);
    }

    public void Save()
    {
        if (!_initialized)
        {
            return;
        }

        Settings.BgmOn = IsOn(Bgm);
        Settings.AudioOn = IsOn(Audio);
        Settings.HighFps = IsOn(Fps);
        Settings.MoveStickMovable = ToggleMoveStick.IsOn;
        Settings.SkillJoystickFixed = ToggleSkillFixed.IsOn;
        SaveAttackType();
        SaveVoice();
        // Comes after SaveVoice, which may still change VoiceOn; the other way round that change
        // would miss this store.
        SettingsStore.Save();

        Settings.ApplySettings();
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.ApplySetting();
        }
    }

    /// <summary>
    /// Serves both switches and reads both again, so the value passed in isn't needed. It touches
    /// the audio manager alone; the settings change in Save.
    /// </summary>
    public void OnAudioChange(int val)
    {
        AudioManager.Instance.BgmEnable = IsOn(Bgm);
        AudioManager.Instance.AudioEnable = IsOn(Audio);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Filled before the callbacks are added, so that setting the switches here doesn't run
        // OnAudioChange.
        Reload();
        _initialized = true;
        Bgm.StateChangeCallback += OnAudioChange;
        Audio.StateChangeCallback += OnAudioChange;
        ToggleAtkMode2.OnValueChanged.AddListener(OnAttackChoice);
        ObjAtkMode.SetActive(HasAttackChoice);
    }

    protected override void Uninitialize()
    {
        // Must come before _initialized is cleared, or Save would return at once and the choices
        // would be lost.
        Save();
        _initialized = false;
        Bgm.StateChangeCallback -= OnAudioChange;
        Audio.StateChangeCallback -= OnAudioChange;
        ToggleAtkMode2.OnValueChanged.RemoveListener(OnAttackChoice);
        base.Uninitialize();
    }

    private void OnAttackChoice(bool automatic) => ShowControls(ControlsHelp, ToggleAtkMode2);

    private void SaveAttackType()
    {
        WeaponAtkType wanted = ToggleAtkMode.IsOn ? WeaponAtkType.Mannual : WeaponAtkType.Auto;
        // The attack type lives on the player and not in the settings, which is why Reload reads
        // it from there and a change travels as a command.
        if (HasAttackChoice && GameStuff.HostPlayer is { } player && player.WeaponAtkType != wanted)
        {
            CommandSetting command = FrameCommandHelper.CreateHostCommand<CommandSetting>();
            command.SettingList.Add(new(SETTYPE.Attacktype, (int)wanted));
            FrameCommandHelper.Send(command);
        }
    }

    private void SaveVoice()
    {
        if (Settings.VoiceOn == IsOn(Voice))
        {
            return;
        }

        // Stored in every kind of battle; only the request below depends on the network.
        Settings.VoiceOn = IsOn(Voice);
        if (GameStuff.GameCreateaInfo is { UseNetwork: true })
        {
            CSReqPlayerSetModify request = new() { Data = { new CSDTSetData { Type = SETTYPE.Voice, Value1 = Voice.CurState } } };
            BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPlayerSetModify) { Req = { PlayerSetModify = request } });
        }
    }
}
