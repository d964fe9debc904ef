namespace Tussle.Data.Platform;

/// <summary>The publisher's player-id service.</summary>
public interface IPublisherSdk
{
    void Initialize(PublisherConfig config);

    /// <summary>
    /// Ends, on the main thread, in one of the two callbacks. A player who gives up is an
    /// <see cref="OperationCanceledException"/>.
    /// </summary>
    void Login(OrderedDictionary<string, string> postData, Action<PublisherLogin> succeeded, Action<Exception> failed);
}

/// <summary>Who signed in at the publisher, and what the publisher's own callback answered.</summary>
public sealed record PublisherLogin(string PlayerId, int CallbackStatusCode = 0, string CallbackResponseBody = "");

/// <summary>Takes the place of the publisher's SDK where there is none.</summary>
public sealed class AbsentPublisherSdk : IPublisherSdk
{
    public void Initialize(PublisherConfig config) => throw new NotSupportedException("There is no publisher SDK.");

    public void Login(OrderedDictionary<string, string> postData, Action<PublisherLogin> succeeded, Action<Exception> failed) =>
        failed(new NotSupportedException(Localization.GetText("Host_LoginUnavailable")));
}
