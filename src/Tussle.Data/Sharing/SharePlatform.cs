using System.Globalization;

namespace Tussle.Data.Sharing;

/// <summary>The sharing platforms by their numbers, which the server's share types repeat for those it rewards.</summary>
public static class SharePlatform
{
    public const int QZone = 6;
    public const int Facebook = 10;
    public const int Twitter = 11;
    public const int WeChat = 22;
    public const int WeChatMoments = 23;
    public const int QQ = 24;
    public const int Line = 42;

    private static readonly (int Code, string Name)[] Names =
    [
        (QZone, "QZone"), (Facebook, "Facebook"), (Twitter, "Twitter"), (WeChat, "WeChat"),
        (WeChatMoments, "WeChatMoments"), (QQ, "QQ"), (Line, "Line"),
    ];

    /// <summary>The name by which the host knows a platform.</summary>
    public static string NameOf(int platform) =>
        Array.Find(Names, each => each.Code == platform).Name ?? platform.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for a name that no platform has.</summary>
    public static int Parse(string? name) => Array.Find(Names, each => each.Name == name).Code;
}
