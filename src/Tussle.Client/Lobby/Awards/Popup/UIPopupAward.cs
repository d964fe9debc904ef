using System.Globalization;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// The lobby's popup for gains: it shows applied awards one at a time, each in the display of its kind, and keeps a queue
/// so that gains that arrive meanwhile follow. It never changes the player's data.
/// </summary>
[ResourceConfig("UI/Hall/UIPopupAward")]
public sealed partial class UIPopupAward : UIMenu<UIPopupAward>
{
    public Text TxtTitle = null!;
    public ClipPlayer Anim = null!;
    public Text TxtName = null!;
    public Text TxtCount = null!;
    public Node ShowNode = null!;
    public Button BtnOk = null!;
    public ParticleSystem PSBase = null!;
    public ParticleSystem PSRole = null!;
    public ParticleSystem PSMoney = null!;
    public string AudioGold = "AbRes/Audio/UI/click";
    public float goldVolume = 1;
    public Node GeneralNode = null!;
    public Image ImgGeneral = null!;
    public ClipPlayer AniGeneral = null!;
    public Node PortraitNode = null!;
    public Image ImgPortrait = null!;
    public ClipPlayer AniPortrait = null!;
    public Node ExpCardNode = null!;
    public Image ImgExpCard = null!;
    public Image ImgExpCardTag = null!;
    public ClipPlayer AniExpCard = null!;
    public ClipPlayer AniRole = null!;
    public string AudioRole = "AbRes/Audio/UI/click";
    public float roleVolume = 1;
    public string AudioRoleExc = "AbRes/Audio/UI/ui_exchange";
    public float roleExcVolume = 1;
    public string AudioRolePre = "AbRes/Audio/UI/ui_exchange";
    public float rolePreVolume = 1;
    public Node RandomRoleNode = null!;
    public Image RandomRoleIcon = null!;
    public string AudioRandomRole = "AbRes/Audio/UI/ui_collect_hero1";
    public Node ObjHad = null!;
    public Text TxtHad = null!;
    public Node RuneNode = null!;
    public Image RuneBg = null!;
    public Image RuneIcon = null!;
    public Text RuneLevel = null!;
    public Text RuneFragCnt = null!;
    public Slider RuneFragSlider = null!;
    public Node RuneLevelupNode = null!;
    public string AudioRune = "AbRes/Audio/UI/click";
    public float runeVolume = 1;
    public string AudioRuneCnt = "AbRes/Audio/UI/click";
    public float runeCntVolume = 1;
    public ClipPlayer AniRune = null!;
    public Node ObjGive = null!;
    public Node ObjExpression = null!;
    public Node MonthCardNode = null!;
    public ClipPlayer AniMC = null!;
    public Node MonthCardTimeNode = null!;
    public Text TxtMCTLab = null!;
    public Text TxtMCTime = null!;
    public Text TxtPrompt = null!;

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly List<AwardItem> _awardList = [];
    private readonly List<Award> _tmpAwds = [];
    private Node? _showObj;
    private AwardItem? _curItem;
    private int _curIdx = -1;
    private bool _bConvert;
    private bool _bAniPlayed;
    private Vector3 _roleDefScale = Vector3.One;
    private uint _audioHandle;
    private bool _bGive;
    private bool _bShowSeasonAward;
    private Node? _tmpObj;
    private bool _randomRoleSkip;

    // Set while the award on display is the compensation of a conversion, so that leaving it ends the conversion.
    private bool _isCompensation;

    // Set when the lobby itself takes the window down, so that its closing opens no other window.
    private bool _isTakenDown;

    public static void Show(AwardConsumeHandler.AppendAward awardInfo, bool bgive = false, string? title = null, string? otherPrompt = null) =>
        Show([awardInfo], bgive, title, otherPrompt);

    /// <summary>Queues a group of applied awards; an open window keeps the award on display.</summary>
    public static void Show(List<AwardConsumeHandler.AppendAward> awards, bool bgive = false, string? title = null, string? otherPromtp = null)
    {
        bool isOpen = HasInstance;
        UIPopupAward popup = ShowPopup();
        popup._awardList.Add(new AwardItem
        {
            Title = title ?? Localization.GetText("AwardTitleDefault"),
            OtherPrompt = otherPromtp,
            Awards = awards,
        });
        popup._bGive = bgive;
        popup._bShowSeasonAward = false;
        popup.CheckQuickUseDatas(awards);
        if (!isOpen)
        {
            popup.ShowNext();
        }
    }

