namespace Tussle.Tools.Gallery;

/// <summary>
/// Words that the gallery makes up for players, operators and the server to have written: mails, notices, chat lines and
/// the like. A Chinese or Japanese picture shows them as a player of that language would read them.
/// </summary>
internal static class SampleText
{
    public static string Pick(string english, string chinese, string japanese) => HostInfo.Language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => chinese,
        SystemLanguage.Japanese => japanese,
        _ => english,
    };
}
