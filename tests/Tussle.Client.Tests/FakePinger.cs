namespace Tussle.Client.Tests;

/// <summary>Answers pings when the test says so.</summary>
public sealed class FakePinger : IPinger
{
    public string[] Addresses { get; set; } = ["::1", "127.0.0.1"];

    /// <summary>Every ping so far, to be completed by the test.</summary>
    public List<TaskCompletionSource<int>> Pings { get; } = [];

    public string[] Resolve(string host) => Addresses;

    public Task<int> PingAsync(string address)
    {
        Pings.Add(new TaskCompletionSource<int>());
        return Pings[^1].Task;
    }
}
