using Msg;
using Tussle.Server.Hall;
using Tussle.Tools.Hosting;

namespace Tussle.Tools.Gallery;

/// <summary>The booted game with a server of its own and a player in the lobby, for scenes that show real data.</summary>
internal sealed class GalleryLobby : LocalGame
{
    private GalleryLobby(DateTimeOffset? date)
        : base(date)
    {
    }

    /// <summary>Enters the lobby as a player some way into the game; <paramref name="arrange"/> adds what a scene needs.</summary>
    public static GalleryLobby Enter(GalleryStage stage, Action<HallWork, Account>? arrange = null, DateTimeOffset? date = null)
    {
        GalleryLobby lobby = stage.Own(new GalleryLobby(date));
        lobby.Hall.Run(work =>
        {
            Account account = lobby.AddPlayer(work, "Pebble");
            account.Level = 7;
            account.Stat.CompetitionCnt = 24;
            account.Stat.CompetitionWinCnt = 15;
            account.FinishedGuides = [1, 2, 3, 4, 5, 6];
            work.Grant(account, [Goods.Award(ITEMTYPE.Money, 11_980), Goods.Award(ITEMTYPE.Diamond, 310)]);
            arrange?.Invoke(work, account);
        });

        lobby.LogIn("Pebble", popups: false);
        return lobby;
    }
}
