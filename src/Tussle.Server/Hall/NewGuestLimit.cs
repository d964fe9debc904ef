using System.Net;

namespace Tussle.Server.Hall;

/// <summary>
/// How many new guests one address may make: thirty at once, which lets a party behind one router start together, and then
/// one a minute. Each guest made moves the address's moment of being free again on by a minute.
/// </summary>
internal sealed class NewGuestLimit
{
    public const int Burst = 30;
    public const long IntervalMs = 60_000;

    /// <summary>Past this many addresses, those that are free again are forgotten.</summary>
    private const int KeptAddresses = 1024;

    private readonly Dictionary<IPAddress, long> _freeAtMs = [];

    public bool TryTake(IPAddress address, long nowMs)
    {
        long freeAtMs = Math.Max(_freeAtMs.GetValueOrDefault(address, nowMs), nowMs);
        if (freeAtMs - nowMs > (Burst - 1) * IntervalMs)
        {
            return false;
        }

        _freeAtMs[address] = freeAtMs + IntervalMs;
        if (_freeAtMs.Count > KeptAddresses)
        {
            ForgetFreeAddresses(nowMs);
        }

        return true;
    }

    private void ForgetFreeAddresses(long nowMs)
    {
        foreach ((IPAddress address, long freeAtMs) in _freeAtMs)
        {
            if (freeAtMs <= nowMs)
            {
                _freeAtMs.Remove(address);
            }
        }
    }
}
