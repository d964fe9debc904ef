/*
 * Makes the battle screen's node active again, undoing GcBattleUIHide; without a screen it just
 * stops.
 */
namespace Tussle.Client.Guide;

public sealed class GcBattleUIShow : GuideClip
{
    public override void OnStart()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.Node.SetActive(true);
        }

        Stop();
    }
}
