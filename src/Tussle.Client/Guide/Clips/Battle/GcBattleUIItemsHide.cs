namespace Tussle.Client.Guide;

/// <summary>Hides what a newcomer does not need yet: the settings, statistics, signals, weapon and objective displays.</summary>
public sealed class GcBattleUIItemsHide : GuideClip
{
    public override void OnStart()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.HideItemsForGuide();
        }

        Stop();
    }
}
