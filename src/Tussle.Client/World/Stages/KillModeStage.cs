namespace Tussle.Client.World;

/// <summary>Shows the bounty on each player's head.</summary>
[GameMode(GameMode.Kill)]
public sealed class KillModeStage : ScoreBadgeStage
{
    /// <summary>How far above its bar a unit's bounty is.</summary>
    public const float BountyLift = 0.7f;

    protected override float Lift => BountyLift;

    protected override Entity? GetWearer(BattlePlayer player) =>
        player.CtrlEntity is { Enabled: true } entity && entity.PerformerCtrl.RootNode.ActiveSelf ? entity : null;
}
