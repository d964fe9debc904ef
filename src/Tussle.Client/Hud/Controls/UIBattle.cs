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
    public Node BtnRtRoot = null!;
    public LayoutRecorder Layout = null!;
    public Node ModeRoot = null!;
    public Node? ModeUIObj;
    public Graphic Field = null!;
    public DesktopControls Desktop = null!;

    private bool _hideForGuide;
    private bool _isSuspended;
    private BattlePlayerManager? _players;

    /// <summary>
    /// Whether the battle has ended and its closing sequence shows: the mode's bar, left alone on the screen, then tells the
    /// final score and clock whole, whatever names stand under it.
    /// </summary>
    public bool ShowsTheEnd { get; set; }

    /// <summary>Whether the running mode has its players pick their skills up from the ground.</summary>
    public static bool CollectsSkills => GameStuff.GameContext is { } context && (context.ModeOption & GameModeOption.CollectSkill) != 0;

    bool IBattleSticks.IsShown => CtrlNode.ActiveInHierarchy;

    Joystick? IBattleSticks.MoveStick => MoveStick;

    Joystick? IBattleSticks.AtkStick => AtkStick;

    public void InitializeBattle(GameCreateInfo battleCreateInfo)
    {
        var context = GameStuff.GameContext!;
        var mode = battleCreateInfo.MapConfig.Mode;
        ShowsTheEnd = false;
        BuildExpressionPanel(GameStuff.HostPlayer);
        BindPropPackage(null);
        InputBlock.SetActive(false);
        ExpresionPanel.SetActive(false);
        TakeCoverNode.SetActive(false);

        StatisticsBtn.Node.SetActive(!_hideForGuide && GameCommon.IsTeamMode(context.Mode));
        NetworkStatusIcon.SetActive(battleCreateInfo.UseNetwork);
        SuccessCondNode.SetActive(!_hideForGuide);
        InitSuccessCond(mode);
        InitOtherSignals(mode);

        _players = context.PlayerMgr;
        _players.PlayerDeathCallback += OnPlayerDeath;
        WatchPresence(_players);
        ModeUIObj = ModePanels.Create(mode, ModeRoot);
        KeepMarkersOffControls();
        UpdateSignalCooldown();
        VoiceNode.SetActive(IsVoiceOffered(battleCreateInfo));
        if (!CollectsSkills)
        {
            HidePickButtons();
        }

        InitCrystalPageList(GameStuff.HostPlayer);
        UIBattleTips.Warmup();
        foreach (var player in _players.PlayerList)
        {
            HudFacts.PreloadPortrait(player.RoleId);
            foreach (var role in player.ValidRoles)
            {
                HudFacts.PreloadPortrait(role.Id);
            }
        }
        ApplySetting();
        if (GameStuff.HostEntity is not null)
        {
            InitializeHostEntity();
        }
    }

    public void InitializeHostEntity()
    {
        var player = GameStuff.HostPlayer;
        BindPropPackage(null);
        InitWeapon(player);
        if (player is not null)
        {
            MarkRoleDesc(player.RoleId);
        }

        var skills = player?.CtrlEntity?.Skill;
        var bound = 0;
        if (skills is not null)
        {
            for (; bound < Math.Min(skills.Slots.Count, SkillButtons.Length); bound++)
            {
                SkillButtons[bound].BindKeyCode = KeyCode.Keypad1 + bound;
                SkillButtons[bound].Initialize(skills.GetSlot(bound));
            }

            BindPropPackage(player!.CtrlEntity!.GetComponent<ComPropPackage>());
        }

        for (var i = bound; i < SkillButtons.Length; i++)
        {
            SkillButtons[i].Initialize(null);
        }

        ChooseSkillLayout(player);
        InitCrystalPage(player);
    }

    public void UninitializeBattle()
    {
        BindPropPackage(null);
        _players?.PlayerDeathCallback -= OnPlayerDeath;
        _players = null;
        UIPlayerStatistics.DestroyInstance();
        UIRoleChoose.DestroyInstance();
        foreach (var button in SkillButtons)
        {
            button.Uninitialize();
        }

        CancelCall(HideSuccessCondEffect);
        InitWeapon(null);
        InitCrystalPage(null);
    }

    public void ApplySetting() => MoveStick.DynmicPos = GameSettings.Instance.MoveStickMovable;

    public void HideItemsForGuide()
    {
        _hideForGuide = true;
        Node[] items =
        [
            RoleInfoBtn.Node, StatisticsBtn.Node, SettingBtn.Node, SignalBtns, ExpressionBtn, ExpresionPanel, WeaponClipNode,
            SuccessCondNode, TakeCoverNode,
        ];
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

    /// <summary>
    /// The left button attacks towards the cursor over a skill button as over the field, since the skills have their keys.
    /// While no attack could be made, as while a tutorial stops the battle and rings a skill button, the press is the button's own.
    /// </summary>
    public bool TakesAttackPointer(PointerEventData eventData)
    {
        if (!IsAttackPointer(eventData) || !Desktop.CanAttack)
        {
            return false;
        }

        Desktop.PressField();
        return true;
    }

    public void OnScenePointerUp(PointerEventData eventData) => GameWorld.Instance.OnFinishDragScene();

    [ModuleInitializer]
    internal static void Register() => Templates.Register<UIBattle>();

    protected override void Initialize()
    {
        base.Initialize();
        UIBattleEventTips.CreateInstance();
        UIBattleEventTips2.CreateInstance();
        UIBattleFlyTips.CreateInstance();
        UIBattleEventTips.IsVisable = false;
        UIBattleEventTips2.IsVisable = false;
        UIBattleFlyTips.IsVisable = false;
        UIBattleStartCountdown.PreLoadRes(async: false);
        UIHangUpNotify.PreLoadRes(async: false);
        BtnRtRoot.SetActive(false);
        AnnouncementColumn.Join(AnnouncementColumn.Revive, ReviveNode);
        AnnouncementColumn.Join(AnnouncementColumn.Revive, OutOfLivesNode);
        AnnouncementColumn.KeepAbove(DownedNode);

        // Change role stands beside the stick, not under the column, but the flying tip passes over its row as it comes in.
        AnnouncementColumn.KeepAbove(ChangeRoleNode);
        AnnouncementColumn.KeepAbove(RunesPlate);

        foreach (Node control in ControlsBesideTheAnnouncements())
        {
            AnnouncementColumn.KeepClearOf(control);
        }

        BattleInput.Sticks = this;
        BindSignalButtons();
        BindExpressionButtons();
        BindVoiceButton();
        BindItemButtons();
        Field.AddEventTriggerHandler(EventTriggerType.PointerDown, OnScenePointerDown);
        Field.AddEventTriggerHandler(EventTriggerType.Drag, OnSceneDrag);
        Field.AddEventTriggerHandler(EventTriggerType.PointerUp, OnScenePointerUp);
    }

    protected override void Uninitialize()
    {
        BattleInput.Sticks = null;
        UIBattleStartCountdown.DestroyInstance();
        AnnouncementColumn.Leave(ReviveNode);
        AnnouncementColumn.Leave(OutOfLivesNode);
        AnnouncementColumn.Leave(DownedNode);
        AnnouncementColumn.Leave(ChangeRoleNode);
        AnnouncementColumn.Leave(RunesPlate);

        // The column outlives the battle's screen: a control it still named would hold the whole screen from one battle to the next.
        foreach (Node control in ControlsBesideTheAnnouncements())
        {
            AnnouncementColumn.Leave(control);
        }

        base.Uninitialize();
        ReleaseExpressionObjects();
    }

    /// <summary>
    /// The controls that a wide announcement standing low would reach: the skill buttons in the lower right corner, their names
    /// over them and the words that a pressed one says beside it, the move stick's ring in the lower left one, the bag between
    /// them, the button for what lies at the own hero's feet, left of the skill buttons ("picked up the Crown!" lay on
    /// "Pick up"), the words of F with nothing at hand, where the crown's announcement left only their end in sight, and the
    /// kill feed's lines, onto whose fourth a banner stepping aside off the own hero and a mate went.
    /// </summary>
    private IEnumerable<Node> ControlsBesideTheAnnouncements()
    {
        foreach (var skill in SkillButtons)
        {
            yield return skill.Node;
            yield return skill.Name.Node;
            yield return skill.SaidNode;
        }

        yield return MoveStick.DisplayObject!;
        yield return ItemsRoot.Parent!;
        yield return ExecItemNode;
        yield return NothingToUseNode;
        foreach (var line in BattleTips.Items)
        {
            yield return line.Node;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_isSuspended || _players is null || GameStuff.HostPlayer is not { } player)
        {
            return;
        }

        TellWhoLeftOrCameBack(_players, player);
        CtrlNode.SetActive(player.TmpCtrlEntity is not null || GetPresentRole(player) is not null);
        UpdateSkillRow(player);
        UpdateExecItem(player);
        UpdateCrystal(player);
        UpdateChangeCharacterButton(player);
        PlacePressWords();
        UpdateWeapon(player);
        UpdateSignalCooldown();
        UpdateUseItem();
        UpdateVoice(player);
        if (!UIBattleStartCountdown.HasInstance && !UIBattleLoading.HasInstance && player.Context.Map.GetBornPoint(player.CampId) is { Locked: true })
        {
            UIBattleStartCountdown.CreateInstance();
        }
    }

    /// <summary>
    /// The controls along the screen's edges, which the markers of those out of sight step off, with the mode's bar and what its
    /// panel shows under it over the field's top: Hen Rush's goal, a zone's or a cart's state and the cart's track; and the kill
    /// feed's lines while they show, which covered the marker of a mate up and to the left.
    /// </summary>
    private void KeepMarkersOffControls() =>
        ScrreenIndicatorCtrl.KeepClearOf(
        [
            SettingBtn.Node.Parent, BtnLtImage.Node.Parent, BtnLtNode, _topRight, .. BattleTips.Items.Select(line => line.Node),
            .. ModeUIObj?.GetComponentsInChildren<FieldTopPiece>(includeInactive: true).Select(piece => piece.Node) ?? [],
            MoveStick.DisplayObject, ChangeRoleNode, DownedNode, ItemsRoot.Parent, WeaponClipNode, PropIconNode, TakeCoverNode, AtkStick.DisplayObject,
            .. SkillButtons.Select(button => button.Node),
            RunesPlate, .. Crystals.Select(rune => rune.Node), .. Crystals.Select(rune => rune.TxtName.Node),
        ]);

    /// <summary>The role unit, unless it has died and is waiting to return.</summary>
    private static Entity? GetPresentRole(BattlePlayer player) =>
        player.RoleEntity is { Unit.UnitState: not UnitState.DieEnd } role ? role : null;

    // Without a unit to steer, the mouse looks around as a finger does.
    private bool IsAttackPointer(PointerEventData eventData) => eventData.PointerId == Mouse.PointerId && AtkStick.Node.ActiveInHierarchy;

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
