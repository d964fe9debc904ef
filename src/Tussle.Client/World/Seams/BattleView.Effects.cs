namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowEventTip(string? textKey, BattlePlayer? player, float duration) => Pending.Call("UIBattleFlyTips: an event tip");
}
