using Tussle.EndToEnd.Support;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// The screens of the second player's window at 1280 × 720 that the two-player scenarios see, beyond those of a newcomer's
/// road, each told by the faces of its buttons and panels as pictures of the real window showed them.
/// </summary>
internal static class SecondScreens
{
    private const int ButtonYellow = 0xFFC93C;
    private const int PanelPurple = 0x4A4496;
    private const int WellPurple = 0x2E2A5C;
    private const int PhrasePurple = 0x8D87D3;
    private const int PhraseListInk = 0x1D1740;

    // The chat line shows its speaker's name in gold.
    private const int SpeakerGold = 0xDDBF8F;
    private const int MinSpeakerPixels = 20;

    /// <summary>The role choice: its three panels, and its start button, which glows brighter and darker in turn.</summary>
    public static readonly Landmark RoleChoice = new(
        "the role choice",
        frame => frame.Shows(30, 300, PanelPurple) && frame.Shows(420, 300, PanelPurple) && frame.Shows(810, 300, PanelPurple)
            && IsGlowingYellow(frame[1010, 665]) && IsGlowingYellow(frame[1210, 665]));

    public static readonly Landmark Invitation = new(
        "the invitation",
        new(700, 480, ButtonYellow),
        new(820, 485, ButtonYellow),
        new(480, 470, 0x3FA9FF),
        new(900, 300, PanelPurple),
        new(360, 500, PanelPurple));

    /// <summary>
    /// The team room as a member sees it: back, the chat line, the friends list and the ready button, the button told by its
    /// ends, as its words ("Ready", "Cancel ready") reach nearly across it.
    /// </summary>
    public static readonly Landmark MemberRoom = new(
        "the member's room",
        new(565, 665, ButtonYellow),
        new(835, 665, ButtonYellow),
        new(43, 32, 0x71BFFF),
        new(330, 640, WellPurple),
        new(1060, 400, WellPurple));

    public static readonly Landmark Phrases = new(
        "the quick phrases",
        new(60, 150, PhrasePurple),
        new(220, 150, PhrasePurple),
        new(60, 560, PhrasePurple),
        new(30, 400, PhraseListInk),
        new(250, 400, PhraseListInk));

    /// <summary>The member room's chat line names the player who said it.</summary>
    public static readonly Landmark ALineFromAPlayer = new("a chat line from a player", frame => CountSpeakerPixels(frame) >= MinSpeakerPixels);

    /// <summary>Where the buttons are that the scenarios press, besides the lobby's own.</summary>
    public static class Buttons
    {
        public static readonly (int X, int Y) Join = (746, 470);
        public static readonly (int X, int Y) Quick = (52, 656);
        public static readonly (int X, int Y) FirstPhrase = (141, 161);
    }

    private static bool IsGlowingYellow(int color) =>
        color >> 16 >= 0xF0 && ((color >> 8) & 0xFF) is >= 0xC0 and <= 0xE8 && (color & 0xFF) < 0x80;

    private static int CountSpeakerPixels(ScreenFrame frame)
    {
        int count = 0;
        for (int y = 640; y < 672; y++)
        {
            for (int x = 100; x < 555; x++)
            {
                count += frame.Shows(x, y, SpeakerGold) ? 1 : 0;
            }
        }

        return count;
    }
}
