using System.Globalization;
using System.Text.RegularExpressions;
using Msg;
using Tussle.Data.Utilities;

namespace Tussle.Data.Tests.Utilities;

public sealed class WordingTests : IDisposable
{
    /// <summary>The texts that speak of Escort's and Tug of War's cart: the mode panels, the goals, the start tips and the signals.</summary>
    private static readonly string[] CartTexts =
    [
        "GameModeDesc_3_1", "ModeTarget_3_1", "ModeTarget_3_2", "GameModeTarget_3_1_1", "GameTargetTips_3_1", "GameTargetTips_3_2",
        "Signal_3_101", "GameModeDesc_6_1", "ModeTarget_6", "GameModeTarget_6_0_1", "GameTargetTips_6", "Signal_6_101", "Signal_6_102",
    ];

    /// <summary>The texts of Flag Grab that name its flag: the mode, its goals and rules, its calls, its feed, the flag itself and its titles.</summary>
    private static readonly string[] FlagTexts =
    [
        "GameMode_5", "ModeTarget_5", "GameModeDesc_5_1", "GameModeTarget_5_0_1", "Signal_5_101", "Signal_5_102", "GameTargetTips_5",
        "BattleEvent_5_1", "BattleEvent_5_2", "BattleEvent_5_3", "BattleEvent_5_4", "BattleEvent_5_5", "BattleEvent_5_6", "BattleEvent_5_7",
        "Entity_4521_Name", "Title_22_Name", "Title_22_Desc", "Title_23_Name", "Title_23_Desc",
    ];

    /// <summary>The texts that name Survival's creature: the bag's and the mall's tabs, its kind, its award, its first skin and the skins the mall sells.</summary>
    private static readonly string[] PlumlingTexts =
    [
        "Bag_Tab_Plumlings", "MallNew_3", "ItemName_13", "PA_Title_13", "Plumling_100_Name", "Goods_6_Desc", "Goods_7_Desc", "Goods_16_Desc",
    ];

    public void Dispose() => Localization.Instance.CurrentLanguage = Localization.English;

