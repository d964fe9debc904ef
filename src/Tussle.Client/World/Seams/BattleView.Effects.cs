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

        UIBattleFlyTips.Show(text.Replace("{0}", TextMarkup.Escape(player.UserName)), TipSide(player), duration);
    }

    // The local player's own news comes in the neutral colour, its team's in blue, the others' in red.
    private static int TipSide(BattlePlayer player)
    {
        if (player == GameStuff.HostPlayer)
        {
            return UIBattleFlyTips.Neutral;
        }

        return HudFacts.IsOwnCamp(player.CampId) ? UIBattleFlyTips.OwnCamp : UIBattleFlyTips.EnemyCamp;
    }
}
