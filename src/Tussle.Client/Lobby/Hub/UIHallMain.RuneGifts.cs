using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Runes;

namespace Tussle.Client.Lobby.Hub;

/// <summary>Tells the player which friends sent pieces of the rune they asked for, once nothing else is in the way.</summary>
public sealed partial class UIHallMain
{
    private const float GiveCheckInterval = 1.5f;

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

        // One tip for every giver at once: a second tip would replace the first.
        IEnumerable<string> lines = RuneDataMgr.Instance.GetNewGiveList().Select(DescribeGift);
        UIPopupTips.Show(string.Join("\n", lines));
    }

    private static string DescribeGift(RuneGive gift)
    {
        string rune = new RuneData(gift.RuneId).BaseData?.Name ?? string.Empty;
        return Localization.GetText("Rune_Gift_Received", gift.Giver, rune) + $" X{gift.Count}";
    }
}
