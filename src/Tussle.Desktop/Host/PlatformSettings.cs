using KvStatistic;
using Tussle.Data.Platform;

namespace Tussle.Desktop.Host;

/// <summary>The outside services of a deployment. The game ships with none.</summary>
public sealed class PlatformSettings
{
    public StatisticsSettings Statistics = new();
    public PublisherSettings Publisher = new();
}
