/*
 * Fills the ladder page: one item per Dan, the highlight behind the own Dan, the reset markers,
 * the prompts and the season's skin. InitDes runs once from Open and fills _danItems and _curItem,
 * on which the rest relies. Opening the page starts DelaySwitchToDes, which plays the clip, places
 * the markers the first time, and then scrolls to the own Dan. StopSwitch can end these coroutines
 * at any yield.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RankContent
{
    /// <summary>
    /// Has to match the node names that BuildDescription gives the marker's badge and its text.
    /// </summary>
    private const string ResetLabelPath = "i_dan_bg/Text";

    /// <summary>The pairs of neighbouring Dans between which a season's reset sends players to different Dans.</summary>
    public static List<int> FindResetGaps(IReadOnlyList<uint> resetScores)
    {
        // Each entry is the index of the lower Dan of a pair. Scores 100, 100, 200, 0 give only 1:
        // the first pair is equal, and the last is skipped because its upper score is 0. Fewer
        // than two scores give an empty list.
        List<int> gaps = [];
        for (int i = 0; i + 1 < resetScores.Count; i++)
        {
            if (resetScores[i] != resetScores[i + 1] && resetScores[i + 1] != 0)
            {
                gaps.Add(i);
            }
        }

        return gaps;
    }

    public UIHallRankingMatchDanItem InstantiateItem(DanData dd)
    {
        UIHallRankingMatchDanItem item = OnceItem.Spawn(TraParent.Node).Named($"Dan{dd.DanLv}");
        item.Init(dd);
        return item;
    }

    /// <summary>Brings the own Dan to the middle of the ladder's view when it lies further right.</summary>
    public void SkipToCurDan()
    {
        // Stays null when no Dan in the table has the own level; the ladder then keeps its
        // position.
        if (_curItem is null)
        {
            return;
        }

        float x = _curItem.Node.LocalPosition.X;
        // An item at 700 moves the content to 480 - 700 = -220; one at 300 would give 180, which
        // Math.Min cuts to 0 so that the ladder's start is not pulled away from the edge.
        TraParent.Node.LocalPosition = new Vector3(Math.Min(0, LadderFocusX - x), 0, 0);
        RefreshCurDan(default);
    }

    /// <summary>
    /// The scroll position is there only to fit the listener's signature; the highlight copies the
    /// position of the own item.
    /// </summary>
    public void RefreshCurDan(Vector2 scrolled)
    {
        if (_curItem is not null)
        {
            ObjDesCurBack.Position = _curItem.Node.Position;
        }
    }

    private void InitDes()
    {
        uint ownDan = Own.DanLv;
        foreach (DanData dd in Dans.DanDatas)
        {
            UIHallRankingMatchDanItem item = InstantiateItem(dd);
            _danItems.Add(item);
            if (dd.DanLv == ownDan)
            {
                _curItem = item;
            }
        }

        // An empty prompt text hides its paragraph, so a language can use fewer prompts than there
        // are places.
        for (int i = 0; i < TxtDesPrompts.Length; i++)
        {
            string prompt = Localization.GetText($"RM_Prompt_{i}");
            TxtDesPrompts[i].Node.SetActive(prompt.Length > 0);
            TxtDesPrompts[i].Value = prompt;
        }

        ShowSkinAward();
        SRDans.OnValueChanged.AddListener(RefreshCurDan);
        SkipToCurDan();
    }

    private void ShowSkinAward()
    {
        uint season = Own.CurrentSeason;
        ResManager.Instance.GetRankSeasonSkinAward(season, out uint dan, out uint skinId, out uint winCnt);
        // Id 0 means the season has no skin: the card is hidden and OnClickSkin does nothing.
        _skinAwardId = skinId;
        SkinAwardNode.SetActive(skinId != 0);
        if (skinId == 0)
        {
            return;
        }

        // Measured by the season's highest score, not the present Dan, so dropping back later does
        // not undo the condition.
        bool reachedDan = BestDanLv >= dan;
        uint wins = Own.CurSeasonInfo?.WinCnt ?? 0;
        SkinAwdCon1.Key.Value = Localization.GetText("RM_9", Dans.GetDanName((int)dan));
        SkinAwdCon1.Value.Value = reachedDan ? "1/1" : "0/1";
        SkinAwdCon2.Key.Value = Localization.GetText("RM_10", winCnt);
        SkinAwdCon2.Value.Value = WinsProgress(wins, winCnt);
        ObjSkinAwdGot.SetActive(reachedDan && wins >= winCnt);
        // One id carries both numbers: the quotient is passed as the role, the remainder as the
        // skin within it.
        Util.CreateRoleObj(ref _skinAwardObj, skinId / SkinData.SkinsPerRole, skinId % SkinData.SkinsPerRole, SkinAwardShowNode,
            playIdleShow: false);
    }

    /// <summary>The season's wins towards the skin's goal, as "wins/goal"; wins past the goal show it as met.</summary>
    public static string WinsProgress(uint wins, uint goal) =>
        $"{Math.Min(wins, goal)}/{goal}";

    private IEnumerator DelaySwitchToDes()
    {
        ObjDes.SetActive(true);
        Ani.Stop();
        Ani.Play(_aniBase);
        yield return Wait.Seconds(Ani.GetLength(_aniBase));
        // Markers are spawned copies, so a second run would double them. The flag is set only
        // after the wait, so a switch broken off earlier leaves the work to the next opening.
        if (!_bReset)
        {
            DelayRefresh();
            _bReset = true;
        }

        StartCoroutine(DelayDoSkipToCurDan());
    }

    /// <summary>Waits for the ladder's layout before it moves, and keeps the player's fingers off it meanwhile.</summary>
    private IEnumerator DelayDoSkipToCurDan()
    {
        yield return null;
        yield return null;
        // If the coroutine is stopped while scrolling is off, StopSwitch turns it on again.
        SRDans.Enabled = false;
        SkipToCurDan();
        yield return null;
        SRDans.Enabled = true;
    }

    /// <summary>Places a marker between each two Dans that the season's reset sends apart, naming where the upper one lands.</summary>
    private void DelayRefresh()
    {
        // An item without data counts as 0, which keeps the indices in step with _danItems.
        List<uint> resets = [.. _danItems.Select(item => item.Data?.ResetScore ?? 0)];
        bool isFirst = true;
        foreach (int i in FindResetGaps(resets))
        {
            // FindResetGaps drops a pair whose upper score is 0, but a lower item without data can
            // still come through.
            if (_danItems[i].Data is null || _danItems[i + 1].Data is null)
            {
                continue;
            }

            // The first gap uses the marker from the layout, and later gaps copy it; with no gap
            // it stays hidden.
            Node marker = isFirst ? ObjReset : ObjReset.Spawn(ObjReset.Parent!).Named($"Reset{i + 1}");
            isFirst = false;
            marker.SetActive(true);
            if (marker.Find(ResetLabelPath)?.GetComponent<Text>() is { } label
                && Dans.GetDanDataByScore(resets[i + 1])?.BaseData is { } landing)
            {
                label.Value = landing.Name;
            }

            // Halfway between the two items, so 200 and 340 give 270; height and depth stay as
            // laid out.
            float x = (_danItems[i].Node.LocalPosition.X + _danItems[i + 1].Node.LocalPosition.X) / 2;
            Vector3 own = marker.LocalPosition;
            marker.LocalPosition = new Vector3(x, own.Y, own.Z);
        }
    }
}
