namespace Tussle.Client.Lobby.Matching;

/// <summary>The windows of a search for a battle.</summary>
internal static class MatchingTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIMatching>();
        Templates.Register<UIChallengeMatching>();
    }
}
