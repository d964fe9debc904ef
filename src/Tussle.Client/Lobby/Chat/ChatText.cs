using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Chat;

/// <summary>What the chat pages do to a line before it leaves, and how far an open keyboard lifts them.</summary>
public static class ChatText
{
    /// <summary>The height of the canvas that the keyboard's pixels are converted to.</summary>
    private const float CanvasHeight = 540;

    /// <summary>Bad words become stars, emoji go, and the own invite code is masked; in this order.</summary>
    public static string Outgoing(string line) =>
        Util.ReplaceKeyword(Util.RemoveEmoji(Util.ReplaceBadWord(line, '*')), ShareMgr.Instance.InviteCode);

    /// <summary>The on-screen keyboard's height in canvas units; 0 on a desktop.</summary>
    public static float KeyboardLift() => Screen.Height <= 0 ? 0 : Utility.GetKeyboardHeight() * CanvasHeight / Screen.Height;

    /// <summary>Takes emoji out of an input as the player types, without raising its change again.</summary>
    public static void StripEmoji(InputField input, string value)
    {
        string stripped = Util.RemoveEmoji(value);
        if (stripped != value)
        {
            input.SetTextWithoutNotify(stripped);
        }
    }
}
