namespace KvStatistic;

/// <summary>What the statistics say about the device.</summary>
public class ExtraParams
{
    public const string Unknown = "unKnown";

    /// <summary>1 for Android, 2 for iOS.</summary>
    public int platform = -1;
    public string? packageId = Unknown;
    public string? deviceId = Unknown;
    public string? brand = Unknown;
    public string? idfaimei = Unknown;
    public string? manufacturer = Unknown;
    public string? network = Unknown;
    public string? resolution = Unknown;
    public string? ip = Unknown;
}
