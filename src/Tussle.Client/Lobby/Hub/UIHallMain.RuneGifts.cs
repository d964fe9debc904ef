using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Runes;

namespace Tussle.Client.Lobby.Hub;

/// <summary>
/// Tells the player which friends sent pieces of the rune they asked for, once nothing else is in the way; the lobby looks
/// for them every one and a half seconds while it shows.
/// </summary>
public sealed partial class UIHallMain
{
    private const float GiveCheckInterval = 1.5f;

    // How many checks wait for the givers' names before the tip names a giver whose record has not come by its id.
    private const int GiverNameChecks = 4;

    private int _giverNameWaits;

    public void StartCheckGiveState() => CallRepeating(CheckRuneGiveState, 0, GiveCheckInterval);

    public void CheckRuneGiveState()
    {
        if (UIPopupManager.Instance.HasPopup || UIHallTeamChat.HasInstance || RuneDataMgr.Instance.NewGiveCount == 0)
        {
            return;
        }

        // The rune dialog is a popup of its own: the gifts wait until it has closed.
        if (UIPopupRune.HasInstance)
        {
            return;
        }

        // The server names a giver by id: the tip waits a little for the givers' names.
        if (RuneDataMgr.Instance.NewGivers.Any(IsNameUnknown) && ++_giverNameWaits < GiverNameChecks)
        {
            return;
        }

        _giverNameWaits = 0;

        // One tip for every giver at once: a second tip would replace the first.
        IEnumerable<string> lines = RuneDataMgr.Instance.GetNewGiveList().Select(DescribeGift);
        UIPopupTips.Show(string.Join("\n", lines));
    }

    private static bool IsNameUnknown(string giver) =>
        PlayerInfoManager.Instance.GetPlayerInfo(giver) is { } info && !info.Mask.HasFlag(PlayerInfoMask.Basic);

    private static string DescribeGift(RuneGive gift)
    {
        string rune = new RuneData(gift.RuneId).BaseData?.Name ?? string.Empty;
        string giver = PlayerInfoManager.Instance.GetPlayerInfo(gift.Giver) is { UserName: { Length: > 0 } name } ? name : gift.Giver;
        return Localization.GetText("Rune_Gift_Received", giver, rune) + " x" + Kit.Figure(gift.Count);
    }
}
