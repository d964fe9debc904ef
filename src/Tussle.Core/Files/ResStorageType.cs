namespace Tussle.Core.Files;

/// <summary>Which of the packaged stores holds a file.</summary>
public enum ResStorageType
{
    Resources,
    StreamingAssets,
    Other,
}