    [Theory]
    [InlineData("English", 90061, 2, true, "1d1h")]
    [InlineData("English", 90061, int.MaxValue, false, "1d1h1m1s")]
    [InlineData("English", 86400, 3, false, "1d0h0m")]
    [InlineData("English", 60, 2, false, "1m0s")]
    [InlineData("English", 3599, 0, false, "59m")]
    [InlineData("English", 0, 2, false, "0s")]
    [InlineData("Japanese", 90061, 3, true, "25:01:01")]
    [InlineData("Japanese", 90061, 2, true, "25:01")]
    [InlineData("Japanese", 90061, 1, true, "1日")]
    [InlineData("Japanese", 3599, 2, true, "0:59")]
    [InlineData("Japanese", 45, 2, true, "45秒")]
    [InlineData("Japanese", 45, 3, true, "0:00:45")]
    [InlineData("Japanese", 0, 2, true, "0:00")]
    public void DurationsStartAtTheirLargestUnit(string language, uint seconds, int parts, bool simple, string expected)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.Equal(expected, Util.TimeToString(seconds, parts, simple));
    }

    // A line of hours and minutes left names the clock's units after it, and only the clock's.
    [Theory]
    [InlineData("Japanese", 9000, "2:30（時:分）")]
    [InlineData("Japanese", 0, "0:00（時:分）")]
    [InlineData("Japanese", 45, "45秒")]
    [InlineData("Chinese", 9000, "2小时30分")]
    [InlineData("English", 45, "45s")]
    public void HoursAndMinutesLeftNameTheirUnitsOnce(string language, uint seconds, string expected)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.Equal(expected, Util.HoursAndMinutesLeft(seconds));
    }

    [Fact]
    public void EveryKnownFailureHasItsOwnTextAndOthersShowTheirNumber()
    {
        IEnumerable<RESULT> failures = Enum.GetValues<RESULT>().Where(code => code != RESULT.Success);

        Assert.All(failures, code => Assert.DoesNotContain($"{(int)code}", GameUtil.GetErrorCodeMsg(code)));
        Assert.Equal("Something went wrong (code 999).", GameUtil.GetErrorCodeMsg((RESULT)999));
    }

    [Theory]
    [InlineData("Guide_")]
    [InlineData("Fri_")]
    [InlineData("TM_MMR_Prompt")]
    [InlineData("MapEva_")]
    [InlineData("BA_")]
    public void JapaneseTextsAddressThePlayerPolitelyAsPipDoes(string keyPart)
    {
        Localization.Instance.CurrentLanguage = "Japanese";
        // Plain speech ends a sentence in a volitional "-ou" with a full-size kana before it ("見てみよう", "守り抜こう"),
        // in a bare "よ" ("出るよ") or in a bare question ("戦いたい？"); the polite forms end in "ましょう", "ですよ" and "ですか？".
        Regex plainEnding = new(@"((?<!ょ)[おこごそぞとどのぼぽもよろ]う|(?<![すた])よ|(?<![かす])？)(?=[。！？\n]|\\n|$)");

        List<string> keys = Localization.FilterKeys(keyPart);
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.DoesNotMatch(plainEnding, Localization.GetText(key)));
    }

    // The mode window writes a mode's rules and its goal one under the other as sentences, "How to play" and "How to win":
    // each ends as a sentence does in its language, so that neither line reads as cut off.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void EveryModesRulesAndGoalsEndAsSentences(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Regex modeLines = new(@"^(GameModeDesc_|GameModeTarget_)");
        char[] endings = ['.', '!', '?', '。', '！', '？'];

        List<string> keys = [.. Localization.FilterKeys("").Where(key => modeLines.IsMatch(key))];
        Assert.True(keys.Count > 30, $"Only {keys.Count} mode lines were found.");
        IEnumerable<string> unended =
            from key in keys
            let text = Localization.GetText(key).TrimEnd()
            where text.Length > 0 && Array.IndexOf(endings, text[^1]) < 0
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', unended));
    }

    // A note of two sentences ends with its full stop as its first sentence does, so that its last words do not read as cut
    // off ("…, so they were taken out. Press again to take the name as shown"). A note that runs on into a figure or a
    // name filled in after it, or a list of lines, ends as the figure does.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void ANoteOfTwoSentencesEndsWithItsFullStop(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        // The warning of idleness and the gem count-downs are followed by their seconds.
        string[] followedByACount = ["HangUp_Warning", "BattleEvent_8_1_1", "BattleEvent_8_1_2", "BattleEvent_11_1_1", "BattleEvent_11_1_2"];
        Regex twoSentences = new(@"([a-z][.!?] \p{Lu}|[。！？].)");
        char[] endings = ['.', '!', '?', '。', '！', '？', '…', '}', ')', '）', '」'];

        IEnumerable<string> unended =
            from key in Localization.FilterKeys("")
            where !followedByACount.Contains(key)
            let text = Localization.GetText(key).TrimEnd()
            where twoSentences.IsMatch(text) && !text.Contains("\\n") && !text.Contains('\n')
            where Array.IndexOf(endings, text[^1]) < 0
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', unended));
    }

    // The battle's loading tips, the modes' goals, rules and opening tips, the role choice and the roles' hints and
    // descriptions speak as the rest of the game does: every sentence ends in a polite form ("盾にしましょう。", "防ぎます。",
    // "得点です。"), not in a plain verb ("盾にしよう。", "防ぐ。"), a command ("ゴールを決めろ") or a bare noun ("得点。").
    [Fact]
    public void JapaneseBattleTipsGoalsRulesAndRolesArePolite()
    {
        Localization.Instance.CurrentLanguage = "Japanese";
        Regex battleLines = new(
            @"^(Tips_\d+|ModeTarget_|GameModeDesc_|GameModeTarget_|GameTargetTips_|Challenge_Goal_|EscapeTips_Success_\d+$|PveTips_Success_\d+$|" +
            @"ChooseRole_SelectOther$|Entity_1\d\d_Tips$|Role_\d+_Desc$)");
        Regex politeEnding = new(@"(ます|ました|ません|ましょう|です|でした|でしょう)か?$");

        List<string> keys = [.. Localization.FilterKeys("").Where(key => battleLines.IsMatch(key))];
        Assert.True(keys.Count > 80, $"Only {keys.Count} battle lines were found.");
        IEnumerable<string> plain =
            from key in keys
            let text = Localization.GetText(key)
            from sentence in text.Split(['。', '！', '？'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            where !politeEnding.IsMatch(sentence)
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', plain));
    }

    // The skills' and runes' descriptions tell the player what the hero does, and say it politely ("装填します。",
    // "速くなります。", "消費しません。") as the roles' hints do; a description that only names the thing is a noun
    // phrase and stays one ("すべてを貫く一発。"). A plain ending is a verb's or an adjective's dictionary form or a plain past.
    [Fact]
    public void JapaneseSkillAndRuneDescriptionsArePolite()
    {
        Localization.Instance.CurrentLanguage = "Japanese";
        Regex descriptions = new(@"^(Skill_\d+(_\d)?_Desc2?|Rune_\d+_Desc|Crystal_\d+_Desc2?|FunctionSeq_\d+_SkillDesc)$");
        Regex politeEnding = new(@"(ます|ました|ません|ましょう|です|でした|でしょう)か?$");
        Regex plainEnding = new(@"[うくぐすずつぬぶむるいただ]$");

        List<string> keys = [.. Localization.FilterKeys("").Where(key => descriptions.IsMatch(key))];
        Assert.True(keys.Count > 180, $"Only {keys.Count} descriptions were found.");
        IEnumerable<string> plain =
            from key in keys
            let text = Localization.GetText(key)
            from sentence in text.Split(['。', '！', '？'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            where !politeEnding.IsMatch(sentence) && plainEnding.IsMatch(sentence)
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', plain.Distinct()));
    }

    // Nothing that the game itself says to the player ends a sentence in a plain "let's" ("受け取ろう。", "攻めよう！") or a
    // command ("守れ！", "阻止せよ！"). What players send one another keeps their own plain speech: the battle's signals,
    // the quick phrases and the invitations and shares written for friends. The words that float over a hit hero are words.
    [Fact]
    public void JapaneseNeverAddressesThePlayerInPlainLetsOrCommands()
    {
        Localization.Instance.CurrentLanguage = "Japanese";
        Regex playersOwnWords = new(
            @"^(Signal_|QuickChat_|RIC_Share|BeInvited_Prompt_|StateFloatText_|Corps_RecruitMsg$|CR_InviteDesTip$|Share_Scan$|ShareContent$)");
        Regex plainEnding = new(@"((?<!ょ)[おこごそぞとどのぼぽもよろ]う|(?<![まっ])(ろ|せよ|[えけげせべれ])|(?<![まった])め)(?=[。！？\n]|\\n)");

        List<string> keys = [.. Localization.FilterKeys("").Where(key => !playersOwnWords.IsMatch(key))];
        Assert.True(keys.Count > 1000, $"Only {keys.Count} texts were found.");
        IEnumerable<string> plain =
            from key in keys
            let text = Localization.GetText(key)
            where plainEnding.IsMatch(text)
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', plain));
    }

    // What happened is told to the player politely ("{0}のレベルが上がりました！"), not in a plain past ("上がった！"). The
    // battle's event banners are headlines ("敵がタワーを奪った"), and the newcomer's answer to Pip is the newcomer's own
    // ("わかった！"), as are the words that players send one another.
    [Fact]
    public void JapaneseNewsToThePlayerIsToldPolitely()
    {
        Localization.Instance.CurrentLanguage = "Japanese";
        Regex ownWordsAndHeadlines = new(
            @"^(Signal_|QuickChat_|RIC_Share|BeInvited_Prompt_|StateFloatText_|BattleEvent_|Guide_Attack_Go$)");
        Regex plainPast = new(@"った(?=[。！\n]|\\n|$)");

        List<string> keys = [.. Localization.FilterKeys("").Where(key => !ownWordsAndHeadlines.IsMatch(key))];
        IEnumerable<string> plain =
            from key in keys
            let text = Localization.GetText(key)
            where plainPast.IsMatch(text)
            select $"{key}: {text}";
        Assert.Equal("", string.Join('\n', plain));
    }

    // The first tutorial battle's Ranger is told to press Q by the name that the skill's button and the role page give it.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void TheTutorialNamesTheRangersSkillAsItsButtonDoes(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        const string trickShots = "Skill_101011_Name";

        Assert.Contains(Localization.GetText(trickShots), Localization.GetText("Guide_1_Skill"), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Each of Pip's lobby steps that asks for a press, by the key of its words and of the button's word.</summary>
    public static TheoryData<string, string, string> GuideStepsAndTheirButtons()
    {
        (string Step, string Button)[] steps =
        [
            ("Guide_3_QuickStart", "Main_QuickStart"), ("Guide_4_Tasks", "Main_Tasks"), ("Guide_4_Claim", "Task_State_Finish"),
            ("Guide_5_Runes", "Main_Runes"), ("Guide_5_Equip", "Common_Puton"), ("Guide_6_Roles", "Main_Roles"),
            ("Guide_6_Upgrade", "Role_Upgrade"),
        ];

        return InEveryLanguage(steps);
    }

    /// <summary>Each pair of text keys once for each of the game's languages.</summary>
    private static TheoryData<string, string, string> InEveryLanguage((string, string)[] pairs)
    {
        TheoryData<string, string, string> cases = [];
        foreach (string language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
        {
            foreach ((string first, string second) in pairs)
            {
                cases.Add(language, first, second);
            }
        }

        return cases;
    }

    // Pip names the button to press as it reads, set apart as each language sets a name apart: English by its capitals,
    // Chinese in “ ” and Japanese in 「」. "点击任务查看" read as "click to see the tasks", with no button named.
    [Theory]
    [MemberData(nameof(GuideStepsAndTheirButtons))]
    public void PipNamesTheButtonToPressAsItReads(string language, string stepKey, string buttonKey)
    {
        Localization.Instance.CurrentLanguage = language;
        string button = Localization.GetText(buttonKey);
        string named = language switch
        {
            "Chinese" => $"“{button}”",
            "Japanese" => $"「{button}」",
            _ => button,
        };

        Assert.Contains(named, Localization.GetText(stepKey), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A button's word and the title of the window or page it opens: the lobby's buttons, the rooms' buttons and the reward
    /// centre's first tab.
    /// </summary>
    public static TheoryData<string, string, string> ButtonsAndTheirTitles()
    {
        (string Button, string Title)[] pairs =
        [
            ("Main_Mall", "Mall_Title"), ("Main_Roles", "Role_Title"), ("Main_Guild", "Corps_Title"), ("Main_Tasks", "Task_Title"),
            ("Main_Pass", "BP_Title"), ("Main_Achievements", "Achi_Title"), ("Main_Friends", "Fri_Title"), ("Main_Bag", "Bag_Title"),
            ("Main_Live", "LiveShow_Title"), ("Main_Survey", "Questionnaire_Title"), ("Main_MonthCard", "MonthCard_Title"),
            ("Main_Vip", "AccumulativeCharge_Title"), ("Rewards_Tab_0", "Rewards_MT_CL"), ("Main_Runes", "Rune_Title"),
            ("Main_Ranking", "Rank_Title"), ("Main_Notice", "ActNotice_Title"), ("Main_SpcAct", "SpcAct_Title"),
            ("Main_Return", "Return_Title"), ("Main_Special", "Spe_Title"), ("Main_Btn_First", "CFB_Title"),
            ("Main_Btn_Recharge", "CFB_Title"), ("Main_Standard", "Room_Title"), ("Main_Survival", "Challenge_Title_0"),
            ("Main_Defense", "Challenge_Title_1"), ("Main_Ranked", "RM_Title1"), ("Main_Custom", "Room_CustomTitle"),
            ("Main_Team", "TM_Title"), ("RM_HallOfFame", "HallOfFame_Title"),
            ("PvUseItem", "PvUseItemPve"), ("PvUseItem", "PvUseItemEscape"),
        ];

        return InEveryLanguage(pairs);
    }

    // "Feats" opened "Achievements", "Monthly" the "Month Card", the "Streak" tab "Continued login", "Ranking" the
    // "Leaderboards" and "What's on" the "Events and News": a button's word names the window it opens, which its title may
    // say at more length.
    [Theory]
    [MemberData(nameof(ButtonsAndTheirTitles))]
    public void AButtonsWordIsInTheTitleOfWhatItOpens(string language, string buttonKey, string titleKey)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.Contains(Localization.GetText(buttonKey), Localization.GetText(titleKey), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A world invitation's mode label and the lobby's button of the room it was posted from: the Standard room's match
    /// window and the custom room.
    /// </summary>
    public static TheoryData<string, string, string> InvitationLabelsAndTheirButtons() =>
        InEveryLanguage([("Main_17", "Main_Standard"), ("Main_19", "Main_Custom")]);

    // An invitation posted from the Standard room was labelled "Ranked", a mode the newcomer had not opened yet.
    [Theory]
    [MemberData(nameof(InvitationLabelsAndTheirButtons))]
    public void AnInvitationNamesTheRoomItCameFromAsTheLobbysButtonDoes(string language, string labelKey, string buttonKey)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.Equal(Localization.GetText(buttonKey), Localization.GetText(labelKey));
    }

    /// <summary>Each counted good by the key of its name, and the texts that name it elsewhere: lacking it, and receiving it.</summary>
    public static TheoryData<string, string, string[]> NamedGoods()
    {
        (string Name, string[] Others)[] goods =
        [
            ("Tips_Gold", ["Token_G_Title", "MoneyNotEnough", "PA_Title_1"]),
            ("Tips_Diamond", ["Token_D_Title", "DiamondNotEnough", "PA_Title_6"]),
            ("Tips_Skinchip", ["Token_SC_Title", "SkinChipNotEnough", "PA_Title_8", "Goods_1_Desc"]),
            ("Tips_Ticket", ["ChallengeTicketNotEnough", "PA_Title_15", "Challenge_FreeTickets", "VMI_Lab_Free"]),
            ("Tips_Wraithstone", ["Token_WS_Title", "Token_WS_Des", "WraitstoneNotEnough", "PA_Title_16", "Goods_14_Desc"]),
            ("Tips_LotteryTicket", ["Token_LT_Title", "LotteryTicketNotEnough", "PA_Title_17", "MallLottery_Tickets", "Goods_1_Desc", "Goods_14_Desc"]),
            ("Tips_Atma", ["Token_Atma_Title", "AtmaNotEnough", "PA_Title_18", "Role_Lv_Content"]),
            ("Tips_BP_Medal", ["PA_Title_19"]),
            ("Tips_BP_Quick", ["PA_Title_20"]),
            ("Tips_RoleRandom", ["PA_Title_21"]),
            ("Chest_Pieces", ["Tips_Skinchip", "RuneNotEnough", "PA_Title_3", "Rune_Blag", "Rune_Blag_p2", "Rune_Blag_Info", "Rune_Transform"]),
            ("Entity_4801_Name", ["GameMode_8", "ModeTarget_8", "GameModeDesc_8_1", "GameModeTarget_8_0_1", "Signal_8_101",
                "ModePanel_DroppedGems", "ModeTarget_11", "GameModeDesc_11_1", "GameModeTarget_11_0_1", "Signal_11_101",
                "Skill_112071_Desc2"]),
        ];

        TheoryData<string, string, string[]> cases = [];
        foreach (string language in new[] { Localization.English, "Chinese", "Japanese" })
        {
            foreach ((string name, string[] others) in goods)
            {
                cases.Add(language, name, others);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(NamedGoods))]
    public void EveryCountedGoodHasOneNameWhereverItIsNamed(string language, string nameKey, string[] otherKeys)
    {
        Localization.Instance.CurrentLanguage = language;
        string name = Localization.GetText(nameKey);

        Assert.All(otherKeys, key => Assert.Contains(name, Localization.GetText(key), StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("English", "cart")]
    [InlineData("Chinese", "推车")]
    [InlineData("Japanese", "荷車")]
    public void TheCartHasOneNameInEveryTextAboutIt(string language, string cart)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.All(CartTexts, key => Assert.Contains(cart, Localization.GetText(key), StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("English", "flag")]
    [InlineData("Chinese", "旗")]
    [InlineData("Japanese", "旗")]
    public void TheFlagHasOneNameInEveryTextOfFlagGrab(string language, string flag)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.All(FlagTexts, key => Assert.Contains(flag, Localization.GetText(key), StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("English", "Plumling")]
    [InlineData("Chinese", "幽灵")]
    [InlineData("Japanese", "ゴースト")]
    public void ThePlumlingHasOneNameInEveryTextThatNamesIt(string language, string plumling)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.All(PlumlingTexts, key => Assert.Contains(plumling, Localization.GetText(key), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Texts of their own that are a mode's name and nothing else, by the mode they name: the lobby's buttons, the profile, the
    /// challenge's title, a chat invitation's label and the boards' tab. The room list, the mode choice, the matching wheel,
    /// the results, the profile's records, the season review and the runes name a mode by "GameMode_" and its number.
    /// </summary>
    private static readonly (string Key, int Mode)[] ModeNames =
    [
        ("Main_Survival", 13), ("Main_Defense", 14), ("PI_Survival", 13), ("PI_Pve", 14), ("Challenge_Title_0", 13),
        ("Challenge_Title_1", 14), ("Main_18", 14), ("Rank_Tab_BR", 13),
    ];

    /// <summary>Texts that name a mode among other words: the boards, the challenge's awards, items, invitations and tickets.</summary>
    private static readonly (string Key, int Mode)[] ModeMentions =
    [
        ("Rank_BR", 13), ("Rank_BR_TotalLab", 13), ("Rank_Self_BR", 13), ("Rank_Self_BR_Not", 13), ("Challenge_RankTitle_2", 13),
        ("Challenge_RankTitle_3", 14), ("Challenge_AwardDesc_2", 13), ("Challenge_AwardDesc_3", 14), ("Suvival_WeekAward_Title", 13),
        ("Suvival_WeekAward_Desc", 13), ("PvUseItemEscape", 13), ("PvUseItemPve", 14), ("Tips_Ticket_Des", 13), ("Tips_Ticket_Des", 14),
        ("BeInvited_Prompt_2", 13), ("BeInvited_Prompt_3", 14), ("Plumling_Desc", 13), ("PT_Use_Des_2", 13), ("Token_WS_Des", 13),
    ];

    // "护送" in the room list was "护送推车" on the loading screen, and "抢母鸡" "抢夺母鸡": where the loading screen, the role
    // choice and the battle's goal button show a mode's goal in the name's place, the goal must not read as a second name.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void EveryModeHasOneNameWhereverItIsNamed(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        static string NameOf(int mode) => Localization.GetText($"GameMode_{mode}");
        string[] names = [.. Enumerable.Range(1, 15).Select(NameOf)];
        string[] goalKeys = [.. Enumerable.Range(1, 15).Select(mode => $"ModeTarget_{mode}"), "ModeTarget_3_1", "ModeTarget_3_2"];

        List<string> faults =
        [
            .. names.Where(name => name.Length == 0).Select(_ => "a mode has no name"),
            .. names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => $"two modes are called {same.Key}"),
            .. from text in ModeNames
               where Localization.GetText(text.Key) != NameOf(text.Mode)
               select $"{text.Key} = {Localization.GetText(text.Key)}, not {NameOf(text.Mode)}",
            .. from text in ModeMentions
               where !Localization.GetText(text.Key).Contains(NameOf(text.Mode), StringComparison.Ordinal)
               select $"{text.Key} = {Localization.GetText(text.Key)} does not say {NameOf(text.Mode)}",
            .. from key in goalKeys
               let goal = Localization.GetText(key)
               let name = NameOf(int.Parse(key.Split('_')[1], CultureInfo.InvariantCulture))
               where goal.Length > 0 && ReadsAsTheName(goal, name)
               select $"{key} = {goal} reads as another name of {name}",
        ];
        Assert.Equal("", string.Join('\n', faults));
    }

    /// <summary>
    /// Only the fallen player is told about the grave while down; the mate who must stand on it learns it from the mode's
    /// rules, which the mode window and the battle's rules button show line by line.
    /// </summary>
    [Theory]
    [InlineData("English", "grave")]
    [InlineData("Chinese", "墓碑")]
    [InlineData("Japanese", "お墓")]
    public void LastStandsRulesTellTheMateToStandOnAFallenPlayersGrave(string language, string grave)
    {
        Localization.Instance.CurrentLanguage = language;
        const int lastStand = 14;

        Assert.Contains(grave, Localization.GetText("Controls_Downed"), StringComparison.OrdinalIgnoreCase);
        Assert.Contains(RuleLines(lastStand), line => line.Contains(grave, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A line at most two letters longer than the name, holding all of the name's letters in their order.</summary>
    private static bool ReadsAsTheName(string line, string name)
    {
        if (line.Length > name.Length + 2)
        {
            return false;
        }

        int found = 0;
        foreach (char letter in line)
        {
            if (found < name.Length && letter == name[found])
            {
                found++;
            }
        }

        return found == name.Length;
    }

    private static List<string> RuleLines(int mode)
    {
        List<string> lines = [];
        for (int i = 1; Localization.GetText($"GameModeDesc_{mode}_{i}") is { Length: > 0 } line; i++)
        {
            lines.Add(line);
        }

        return lines;
    }
}
