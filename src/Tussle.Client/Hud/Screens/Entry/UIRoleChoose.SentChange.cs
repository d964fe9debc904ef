namespace Tussle.Client.Hud;

// The change last sent, watched until the battle plays or refuses it: a command goes once, and a datagram lost on the way
// would leave the player believing that the change took.
public sealed partial class UIRoleChoose
{
    /// <summary>
    /// How much longer than the way to the server and back a change may take before it counts as lost: the sequence that it
    /// rides in, and a link whose pace is uneven.
    /// </summary>
    private const int LostChangeAllowanceMs = 1000;

    private static uint _sentRoleId;
    private static GameContext? _sentContext;

    /// <summary>The battle time by which the battle has played the change, if it ever reached the server.</summary>
    private static long _sentDueMs;

    /// <summary>
    /// The time of the battle at which the server was when the change left, as far as the game knows, and then the way there
    /// and back: the server places a command at the time it arrives, and the game plays the battle in the server's order.
    /// </summary>
    private static void WatchSentChange(BattlePlayer host, uint roleId)
    {
        IFrameSynchr synchr = host.Context.FrameSynchr;
        _sentRoleId = roleId;
        _sentContext = host.Context;
        _sentDueMs = synchr.CurrentTimeMs + synchr.ServerLeadMs + RoundTripMs + LostChangeAllowanceMs;
    }

    private static long RoundTripMs
    {
        get
        {
            if (!BattleConnector.HasInstance)
            {
                return 0;
            }

            TcpNetwork link = BattleConnector.Instance.TcpNetwork;
            return (long)Math.Max(link.DelayMs, link.AverageDelayMs);
        }
    }

    /// <summary>
    /// Once the battle has played past the time by which the change would have come, a role that is still not the one sent
    /// was lost on the way, as the battle neither played nor refused it.
    /// </summary>
    private static void CheckSentChange(BattlePlayer host)
    {
        if (_sentRoleId == 0)
        {
            return;
        }

        if (host.Context != _sentContext || host.RoleId == _sentRoleId)
        {
            ForgetSentChange();
            return;
        }

        if (host.Context.FrameSynchr.CurrentTimeMs < _sentDueMs)
        {
            return;
        }

        uint lost = _sentRoleId;
        ForgetSentChange();
        HearLostChange(host, lost);
    }

    private static void ForgetSentChange(uint roleId)
    {
        if (_sentRoleId == roleId)
        {
            ForgetSentChange();
        }
    }

    private static void ForgetSentChange()
    {
        _sentRoleId = 0;
        _sentContext = null;
    }

    /// <summary>
    /// A window still waiting for the lost change goes on as though nothing were confirmed, so that a press sends it again; a
    /// start's window sends its highlighted role again by itself as it closes, and says nothing. Otherwise the player is told
    /// that the change did not reach the battle and which role is played.
    /// </summary>
    private static void HearLostChange(BattlePlayer host, uint roleId)
    {
        if (_closingChangeRoleId == roleId)
        {
            ForgetClosingChange();
        }

        if (IsVisable && Instance._waitClose && Instance._choosedRoleId == roleId)
        {
            Instance._waitClose = false;
        }

        if ((IsVisable && Instance._autoClose) || EntityRes.Find(roleId) is not { } asked
            || EntityRes.Find(host.RoleId) is not { } played)
        {
            return;
        }

        TellOnceAnswered(string.Format(Localization.GetText("ChooseRole_Lost"), asked.LocalizedName, played.LocalizedName));
    }
}
