namespace Tussle.Core.Records;

/// <summary>Lets the boot sequence, or a test, decide where record files are read from.</summary>
public static class ResLoadHelper
{
    /// <summary>From a path without suffix to the record's text. While it is null, only packaged files are read.</summary>
    public static Func<string, ResStorageType, string?>? MetaGetResDelg { get; set; }
}
