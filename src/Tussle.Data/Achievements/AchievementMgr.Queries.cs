/*
 * Looks up achievements, their lines and the star stages, and counts what can be claimed. Every
 * lookup goes through CheckData, which builds the lists from the tables if they are missing, so no
 * earlier call is needed. The results are the live objects, whose states change with the server's
 * messages. Sorting reorders the one stage list that the whole manager shares.
 */
namespace Tussle.Data.Achievements;

public sealed partial class AchievementMgr
{
    public void SortStageDataByStarCnt()
    {
        if (CheckData())
        {
            SortStages(_allAchiAwdDatas);
        }
    }

    /// <summary>The last stage, in the list's order, reached with these stars; below all of them, the first.</summary>
    public AchievementStageData? GetStageData(uint starCnt, bool bSort)
    {
        if (!CheckData() || _allAchiAwdDatas.Count == 0)
        {
            return null;
        }

        if (bSort)
        {
            SortStages(_allAchiAwdDatas);
        }

        // With stages of 10, 20 and 30 stars, 25 stars give the stage of 20, and 5 stars the stage
        // of 10. Without the sort, the result depends on the order in which the list was last
        // left.
        return _allAchiAwdDatas.LastOrDefault(stage => stage.NeedStarCnt <= starCnt) ?? _allAchiAwdDatas[0];
    }

    public AchievementStageData? GetCurNextStageData(out AchievementStageData? nextData) => GetCurNextStageData(CurStarCnt, out nextData);

    /// <summary>The last stage reached, and the one after it; once the last is reached, both are the last.</summary>
    public AchievementStageData? GetCurNextStageData(uint starCnt, out AchievementStageData? nextData)
    {
        nextData = null;
        if (!CheckData())
        {
            return null;
        }

        List<AchievementStageData> stages = _allAchiAwdDatas;
        SortStages(stages);
        AchievementStageData? current = null;
        for (int i = 0; i < stages.Count; i++)
        {
            bool qualifies = (current is null || stages[i].NeedStarCnt >= current.NeedStarCnt) && stages[i].NeedStarCnt <= starCnt;
            if (!qualifies)
            {
                continue;
            }

            current = stages[i];
            // At the last stage nextData stays as the step before set it: with stages of 10, 20
            // and 30 and 35 stars, i = 1 sets it to 30 and i = 2 moves only current there.
            if (i + 1 < stages.Count)
            {
                nextData = stages[i + 1];
            }
        }

        if (current is null && stages.Count > 0)
        {
            current = nextData = stages[0];
        }

        if (current is not null && nextData is not null && nextData.NeedStarCnt < current.NeedStarCnt)
        {
            current = nextData;
        }

        return current;
    }

    public List<AchievementGroupData> GetGroupDatas(ACHIEVEMENTTYPE tp) => CheckData() ? _allAchiDatas.FindAll(group => group.Type == tp) : [];

    public AchievementGroupData? GetGroupData(uint gid) => CheckData() ? _allAchiDatas.Find(group => group.Group == gid) : null;

    public uint GetAwardCnt() => CheckData()
        ? (uint)(_allAchiAwdDatas.Count(stage => stage.State == eAchiState.CanGet)
            + _achiDatasDic.Values.Count(item => item.State == eAchiState.CanGet))
        : 0;

    /// <summary>No type counts the stages; a type counts its achievements.</summary>
    public uint GetAwardCnt(ACHIEVEMENTTYPE tp)
    {
        if (!CheckData())
        {
            return 0;
        }

        // An achievement without a row has no type and counts for none.
        return tp == ACHIEVEMENTTYPE.AchievementNull
            ? (uint)_allAchiAwdDatas.Count(stage => stage.State == eAchiState.CanGet)
            : (uint)_achiDatasDic.Values.Count(item => item.State == eAchiState.CanGet && item.BaseData?.Type == tp);
    }

    public AchievementStageData? GetStageDataByPortraitId(uint pid) =>
        CheckData() ? _allAchiAwdDatas.Find(stage => AwardsPortrait(stage.BaseData?.Awards, pid)) : null;

    public AchievementData? GetAchievementDataByPortraitId(uint pid) =>
        CheckData() ? _achiDatasDic.Values.FirstOrDefault(item => AwardsPortrait(item.BaseData?.Awards, pid)) : null;

    /// <summary>
    /// The first parameter must be zero or more, since the cast would turn -1 into 4294967295.
    /// Missing awards match nothing.
    /// </summary>
    private static bool AwardsPortrait(IEnumerable<Award>? awards, uint pid) =>
        awards?.Any(award => award is { Type: ITEMTYPE.HeadPic, Para: [int id and >= 0, ..] } && (uint)id == pid) == true;

    /// <summary>A stable sort, so that stages of equal stars keep their order.</summary>
    private static void SortStages(List<AchievementStageData> stages)
    {
        // The ordering is lazy, so it is copied out before the list is cleared. The list is
        // refilled, not replaced, because AllStageDatas hands it out.
        List<AchievementStageData> sorted = [.. stages.OrderBy(stage => stage.NeedStarCnt)];
        stages.Clear();
        stages.AddRange(sorted);
    }
}
