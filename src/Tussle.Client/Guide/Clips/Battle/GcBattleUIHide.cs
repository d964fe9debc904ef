namespace Tussle.Client.Guide;

/// <summary>Hides the whole battle screen, which keeps its content.</summary>
public sealed class GcBattleUIHide : GuideClip
{
    public override void OnStart()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.Node.SetActive(false);
        }

        Stop();
    }
}
