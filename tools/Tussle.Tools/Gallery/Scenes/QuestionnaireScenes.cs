/*
 * Puts a three-question questionnaire on the account as the lobby is entered, opens its popup and
 * ticks answers through the window's own toggles. The first question takes one answer and gets one
 * tick, the second takes several and gets two, and the third stays unanswered. The lobby runs
 * between the steps, so the window exists and is laid out before its items are touched.
 */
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
                Question(1, SampleText.Pick("How often do you play?", "你多久玩一次？", "どのくらいの頻度で遊びますか？"), single: true,
                    SampleText.Pick("Every day", "每天", "毎日"),
                    SampleText.Pick("A few times a week", "每周几次", "週に数回"),
                    SampleText.Pick("At weekends", "周末", "週末"),
                    SampleText.Pick("Rarely", "很少", "たまに")),
                Question(2, SampleText.Pick("Which modes do you like best?", "你最喜欢哪些模式？", "好きなモードはどれですか？"), single: false,
                    SampleText.Pick("Duel", "单挑", "一騎打ち"),
                    SampleText.Pick("Team battle", "团队战", "チーム戦"),
                    SampleText.Pick("Escape", "逃脱", "脱出"),
                    SampleText.Pick("Survival", "生存", "サバイバル"),
                    SampleText.Pick("Ranked", "排位赛", "ランク戦")),
                Question(3, SampleText.Pick("What would make battles more fun for you?", "怎样能让对战更有趣？", "どうすればバトルがもっと楽しくなりますか？"),
                    single: true,
                    SampleText.Pick("More heroes to choose from", "更多可选的英雄", "選べるヒーローを増やす"),
                    SampleText.Pick("Shorter waits for a match", "更短的匹配等待", "マッチングの待ち時間を短く"),
                    SampleText.Pick("More maps", "更多地图", "マップを増やす")),
            },
        });
        lobby.Run(0.5f);
        Client.Lobby.Questionnaire.UIQuestionnaire window = Client.Lobby.Questionnaire.UIQuestionnaire.ShowPopup();
        lobby.Run(0.5f);
        // Items and toggles count from 0, so this ticks the second answer of the first question.
        window.Items[0].AnswerToggles[1].IsOn = true;
        window.Items[1].AnswerToggles[0].IsOn = true;
        window.Items[1].AnswerToggles[3].IsOn = true;
        lobby.Run(1);
    }

    /// <summary>
    /// Numbers the choices from 1 in the order given, so four options get Index 1 to 4. The nested
    /// initializer adds the whole sequence to the Choices list that the message already holds.
    /// </summary>
    private static CSDTQuesData Question(uint sequence, string subject, bool single, params string[] options) => new()
    {
        Sequence = sequence,
        Subject = subject,
        Single = single,
        Choices = { options.Select((text, i) => new QuesChoice { Index = (uint)i + 1, Text = text }) },
    };
}
