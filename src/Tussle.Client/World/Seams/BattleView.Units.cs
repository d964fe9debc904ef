/*
 * Passes hits and recoveries on to GameStuff, and floats a localized text over the host's own
 * entity.
 */
namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowAttackInfo(ComGameUnit unit, in AttackInfo info) => GameStuff.ShowAttackInfo(unit, info);

    public override void ShowRecover(ComGameUnit unit, long amount, Entity? causer) => GameStuff.ShowRecover(unit, amount, causer);

    public override void ShowHostTip(Entity entity, string textKey)
    {
        if (IsHost(entity))
        {
            // Begin may return null, in which case there is no text to move clear of the name.
            FloatText.Begin(Localization.GetText(textKey), Color.White, entity.PerformerCtrl.RootNode, Vector3.Zero)?.RiseClearOfName(entity.PerformerCtrl);
        }
    }
}
