namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    /// <summary>The ticker of the newest world lines, beside the chat button.</summary>
    public UIHallMainLastWorldChat MWC = null!;

    /// <summary>The ticker's face, which opens the chat only while it shows a line.</summary>
    public Image ImgChat = null!;

    // Above the shortcuts at the bottom, clear of the mine and the mode buttons.
    private const float TickerLeft = 236;
    private const float TickerBottom = 86;

    private Node WorldChatTicker()
    {
        MWC = UIHallMainLastWorldChat.Build();
        ImgChat = MWC.GetComponent<Image>()!;
        MWC.Node.Clickable(OnClickChatBar);
        return MWC.Node.At(Alignment.LowerLeft, TickerLeft, TickerBottom);
    }
}
