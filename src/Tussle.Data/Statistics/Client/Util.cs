using System.Security.Cryptography;
using System.Text;

namespace KvStatistic;

/// <summary>The statistics client's clock, cipher and web requests. The requests block their thread.</summary>
public static class Util
{
    private const int MaxConnections = 100;

    /// <summary>The data server counts from here, whatever the device's time zone.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    private static readonly HttpClient Client = new(new SocketsHttpHandler { MaxConnectionsPerServer = MaxConnections })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static long getCurrentTime() => (long)(Clock.Now - Epoch).TotalMilliseconds;

    /// <summary>The data server's time, once that is known.</summary>
    public static long getCurrentTimeOffset() => getCurrentTime() + Manager.timeOffset;

    /// <summary>Enciphers the text and a line feed; null when that fails.</summary>
    public static byte[]? AesEncrypt(string text, byte[] key, byte[] iv)
    {
        try
        {
            using Aes aes = Aes.Create();
            aes.Key = key;
            return aes.EncryptCbc(Encoding.UTF8.GetBytes(text + "\n"), iv, PaddingMode.PKCS7);
        }
        catch (Exception failure)
        {
            Log.Warning(failure is CryptographicException or ArgumentException
                ? $"A Cryptographic error occurred: {failure.Message}"
                : $"An error occurred: {failure.Message}");
            return null;
        }
    }

    /// <summary>Posts a form whose only character in need of escaping is the plus. Empty after any failure.</summary>
    public static string HttpPost(string url, string body, int timeOut)
    {
        ByteArrayContent form = new(Encoding.UTF8.GetBytes(body.Replace("+", "%2B")));
        form.Headers.ContentType = new("application/x-www-form-urlencoded");
        string answer = Request(HttpMethod.Post, url, form, timeOut, "发送成功：");
        Log.Info(answer);
        return answer;
    }

    /// <summary>Empty after any failure.</summary>
    public static string HttpGet(string url, int timeOut) => Request(HttpMethod.Get, url, null, timeOut, "http-get,：");

    private static string Request(HttpMethod method, string url, HttpContent? content, int timeOut, string logPrefix)
    {
        try
        {
            using CancellationTokenSource deadline = new(timeOut);
            using HttpRequestMessage request = new(method, url) { Content = content };
            using HttpResponseMessage response = Client.Send(request, deadline.Token);
            using StreamReader reader = new(response.EnsureSuccessStatusCode().Content.ReadAsStream(), Encoding.UTF8);
            string answer = reader.ReadToEnd();
            Manager.Log?.Invoke(logPrefix + answer);
            return answer;
        }
        catch (Exception failure)
        {
            Manager.Log?.Invoke($"error: {failure}");
            Log.Info($"error: {failure.Message}");
            return "";
        }
    }
}
