using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

// Who has dropped out of the battle and who has come back, said in the feed.
public sealed partial class UIBattle
{
    /// <summary>Whether each player was connected when last looked at, by the player's place in the battle's list.</summary>
    private bool[] _wasOnline = [];

    /// <summary>
    /// Remembers who is connected as the battle starts. A human who leaves goes on under the computer's hand with the same name,
    /// so the others are told, and told again when the human is back.
    /// </summary>
    private void WatchPresence(BattlePlayerManager players)
    {
        _wasOnline = new bool[players.PlayerList.Count];
        for (var i = 0; i < _wasOnline.Length; i++)
        {
            _wasOnline[i] = players.PlayerList[i].IsOnline;
        }
    }

    /// <summary>
    /// Tells of each change since the last look. While the battle catches up after a reconnect nothing is told, so that only
    /// who is away or back once it has caught up is said, not each coming and going of the time missed.
    /// </summary>
    private void TellWhoLeftOrCameBack(BattlePlayerManager players, BattlePlayer host)
    {
        if (!HudFacts.ShowsTips)
        {
            return;
        }

        var count = Math.Min(_wasOnline.Length, players.PlayerList.Count);
        for (var i = 0; i < count; i++)
        {
            var player = players.PlayerList[i];
            if (player.IsOnline == _wasOnline[i])
            {
                continue;
            }

            _wasOnline[i] = player.IsOnline;
            if (player != host && !player.IsComputer && !IsOutForGood(player))
            {
                BattleTips.AddTips(player, Localization.GetText(player.IsOnline ? "BattleTips_Back" : "BattleTips_Left"));
            }
        }
    }

    /// <summary>
    /// Whether the player is knocked out of Survival: their ghost goes when they leave and no computer plays on in their name,
    /// so their going is nobody's news.
    /// </summary>
    private static bool IsOutForGood(BattlePlayer player) =>
        player.Context is SurvivalModeContext survival && survival.PlayerDeathList.Contains(player);
}
