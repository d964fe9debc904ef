using System.Security.Cryptography;
using System.Text;

namespace Tussle.Server.Hall;

/// <summary>The account that belongs to a guest's device.</summary>
public sealed record Device(string UserId)
{
    /// <summary>A device id is all that a guest needs to log in, so only its digest is stored.</summary>
    public static string KeyOf(string deviceId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));
}
