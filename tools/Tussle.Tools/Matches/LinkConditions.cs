namespace Tussle.Tools.Matches;

/// <summary>What a <see cref="LossyRelay"/> does to what passes it. The same seed loses and holds back the same pieces.</summary>
/// <param name="LossRate">The share of datagrams lost, and of TCP pieces that the system has to send again.</param>
/// <param name="ReorderRate">The share of datagrams held back for up to another delay, so that later ones overtake them.</param>
/// <param name="Delay">How long everything takes to pass, each way.</param>
internal sealed record LinkConditions(double LossRate, double ReorderRate, TimeSpan Delay, int Seed)
{
    public static readonly LinkConditions Clear = new(0, 0, TimeSpan.Zero, Seed: 1);

    /// <summary>How much later a lost TCP piece arrives: the system notices the loss after about two delays and sends it again.</summary>
    public TimeSpan ResendWait => Delay * 2 + TimeSpan.FromMilliseconds(200);

    public override string ToString() =>
        $"{LossRate:P0} lost, {ReorderRate:P0} reordered, {Delay.TotalMilliseconds:0} ms delay, seed {Seed}";
}
