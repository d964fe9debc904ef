/*
 * Passes an entity's score on to GameStuff unchanged.
 */
namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowScore(Entity entity, int score) => GameStuff.ShowScore(entity, score);
}
