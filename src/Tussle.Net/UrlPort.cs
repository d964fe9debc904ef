using System.Globalization;

namespace Tussle.Net;

/// <summary>A server's host and port, written as "host:port".</summary>
public readonly record struct UrlPort(string? Url, int Port)
{
    /// <summary>Parses "host:port". A text of another form gives an address that is not valid.</summary>
    public UrlPort(string? urlPort)
        : this("", 0)
    {
        if (urlPort?.Split(':') is [string host, string port, ..])
        {
            Url = host;
            Port = int.TryParse(port, CultureInfo.InvariantCulture, out int number) ? number : 0;
        }
    }

    public static UrlPort Empty => default;

    public bool IsValid => !string.IsNullOrEmpty(Url) && Port != 0;

    /// <summary>The host in the form used for connecting.</summary>
    public string? IpV6Address => NetworkUtil.GetIpV6(Url);

    public static implicit operator UrlPort(string? urlPort) => new(urlPort);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", Url, Port);
}
