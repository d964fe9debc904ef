namespace Tussle.Client.Lobby.Questionnaire;

/// <summary>The questionnaire and its question blocks.</summary>
internal static class QuestionnaireTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIQuestionnaire>();
        Templates.Register<UIQuestionnaireItem>();
    }
}
