/*
 * Fills and drives the VIP window from the player's own data. Initialize subscribes RefreshUI to
 * the player's change event, spawns the level badges and fills the window once; later changes run
 * RefreshUI again until Uninitialize unsubscribes. Each showing restarts the wandering stars and
 * plays the entry clip, then the loop. Clicking the portrait opens a prompt with the own level
 * marked, and the renew button moves the lobby to the mall. The widget fields come from
 * BuildLayout, which must have run first.
 */
using System.Collections;
using System.Globalization;

using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The VIP member window: the player's membership level with its portrait, what the level gives and what the next one
/// would, and a way to the mall to renew. Nothing in the lobby opens it yet.
/// </summary>
[ResourceConfig("UI/Hall/UIHallVipMember")]
public sealed partial class UIHallVipMember : UIMenu<UIHallVipMember>
{
    private const string CurrentMark = "i_cur";
    private const float StarMinSeconds = 0.5f;
    private const float StarMaxSeconds = 1.5f;

    public Text TxtTitle = null!;
    public Text TxtLeftLv = null!;
    public Text TxtLv = null!;
    public Node? TraStarParent;
    public Node[] TraStars = [];
    public Image ImgChgCols = null!;
    public Node ObjSpider = null!;
    public Image RIPortrait = null!;
    public Image ImgBorder = null!;
    public Node ObjExp = null!;
    public Text TxtExp = null!;
    public Slider SliExp = null!;
    public Button BtnPExp = null!;
    public Node ObjIExp = null!;
    public Node ObjGold = null!;
    public Text TxtGold = null!;
    public Slider SliGold = null!;
    public Button BtnPGold = null!;
    public Node ObjIGold = null!;
    public Node ObjVT = null!;
    public Text TxtVTLab = null!;
    public Text TxtVT = null!;
    public Node ObjSpc = null!;
    public Node ObjCur = null!;
    public Text TxtCurGold = null!;
    public Text TxtCurFree = null!;
    public Node ObjNext = null!;
    public Text TxtNextTitle = null!;
    public Text TxtNextGold = null!;
    public Text TxtNextFree = null!;
    public Node ObjMax = null!;
    public Text[] TxtOthers = [];
    public Button BtnRenew = null!;
    public Text TxtBtn = null!;
    public ClipPlayer Ani = null!;
    public Node ObjPrompt = null!;
    public Node OnceItem = null!;
    public Node TraParent = null!;

    private readonly string _aniEnter = "UIHallVipMember_vip";
    private readonly string _aniLoop = "UIHallVipMember_vip 1";
    /// <summary>
    /// Badges in rising level order, filled by BuildLevels; the template OnceItem is not among
    /// them.
    /// </summary>
    private readonly List<Node> _lvObjs = [];

    public IReadOnlyList<Node> LevelObjects => _lvObjs;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    /// <summary>
    /// The argument is there to fit ChangeCallback and is not read; the values come from Own.
    /// </summary>
    public void RefreshUI(PlayerInfo? info)
    {
        VipMemberInfo membership = Own.VipMemberInfo;
        List<VipData> rows = [.. VipMemberInfo.VipDatas.Datas.OrderBy(row => row.Level)];
        // The rows are sorted by level, so the last one is the highest. An empty table gives 0,
        // which the bar below has to guard against as a divisor.
        uint top = rows.Count > 0 ? rows[^1].Level : 0;
        TxtTitle.Value = Localization.GetText("VMI_Title");
        TxtLeftLv.Value = "VIP";
        TxtLv.Value = membership.Lv.ToString(CultureInfo.InvariantCulture);
        ImgChgCols.Color = membership.IsValid ? Palette.Gold : Palette.Grey;
        ObjSpider.SetActive(membership.IsValid);
        Util.SetPortraitContent(RIPortrait, Own.PortraitId);
        ImgBorder.Sprite = IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, membership.Lv);

        // The bar shows the level as a share of the highest level, so level 3 of 12 fills it to
        // 0.25. The cast to float comes before the division, as whole numbers would give 0 for
        // each level below the top.
        SliExp.Value = top == 0 ? 0 : (float)membership.Lv / top;
        TxtExp.Value = $"{membership.Lv}/{top}";
        VipData? shown = VipLooks.ShownRow(membership);
        double topGold = rows.Count > 0 ? rows.Max(row => row.MoneyAccumulateCoefficient) : 0;
        // The shown row's coefficient as a share of the largest in the table: 1.5 against 2 fills
        // the bar to 0.75. A missing row counts as 0.
        SliGold.Value = topGold <= 0 ? 0 : (float)((shown?.MoneyAccumulateCoefficient ?? 0) / topGold);
        TxtGold.Value = VipLooks.GoldText(shown);

        // No end of a membership is stored, so there is no date to tell.
        ObjVT.SetActive(false);
        TxtVTLab.Value = Localization.GetText("Shop_Vip_Valid_Lab");
        TxtVT.Value = VipLooks.LevelText(membership.Lv);

        TxtCurGold.Value = VipLooks.GoldText(shown);
        TxtCurFree.Value = VipLooks.FreeText(shown);
        // No row one level up means the top is reached, so the trophy panel takes the place of the
        // next level's benefits.
        VipData? next = VipMemberInfo.GetDataByLv(membership.Lv + 1);
        ObjNext.SetActive(next is not null);
        ObjMax.SetActive(next is null);
        if (next is not null)
        {
            TxtNextTitle.Value = Localization.GetText("VMI_Next") + " " + VipLooks.LevelText(next.Level);
            TxtNextGold.Value = VipLooks.GoldText(next);
            TxtNextFree.Value = VipLooks.FreeText(next);
        }

