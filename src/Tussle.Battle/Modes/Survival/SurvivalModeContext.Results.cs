/*
 * Ends the battle once fewer than two players are left, and reads the outcome from
 * PlayerDeathList. The winning camp and the MVP data come from Survivor, the player missing from
 * that list. Camp ranks and finish indices are positions in it, so its entries must stay in the
 * order of elimination.
 */
namespace Tussle.Battle.Modes;

// The end of the battle. Camps rank in the reverse of the order in which they went out.
public sealed partial class SurvivalModeContext
{
    private BattlePlayer? Survivor => LeftPlayerCnt > 1 ? null : PlayerMgr.PlayerList.Find(player => !PlayerDeathList.Contains(player));

    public override uint GetWinCamp() => Survivor?.CampId ?? Camps.None;

    public override int GetPlayerFinishIndex(BattlePlayer player)
    {
        var index = PlayerDeathList.IndexOf(player);
        return index >= 0 ? index : PlayerDeathList.Count;
    }

    protected override bool CheckFinish() => LeftPlayerCnt < 2;

    protected override void ProcessFinish()
    {
        foreach (var player in PlayerDeathList)
        {
            // A player whose ghost has been cleared away has no position to use and is passed
            // over.
            if (player.TmpCtrlEntity is { } ghost)
            {
                player.CreateTmpEntity(ModeCfg.DeathGhostResId, ghost.Transform2D.Pos, skinId: 0);
            }
        }
    }

    protected override void CollectChenghaoData()
    {
        // This mode awards no titles.
    }

    protected override void FillResultBaseData(GameResultData resultData)
    {
        base.FillResultBaseData(resultData);
        foreach (var camp in resultData.TeamResult)
        {
            var index = PlayerDeathList.FindIndex(player => player.CampId == camp.Camp);
            // With three players out, the first one's camp gets 3 and the last one's gets 1. A
            // camp with nobody out gets 0, so the ascending sort puts it in front.
            camp.Rank = index < 0 ? 0 : (uint)(PlayerDeathList.Count - index);
        }

        resultData.TeamResult.InsertionSort((a, b) => a.Rank.CompareTo(b.Rank));
    }

    protected override void FillReusltMvpPlayerData(GameResultData resultData)
    {
        if (Survivor is not { } survivor)
        {
            return;
        }

        resultData.MvpRoleId = survivor.RoleId;
        foreach (var slot in survivor.RoleEntity?.Skill?.Slots ?? [])
        {
            if (slot.DefaultSkill is { } skill)
            {
                resultData.MvpSkillIds.Add(skill.Res.ResId);
            }
        }
    }
}
