namespace Tussle.Data.Settings;

/// <summary>
/// The default links of the live-show window. Both lead through the attribution service to the streaming app: one to the
/// game's page there, where players watch, one to the app's broadcast page for this game.
/// </summary>
public static class LiveShowLinks
{
    private const string AttributionHost = "https://live.tussle.example";
    private const string Tracker = "tussle";
    private const string StorePackageId = "example.tussle";
    private const string AppGamePage = "streamapp://app/" + StorePackageId;
    private const string AppBroadcastPage = "streamapp://broadcast/live?app_id=" + StorePackageId;

    public static readonly string Watch =
        $"{AttributionHost}/app/{StorePackageId}?adjust_t={Tracker}&adjust_deeplink={AppGamePage}";

    public static readonly string Broadcast =
        $"{AttributionHost}/broadcast/live?adjust_t={Tracker}&adjust_deeplink={Uri.EscapeDataString(AppBroadcastPage)}"
        + $"&app_id={StorePackageId}";
}
