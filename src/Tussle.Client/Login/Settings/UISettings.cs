/*
 * Carries the settings between their store and the window's controls. Initialize fills the
 * controls through Reload and then attaches the listeners; Uninitialize runs Save and then
 * detaches them. In between, a sound switch acts on AudioManager at once and the attack toggle
 * rewords the help. The attack choice is kept apart from the rest: it is read from and sent to the
 * player's settings through SelfPlayerInfo, and an update from there sets its toggles again.
 */
namespace Tussle.Client.Login;

/// <summary>The lobby's settings. Sound changes at once; everything is stored and applied when the window closes.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UISettings")]
public sealed partial class UISettings : UIMenu<UISettings>
{
    public SwitchButton Bgm = null!;
    public SwitchButton Audio = null!;
    public SwitchButton Voice = null!;
    public SwitchButton Fps = null!;
    public SwitchButton Quality = null!;
    public Toggle ToggleMoveStick = null!;
    public Toggle ToggleMoveStick2 = null!;
    public Toggle ToggleSkillFixed = null!;
    public Toggle ToggleSkillFixed2 = null!;
    public Toggle ToggleTeamInvite = null!;
    public Toggle ToggleTeamInvite2 = null!;
    public Toggle ToggleAtkMode = null!;
    public Toggle ToggleAtkMode2 = null!;
    public Node ObjAtkMode = null!;
    public Text ControlsHelp = null!;
    public Text BtnAccountTxt = null!;
    public Node ObjJP = null!;
    public Node ObjBtnPriciple = null!;
    public Node ObjBtnPersonalPlan = null!;
    public Node ObjBtnAccount = null!;

    /// <summary>
    /// True from the first Reload until the closing Save is done. Outside that span the controls
    /// need not hold loaded values, so Save stores nothing.
    /// </summary>
    private bool _initialized;

    private static GameSettings Settings => GameSettings.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// Gates the showing, the sending and the listening of the attack choice alike.
    /// </summary>
    private static bool HasAttackChoice => GameConfig.Instance.EnableAutoAttack;

    public void Reload()
    {
        Bgm.CurState = StateOf(Settings.BgmOn);
        Audio.CurState = StateOf(Settings.AudioOn);
        Voice.CurState = StateOf(Settings.VoiceOn);
        Fps.CurState = StateOf(Settings.HighFps);
        // Any level above 0 shows as on, while Save writes the switch's own state back as the
        // level.
        Quality.CurState = StateOf(Settings.QualityLevel > 0);
        Choose(ToggleMoveStick, ToggleMoveStick2, Settings.MoveStickMovable);
        Choose(ToggleSkillFixed, ToggleSkillFixed2, Settings.SkillJoystickFixed);
        Choose(ToggleTeamInvite, ToggleTeamInvite2, Settings.InviteLimitOn);
        ObjAtkMode.SetActive(HasAttackChoice);
        OnPlayerSettingUpdate();
        // Comes after OnPlayerSettingUpdate, since the help is chosen by the toggle that it sets.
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
        Settings.VoiceOn = IsOn(Voice);
        Settings.MoveStickMovable = ToggleMoveStick.IsOn;
        Settings.InviteLimitOn = ToggleTeamInvite.IsOn;
        Settings.SkillJoystickFixed = ToggleSkillFixed.IsOn;
        Settings.QualityLevel = Quality.CurState;
        SettingsStore.Save();

        // The second toggle means 1 and the first 0. The request goes out only when that differs
        // from the value held, so closing with the choice unchanged sends none.
        int attackType = StateOf(ToggleAtkMode2.IsOn);
        if (HasAttackChoice && Self.GetSetting(SETTYPE.Attacktype) != attackType)
        {
            Self.ReqModifySetting(SETTYPE.Attacktype, attackType);
        }

        Settings.ApplySettings();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Reload();
        _initialized = true;

        bool hasAccountPage = LoginWays.IsJapaneseBuild || AccountPayBridge.Instance.HasUserCenter();
        BtnAccountTxt.Value = Localization.GetText(hasAccountPage ? "BtnAccount_1" : "BtnAccount_2");
        // Attached after Reload, so that the first loading cannot run OnAudioChange with one
        // switch loaded and the other not.
        Bgm.StateChangeCallback += OnAudioChange;
        Audio.StateChangeCallback += OnAudioChange;
        ToggleAtkMode2.OnValueChanged.AddListener(OnAttackChoice);
        if (HasAttackChoice)
        {
            Self.SettingUpdateCallback += OnPlayerSettingUpdate;
        }

        BtnSetting();
    }

    protected override void Uninitialize()
    {
        // Needs _initialized still true, or it would return without storing, so it comes before
        // the rest of the teardown.
        Save();
        _initialized = false;
        Bgm.StateChangeCallback -= OnAudioChange;
        Audio.StateChangeCallback -= OnAudioChange;
        ToggleAtkMode2.OnValueChanged.RemoveListener(OnAttackChoice);
        if (HasAttackChoice)
        {
            Self.SettingUpdateCallback -= OnPlayerSettingUpdate;
        }

        base.Uninitialize();
    }

    internal static int StateOf(bool isOn) => isOn ? 1 : 0;

    internal static bool IsOn(SwitchButton button) => button.CurState == 1;

    /// <summary>
    /// Turns the chosen toggle on before the other goes off, so the pair does not pass through a
    /// state with neither on.
    /// </summary>
    internal static void Choose(Toggle first, Toggle second, bool isFirst)
    {
        (isFirst ? first : second).IsOn = true;
        (isFirst ? second : first).IsOn = false;
    }

    /// <summary>The controls' help tells how the attack goes as the attack choice now stands, chosen or not yet stored.</summary>
    internal static void ShowControls(Text help, Toggle automatic) =>
        help.Keyed(HasAttackChoice && automatic.IsOn ? "Settings_Controls_Auto" : "Settings_Controls");

    private static void OpenIfGiven(string? address)
    {
        if (!string.IsNullOrEmpty(address))
        {
            Application.OpenUrl(address);
        }
    }

    private void BtnSetting() => ObjJP.SetActive(LoginWays.IsJapaneseBuild);

    private void OnAttackChoice(bool automatic) => ShowControls(ControlsHelp, ToggleAtkMode2);

    private void OnAudioChange(int val)
    {
        // One handler serves both switches, so it reads both and leaves val aside.
        AudioManager.Instance.BgmEnable = IsOn(Bgm);
        AudioManager.Instance.AudioEnable = IsOn(Audio);
    }

    private void OnPlayerSettingUpdate()
    {
        if (HasAttackChoice)
        {
            // Type 0 chooses the first toggle and any other value the second. An update that
            // arrives while the window is open replaces a choice not yet stored.
            Choose(ToggleAtkMode, ToggleAtkMode2, Self.GetSetting(SETTYPE.Attacktype) == 0);
        }
    }

    private void OnClickAccount()
    {
        // The Japanese edition's own page goes before a platform's user centre. With neither, the
        // button logs out, which matches the BtnAccount_2 text that Initialize gave it.
        if (LoginWays.IsJapaneseBuild)
        {
            HallBindAccountState.Enter();
        }
        else if (AccountPayBridge.Instance.HasUserCenter())
        {
            AccountPayBridge.Instance.ShowUserCenter();
        }
        else
        {
            Close();
            LoginWays.LogOutAndWait();
        }
    }

    private void OnClickSkipToJP_Usage() => OpenIfGiven(GlobalConfig.Instance.GetUsageStr());

    private void OnClickSkipToJP_Policy() => OpenIfGiven(GlobalConfig.Instance.GetPolicyStr());
}
