/*
 * Presents the outcome of a membership purchase. Show copies the values into fields, Init writes
 * the title and the end date, and ShowNext sets the flags that ShowImpl reads when it displays the
 * level and experience. The order matters, because Init may raise a starting level of 0 to 1
 * before ShowNext compares it with the end level. The end level appears directly, without the
 * levels between. Closing depends on the continue button, which Init hides and ShowImpl shows.
 */
using System.Globalization;
using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Awards;

/// <summary>The result of buying a VIP membership: a title, the new end of its validity, and the level with its experience.</summary>
[ResourceConfig("UI/Hall/UIPopupVipMember")]
public sealed partial class UIPopupVipMember : UIMenu<UIPopupVipMember>
{
    public Text TxtTitle = null!;
    public Node ObjValid = null!;
    public Text TxtValid = null!;
    public Text TxtVT = null!;
    public Node ObjCenter = null!;
    public Text TxtLv = null!;
    public Text TxtExpLab = null!;
    public Text TxtExpPro = null!;
    public Slider SliExp = null!;
    public Node ObjContinue = null!;
    public ParticleSystem PSStart = null!;
    public ParticleSystem PSUpgrade = null!;
    public ParticleSystem PSSG = null!;
    public ClipPlayer Ani = null!;
    public ClipPlayer AniSli = null!;

    public string AudioStartPS = "AbRes/Audio/UI/click";
    public float startPSVolume = 1.0f;
    public string AudioAni1 = "AbRes/Audio/UI/click";
    public float ani1Volume = 1.0f;
    public string AudioVipPS = "AbRes/Audio/UI/click";
    public float vipPSVolume = 1.0f;
    public string AudioTitle = "AbRes/Audio/UI/click";
    public float titleVolume = 1.0f;
    public string AudioChg = "AbRes/Audio/UI/click";
    public float chgVolume = 1.0f;
    public string AudioAni4 = "AbRes/Audio/UI/click";
    public float ani4Volume = 1.0f;
    public string AudioUp = "AbRes/Audio/UI/click";
    public float upVolume = 1.0f;

    private readonly string _aniStart = "UIPopupVipMember1";
    private readonly string _aniTitle = "UIPopupVipMember2";
    private readonly string _aniValid = "UIPopupVipMember3";
    private readonly string _aniUpgrade = "UIPopupVipMember4";

    private uint _curExp;
    private uint _endExp;
    private uint _curLv;
    private uint _tmpLv;
    private uint _endLv;
    private uint _showTmpExp;
    private uint _showMaxExp;
    private long _vipEndTime;
    private bool _bLast;
    private bool _bMax;
    private bool _bFromZero;
    /// <summary>
    /// Cleared by the first ShowImpl; a later run on the same instance plays the title clip and
    /// leaves out the opening particles and sound.
    /// </summary>
    private bool _bFirstShow = true;

    public bool FromZero => _bFromZero;

    /// <summary>
    /// The setter writes the label together with _showMaxExp, so the maximum must be set first: 50
    /// with a maximum of 200 shows "50/200".
    /// </summary>
    public uint ShowTmpExp
    {
        get => _showTmpExp;
        set
        {
            _showTmpExp = value;
            TxtExpPro?.Value = Number(value) + "/" + Number(_showMaxExp);
        }
    }

    public static void Show(uint curExp, uint endExp, uint curLv, uint endLv, long vipEndTime)
    {
        UIPopupVipMember popup = ShowPopup();
        popup._curExp = curExp;
        popup._endExp = endExp;
        popup._curLv = curLv;
        popup._tmpLv = curLv;
        popup._endLv = endLv;
        popup._vipEndTime = vipEndTime;
        popup.Init();
        popup.ShowNext();
    }

    public void Init()
    {
        // The title must be chosen before the block below turns level 0 into 1, or a first
        // purchase would get the other text.
        TxtTitle.Value = Localization.GetText(_curLv == 0 ? "VMI_Buy_Success1" : "VMI_Buy_Success2");
        if (_curLv == 0)
        {
            // Starting at 1 keeps a first purchase from counting as a climb: going from 0 to 1,
            // both levels are then 1, so ShowImpl plays the validity clip without the upgrade
            // burst.
            _bFromZero = true;
            _curLv = 1;
            _tmpLv = 1;
        }

        TxtValid.Value = Localization.GetText("VMI_Valid_Lab");
        DateTime end = SelfPlayerInfo.Instance.GetSvrDateTime(_vipEndTime);
        // Year, month and day are written without padding, while the time always has two digits
        // for each part, such as 08:05:09.
        TxtVT.Value = Number((uint)end.Year) + Localization.GetText("Year") + Number((uint)end.Month) + Localization.GetText("Month")
            + Number((uint)end.Day) + Localization.GetText("Day_1") + " " + end.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        ObjContinue.SetActive(false);
    }

    public void ShowNext()
    {
        // Both flags are taken from _tmpLv before it advances. Going from 2 to 4, _bLast is false
        // and _tmpLv then becomes 3; at or above the end level, _tmpLv is set to _endLv.
        _bLast = _tmpLv == _endLv;
        _bMax = VipMemberInfo.GetDataByLv(_tmpLv + 1) is null;
        _tmpLv = _tmpLv < _endLv ? _tmpLv + 1 : _endLv;
        StartCoroutine(ShowImpl());
    }

    public void OnClickClose()
    {
        // The button's active state doubles as the permission to close, so there is no separate
        // finished flag to keep in step.
        if (ObjContinue.ActiveSelf)
        {
            Close();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        ObjContinue.SetActive(false);
    }

    protected override void Dismiss() => OnClickClose();

    /// <summary>
    /// Shows the level and experience reached and lets the player go on at once: the close works only while the continue
    /// button shows, and nothing else would ever show it.
    /// </summary>
    private IEnumerator ShowImpl()
    {
        Ani.Restart(_bFirstShow ? _aniStart : _aniTitle);
        if (_bFirstShow)
        {
            PSStart.Restart();
            AudioManager.Instance.PlaySound(AudioStartPS, startPSVolume);
        }

        _bFirstShow = false;
        // Compares with _curLv as Init left it, so the upgrade clip plays only when the end level
        // is above that.
        AniSli.Restart(_endLv > _curLv ? _aniUpgrade : _aniValid);
        if (!_bLast)
        {
            PSUpgrade.Restart();
            AudioManager.Instance.PlaySound(AudioUp, upVolume);
        }

        TxtLv.Value = "VIP" + Number(_endLv);
        TxtExpLab.Value = Localization.GetText("VMI_Exp_Lab");
        // Must come before ShowTmpExp is assigned, since its setter reads this value. With _curExp
        // 300 and _endExp 120 the maximum is 300, the label "120/300" and the bar 0.4.
        _showMaxExp = Math.Max(_endExp, _curExp);
        ShowTmpExp = _endExp;
        // The bar is full when _bMax found no further level, and also when the maximum is 0, which
        // avoids dividing zero by zero.
        SliExp.Value = _bMax || _showMaxExp == 0 ? 1 : (float)_endExp / _showMaxExp;
        ObjContinue.SetActive(true);
        // Nothing here waits, so this statement is what makes the method an iterator that
        // StartCoroutine can run.
        yield break;
    }

    private static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
