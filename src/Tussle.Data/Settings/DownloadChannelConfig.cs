namespace Tussle.Data.Settings;

/// <summary>The web addresses of one channel through which the game is distributed.</summary>
public sealed class DownloadChannelConfig
{
    private const string DefaultSite = "https://tussle.example/";

    public string? ChannelId;
    public bool ShareQrCode = true;
    public string ShareUrl = DefaultSite;
    public string Website = DefaultSite;
    public string OfficelUrl = DefaultSite;
}
