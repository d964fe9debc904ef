namespace Tussle.Client.Hud;

// A start's choice that went by before the game could offer it: a game that came to its first frames late, behind a slow
// machine or a friend's slower game, found the born point open and a role drawn for its player.
public sealed partial class UIRoleChoose
{
    /// <summary>
    /// The battle whose start's window stood on screen while the born point still had seconds to go, or took a press.
    /// </summary>
    private static GameContext? _offeredContext;

    /// <summary>
    /// The count is the server's; before the first sequence comes the game does not know where the server is, and a count
    /// shown then may already be over.
    /// </summary>
    private void NoteTheOffer(BattlePlayer host)
    {
        if (_autoClose && _startLeftSeconds > 0 && host.Context.FrameSynchr.CanStart)
        {
            _offeredContext = host.Context;
        }
    }

    /// <summary>
    /// Where roles are chosen at home behind a locked born point, a player whose start's window never stood with time left
    /// is told, once the role is settled, which role the battle gave and that the choice was over before the game was ready,
    /// and, while the hero may still change at home, that Change role picks another. Returns whether the start is settled,
    /// so that the battle asks no more.
    /// </summary>
    public static bool TellIfTheStartWentBy(BattlePlayer host)
    {
        GameContext context = host.Context;
        if (context == _offeredContext || GameWorld.Instance.DisableRoleChoose
            || context.Options.RoleChooseType != RoleChooseType.ChooseAtHome
            || context.Map.GetBornPoint(host.CampId) is not { Info.UnlockSec: > 0 } home)
        {
            return true;
        }

        if (IsVisable || host.RoleId == 0 || home.Locked || _sentRoleId != 0 || _closingChangeRoleId != 0)
        {
            return false;
        }

        if (EntityRes.Find(host.RoleId) is { } played)
        {
            string key = host.CanChooseRole() ? "ChooseRole_MissedAtHome" : "ChooseRole_Missed";
            TellOnceAnswered(string.Format(Localization.GetText(key), played.LocalizedName));
        }

        return true;
    }
}
