namespace Tussle.Client.World;

/// <summary>Shows the bounty on each player's head.</summary>
[GameMode(GameMode.Kill)]
public sealed class KillModeStage : ScoreBadgeStage
{
    protected override float Lift => 0.7f;

    protected override Entity? GetWearer(BattlePlayer player) =>
        player.CtrlEntity is { Enabled: true } entity && entity.PerformerCtrl.RootNode.ActiveSelf ? entity : null;
}
