namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// Lifts a part of a chat page above the on-screen keyboard while the page's input has the focus, and puts it back after.
/// Without a keyboard, as on a desktop, it leaves the layout alone.
/// </summary>
public sealed class KeyboardLifter(RectTransform target)
{
    private Vector2? _chatOriginPos;

    /// <summary>Runs every rendered frame.</summary>
    public void Update(bool focused)
    {
        float lift = focused ? ChatText.KeyboardLift() : 0;
        if (lift > 0)
        {
            _chatOriginPos ??= target.AnchoredPosition;
            target.AnchoredPosition = _chatOriginPos.Value + new Vector2(0, lift);
        }
        else if (_chatOriginPos is { } origin)
        {
            target.AnchoredPosition = origin;
            _chatOriginPos = null;
        }
    }
}
