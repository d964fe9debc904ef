namespace Tussle.Tools.Content;

/// <summary>A language that the content is built for: its name in the game and its code in the names of text files.</summary>
public sealed record ContentLanguage(string Name, string Code)
{
    public static readonly ContentLanguage English = new(Localization.English, "en");
    public static readonly ContentLanguage Chinese = new(Localization.Chinese, "zh");
    public static readonly ContentLanguage Japanese = new(Localization.Japanese, "ja");
    public static readonly IReadOnlyList<ContentLanguage> All = [English, Chinese, Japanese];

    /// <summary>Where this language's packaged copy of a data file, such as "resbin/role.bin", is built.</summary>
    public string AssetPath(string file) => $"{ResUtility.AssetDir}/{Name}/{file}";
}
