namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowEventTip(string? textKey, BattlePlayer? player, float duration)
    {
        string text = Localization.GetText(textKey ?? "");
        if (player is null)
        {
            UIBattleFlyTips.Show(text, duration);
            return;
        }

        int side = HudFacts.IsOwnCamp(player.CampId) ? UIBattleFlyTips.OwnCamp : UIBattleFlyTips.EnemyCamp;
        UIBattleFlyTips.Show(text.Replace("{0}", player.UserName), side, duration);
    }
}
