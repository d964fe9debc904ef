namespace Tussle.Client.Lobby.Results;

/// <summary>The outcome of a battle in which every camp fights for itself: one cell per camp, in the server's order.</summary>
[ResourceConfig("UI/Hall/Result/UIBattleResultMelee")]
public sealed partial class UIBattleResultMelee : UIMenu<UIBattleResultMelee>
{
    public string ResultAudio = "AbRes/Audio/UI/ui_result_melee";
    public Node PlayerItemRoot = null!;
    public Node ContinueNode = null!;

    private uint _soundAudio;

    public void InitResult(BattleEvalData data)
    {
        int campCount = data.TeamResult.Count;
        foreach (CSDTCampData camp in data.TeamResult)
        {
            if (camp.PlayerStat.Count == 0)
            {
                continue;
            }

            int placing = (int)camp.Rank + 1;
            PlayerScoreRankResultItem.Create(PlayerItemRoot, usePool: true)?.Init(placing, placing <= campCount / 2, camp.PlayerStat[0]);
        }

        _soundAudio = AudioManager.Instance.PlaySound(ResultAudio, 1);
    }

    public void OnClickContinue() => Close();

    public void OnClickBack() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        ContinueNode.SetActive(!team.IsValid || team.CaptainId == SelfPlayerInfo.Instance.UserId);
    }

    protected override void Uninitialize()
    {
        if (_soundAudio != 0 && AudioManager.HasInstance)
        {
            AudioManager.Instance.StopSound(_soundAudio);
        }

        _soundAudio = 0;
        RecycleCells();
        base.Uninitialize();
    }

    /// <summary>The cells came from the pool, so they go back to it rather than down with the window.</summary>
    private void RecycleCells()
    {
        foreach (PlayerScoreRankResultItem cell in PlayerItemRoot.GetComponentsInChildren<PlayerScoreRankResultItem>())
        {
            cell.Destroy(usePool: true);
        }
    }
}
