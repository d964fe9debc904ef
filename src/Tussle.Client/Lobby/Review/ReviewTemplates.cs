namespace Tussle.Client.Lobby.Review;

/// <summary>The store review prompt and the live-show window.</summary>
internal static class ReviewTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallEvaluate>();
        Templates.Register<UIHallLiveShow>();
    }
}
