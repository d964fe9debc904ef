using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tussle.Engine.Services;

/// <summary>
/// A download that runs in the background. Poll <see cref="IsDone"/> or yield it from a routine; it never throws.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    /// <summary>The <see cref="ResponseCode"/> while no server has answered.</summary>
    public const int NoResponse = -1;

    private const int ChunkSize = 64 * 1024;

    /// <summary>A transfer may take any time, but it fails when nothing arrives for this long.</summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(30);

    private static readonly HttpClient NetworkClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task _transfer;

    static WebRequest()
    {
        EngineLoop.Resetting += () => Client = NetworkClient;
    }

    private WebRequest(string url, Func<WebRequest, Task> transfer, TimeSpan? timeOut = null)
    {
        Url = url;
        _transfer = RunAsync(transfer, timeOut ?? SilenceLimit);
    }

    /// <summary>What requests are sent through. Tests put one with a handler of their own here.</summary>
    public static HttpClient Client { get; set; } = NetworkClient;

    public string Url { get; }

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>Why it failed, a status other than success included; null while all is well.</summary>
    public string? Error { get; private set; }

    public int ResponseCode { get; private set; } = NoResponse;

    /// <summary>The length that the server announced, if it did.</summary>
    public long? ContentLength { get; private set; }

    /// <summary>From 0 to 1; it stays 0 until the end when the server does not tell the length.</summary>
    public float Progress { get; private set; }

    public long BytesDownloaded { get; private set; }

    /// <summary>Empty until the request has succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebRequest Get(string url) => new(url, request => request.SendAsync(HttpMethod.Get, body: null));

    /// <summary>Asks for the headers alone.</summary>
    public static WebRequest Head(string url, float timeOutSeconds) =>
        new(url, request => request.SendAsync(HttpMethod.Head, body: null), TimeSpan.FromSeconds(timeOutSeconds));

    /// <summary>Posts URL-encoded fields.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, request => request.SendAsync(HttpMethod.Post, new FormUrlEncodedContent(form)));

    /// <summary>
    /// Reads a local file, such as packaged content. Kept apart from <see cref="Get"/>, whose address a server may
    /// choose.
    /// </summary>
    public static WebRequest ReadFile(string path) => new(path, request => request.ReadFileAsync());

    /// <summary>Gives up a request that is still running.</summary>
    public void Dispose() => _cancellation.Cancel();

    internal static bool TryParseAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    private async Task RunAsync(Func<WebRequest, Task> transfer, TimeSpan timeOut)
    {
        try
        {
            _cancellation.CancelAfter(timeOut);
            await transfer(this).ConfigureAwait(false);
            Progress = 1;
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
        finally
        {
            _cancellation.CancelAfter(Timeout.Infinite);
        }
    }

    private async Task SendAsync(HttpMethod method, HttpContent? body)
    {
        if (!TryParseAddress(Url, out var address))
        {
            throw new UriFormatException("Only http and https addresses can be requested.");
        }

        using var message = new HttpRequestMessage(method, address) { Content = body };
        using var response = await Client
            .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token)
            .ConfigureAwait(false);
        ResponseCode = (int)response.StatusCode;
        ContentLength = response.Content.Headers.ContentLength;
        response.EnsureSuccessStatusCode();

        using var stream = await response.Content.ReadAsStreamAsync(_cancellation.Token).ConfigureAwait(false);
        await ReceiveAsync(stream, ContentLength ?? 0).ConfigureAwait(false);
    }

    private async Task ReadFileAsync()
    {
        using var stream = File.OpenRead(Url);
        await ReceiveAsync(stream, stream.Length).ConfigureAwait(false);
    }

    private async Task ReceiveAsync(Stream stream, long length)
    {
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, _cancellation.Token).ConfigureAwait(false) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            BytesDownloaded = received.Length;
            Progress = length > 0 ? (float)received.Length / length : 0;
            _cancellation.CancelAfter(SilenceLimit);
        }

        Bytes = received.ToArray();
    }
}
