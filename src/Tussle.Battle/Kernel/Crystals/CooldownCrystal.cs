using System.Globalization;

namespace Tussle.Battle.Kernel;

/// <summary>A crystal that cools down after it has fired, and shows the time left.</summary>
public abstract class CooldownCrystal<TMeta> : Crystal<TMeta>
    where TMeta : class, new()
{
    public override long CurRatio => CdMs > 0 ? CdLeftMs * FixedMath.One / CdMs : 0;

    public override string? RatioText => ((CdLeftMs + 999) / 1000).ToString(CultureInfo.InvariantCulture);

    public override CrystalState State => CdLeftMs < 1 ? CrystalState.Active : CrystalState.Cooldown;

    protected abstract int CdMs { get; }

    protected int CdLeftMs { get; set; }

    protected override void OnInitialize() => CdLeftMs = 0;

    /// <summary>Counts one frame, and returns whether the cooldown is over.</summary>
    protected bool CountDown()
    {
        CdLeftMs = Math.Max(0, CdLeftMs - MsPerFrame);
        return CdLeftMs == 0;
    }
}
