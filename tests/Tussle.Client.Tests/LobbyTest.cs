using Tussle.Client.Flow;
using Tussle.Data.Notices;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests;

/// <summary>The base of a test that plays the booted game from the lobby on, without splash and login screen.</summary>
public abstract class LobbyTest : WindowTest
{
    /// <summary>Every guide of the game, which a player past the tutorial has finished.</summary>
    internal static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];

    protected static string? HallScreen => HallState.Instance.Fsm.CurrentStateName;

    /// <summary>
    /// Boots the game and logs in a named player who has finished the tutorial and seen this login's notices. No popup
    /// greets this first entry.
    /// </summary>
    protected void EnterLobby(Action<HallWork, Account>? arrange = null) => Enter(arrange, popups: false);

    /// <summary>As <see cref="EnterLobby"/>, but the lobby greets the player with its popups, as after a real login.</summary>
    protected void EnterLobbyWithPopups(Action<HallWork, Account>? arrange = null) => Enter(arrange, popups: true);

    private void Enter(Action<HallWork, Account>? arrange, bool popups)
    {
        Boot.CreateInstance();
        Step();
        Boot.Instance.Fsm.LeaveCurrentState();
        LogIn((work, account) =>
        {
            NamingFeature.SetName(work, account, "Player");
            account.FinishedGuides = [.. AllGuides];
            arrange?.Invoke(work, account);
        });

        HallMainState.Instance.DontShowPopups = !popups;
        NoticeManager.Instance.EverShowNotice = !popups;
        Boot.Instance.Fsm.EnterState(OnlineState.Name);
        Run();
    }
}
