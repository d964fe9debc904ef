namespace Tussle.Client.Hud;

/// <summary>The screen that a battle is played with. It reads the simulation every frame, and acts only by commands.</summary>
[ResourceConfig("UI/Battle/UIBattle")]
public sealed partial class UIBattle : UIMenu<UIBattle>, IBattleSticks
{
    public Node CtrlNode = null!;
    public Joystick MoveStick = null!;
    public Joystick AtkStick = null!;
    public PointerMonitor CancelBtn = null!;
    public SkillButton[] SkillButtons = [];
    public Button SettingBtn = null!;
    public Button StatisticsBtn = null!;
    public Button RoleInfoBtn = null!;
    public Node NetworkStatusIcon = null!;
    public UIBattleScreenIndicatorCtrl ScrreenIndicatorCtrl = null!;
    public UIBattleTips BattleTips = null!;
    public Node InputBlock = null!;
    public Node ModeRoot = null!;
    public Node? ModeUIObj;
    public Graphic Field = null!;
    public DesktopControls Desktop = null!;

    private bool _hideForGuide;
    private bool _isSuspended;
    private BattlePlayerManager? _players;

    /// <summary>Whether the running mode has its players pick their skills up from the ground.</summary>
    public static bool CollectsSkills => GameStuff.GameContext is { } context && (context.ModeOption & GameModeOption.CollectSkill) != 0;

    bool IBattleSticks.IsShown => CtrlNode.ActiveInHierarchy;

    Joystick? IBattleSticks.MoveStick => MoveStick;

    Joystick? IBattleSticks.AtkStick => AtkStick;

    public void InitializeBattle(GameCreateInfo battleCreateInfo)
    {
        var context = GameStuff.GameContext!;
        InputBlock.SetActive(false);
        TakeCoverNode.SetActive(false);
        StatisticsBtn.Node.SetActive(GameCommon.IsTeamMode(context.Mode));
        NetworkStatusIcon.SetActive(battleCreateInfo.UseNetwork);

        _players = context.PlayerMgr;
        _players.PlayerDeathCallback += OnPlayerDeath;
        ModeUIObj = ModePanels.Create(battleCreateInfo.MapConfig.Mode, ModeRoot);

        InitSuccessCond(battleCreateInfo.MapConfig.Mode);
        InitCrystalPageList(GameStuff.HostPlayer);
        ShowItemSelection(null);
        UIBattleTips.Warmup();
        ApplySetting();
        InitializeHostEntity();
    }

    public void InitializeHostEntity()
    {
        var player = GameStuff.HostPlayer;
        var unit = player?.CtrlEntity;
        BindPropPackage(unit?.GetComponent<ComPropPackage>());
        InitWeapon(player);
        InitCrystalPage(player);
        if (player is { RoleId: not 0 })
        {
            MarkRoleDesc(player.RoleId);
        }

        for (var i = 0; i < SkillButtons.Length; i++)
        {
            SkillButtons[i].BindKeyCode = KeyCode.Keypad1 + i;
            SkillButtons[i].Initialize(unit?.Skill?.GetSlot(i));
        }
    }

    public void UninitializeBattle()
    {
        BindPropPackage(null);
        InitWeapon(null);
        InitCrystalPage(null);
        CancelCall(HideSuccessCondEffect);
        _players?.PlayerDeathCallback -= OnPlayerDeath;
        _players = null;
        UIPlayerStatistics.DestroyInstance();
        UIRoleChoose.DestroyInstance();

        foreach (var button in SkillButtons)
        {
            button.Uninitialize();
        }
    }

    public void ApplySetting() => MoveStick.DynmicPos = GameSettings.Instance.MoveStickMovable;

    public void HideItemsForGuide()
    {
        _hideForGuide = true;
        Node[] items = [RoleInfoBtn.Node, StatisticsBtn.Node, SettingBtn.Node, SignalBtns, SuccessCondNode, WeaponClipNode, TakeCoverNode];
        foreach (var item in items)
        {
            item.SetActive(false);
        }
    }

