/*
 * Builds the path of a named file from what a record class declares, with GetResPath adding name
 * and suffix to the folder that GetResFolderPath picks by store.
 */
namespace Tussle.Core.Files;

/// <summary>Says where the files of a record class are stored.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourceAttribute(
    string folderName,
    string suffix = ".json",
    bool localized = false,
    ResStorageType storageType = ResStorageType.Resources) : Attribute
{
    public string ResFolderName { get; } = folderName;

    public string Suffix { get; } = suffix;

    public ResStorageType StoregeType { get; } = storageType;

    /// <summary>Whether the folder lies under a language folder.</summary>
    public bool Localized { get; } = localized;

    /// <summary>
    /// Read at each call, so paths follow a change of language.
    /// </summary>
    internal string LanguageFolder => Localized ? Localization.Instance.CurrentLanguage + "/" : "";

    /// <summary>
    /// Localized matters only for StreamingAssets: folder "Hero" in language "en" gives "en/Hero"
    /// under AppContentPath.
    /// </summary>
    public string GetResFolderPath() => StoregeType switch
    {
        ResStorageType.Resources => $"{HostInfo.DataPath}/Resources/{ResFolderName}",
        ResStorageType.StreamingAssets => ResUtility.AppContentPath + LanguageFolder + ResFolderName,
        _ => "",
    };

    public string GetResPath(string resName) => $"{GetResFolderPath()}/{resName}{Suffix}";
}
