namespace Tussle.Data.Platform;

/// <summary>
/// The host application's side of accounts, sharing and payment. Any call may throw. What takes time is answered later,
/// through <see cref="HostMessages"/>.
/// </summary>
public interface IHostActivity
{
    /// <summary>Names the object that the host's messages are for.</summary>
    void doInit(string objectName);

    int[]? doGetSupportChannelTypes();

    int doGetPayChannelId();

    int doGetLastLoginChannelId();

    /// <summary>The channel is -1 when the player chose none.</summary>
    void doLogin(int channelId, bool isBinding);

    void doLogout(string param);

    /// <summary>Throws if the host has no exit dialog of its own.</summary>
    void doExit(string param);

    void setToken(int channelId, string token);

    void setUserInfo(string json);

    void showOrHideSuspendBall(bool show);

    bool hasUserCenter();

    void showUserCenter();

    /// <summary>True when the host takes the share.</summary>
    bool doShare(string platform, string content, string url, string imagePath);

    string doGetPaySignData(string json);

    void doPay(string json);

    bool hasReviewWindow();

    void showReviewWindow();

    void SetLoginAccountId(string accountId);

    void SetRegisterAccountId(string accountId);
}
