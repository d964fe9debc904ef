using Tussle.Client.Guide;
using Tussle.Data.Questionnaires;

namespace Tussle.Client.Lobby.Hub;

/// <summary>The hub of the lobby: the player's card and purse, and the way to every battle and feature.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallMain")]
public sealed partial class UIHallMain : UIMenu<UIHallMain>
{
    public Text Version = null!;
    public ClipPlayer RootAni = null!;
    public Node ObjTeamMatchGuide = null!;
    public Node HeroStand = null!;

    private const int BeginnerRounds = 2;
    private const float PanelInterval = 0.2f;

    private static readonly PlayerAttrType[] ShownAttrs =
        [PlayerAttrType.Diamond, PlayerAttrType.Level, PlayerAttrType.Exp, PlayerAttrType.Money];

    private PlayerInfo? _info;
    private Node? _hero;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The role that stands in the lobby; 0 while none does.</summary>
    public uint HeroRoleId { get; private set; }

    /// <summary>The index, among its role's skins, of the skin that the lobby's role wears.</summary>
    public int HeroSkinIdx { get; private set; }

    public void RefreshContent()
    {
        CancelAllCalls();
        RefreshChatState();
        CheckQuestionnaireState();
        RefreshTeamMatchGuide();
        RefreshModes();
        RefreshDan();
        RefreshTask();
        RefreshChargeAndShop();
        CallRepeating(CheckShowMarquee, 0, PanelInterval);
        RefreshAttr();
        RefreshInfo(_info);
        CallRepeating(RefreshGMState, 0, PanelInterval);
        StartCheckGiveState();
        RefreshSpcActState();
        StartMonthCardWatch();
        RefreshBPLv();
        RootAni.Restart();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Version.Value = HostInfo.Version;

        Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg += OnAttrChg);
        Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg += OnRoleLevelChange;
        QuestionnaireDataMgr.Instance.DataChangeDlg += CheckQuestionnaireState;
        UnlockManager.Instance.FunctionUnlockCallback += OnFunctionUnlock;
        SubscribePrompts();
        FollowTasks();
        _info = Self.PlayerInfo;
        _info.ChangeCallback += RefreshInfo;

        ShowOfferedFeatures();
        AccountPayBridge.Instance.ShowOrHideSuspendBall(false);
        RefreshContent();
        ShowRightBottomMenu(true);
        RefreshGMState();

        // The activation that follows the opening refreshes the content again and sets the prompt anew.
        ObjShopPrompt.SetActive(false);
    }

    protected override void Uninitialize()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg -= OnAttrChg);
            Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg -= OnRoleLevelChange;
        }

        if (QuestionnaireDataMgr.HasInstance)
        {
            QuestionnaireDataMgr.Instance.DataChangeDlg -= CheckQuestionnaireState;
        }

        if (UnlockManager.HasInstance)
        {
            UnlockManager.Instance.FunctionUnlockCallback -= OnFunctionUnlock;
        }

        _info?.ChangeCallback -= RefreshInfo;
        UnsubscribePrompts();
        UnfollowTasks();
        base.Uninitialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PoseLeftMenu();
        PoseRightBottomMenu();
    }

    protected override void OnStart() => ShowHero();

    protected override void OnVisable()
    {
        RefreshContent();
        ShowHero();
    }

    protected override void OnInvisable()
    {
        CancelAllCalls();
        ProtectMarquee();
    }

    protected override void OnUpdate()
    {
        UpdatePortraitPos();
        RefreshTeamMatchGuide();
        ImgChat.RaycastTarget = MWC.IsShowWorldChat;
    }

    /// <summary>Disables the window's own animation once its opening has played.</summary>
    public void OnAnimFinish() => GetComponent<ClipPlayer>()?.Enabled = false;

    private static string Format(string key, object argument) => string.Format(Localization.GetText(key), argument);

    private void RefreshTeamMatchGuide() =>
        ObjTeamMatchGuide.SetActive(Self.PlayerInfo.RoundCount <= BeginnerRounds && !GuideManager.IsGuideRootShown);

    /// <summary>
    /// The role that the next battle's role choice offers first greets the player, in the skin it wears. A skin put on in
    /// another window shows when the lobby comes back.
    /// </summary>
    private void ShowHero()
    {
        uint roleId = RoleDataMgr.Instance.FirstRoleId;
        int skinIdx = SkinDataMgr.Instance.GetUseSkinByRoleId(roleId)?.SkinIdx ?? 0;
        if (roleId == HeroRoleId && skinIdx == HeroSkinIdx && _hero.IsAlive())
        {
            return;
        }

        HeroRoleId = roleId;
        HeroSkinIdx = skinIdx;
        HeroStand.DestroyChildrenNow();
        if (HeroRoleId != 0)
        {
            Util.CreateRoleObj(ref _hero, HeroRoleId, (uint)skinIdx, HeroStand, playIdleShow: true);
        }
    }
}
