/*
 * Turns lottery draws into prize groups, applies them and reveals them. InitAwardsData makes the
 * groups, and InitShow puts plain ones before chests, applies them through AwardConsumeHandler and
 * starts DoShow. That coroutine lays out hidden cells, shows them one by one with their
 * conversions, then opens the chests kept in _tmpChestAwds and waits for each window to go. Only
 * after that is _bFinished set, which is what lets OnClickClose close the popup.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// The result of a lottery draw: one prize cell per draw, shown one after another, a duplicate turning into what it was
/// converted into, and then each chest among the prizes opened in turn. The popup applies the prizes itself.
/// </summary>
[ResourceConfig("UI/Hall/UIPopupLotteryAward")]
public sealed partial class UIPopupLotteryAward : UIMenu<UIPopupLotteryAward>
{
    private const float RevealSeconds = 0.15f;
    private const float FinishSeconds = 0.5f;
    private const int OneRowLimit = 4;
    /// <summary>
    /// The chest resource id used when a box has no base data row.
    /// </summary>
    private const uint NoChestRow = 1;

    public Node[] TraParents = [];
    public string AudioLastRune = "AbRes/Audio/UI/ui_box_show";
    public Node ObjContinue = null!;

    /// <summary>
    /// Filled by InitShow with records that are already applied; DoShow reads it after the last
    /// cell.
    /// </summary>
    private readonly List<(uint ResId, List<AwardConsumeHandler.AppendAward> Awards)> _tmpChestAwds = [];
    private readonly List<UILotteryAwardItem> _cells = [];
    private bool _bFinished;
    private uint _soundHandle;

    public bool IsFinished => _bFinished;

    public IReadOnlyList<UILotteryAwardItem> Cells => _cells;

    public IReadOnlyList<(uint ResId, List<AwardConsumeHandler.AppendAward> Awards)> ChestsToOpen => _tmpChestAwds;

    public static void Show(List<CSDTLotteryAward> lawds)
    {
        UIPopupLotteryAward popup = ShowPopup();
        popup.InitShow(InitAwardsData(lawds));
    }

    /// <summary>Only splits the awards into prize groups: it shows and applies nothing.</summary>
    public static List<(bool IsChest, List<Award> Awards)> Show(List<Award> awds)
    {
        ShowPopup();
        return InitAwardsData(awds);
    }

    /// <summary>
    /// A draw without awards is dropped, because the first award's BoxId decides whether the group
    /// is a chest.
    /// </summary>
    public static List<(bool IsChest, List<Award> Awards)> InitAwardsData(List<CSDTLotteryAward> lawds) =>
        [.. lawds.Where(draw => draw.Awards.Count > 0).Select(draw => (draw.Awards[0].BoxId != 0, draw.Awards.ToList()))];

    /// <summary>
    /// Rebuilds groups from a flat list, relying on its order. BoxIds 0, 0, 7, 7, 9, 0 give four
    /// groups: a plain one of two, chest 7 with two, chest 9 with one and a plain one of one.
    /// </summary>
    public static List<(bool IsChest, List<Award> Awards)> InitAwardsData(List<Award> awds)
    {
        List<(bool IsChest, List<Award> Awards)> groups = [];
        foreach (Award award in awds)
        {
            if (groups.Count == 0 || StartsGroup(groups[^1], award))
            {
                groups.Add((award.BoxId != 0, []));
            }

            groups[^1].Awards.Add(award);
        }

        return groups;
    }

    public void OnClickClose()
    {
        if (_bFinished)
        {
            Close();
        }
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }

    /// <summary>Applies every prize before anything shows, plain ones first, and keeps the chests to open after the reveal.</summary>
    public void InitShow(List<(bool IsChest, List<Award> Awards)> groups)
    {
        // False sorts before true, so plain prizes lead, and the sort is stable, so draws keep
        // their order within each half. The cells follow this same order.
        List<(bool IsChest, List<Award> Awards)> sorted = [.. groups.OrderBy(group => group.IsChest)];
        _tmpChestAwds.Clear();
        foreach ((bool isChest, List<Award> awards) in sorted)
        {
            if (!isChest)
            {
                AwardConsumeHandler.AddAward(awards);
                continue;
            }

            // The returned records hold the amounts from before the gain. The chest window counts
            // up from those and does not apply the awards a second time.
            List<AwardConsumeHandler.AppendAward> applied = AwardConsumeHandler.AddAward(Util.MergeAwards(awards));
            // A chest whose application returns no records, or whose first record has no BoxId, is
            // not opened later; its cell is still shown.
            if (applied is [{ award.BoxId: not 0 } first, ..])
            {
                ChestData chest = new(first.award.BoxId, 0);
                _tmpChestAwds.Add((chest.BaseData is { } row ? row.ResId : NoChestRow, applied));
            }
        }

        ObjContinue.SetActive(false);
        StartCoroutine(DoShow(sorted));
    }

    protected override void Uninitialize()
    {
        StopSound();
        base.Uninitialize();
    }

    /// <summary>
    /// Sends a dismissal through the same check as a tap, so it cannot cut the reveal short either.
    /// </summary>
    protected override void Dismiss() => OnClickClose();

    /// <summary>
    /// A chest group ends at a plain award or at another BoxId; a plain group ends only at a chest
    /// award. The caller must pass a group that already has an award, as the first one's BoxId is
    /// read.
    /// </summary>
    private static bool StartsGroup((bool IsChest, List<Award> Awards) last, Award award) =>
        last.IsChest ? award.BoxId == 0 || award.BoxId != last.Awards[0].BoxId : award.BoxId != 0;

    private IEnumerator DoShow(List<(bool IsChest, List<Award> Awards)> groups)
    {
        int rows = LayOut(groups);
        for (int r = rows; r < TraParents.Length; r++)
        {
            TraParents[r].SetActive(false);
        }

        yield return null;
        foreach (UILotteryAwardItem cell in _cells)
        {
            cell.Node.SetActive(true);
            cell.Show();
            StopSound();
            _soundHandle = AudioManager.Instance.PlaySound(AudioLastRune, 1);
            yield return Wait.Seconds(RevealSeconds);
            if (cell.IsNeedShowConvert)
            {
                // ShowConvert starts the change and returns how long to wait for it, so the next
                // prize does not appear in the middle of it.
                float seconds = cell.ShowConvert();
                _soundHandle = AudioManager.Instance.PlaySound(AudioLastRune, 1);
                yield return Wait.Seconds(seconds);
            }
        }

        foreach ((uint resId, List<AwardConsumeHandler.AppendAward> awards) in _tmpChestAwds)
        {
            UIPopupChestAward.Show(awards, resId);
            // The chest window reports nothing back, so its disappearance is the signal to go on;
            // without this wait the next chest would be shown while this one is still open.
            while (UIPopupChestAward.HasInstance)
            {
                yield return null;
            }
        }

        yield return Wait.Seconds(FinishSeconds);
        _bFinished = true;
        ObjContinue.SetActive(true);
    }

    /// <summary>Three prizes or fewer stand in one row; more take two rows of half each, the first row rounded up.</summary>
    private int LayOut(List<(bool IsChest, List<Award> Awards)> groups)
    {
        int rows = groups.Count < OneRowLimit ? 1 : 2;
        // Five prizes give 2.5 rounded up to 3, so the rows hold 3 and 2. The shared counter next
        // carries on from row to row and stops the second row when the prizes run out.
        int perRow = groups.Count < OneRowLimit ? groups.Count : (int)Math.Ceiling(groups.Count * 0.5);
        int next = 0;
        for (int r = 0; r < rows && r < TraParents.Length; r++)
        {
            TraParents[r].SetActive(true);
            for (int i = 0; i < perRow && next < groups.Count; i++, next++)
            {
                AddCell(TraParents[r], groups[next]);
            }
        }

        return rows;
    }

    private void AddCell(Node row, (bool IsChest, List<Award> Awards) group)
    {
        // Without a cell the prize is left out of the reveal only; InitShow has already applied
        // it.
        if (AwardCellFactory.Create<UILotteryAwardItem>(row) is not { } cell)
        {
            return;
        }

        cell.Node.SetActive(false);
        cell.Node.LocalScale = Vector3.One;
        if (group.IsChest)
        {
            uint boxId = group.Awards[0].BoxId;
            // A chest's cell shows the box itself, built as an award of its own, so its contents
            // stay unseen until the chest is opened.
            cell.InitAward(new Award { Type = ITEMTYPE.Box, BoxId = boxId, Para = { (int)boxId } }, null, false);
        }
        else
        {
            cell.InitAward(group.Awards[0], null, false);
            // In a plain group the second award is what the first was converted into, and setting
            // it here gives DoShow a conversion to play.
            if (group.Awards.Count >= 2)
            {
                cell.SetConvertAward(group.Awards[1]);
            }
        }

        _cells.Add(cell);
    }

    private void StopSound()
    {
        // Zero stands for no sound to stop, and resetting the handle keeps a later call from
        // stopping the same one again.
        if (_soundHandle != 0)
        {
            AudioManager.Instance.StopSound(_soundHandle);
            _soundHandle = 0;
        }
    }
}
