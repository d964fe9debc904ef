using System.Collections;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// Every level of the season in a sideways list, each with its free award and its honour award; a click claims one that
/// waits. Also the doors to buying the honour pass and levels, and a swinging prompt while a pass is discounted.
/// </summary>
[ResourceConfig("UI/Hall/BattlePassport/UIHallBattlePassportAward")]
public sealed partial class UIHallBattlePassportAward : Component, ITemplateRoot
{
    public ScrollViewFiller SVF = null!;
    public UIBattlePassportAwardItem AwdItem = null!;
    public Node ObjLeftArrow = null!;
    public Node ObjRightArrow = null!;
    public Node ObjHonourLock = null!;
    public Node ObjValueUnlock = null!;
    public Node ObjBuyHornour = null!;
    public Node ObjHonourBtnFun = null!;
    public Node ObjBtnBuyLv = null!;
    public Node ObjHonourDisPrompt = null!;

    private const float PromptCheckInterval = 0.25f;
    private const float PopInSeconds = 0.75f;
    private const float PromptRestSeconds = 1;
    private const float SwingSeconds = 0.75f;
    private const float SwingDegrees = -45;

    private Vector2 _window;
    private Vector2 _conWH;

    /// <summary>Half the number of whole cells in view: a level brought into view lands just past them.</summary>
    public int VisibleHalf => (int)MathF.Floor(SVF.ScrollView!.Viewport.Size.X / (SVF.CellSize + SVF.CellSpace)) / 2;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    private static bool ShowsDiscount => !Pass.IsHonour && (Pass.IsBPRMBDis || Pass.IsBPLuxuryRMBDis);

    public void RefreshContent()
    {
        bool locked = !Pass.IsHonour;
        ObjHonourLock.SetActive(locked);
        ObjBuyHornour.SetActive(locked);
        ObjHonourBtnFun.SetActive(locked);
        ObjValueUnlock.SetActive(true);
        ObjBtnBuyLv.SetActive(!Pass.IsMaxBPLv);

        SVF.Template = AwdItem.Node;
        SVF.ItemsParams = Pass.AllBPLvAwardDatas;
        SkipTo(Pass.GetSkipTagertLv());
        ShowBPDisPrompt();
    }

    /// <summary>Brings a level to the slot just past the middle of the view; near the ends the list stops at its edge.</summary>
    public void SkipTo(uint lv)
    {
        int count = SVF.ItemsParams?.Count ?? 0;
        if (lv < 1 || lv > count)
        {
            return;
        }

        // A page created or shown again this frame has not been laid out yet, and its view would measure wrong.
        LayoutRebuilder.MarkDirty(Node);
        LayoutRebuilder.RebuildNow();

        RectTransform content = SVF.ScrollView!.Content!;
        float width = SVF.ScrollView.Viewport.Size.X;
        float step = SVF.CellSize + SVF.CellSpace;
        int half = VisibleHalf;
        float x;
        if (lv <= half)
        {
            x = 0;
        }
        else if (lv > count - half)
        {
            x = -(SVF.BorderSpace + (count * step) - width);
        }
        else
        {
            x = -(SVF.BorderSpace + ((lv - half - 1) * step));
        }

        content.AnchoredPosition = new Vector2(x, 0);
        SVF.RefreshItems();
        UpdateBtn(Vector2.Zero);
    }

    /// <summary>The hidden page gives its cells back, so that only the page in view holds list cells.</summary>
    public void ReleaseCells()
    {
        SVF.ItemsParams = null;
        SVF.RefreshItems();
        SVF.ClearFreeItem();
    }

    public void UpdateBtn(Vector2 v)
    {
        RectTransform content = SVF.ScrollView!.Content!;
        if (_window == Vector2.Zero || _conWH == Vector2.Zero)
        {
            _conWH = content.Size;
            _window = SVF.ScrollView.Viewport.Size;
        }

        bool wider = _conWH.X > _window.X;
        float x = content.AnchoredPosition.X;
        ObjLeftArrow.SetActive(wider && x < 0);
        ObjRightArrow.SetActive(wider && x > _window.X - _conWH.X);
    }

    public void ShowBPDisPrompt()
    {
        ObjHonourDisPrompt.KillTweens();
        ObjHonourDisPrompt.LocalAngle = 0;
        bool shown = ShowsDiscount;
        ObjHonourDisPrompt.SetActive(shown);
        StopAllCoroutines();
        CancelCall(CheckBPDisPrompt);
        if (shown)
        {
            StartCoroutine(DoShowBPDisPrompt());
        }

        CallRepeating(CheckBPDisPrompt, 0, PromptCheckInterval);
    }

    public void CheckBPDisPrompt()
    {
        bool shown = ShowsDiscount;
        if (!ObjHonourDisPrompt.ActiveSelf && shown)
        {
            ObjHonourDisPrompt.SetActive(true);
            StopAllCoroutines();
            StartCoroutine(DoShowBPDisPrompt());
        }

        ObjHonourDisPrompt.SetActive(shown);
    }

    public void OnClickFreePassport() => UIPopupBattlePassportDesc.Show(true);

    public void OnClickHonorPassport() => UIPopupBattlePassportDesc.Show(false);

    public void OnClickUnlock()
    {
        if (!Pass.IsHonour)
        {
            UIPopupBuyBattlePassportHonour.ShowBuyHonour();
        }
    }

    public void OnClickBuyLevel()
    {
        if (!Pass.IsMaxBPLv)
        {
            UIPopupBuyBattlePassportHonour.ShowBuyLv();
        }
    }

    protected override void OnCreate()
    {
        Pass.UnlockStateDlg += RefreshContent;
        SVF.ScrollView!.OnValueChanged.AddListener(UpdateBtn);
    }

    protected override void OnDestroy()
    {
        if (BattlePassportMgr.HasInstance)
        {
            Pass.UnlockStateDlg -= RefreshContent;
        }
    }

    /// <summary>Pops in with an overshoot, rests, then swings to and fro for as long as it is shown.</summary>
    private IEnumerator DoShowBPDisPrompt()
    {
        ObjHonourDisPrompt.LocalScale = Vector3.Zero;
        ObjHonourDisPrompt.TweenScale(1, PopInSeconds).WithEase(Ease.OutBack);
        yield return Wait.Seconds(PromptRestSeconds);
        while (true)
        {
            ObjHonourDisPrompt.TweenAngle(SwingDegrees, SwingSeconds);
            yield return Wait.Seconds(SwingSeconds);
            ObjHonourDisPrompt.TweenAngle(0, SwingSeconds);
            yield return Wait.Seconds(SwingSeconds);
        }
    }
}
