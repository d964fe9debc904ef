/*
 * Holds the replaceable objects through which the platform code reaches the host, the device, the
 * publisher's SDK and their settings. A reset of the engine loop puts fresh defaults in place of
 * all five, so a host must assign its own again afterwards.
 */
using KvStatistic;

namespace Tussle.Data.Platform;

/// <summary>The outside parties of the platform layer. They are the desktop's stand-ins until a host sets its own.</summary>
public static class PlatformHost
{
    static PlatformHost()
    {
        // The static constructor subscribes once, before the first use of a property here.
        EngineLoop.Resetting += Reset;
    }

    public static IHostActivity Activity { get; set; } = new StandInActivity();

    public static IStatisticsHelper StatisticsHelper { get; set; } = new StandInStatisticsHelper();

    public static IPublisherSdk Publisher { get; set; } = new AbsentPublisherSdk();

    public static PublisherSettings PublisherSettings { get; set; } = new();

    public static StatisticsSettings Statistics { get; set; } = new();

    private static void Reset()
    {
        Activity = new StandInActivity();
        StatisticsHelper = new StandInStatisticsHelper();
        Publisher = new AbsentPublisherSdk();
        PublisherSettings = new PublisherSettings();
        Statistics = new StatisticsSettings();
    }
}
