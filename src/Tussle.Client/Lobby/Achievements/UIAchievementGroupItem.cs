/*
 * Draws the current achievement of one group and lets the player claim it. Init takes the group's
 * CurShowData and fills the title, stars, progress, award cell and button from it. The group stays
 * in _agd, and OnClick reads CurShowData from it again, so a press acts on the state of that
 * moment. A claim goes to AchievementMgr, and its reply reaches OnRspGetAward, which asks the
 * enclosing UIHallAchievementOther to fly a star from the position that OnClick stored in
 * _worldPos.
 */
using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>One line of achievements: the step it is on, a star for each step, the progress and the claim.</summary>
public sealed partial class UIAchievementGroupItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Text TxtTitle = null!;
    public Text TxtDes = null!;
    public UIStar OnceStar = null!;
    public Slider SliPro = null!;
    public Text TxtPro = null!;
    public UIAwardItem AwardItem = null!;
    public Button Btn = null!;
    public Text TxtBtn = null!;
    public Node ObjAll = null!;

    private readonly List<UIStar> _stars = [];
    private AchievementGroupData? _agd;
    /// <summary>
    /// Set in OnClick before the request goes out and read when the reply arrives.
    /// </summary>
    private Vector3 _worldPos;

    public AchievementGroupData? Data => _agd;

    /// <summary>The stars drawn, the template first; only the active ones belong to the line shown.</summary>
    public IReadOnlyList<UIStar> Stars => _stars;

    public void Init(uint gid, int bgIdx) => Init(AchievementMgr.Instance.GetGroupData(gid), bgIdx);

    public void Init(AchievementGroupData? agd, int bgIdx)
    {
        // Nothing is written, _agd included, unless the group, its current achievement and that
        // one's BaseData are all present.
        if (agd?.CurShowData is not { BaseData: { } row } shown)
        {
            return;
        }

        _agd = agd;
        // The remainder lets bgIdx run past the array: with two sprites, 3 picks index 1. SprBg
        // must hold at least one sprite, as a length of zero would throw.
        ImgBg.Sprite = SprBg[bgIdx % SprBg.Length];
        TxtTitle.Value = row.Name;
        TxtDes.Value = row.Desc;
        ShowStars(agd.TotalStarCnt, LitStars(shown));
        ShowProgress(shown, row);
        bool hasAward = row.Awards.Count > 0;
        if (hasAward)
        {
            // Only the first award has a cell here, however many the row lists.
            AwardItem.InitAward(row.Awards[0], OnClickAward, false);
        }

        AwardItem.Node.SetActive(hasAward && shown.State != eAchiState.IsGot);
        // An unreached achievement keeps its button, so that a touch says why nothing can be claimed yet.
        Btn.Node.SetActive(shown.State != eAchiState.IsGot);
        Btn.Interactable = true;
        AchievementLooks.DressClaim(Btn, TxtBtn, shown.State);
        ObjAll.SetActive(shown.State == eAchiState.IsGot);
    }

    public void OnClick()
    {
        if (_agd?.CurShowData is not { } shown)
        {
            return;
        }

        // The note stands over the button pressed: as a toast it went where it covered nothing, above the cards.
        if (shown.State == eAchiState.NotReach)
        {
            UIPopupTips.ShowItem(Btn.Node, Localization.GetText("Achi_Tips_Not"), eTipsPos.Above, UIPopupTips.BubbleWidth, Node);
            return;
        }

        if (shown.State != eAchiState.CanGet)
        {
            return;
        }

        // StarCnt counts from one, so the third star sits at index 2. The check keeps that index
        // inside the list of stars drawn.
        if (shown.StarCnt > 0 && _stars.Count >= shown.StarCnt)
        {
            _worldPos = _stars[(int)shown.StarCnt - 1].Node.Position;
        }

        AchievementMgr.Instance.ReqGetAchievementAward(shown.ID, OnRspGetAward);
    }

    public void OnClickAward(UIAwardItem item, Award awd) => UIPopupTips.ShowItem(item.Icon.Node, awd);

    public void OnRspGetAward(CSTcpMsg? msg)
    {
        // The reply may come after this line was destroyed, so that is tested first. A null
        // message, an error code or a reply without the award part ends here, and no star flies.
        if (!this.IsAlive() || msg?.Rsp is not { GetAchievementItemAward: not null, ErrCode: RESULT.Success })
        {
            return;
        }

        if (GetComponentInParent<UIHallAchievementOther>() is { } page)
        {
            page.ShowMoveStar(_worldPos);
        }
    }

    /// <summary>A claim lights the achievement's own star, so one not yet claimed shows one fewer.</summary>
    private static int LitStars(AchievementData shown)
    {
        // A StarCnt of 3 gives 2 before the claim and 3 after it. The widening to long lets a
        // count of 0 become -1, which Max then raises to 0.
        long lit = shown.State == eAchiState.IsGot ? shown.StarCnt : (long)shown.StarCnt - 1;
        return (int)Math.Max(0, lit);
    }

    private void ShowStars(int count, int lit)
    {
        // The template is itself the first star, so it joins the list once and copies are made
        // only from index 1 on.
        if (_stars.Count == 0)
        {
            _stars.Add(OnceStar);
        }

        // The loop runs to the larger of the two counts, because stars are kept for reuse: after a
        // line with five stars, one with three hides the last two.
        for (int i = 0; i < Math.Max(count, _stars.Count); i++)
        {
            if (i >= _stars.Count)
            {
                UIStar copy = OnceStar.Spawn(OnceStar.Node.Parent!);
                copy.Node.LocalScale = Vector3.One;
                _stars.Add(copy);
            }

            _stars[i].Node.SetActive(i < count);
            _stars[i].SetState(i < lit);
        }
    }

    private void ShowProgress(AchievementData shown, Msg.AchievementData row)
    {
        // Whole-number division drops the part below one unit: with Unit 1000, progress 2500 of
        // 5000 reads as 2 of 5 and fills the bar to 0.4.
        if (row.Unit != 0 && shown.TargetProg != 0)
        {
            uint current = shown.CurProg / row.Unit;
            uint target = shown.TargetProg / row.Unit;
            // The target becomes 0 when TargetProg is smaller than one unit, and the bar is then
            // full instead of dividing by zero.
            SliPro.Value = target == 0 ? 1 : Math.Min(1, (float)current / target);
            TxtPro.Value = $"{Kit.Figure(current)}/{Kit.Figure(target)}";
        }
        else
        {
            SliPro.Value = 1;
            TxtPro.Value = $"{Kit.Figure(shown.CurProg)}/{Kit.Figure(shown.TargetProg)}";
        }
    }
}
