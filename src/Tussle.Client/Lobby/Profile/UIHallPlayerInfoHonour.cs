/*
 * Shows a player's dan and achievement stars, each with its progress, and runs the two pull-outs
 * that list every step. Initialize subscribes to the record, builds the cells the first time,
 * paints them for this player and calls RefreshInfo, which also runs on each later change of the
 * record. OnLateUpdate keeps the selection marks on their cells. Uninitialize must follow each
 * Initialize before another record is shown, or the old record would go on writing to the page.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Profile;

/// <summary>
/// The honour page: the player's dan with the way to the next, and the achievement stars with the way to the next stage.
/// Two pull-outs show the whole ladder and every stage, with the player's place marked.
/// </summary>
public sealed partial class UIHallPlayerInfoHonour : UIHallPlayerInfoPage, ITemplateRoot
{
    private const float OtherDanAlpha = 0.4f;

    public Image ImgDanIcon = null!;
    public Text TxtDan = null!;
    public Text TxtDanPro = null!;
    public Slider SliDanPro = null!;
    public Node ObjDanPrompt = null!;
    public Node ObjDanItemBack = null!;
    public RectTransform TraDanItem = null!;
    public Color DanItemNameColSel;
    public Color DanItemNameColUnsel;
    public Image ImgAchi = null!;
    public Text TxtAchiStarCnt = null!;
    public Slider SliPro = null!;
    public Text TxtPro = null!;
    public Node ObjAchiPrompt = null!;
    public Node ObjAchiItemBack = null!;
    public RectTransform TraAchiItem = null!;

    /// <summary>
    /// Cells in the order of DanDatas, so that an index here stands for the same dan there.
    /// </summary>
    private readonly List<Node> _danItems = [];
    /// <summary>
    /// Cells by the star count their stage needs. The counts must differ between stages, as an
    /// equal one would replace the cell stored before it.
    /// </summary>
    private readonly Dictionary<uint, Node> _achiItems = [];
    private PlayerInfo? _info;
    /// <summary>
    /// The stage to mark in the open pull-out, looked up when another player's achievement card is
    /// clicked.
    /// </summary>
    private AchievementStageData? _tmpStageData;

    public IReadOnlyList<Node> DanItems => _danItems;

    public IReadOnlyDictionary<uint, Node> AchiItems => _achiItems;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    public override void Initialize(PlayerInfo? info)
    {
        _info = info;
        if (info is null)
        {
            return;
        }

        info.ChangeCallback += RefreshInfo;
        if (_danItems.Count == 0)
        {
            BuildDanLadder();
        }

        // The stage data may still be null; the list is then built by a later Initialize. The
        // count check keeps the cells from being cloned a second time.
        if (Achievements.AllStageDatas is { } stages && _achiItems.Count == 0)
        {
            BuildStageList(stages);
        }

        // The cells are built once, but they are lit for whichever player the window shows now.
        PaintDanLadder(info);
        PaintStageList(info);
        RefreshInfo(info);
    }

    public override void Uninitialize()
    {
        if (_info is not null)
        {
            // Unsubscribes while the reference is still there, since the next step drops it.
            _info.ChangeCallback -= RefreshInfo;
        }

        _info = null;
    }

    public override bool Prepare(PlayerInfo info) => info.Mask.HasFlag(PlayerInfoMask.Basic);

    public void RefreshInfo(PlayerInfo info)
    {
        ShowDan(info);
        uint stars = info.AchievementStarCnt;
        TxtAchiStarCnt.Value = stars.ToString();
        AchievementStageData? stage = Achievements.GetStageData(stars, bSort: true);
        ImgAchi.Sprite = stage is not null ? stage.GetIconSprite(false) : IconSpriteManager.Get(IconSpriteType.Achievement, "0");
        ImgAchi.SetNativeSize();

        Achievements.GetCurNextStageData(stars, out AchievementStageData? next);
        // The bar runs from zero stars, not from the current stage: 30 stars with 40 needed give
        // 0.75 and "30/40". Without a next stage, or with one that needs none, it is full and
        // reads "30/30", which also avoids a division by zero.
        if (next is { NeedStarCnt: > 0 })
        {
            SliPro.Value = (float)stars / next.NeedStarCnt;
            TxtPro.Value = $"{stars}/{next.NeedStarCnt}";
        }
        else
        {
            SliPro.Value = 1;
            TxtPro.Value = $"{stars}/{stars}";
        }
    }

    public void OnClickDan()
    {
        ObjDanPrompt.SetActive(!ObjDanPrompt.ActiveSelf);
        if (_info is not null)
        {
            MarkDan(_info);
        }
    }

    public void OnClickAchievement()
    {
        if (_info is null)
        {
            ObjAchiPrompt.SetActive(!ObjAchiPrompt.ActiveSelf);
            return;
        }

        // For the own player the card leads to the achievement screen and the profile closes
        // first; the pull-out opens only for others.
        if (_info.UserId == SelfPlayerInfo.Instance.UserId)
        {
            UIHallPlayerInfo.Instance.Close();
            FunctionSkip.SkipTo(eFunSkipType.Achievement);
            return;
        }

        ObjAchiPrompt.SetActive(!ObjAchiPrompt.ActiveSelf);
        _tmpStageData = Achievements.GetStageData(_info.AchievementStarCnt, bSort: true);
        if (_tmpStageData is not null && _achiItems.TryGetValue(_tmpStageData.NeedStarCnt, out Node? cell))
        {
            ObjAchiItemBack.Position = cell.Position;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_info is null)
        {
            return;
        }

        // The cells' positions are copied again on every late update, so a mark follows its cell
        // when the layout moves it after the click.
        MarkDan(_info);
        if (ObjAchiPrompt.ActiveSelf && _tmpStageData is not null
            && _achiItems.TryGetValue(_tmpStageData.NeedStarCnt, out Node? cell))
        {
            ObjAchiItemBack.Position = cell.Position;
        }
    }

    private void ShowDan(PlayerInfo info)
    {
        DanDataMgr dans = DanDataMgr.Instance;
        // Without data for this level the dan widgets keep what they showed before.
        if (dans.GetDanDataByDanLv(info.DanLv) is not { BaseData: { } cup } dan)
        {
            return;
        }

        CupData? nextCup = dans.GetDanDataByDanLv(info.DanLv + 1)?.BaseData;
        // The counts are unsigned, so 90 medals against a cup that starts at 100 would wrap to a
        // huge number; the check makes it 0.
        uint done = info.MedalCount > cup.Score ? info.MedalCount - cup.Score : 0;
        TxtDan.Value = Localization.GetText("PlayerInfo_10", cup.Name);
        ImgDanIcon.Sprite = dan.GetDanIconSprite(big: true);
        ImgDanIcon.SetNativeSize();
        // At the highest dan there is nothing to measure against, so the bar is full and the text
        // gives only the medals beyond the cup's score.
        if (nextCup is null)
        {
            TxtDanPro.Value = done.ToString();
            SliDanPro.Value = 1;
            return;
        }

        // Progress is measured within the dan: 130 medals between cups at 100 and 150 give "30/50"
        // and 0.6. A span of zero counts as full.
        uint span = nextCup.Score > cup.Score ? nextCup.Score - cup.Score : 0;
        TxtDanPro.Value = $"{done}/{span}";
        SliDanPro.Value = span == 0 ? 1 : (float)done / span;
    }

    private void MarkDan(PlayerInfo info)
    {
        if (_danItems.Count == 0)
        {
            return;
        }

        // Levels start at 1 and cells at 0, so level 3 marks cell 2. The clamp puts level 0 on the
        // first cell and a level past the end on the last. This relies on DanDatas being ordered
        // by level without gaps.
        int index = Math.Clamp((int)info.DanLv - 1, 0, _danItems.Count - 1);
        ObjDanItemBack.Position = _danItems[index].Position;
    }

    private void BuildDanLadder()
    {
        List<DanData> dans = DanDataMgr.Instance.DanDatas;
        for (int k = 0; k < dans.Count; k++)
        {
            DanData dan = dans[k];
            // The first dan uses the template itself and the others clone it under the same
            // parent, so no empty template is left in the row.
            Node cell = k == 0 ? TraDanItem.Node : TraDanItem.Node.Clone(TraDanItem.Node.Parent);
            if (cell.Find("i_dan")?.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = dan.GetDanIconSprite(big: false);
                icon.SetNativeSize();
            }

            if (cell.Find("txt_dan")?.GetComponent<Text>() is { } name)
            {
                name.Value = dan.BaseData?.Name ?? "";
            }

            _danItems.Add(cell);
            ObjDanPrompt.SetActive(false);
        }
    }

    private void PaintDanLadder(PlayerInfo info)
    {
        List<DanData> dans = DanDataMgr.Instance.DanDatas;
        // The cells are built once while the data is read afresh, so the loop stops at the shorter
        // of the two.
        for (int k = 0; k < _danItems.Count && k < dans.Count; k++)
        {
            bool isPlayers = dans[k].DanLv == info.DanLv;
            _danItems[k].Find("i_dan")?.GetComponent<Image>()?.Color = Color.White.WithAlpha(isPlayers ? 1 : OtherDanAlpha);
            _danItems[k].Find("txt_dan")?.GetComponent<Shadow>()?.EffectColor = isPlayers ? DanItemNameColSel : DanItemNameColUnsel;
        }
    }

    private void BuildStageList(List<AchievementStageData> stages)
    {
        // Sorts the given list in place, because cells are added in list order and should run from
        // few stars to many. The casts let 10 against 25 give -15, where unsigned numbers would
        // wrap.
        stages.Sort((x, y) => (int)x.NeedStarCnt - (int)y.NeedStarCnt);
        for (int k = 0; k < stages.Count; k++)
        {
            AchievementStageData stage = stages[k];
            Node cell = k == 0 ? TraAchiItem.Node : TraAchiItem.Node.Clone(TraAchiItem.Node.Parent);
            if (cell.Find("i_achi")?.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = stage.GetIconSprite(true);
                icon.SetNativeSize();
            }

            if (cell.Find("txt_cnt")?.GetComponent<Text>() is { } count)
            {
                count.Value = stage.NeedStarCnt.ToString();
            }

            _achiItems[stage.NeedStarCnt] = cell;
        }
    }

    private void PaintStageList(PlayerInfo info)
    {
        foreach ((uint need, Node cell) in _achiItems)
        {
            // A star is lit for each stage already reached: 30 stars light the stages at 10 and 30
            // but not the one at 40.
            cell.Find("txt_cnt/UIStar")?.GetComponent<UIStar>()?.SetState(info.AchievementStarCnt >= need);
        }
    }
}
