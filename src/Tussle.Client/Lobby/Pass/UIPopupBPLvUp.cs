using System.Collections;
using System.Globalization;

using Tussle.Client.Lobby.Awards;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// Announces a new pass level, a bought honour pass, or the level that a season's evaluation reached. Awards that came
/// with the change are applied as it opens and shown first.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/BattlePassport/UIPopupBPLvUp")]
public sealed partial class UIPopupBPLvUp : UIMenu<UIPopupBPLvUp>
{
    public Text TxtTitle = null!;
    public Text TxtQP = null!;
    public Node ObjQPLab = null!;
    public Image ImgLvBg = null!;
    public Sprite[] SprLvBgs = [];
    public Text TxtLv = null!;
    public Node ObjAwd = null!;
    public ScrollViewFiller SVF = null!;
    public Button BtnSkip = null!;
    public Node ObjContinue = null!;
    public ClipPlayer Ani = null!;
    public string StrAniAppear = "UIPopupBPLvUp_1";
    public string AppearAudio = "AbRes/Audio/UI/ui_getactive";
    public Node PSBase = null!;
    public Node PSHonour = null!;

    private const float SkipTimeScale = 100;

    private readonly List<KeyValuePair<bool, List<AwardConsumeHandler.AppendAward>>> _convertAwds = [];
    private bool _showFinish;
    private bool _bBuyBP;
    private uint _appearSound;

    public bool ShowFinish => _showFinish;

    /// <summary>
    /// Clears the pass's level-change flag, since the change is shown now. A level already celebrated, with no awards to
    /// hand over, is not celebrated again: a battle's medals announce their level both by the server's notice and by the
    /// awards page, and whichever comes first shows it.
    /// </summary>
    public static void ShowLvUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP)
    {
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        pass.IsBPLvChange = false;
        if (WasCelebrated(pass, curLv, awds, bBuyBP))
        {
            return;
        }

        if (!bBuyBP)
        {
            pass.CelebratedLv = Math.Max(pass.CelebratedLv, curLv);
        }

        ShowPopup().ShowBPLvUp(preLv, curLv, awds, bQuick, bBuyBP);
    }

    private static bool WasCelebrated(BattlePassportMgr pass, uint curLv, IList<Award>? awds, bool bBuyBP) =>
        !bBuyBP && awds is not { Count: > 0 } && curLv <= pass.CelebratedLv;

    public void ShowBPLvUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP)
    {
        _bBuyBP = bBuyBP;
        InitAwards(awds);
        StartCoroutine(DoShowBPLvUp(preLv, curLv, bQuick, bBuyBP));
    }

    public void OnClickClose()
    {
        if (_showFinish)
        {
            Close();
        }
    }

    public void OnClickSkip()
    {
        Clock.TimeScale = SkipTimeScale;
        BtnSkip.Node.SetActive(false);
    }

    protected override void Dismiss() => OnClickClose();

    /// <summary>A popup destroyed after a skip must not leave the game running fast.</summary>
    protected override void Uninitialize()
    {
        base.Uninitialize();
        Clock.TimeScale = 1;
    }

    /// <summary>
    /// Applies the awards at once, whether or not they are shown. These are the pass's pending level-up awards, which
    /// are cleared here so that a later level-up does not grant them again.
    /// </summary>
    private void InitAwards(IList<Award>? awds)
    {
        if (awds is null)
        {
            return;
        }

        BattlePassportMgr pass = BattlePassportMgr.Instance;
        if (ReferenceEquals(awds, pass.BPLvUpAwds))
        {
            pass.BPLvUpAwds = null;
        }

        _convertAwds.Clear();
        foreach ((bool isChest, List<Award> run) in Util.MergeChestAwards([.. awds]))
        {
            _convertAwds.Add(KeyValuePair.Create(isChest, AwardConsumeHandler.AddAward(Util.MergeAwards(run))));
        }
    }

    private IEnumerator DoShowBPLvUp(uint preLv, uint curLv, bool bQuick, bool bBuyBP)
    {
        _showFinish = false;
        ObjContinue.SetActive(false);
        if (!bBuyBP && _convertAwds.Count > 0)
        {
            Node.LocalScale = Vector3.Zero;
            UIShowAwards.Show([.. _convertAwds], Localization.GetText("BP_40"));
            while (UIShowAwards.HasInstance)
            {
                yield return null;
            }

            _convertAwds.Clear();
            if (curLv == 1)
            {
                Close();
                yield break;
            }
        }

        // The VIP celebration waits behind this popup until it has begun, so only a begun one holds this back.
        while (UIPopupVIPUpgrade.HasStarted)
        {
            Node.LocalScale = Vector3.Zero;
            yield return null;
        }

        yield return Appear(preLv, curLv, bQuick, bBuyBP);

        TxtLv.Value = curLv.ToString(CultureInfo.InvariantCulture);
        TxtTitle.Node.SetActive(true);
        AudioManager.Instance.StopSound(_appearSound);

        ObjContinue.SetActive(true);
        Clock.TimeScale = 1;
        BtnSkip.Node.SetActive(false);
        _showFinish = true;
    }


    private IEnumerator Appear(uint preLv, uint curLv, bool bQuick, bool bBuyBP)
    {
        Node.LocalScale = Vector3.One;
        BtnSkip.Node.SetActive(true);
        bool honour = BattlePassportMgr.Instance.IsHonour;
        TxtLv.Value = preLv.ToString(CultureInfo.InvariantCulture);
        ImgLvBg.Sprite = SprLvBgs[honour ? 1 : 0];
        ImgLvBg.SetNativeSize();
        ObjQPLab.SetActive(bQuick);
        TxtQP.Node.SetActive(bQuick);
        string level = curLv.ToString(CultureInfo.InvariantCulture);
        if (bQuick)
        {
            TxtTitle.Value = Localization.GetText("BP_27");
            TxtQP.Value = Localization.GetText("BP_26", level);
        }
        else
        {
            TxtTitle.Value = bBuyBP ? Localization.GetText("BP_29") : Localization.GetText("BP_24", level);
        }

        ObjAwd.SetActive(false);
        SVF.Node.SetActive(false);
        TxtTitle.Node.SetActive(false);
        Ani.Stop();
        Ani.Play(StrAniAppear);

        bool useHonour = honour || PSHonour.ActiveSelf;
        Node effect = useHonour ? PSHonour : PSBase;
        if (useHonour)
        {
            PSBase.SetActive(false);
        }

        effect.SetActive(false);
        effect.SetActive(true);
        _appearSound = AudioManager.Instance.PlaySound(AppearAudio, 1);
        yield return Wait.Seconds(Ani.GetLength(StrAniAppear));
    }
}
