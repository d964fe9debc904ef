namespace Tussle.Tools.Soak;

/// <summary>What a run did, as a digest of every action and the last few in words, so that two runs can be compared.</summary>
internal sealed class SoakTrace
{
    private const int KeptActions = 12;
    private const ulong FnvOffset = 14695981039346656037;
    private const ulong FnvPrime = 1099511628211;

    private readonly Queue<string> _last = new();

    public ulong Digest { get; private set; } = FnvOffset;

    public IReadOnlyCollection<string> LastActions => _last;

    public void Add(string action)
    {
        foreach (char letter in action)
        {
            Digest = (Digest ^ letter) * FnvPrime;
        }

        Digest = (Digest ^ '\n') * FnvPrime;
        _last.Enqueue(action);
        if (_last.Count > KeptActions)
        {
            _last.Dequeue();
        }
    }
}
