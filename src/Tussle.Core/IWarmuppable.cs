namespace Tussle.Core;

/// <summary>Something that can load what it will show ahead of time, so that its first showing does not stall.</summary>
public interface IWarmuppable
{
    void Warmup();
}
