/*
 * Accepts TCP connections on a loopback port that the system picks and answers one HTTP/1.1
 * request on each. The constructor starts the accept loop, which hands every connection to a task
 * of its own; that task reads the request, looks its path up in Pages, logs it in Visits and
 * writes the answer. Both collections are concurrent because these tasks and the test use them at
 * the same time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tussle.Tests;

/// <summary>A real web server on a free loopback port. It answers from <see cref="Pages"/>, and 404 to all else.</summary>
public sealed class LoopbackHttp : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackHttp()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>The answers by path, for any method.</summary>
    public ConcurrentDictionary<string, Page> Pages { get; } = [];

    public ConcurrentQueue<Visit> Visits { get; } = [];

    public void Serve(string path, string text) => Pages[path] = new Page(Encoding.UTF8.GetBytes(text));

    public int VisitsTo(string path) => Visits.Count(visit => visit.Path == path);

    public void Dispose() => _listener.Dispose();

    private async Task AcceptAsync()
    {
        while (true)
        {
            _ = AnswerAsync(await _listener.AcceptTcpClientAsync().ConfigureAwait(false));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            using StreamReader reader = new(stream, Encoding.Latin1);
            string[] request = (await reader.ReadLineAsync().ConfigureAwait(false))!.Split(' ');
            char[] body = [];
            while (await reader.ReadLineAsync().ConfigureAwait(false) is { Length: > 0 } header)
            {
                // The reader decodes Latin-1, one char per byte, so a Content-Length of 5 makes
                // room for exactly 5 chars.
                body = header.Split(": ") is ["Content-Length", string length] ? new char[int.Parse(length)] : body;
            }

            if (body.Length > 0)
            {
                await reader.ReadBlockAsync(body).ConfigureAwait(false);
            }

            Page? page = Pages.GetValueOrDefault(request[1]);
            // The visit is logged before the answer goes out, so a client that has its answer
            // finds its visit counted.
            Visits.Enqueue(new Visit(request[1], new string(body), IsServed: page is not null));
            await stream.WriteAsync(Encode(page, withBody: request[0] != "HEAD")).ConfigureAwait(false);
        }
    }

    private static byte[] Encode(Page? page, bool withBody)
    {
        byte[] bytes = page?.Bytes ?? [];
        // Missing bytes are announced but not sent: 10 bytes with 5 missing give a length of 15,
        // and the close after 10 cuts the answer short.
        string head = $"HTTP/1.1 {(page is null ? "404 Not Found" : "200 OK")}\r\n"
            + $"Content-Length: {bytes.Length + (page?.MissingBytes ?? 0)}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. withBody ? bytes : []];
    }

    /// <summary>An answer, which breaks off early if bytes are missing.</summary>
    public sealed record Page(byte[] Bytes, int MissingBytes = 0);

    public sealed record Visit(string Path, string Body, bool IsServed);
}
