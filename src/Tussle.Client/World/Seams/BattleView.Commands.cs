using Tussle.Data.Seams;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowSignal(BattleSignal signal) => Pending.Call("UIBattle: show a signal");

    public override void ShowExpression(Entity entity, int id, string soundPath) => Pending.Call("UIHud: show an expression");

    public override void ShowPlayerTip(BattlePlayer player, string textKey)
    {
        if (player == GameStuff.HostPlayer)
        {
            DataHost.Feedback.ShowLocalizedTip(textKey);
        }
    }
}
