namespace Tussle.Data.Update;

/// <summary>
/// The version code of the built content. It changes whenever that does, which makes the updater discard the data files that an
/// earlier build extracted.
/// </summary>
public static class PackagedVersion
{
    public const string FileName = "VersionCode.txt";

    /// <summary>0 when no content is built.</summary>
    public static int ReadCode() =>
        int.TryParse(Utility.SafeReadAllText(Path.Combine(HostInfo.DataPath, FileName)), out int code) ? code : 0;
}
