using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Turns one award list into what the player sees: it applies every run at once, then shows the plain runs in the award popup
/// and the chest runs in the chest opening, one window after the other.
/// </summary>
[ResourceConfig("UI/Hall/UIShowAwards")]
public sealed class UIShowAwards : UIMenu<UIShowAwards>
{
    /// <summary>Applies the awards and presents them. The caller must not apply them itself.</summary>
    public static void Show(IList<Award>? awards, string? otherPrompt)
    {
        ShowPopup().DoShow(awards, otherPrompt);
    }

    /// <summary>Presents runs that have been applied already; each pair says whether its run came out of a chest.</summary>
    public static void Show(List<KeyValuePair<bool, List<AwardConsumeHandler.AppendAward>>>? awds, string? otherPrompt)
    {
        ShowPopup().DoShow(awds, otherPrompt);
    }

    public override Node BuildLayout() => Overlay(WindowOrder.Popup);

    public void DoShow(IList<Award>? awards, string? otherPrompt)
    {
        if (awards is not { Count: > 0 })
        {
            DoClose();
            return;
        }

        StartCoroutine(DoShowAwards(ApplyRuns(awards), otherPrompt));
    }

    public void DoShow(List<KeyValuePair<bool, List<AwardConsumeHandler.AppendAward>>>? awds, string? otherPrompt)
    {
        if (awds is not { Count: > 0 })
        {
            DoClose();
            return;
        }

        StartCoroutine(DoShowAwards(awds, otherPrompt));
    }

    /// <summary>Closes the presenter, then lets the battle pass show what changed while it ran.</summary>
    public void DoClose()
    {
        Close();
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        if (pass.IsBPLvChange)
        {
            DataHost.Awards.ShowPassLevelUp(pass.PreLv, pass.CurLv, null, bQuick: false, bBuyBP: false);
            pass.IsBPLvChange = false;
            pass.NotifyBPMedalChange();
        }
        else if (pass.IsBPMedalChange)
        {
            pass.NotifyBPMedalChange();
            pass.IsBPMedalChange = false;
        }
    }

    /// <summary>
    /// Cuts the list into runs of one chest's contents and runs of plain awards, and applies all of them before any window
    /// opens, so that counters already hold the new values while the popups still show the gains.
    /// </summary>
    private static List<KeyValuePair<bool, List<AwardConsumeHandler.AppendAward>>> ApplyRuns(IList<Award> awards) =>
    [
        .. Util.MergeChestAwards([.. awards])
            .Select(run => KeyValuePair.Create(run.IsChest, AwardConsumeHandler.AddAward(Util.MergeAwards(run.Awards)))),
    ];

    private IEnumerator DoShowAwards(List<KeyValuePair<bool, List<AwardConsumeHandler.AppendAward>>> runs, string? otherPrompt)
    {
        foreach ((bool isChest, List<AwardConsumeHandler.AppendAward> run) in runs)
        {
            if (!isChest || run.Count == 0)
            {
                UIPopupAward.Show(run, bgive: false, title: null, otherPrompt);
                while (UIPopupAward.HasInstance)
                {
                    yield return null;
                }

                continue;
            }

            UIPopupChestAward.Show(run, ChestResIdOf(run[0].award.BoxId));
            while (UIPopupChestAward.HasInstance)
            {
                yield return null;
            }
        }

        DoClose();
    }

    private static uint ChestResIdOf(uint chestId) =>
        new ChestData(chestId, SelfPlayerInfo.Instance.PlayerInfo.Level).ResId;
}
