using Msg;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>A questionnaire of short, middling and long answers, with one and with several answers ticked.</summary>
internal static class QuestionnaireScenes
{
    [GalleryScene]
    private static void UIQuestionnaire(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Questionnaire = new CSDTQuesInfo
        {
            Group = 1,
            Awards = { new Award { Type = ITEMTYPE.Money, Para = { 300 } } },
            Data =
            {
                Question(1, "How often do you play?", single: true, "Every day", "A few times a week", "At weekends", "Rarely"),
                Question(2, "Which modes do you like best?", single: false, "Duel", "Team battle", "Escape", "Survival", "Ranked"),
                Question(3, "What would make battles more fun for you?", single: true,
                    "More heroes to choose from", "Shorter waits for a match", "More maps"),
            },
        });
        lobby.Run(0.5f);
        Client.Lobby.Questionnaire.UIQuestionnaire window = Client.Lobby.Questionnaire.UIQuestionnaire.ShowPopup();
        lobby.Run(0.5f);
        window.Items[0].AnswerToggles[1].IsOn = true;
        window.Items[1].AnswerToggles[0].IsOn = true;
        window.Items[1].AnswerToggles[3].IsOn = true;
        lobby.Run(1);
    }

    private static CSDTQuesData Question(uint sequence, string subject, bool single, params string[] options) => new()
    {
        Sequence = sequence,
        Subject = subject,
        Single = single,
        Choices = { options.Select((text, i) => new QuesChoice { Index = (uint)i + 1, Text = text }) },
    };
}
