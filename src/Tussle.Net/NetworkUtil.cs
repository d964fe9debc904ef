using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Tussle.Net;

/// <summary>Operations on host names.</summary>
public static partial class NetworkUtil
{
    /// <summary>The form of a host to connect to. This platform reaches every host by its own name.</summary>
    public static string? GetIpV6(string? hostOrHostName) => hostOrHostName;

    public static string? FinalUrl(string? url) => url;

    /// <summary>Whether four dotted groups of digits occur anywhere in the text.</summary>
    public static bool IsIPAdress(string str) => DottedAddress().IsMatch(str);

    /// <summary>The last address that the resolver lists for a host; empty when it fails, null without a host or IPv6.</summary>
    public static string? GetIPV6Adress(string? hostName)
    {
        if (!Socket.OSSupportsIPv6 || string.IsNullOrEmpty(hostName))
        {
            return null;
        }

        string result = "";
        try
        {
            result = Dns.GetHostAddresses(hostName).LastOrDefault(IsInternetAddress)?.ToString() ?? "";
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Log.Error($"GetIPAddress error: {error.Message}");
        }

        Log.Info("---connectIP--- " + result);
        return result;
    }

    private static bool IsInternetAddress(IPAddress address) =>
        address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6;

    [GeneratedRegex(@"\b\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\b")]
    private static partial Regex DottedAddress();
}
