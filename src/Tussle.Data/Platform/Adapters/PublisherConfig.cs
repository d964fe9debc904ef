/*
 * Carries the values that the publisher's SDK is started with. TorvexPlatform wraps the host's
 * PublisherSettings in a PublisherConfig and passes it to Initialize. The constructor copies field
 * by field, so a field added to the base class needs its own line there.
 */
namespace Tussle.Data.Platform;

/// <summary>What the publisher issues for one deployment of the game.</summary>
public class PublisherSettings
{
    public string AppId = "";
    public string ConsumerKey = "";
    public string ConsumerSecret = "";
    public string RedirectUrl = "";
    public string ValidationCallbackUrl = "";
}

/// <summary>What the publisher's SDK is started with.</summary>
public sealed class PublisherConfig : PublisherSettings
{
    public string ClientId = "";
    public string ClientSecret = "";
    public string? OAuthSignaturePublicKey;
    public string? Environment;
    /// <summary>
    /// Stays true unless the creator sets it, as the constructor takes over the base fields only.
    /// </summary>
    public bool IsSandbox = true;
    public bool IsEmulator;

    public PublisherConfig(PublisherSettings settings)
    {
        AppId = settings.AppId;
        ConsumerKey = settings.ConsumerKey;
        ConsumerSecret = settings.ConsumerSecret;
        RedirectUrl = settings.RedirectUrl;
        ValidationCallbackUrl = settings.ValidationCallbackUrl;
    }
}