        for (int i = 0; i < TxtOthers.Length; i++)
        {
            string line = Localization.GetText("VMI_Spc_Other_" + i);
            // A line whose text is empty is hidden, so there may be fewer texts than lines.
            TxtOthers[i].Node.SetActive(line.Length > 0);
            TxtOthers[i].Value = line;
        }

        TxtBtn.Value = Localization.GetText("VMI_Renew");
    }

    /// <summary>Pressing the experience's sign tells what VIP experience is; letting go hides it.</summary>
    public void OnPressExp(bool pressed)
    {
        if (pressed)
        {
            UIPopupTips.ShowItem(ObjIExp, Localization.GetText("VMI_Lab_Exp"), Localization.GetText("VMI_Exp_Des"), eTipsPos.Above);
        }
        else
        {
            UIPopupTips.Hide();
        }
    }

    /// <summary>
    /// Works as OnPressExp does, but the tip has a title and no description.
    /// </summary>
    public void OnPressGold(bool pressed)
    {
        if (pressed)
        {
            UIPopupTips.ShowItem(ObjIGold, Localization.GetText("VMI_Lab_Gold"), null, eTipsPos.Above);
        }
        else
        {
            UIPopupTips.Hide();
        }
    }

    public void OnClickClose() => Close();

    public void OnClickRenew()
    {
        HallState.Instance.Fsm.EnterState(HallMallState.Name);
        Close();
    }

    /// <summary>Marks the own level among the levels and shows them.</summary>
    public void OnClickPortrait()
    {
        uint own = Own.VipMemberInfo.Lv;
        foreach (Node level in _lvObjs)
        {
            // BuildLevels names each badge by its level, so the name is parsed back; one that is
            // not made of digits alone would count as level 0. At level 2 the badge named 2 gets
            // its mark and the others lose theirs.
            uint named = uint.TryParse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : 0;
            level.Find(CurrentMark)?.SetActive(named == own);
        }

        ObjPrompt.SetActive(true);
    }

    public void OnClickPrompt() => ObjPrompt.SetActive(false);

    /// <summary>Moves one star at random to a random place about the portrait, and again a moment later.</summary>
    public void RefreshStars()
    {
        // Returning here also ends the chain of moves, since the next call is booked only at the
        // end of the method.
        if (!TraStarParent.IsAlive() || TraStars.Length == 0)
        {
            return;
        }

        Rect area = TraStarParent!.RectTransform.Rect;
        Vector2 half = area.Size / 2;
        Vector2 centre = area.Center;
        Node star = TraStars[SceneRandom.Range(0, TraStars.Length)];
        // The star stays within the parent's rectangle: an area 162 wide centred on 0 gives a half
        // of 81, so X falls between -81 and 81.
        star.LocalPosition = new Vector3(
            centre.X + SceneRandom.Range(-half.X, half.X), centre.Y + SceneRandom.Range(-half.Y, half.Y), 0);
        // Each run books the next, 0.5 to 1.5 seconds later, so a single call keeps the stars
        // moving until it is cancelled.
        CallLater(RefreshStars, SceneRandom.Range(StarMinSeconds, StarMaxSeconds));
    }

    /// <summary>
    /// Waits for the full length of the entry clip before the loop takes over; started at once, the
    /// loop would cut the entry short.
    /// </summary>
    public IEnumerator DoShowAnimation()
    {
        Ani.Stop();
        Ani.Play(_aniEnter);
        yield return Wait.Seconds(Ani.GetLength(_aniEnter));

        Ani.Stop();
        Ani.Play(_aniLoop);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Paired with the removal in Uninitialize; left in place, it would have the player's data
        // calling a window that is gone.
        Own.ChangeCallback += RefreshUI;
        // Meant to run once per window: BuildLevels adds to the list without clearing it, so a
        // second run would double the badges.
        BuildLevels();
        RefreshUI(Own);
        BtnPExp.Node.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPressExp(true));
        BtnPExp.Node.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnPressExp(false));
        BtnPGold.Node.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPressGold(true));
        BtnPGold.Node.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnPressGold(false));
    }

    // The window's clips stop whenever it is hidden, so its opening plays each time it shows.
    protected override void OnVisable()
    {
        base.OnVisable();
        // Drops the call still booked from an earlier showing; otherwise each showing would add
        // another chain and the stars would jump ever more often.
        CancelCall(RefreshStars);
        RefreshStars();
        StartCoroutine(DoShowAnimation());
    }

    protected override void Uninitialize()
    {
        Own.ChangeCallback -= RefreshUI;
        base.Uninitialize();
    }

    /// <summary>One badge for each level of the VIP table, named by its level.</summary>
    private void BuildLevels()
    {
        foreach (VipData row in VipMemberInfo.VipDatas.Datas.OrderBy(row => row.Level))
        {
            Node level = OnceItem.Spawn(TraParent);
            // OnClickPortrait reads the level back from this name, so it has to stay plain digits.
            level.Name = row.Level.ToString(CultureInfo.InvariantCulture);
            level.GetComponentInChildren<Text>()!.Value = VipLooks.LevelText(row.Level);
            _lvObjs.Add(level);
        }
    }
}
