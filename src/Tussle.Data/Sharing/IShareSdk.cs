namespace Tussle.Data.Sharing;

/// <summary>A sharing component of the platform, where there is one. The desktop has none.</summary>
public interface IShareSdk
{
    /// <summary>Raised with the request id, the outcome, the platform and the data of the result.</summary>
    event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? ShareResult;

    /// <summary>The answers to authorising, following a friend, listing friends and showing a user; same arguments.</summary>
    event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? AuthResult;

    event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? FollowFriendResult;

    event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? GetFriendsResult;

    event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? ShowUserResult;

    /// <summary>The platform's own application is installed.</summary>
    bool IsClientValid(int platform);

    /// <summary>Returns the request id of the share.</summary>
    int ShareContent(int platform, ShareContent content);
}
