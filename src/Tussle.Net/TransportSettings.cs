using System.Text;
using System.Text.Json;

namespace Tussle.Net;

/// <summary>What clients and servers must agree on before a login, read from <c>transport.json</c> beside the program.</summary>
public static class TransportSettings
{
    private static readonly Lazy<byte[]> StoredKey = new(ReadDefaultKey);

    /// <summary>The cipher key of a link until its login response brings a session key.</summary>
    public static byte[] DefaultKey => StoredKey.Value;

    private static byte[] ReadDefaultKey()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "transport.json");
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllBytes(path));
        return Encoding.UTF8.GetBytes(settings.RootElement.GetProperty(nameof(DefaultKey)).GetString() ?? "");
    }
}