    /// <summary>Queues the awards of a season; the display moves on by one even when the window was open.</summary>
    public static void ShowSeasonAward(List<AwardConsumeHandler.AppendAward> awards)
    {
        UIPopupAward popup = ShowPopup();
        popup._awardList.Add(new AwardItem { Title = "", OtherPrompt = null, Awards = awards });
        popup._bGive = false;
        popup._bShowSeasonAward = true;
        popup.ShowNext();
    }

    /// <summary>Shows a month card bought or renewed; the queue is left alone.</summary>
    public static void ShowMonthCard(bool bRenew, long endTime)
    {
        UIPopupAward popup = ShowPopup();
        popup.StartCoroutine(popup.DoShowMonthCard(bRenew, endTime));
    }

    /// <summary>Takes the window down without the offers and the pass popup that its closing would open.</summary>
    public static void TakeDown()
    {
        if (HasInstance)
        {
            Instance._isTakenDown = true;
            DestroyInstance();
        }
    }

    public void OnClickContinue()
    {
        if (RandomRoleNode.ActiveSelf)
        {
            _randomRoleSkip = true;
            return;
        }

        ShowNext();
    }

    public void ShowNext()
    {
        if (_roleDefScale == Vector3.One)
        {
            _roleDefScale = ShowNode.LocalScale;
        }

        if (_isCompensation)
        {
            _isCompensation = false;
            _bConvert = false;
        }

        while (true)
        {
            if (_curItem is not null && _curIdx + 1 < _curItem.Awards.Count)
            {
                _curIdx++;
                ShowImpl();
                return;
            }

            if (_awardList.Count == 0)
            {
                Close();
                return;
            }

            _curItem = _awardList[0];
            _curIdx = -1;
            _awardList.RemoveAt(0);
        }
    }

    /// <summary>New gravestone, Plumling and skin awards that the player may put on straight away.</summary>
    public void CheckQuickUseDatas(List<AwardConsumeHandler.AppendAward> awards)
    {
        foreach (Award award in awards.Select(applied => applied.award))
        {
            if (award.Para.Count == 1 && IsQuickUseCandidate(award))
            {
                _tmpAwds.Add(award);
            }
        }
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        GameObjectPoolMgr.Recycle(ref _tmpObj);
        StopSound();
        if (_isTakenDown)
        {
            return;
        }

        if (_tmpAwds.Count > 0)
        {
            UIShowQuickUse.Show(_tmpAwds);
        }

        BattlePassportMgr pass = BattlePassportMgr.Instance;
        if (!UIShowAwards.HasInstance && pass.IsBPLvChange)
        {
            DataHost.Awards.ShowPassLevelUp(pass.PreLv, pass.CurLv, null, bQuick: false, bBuyBP: false);
            pass.IsBPLvChange = false;
            pass.NotifyBPMedalChange();
        }
    }

    private static bool IsQuickUseCandidate(Award award)
    {
        if (award.Type is ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin)
        {
            return true;
        }

        return award.Type == ITEMTYPE.Skin
            && RoleDataMgr.Instance.GetRoleDataById((uint)award.Para[0] / SkinData.SkinsPerRole, bValid: false) is { } role
            && (role.IsOwn || role.IsExperiencing);
    }

    private IEnumerator DoShowMonthCard(bool bRenew, long endTime)
    {
        while (IsVipPopupShowing())
        {
            Node.LocalScale = Vector3.Zero;
            yield return null;
        }

        Node.LocalScale = Vector3.One;
        TxtCount.Value = "";
        BtnOk.Node.SetActive(false);
        TxtTitle.Value = Localization.GetText(bRenew ? "MonthCard_8" : "MonthCard_7");
        TxtName.Value = "";
        Anim.Restart();
        GeneralNode.SetActive(false);
        MonthCardNode.SetActive(true);
        AniMC.Restart();
        AudioManager.Instance.PlaySound(AudioGold, goldVolume);
        MonthCardTimeNode.SetActive(true);
        TxtMCTLab.Value = Localization.GetText(bRenew ? "MonthCard_6" : "MonthCard_0");
        TxtMCTime.Value = FormatServerTime(endTime);
        BtnOk.Node.SetActive(true);
    }

    /// <summary>Only a celebration that has begun holds the month card back; one that still waits would wait for this popup.</summary>
    private static bool IsVipPopupShowing() => UIPopupVIPUpgrade.HasStarted;

    private static string FormatServerTime(long svrTime) =>
        SelfPlayerInfo.Instance.GetSvrDateTime(svrTime).ToString(DateFormat, CultureInfo.InvariantCulture);

    private void PlaySound(string clip, float volume)
    {
        StopSound();
        _audioHandle = AudioManager.Instance.PlaySound(clip, volume);
    }

    private void StopSound()
    {
        if (_audioHandle != 0)
        {
            AudioManager.Instance.StopSound(_audioHandle);
            _audioHandle = 0;
        }
    }
}