    /// <summary>Returns what it hid, for <see cref="RevertHide"/>.</summary>
    public List<Node> HideAllExceptModeUI()
    {
        List<Node> hidden = [.. Node.Children.Where(child => child.ActiveSelf && child != ModeRoot)];
        hidden.ForEach(child => child.SetActive(false));
        _isSuspended = true;
        return hidden;
    }

    public void RevertHide(List<Node> nodes)
    {
        nodes.ForEach(child => child.SetActive(true));
        _isSuspended = false;
    }

    public void OnClickSetting() => UIBattleSettings.ShowPopup();

    public void OpenStatistics() => UIPlayerStatistics.ShowPopup();

    public void OnClickRoleDesc()
    {
        if (GameStuff.HostPlayer is { RoleId: not 0 } player)
        {
            UIRoleDesc.Show(player.RoleId);
        }
    }

    public void OnScenePointerDown(PointerEventData eventData)
    {
        if (IsAttackPointer(eventData))
        {
            Desktop.PressField();
        }
        else
        {
            GameWorld.Instance.OnStartDragScene();
        }
    }

    public void OnSceneDrag(PointerEventData eventData)
    {
        if (!IsAttackPointer(eventData))
        {
            GameWorld.Instance.OnDragScene(eventData.Delta);
        }
    }

    public void OnScenePointerUp(PointerEventData eventData) => GameWorld.Instance.OnFinishDragScene();

    [ModuleInitializer]
    internal static void Register() => Templates.Register<UIBattle>();

    protected override void Initialize()
    {
        base.Initialize();
        BattleInput.Sticks = this;
        BindSignalButtons();
        Field.AddEventTriggerHandler(EventTriggerType.PointerDown, OnScenePointerDown);
        Field.AddEventTriggerHandler(EventTriggerType.Drag, OnSceneDrag);
        Field.AddEventTriggerHandler(EventTriggerType.PointerUp, OnScenePointerUp);
    }

    protected override void Uninitialize()
    {
        BattleInput.Sticks = null;
        UIBattleStartCountdown.DestroyInstance();
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (_isSuspended || _players is null || GameStuff.HostPlayer is not { } player)
        {
            return;
        }

        CtrlNode.SetActive(player.TmpCtrlEntity is not null || GetPresentRole(player) is not null);
        UpdateCancelArea();
        UpdateExecItem(player);
        UpdateChangeCharacterButton(player);
        UpdateWeapon(player);

        if (!UIBattleStartCountdown.HasInstance && !UIBattleLoading.HasInstance && player.Context.Map.GetBornPoint(player.CampId) is { Locked: true })
        {
            UIBattleStartCountdown.CreateInstance();
        }
        UpdateCrystal(player);
        UpdateSignalCooldown();
    }

    /// <summary>The role unit, unless it has died and is waiting to return.</summary>
    private static Entity? GetPresentRole(BattlePlayer player) =>
        player.RoleEntity is { Unit.UnitState: not UnitState.DieEnd } role ? role : null;

    // Without a unit to steer, the mouse looks around as a finger does.
    private bool IsAttackPointer(PointerEventData eventData) => eventData.PointerId == Mouse.PointerId && AtkStick.Node.ActiveInHierarchy;

    private void UpdateCancelArea()
    {
        var canCancel = false;
        foreach (var button in SkillButtons)
        {
            canCancel |= button.CanCancel;
        }

        CancelBtn.Node.SetActive(canCancel);
    }

    private void OnPlayerDeath(BattlePlayer dead, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        if (killer is not null && killerRoleId != 0)
        {
            BattleTips.AddTips(killer, dead, Localization.GetText("BattleTips_Kill"));
        }
        else
        {
            BattleTips.AddTips(dead, Localization.GetText("BattleTips_Death"));
        }
    }
}
