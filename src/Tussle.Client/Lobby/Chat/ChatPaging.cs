namespace Tussle.Client.Lobby.Chat;

/// <summary>Scrolls a list of posts to its newest, once its rows have been laid out.</summary>
public static class ChatPaging
{
    /// <summary>Waits for the end of the frame, when the recycled list has sized its content.</summary>
    public static IEnumerator DelaySkipToLatestMsg(RectTransform content)
    {
        yield return Wait.EndOfFrame;
        if (content.IsAlive() && content.Parent is { } viewport)
        {
            content.AnchoredPosition = new Vector2(0, Math.Max(0, content.Size.Y - viewport.Size.Y));
        }
    }
}
