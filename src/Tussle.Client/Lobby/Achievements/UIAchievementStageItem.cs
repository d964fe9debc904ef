/*
 * Shows one star stage and sends its claim. Init stores the stage and draws all of it, while
 * UpdateState dresses only the button again, so the owner can call it on each data change without
 * rebuilding the award cells. OnClick answers by the stage's state at that moment.
 */
using Tussle.Data.Achievements;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>One star stage: the stars it needs, its awards and the button that claims them.</summary>
public sealed partial class UIAchievementStageItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Image ImgAwdBg = null!;
    public Sprite[] SprAwdBg = [];
    public Image ImgIcon = null!;
    public Text TxtDes = null!;
    public UIAwardItem AwdItem = null!;
    public Button BtnGet = null!;
    public Text TxtBtn = null!;

    private readonly List<UIAwardItem> _items = [];
    private AchievementStageData? _asd;

    public AchievementStageData? Data => _asd;

    public void Init(AchievementStageData asd, int idx)
    {
        _asd = asd;
        // Both backgrounds go by the remainder of the index, so neighbouring stages alternate when
        // there are two sprites.
        ImgBg.Sprite = SprBg[idx % SprBg.Length];
        ImgAwdBg.Sprite = SprAwdBg[idx % SprAwdBg.Length];
        ImgIcon.Sprite = asd.GetIconSprite(false);
        // The native size is that of the sprite, so it has to be taken after the sprite is set.
        ImgIcon.SetNativeSize();
        TxtDes.Value = Localization.GetCountText("Achi_NeedStar", asd.NeedStarCnt);
        ShowAwards(asd);
        UpdateState();
    }

    public void UpdateState()
    {
        if (_asd is not { } stage)
        {
            return;
        }

        // The button stays in view: claimable it wears the claim look, unreached it answers a touch with a tip, and
        // claimed it is greyed out.
        BtnGet.Node.SetActive(true);
        BtnGet.Interactable = stage.State != eAchiState.IsGot;
        AchievementLooks.DressClaim(BtnGet, TxtBtn, stage.State);
    }

    public void OnClick()
    {
        // A claimed stage matches no case, and neither does a null one before Init, so the press
        // then does nothing.
        switch (_asd?.State)
        {
            case eAchiState.NotReach:
                UIPopupTips.ShowItem(BtnGet.Node, Localization.GetText("Achi_Tips_Not"), eTipsPos.Above, UIPopupTips.BubbleWidth, Node);
                break;
            case eAchiState.CanGet:
                // The stage is named to the manager by the stars it needs. No callback is passed,
                // so the button changes its look only when UpdateState is called again.
                AchievementMgr.Instance.ReqGetAchiAward(_asd.NeedStarCnt, null);
                break;
        }
    }

    public void OnClickAward(UIAwardItem item, Award awd) => UIPopupTips.ShowItem(item.Icon.Node, awd);

    private void ShowAwards(AchievementStageData stage)
    {
        // AwdItem serves only as the template; the cells shown are copies placed beside it under
        // the same parent.
        AwdItem.Node.SetActive(false);
        // The old cells go first, or a second Init would add its awards to those of the stage
        // before.
        _items.ForEach(cell => cell.Node.DestroyNow());
        _items.Clear();
        // A stage without BaseData gives an empty list and so shows no awards.
        foreach (Award award in stage.BaseData?.Awards ?? [])
        {
            UIAwardItem cell = AwdItem.Spawn(AwdItem.Node.Parent!);
            cell.Node.LocalScale = Vector3.One;
            cell.InitAward(award, OnClickAward, false);
            _items.Add(cell);
        }
    }
}
