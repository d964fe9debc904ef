using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Guild;
using Tussle.Engine.UI;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Guilds;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The guild screen of a captain whose guild chats and grows, and the search for a guild of a player in none.</summary>
internal static class GuildScenes
{
    private const long Minute = 60;
    private const long Hour = 3600;

    [GalleryScene]
    private static void UIHallCorps(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => FoundGuild(work, account));
        HallCorpsState.Enter();
        lobby.Run(1.5f);
    }

    /// <summary>A board line typed past the field's limit: the field keeps its start, and a tip says the rest was left out.</summary>
    [GalleryScene]
    private static void UIHallCorpsChatFull(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => FoundGuild(work, account));
        HallCorpsState.Enter();
        lobby.Run(1.5f);
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.Click(UIHallCorpsInfo.Instance.MessageInput.Node);
        driver.Type(SampleText.Pick(
            "Guild hello: a long guild line to see how both windows wrap it across the bubble, and what is left of it at the end",
            "公会的朋友们好：这是一条很长很长的公会聊天，看看两个窗口怎样把它折行放进气泡里，最后还剩下多少字呢？我们今晚一起打宝石争夺吧，八点见，不见不散，记得带上你们最强的英雄和符文",
            "ギルドのみなさんこんにちは。長いギルドチャットを書いて、二つの画面で吹き出しにどう折り返すか見てみます。今夜八時にジェム争奪戦を一緒にやりましょう。一番強いヒーローとルーンを忘れずに持ってきてくださいね。"));
        lobby.Run(0.3f);
    }

    /// <summary>The information page with the contribution bar's help open over the rows below it.</summary>
    [GalleryScene]
    private static void UIHallCorpsExpTips(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 0);
        Client.Lobby.Guild.UIHallCorpsInfo.Instance.OnClickExpTips();
        lobby.Run(0.5f);
    }

    /// <summary>The information page once today's award is collected: its button grey, the time to the next one beside it, and the note of a press on it.</summary>
    [GalleryScene]
    private static void UIHallCorpsDailyAwardCollected(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 0);
        Client.Lobby.Guild.UIHallCorpsInfo.Instance.OnClickDailyAward();
        lobby.RunUntil(() => Client.Lobby.Awards.UIPopupAward.HasInstance);
        Client.Lobby.Awards.UIPopupAward.TakeDown();
        lobby.Run(1);
        stage.Shoot();
        Client.Lobby.Guild.UIHallCorpsInfo.Instance.OnClickDailyAward();
        lobby.Run(0.5f);
        stage.Shoot("WithANote");
    }

    /// <summary>The information page of a plain member: no pencil, and the description has the box's whole width.</summary>
    [GalleryScene]
    private static void UIHallCorpsMember(GalleryStage stage) => ShowTab(stage, 0, MakeThePlayerAPlainMember);

    [GalleryScene]
    private static void UIHallCorpsMembers(GalleryStage stage) => ShowTab(stage, 1);

    [GalleryScene]
    private static void UIHallCorpsAttrPoint(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 2);
        Client.Lobby.Guild.UIHallCorpsAttrPoint.Instance.AttrItems[1].OnInc();
        lobby.Run(0.5f);
        stage.Shoot();
        new Engine.UI.UIDriver().Click(Client.Lobby.Guild.UIHallCorpsAttrPoint.Instance.AttrItems[0].BtnDec.Node);
        lobby.Run(0.5f);
        stage.Shoot("WithANote");

        // The grey Save pressed with nothing planned.
        Client.Lobby.Guild.UIHallCorpsAttrPoint.Instance.AttrItems[1].OnDec();
        lobby.Run(2.5f);
        new Engine.UI.UIDriver().Click(Client.Lobby.Guild.UIHallCorpsAttrPoint.Instance.BtnSave.Node);
        lobby.Run(0.5f);
        stage.Shoot("NothingToSave");
    }

    /// <summary>The points page of an ordinary member, whom the page tells who assigns them in place of the controls.</summary>
    [GalleryScene]
    private static void UIHallCorpsAttrPointMember(GalleryStage stage) => ShowTab(stage, 2, MakeThePlayerAPlainMember);

    /// <summary>The requests to join as a member with no job sees them, with the note of a press on their grey Accept.</summary>
    [GalleryScene]
    private static void UIHallCorpsMembersRequestsMember(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 1, MakeThePlayerAPlainMember);
        Client.Lobby.Guild.UIHallCorpsMembers.Instance.OnTab(1);
        lobby.Run(0.5f);
        new Engine.UI.UIDriver().Click(Client.Lobby.Guild.UIHallCorpsMembers.Instance.JoinReqItems[0].BtnAgree.Node);
        lobby.Run(0.5f);
    }

    /// <summary>The player hands the captaincy to the vice captain and holds no job.</summary>
    private static void MakeThePlayerAPlainMember(HallWork work, Guild guild, Account account)
    {
        foreach (CSDTCorpsMember member in guild.Corps.Members)
        {
            member.Type = member.Id == account.Id ? CORPSMEMBERTYPE.Null
                : member.Type == CORPSMEMBERTYPE.ViceCaptain ? CORPSMEMBERTYPE.Captain
                : member.Type;
        }
    }

    [GalleryScene]
    private static void UIHallCorpsBox(GalleryStage stage) => ShowTab(stage, 3);

    [GalleryScene]
    private static void UIHallCorpsBoxLastWeek(GalleryStage stage) => ShowTab(stage, 3, (_, guild, account) =>
    {
        // The week's roll at the first login hands the guild's last box to the member.
        guild.LastWeekBoxLevel = 2;
        account.CorpsWeekBoxLevel = 2;
    });

    /// <summary>The shop with some offers bought, and the note of a press on a price above the own contribution.</summary>
    [GalleryScene]
    private static void UIHallCorpsShop(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 4, (work, _, account) =>
        {
            // Counted in this week already, so that no week's roll at login takes the purchases back.
            account.WeekIndex = work.Clock.WeekIndex;
            account.CorpsContribute = 100;
            account.CorpsGoodsBought = [101, 201, 301];
        });
        stage.Shoot();
        if (Client.Lobby.Guild.UIHallCorpsShop.Instance.Items.FirstOrDefault(cell => cell.BtnBuy.Node.ActiveInHierarchy && !cell.BtnBuy.Interactable) is { } dear)
        {
            new UIDriver().Click(dear.BtnBuy.Node);
            lobby.Run(0.5f);
            stage.Shoot("WithANote");
        }
    }

    [GalleryScene]
    private static void UIHallCorpsShopConfirm(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 4, (_, _, account) => account.CorpsContribute = 100);
        Client.Lobby.Guild.UIHallCorpsShop.Instance.Items[^1].OnClickBuy();
        lobby.Run(0.5f);
    }

    /// <summary>The week's cheapest offer just bought with the contribution of nine matched battles, and its award shown.</summary>
    [GalleryScene]
    private static void UIHallCorpsShopBought(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 4, (work, _, account) =>
        {
            // Counted in this day already, so that no day's roll at login adds to it.
            account.WeekIndex = work.Clock.WeekIndex;
            account.DayIndex = work.Clock.DayIndex;
            account.CorpsContribute = 90;
        });
        UICorpsShopItem cheapest = Client.Lobby.Guild.UIHallCorpsShop.Instance.Items.MinBy(cell => cell.Offer!.Goods.Contribute)!;
        cheapest.OnClickBuy();
        lobby.Run(0.5f);
        Client.Lobby.Guild.UIHallCorpsShopConfirm.Instance.OnClickBuy();
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIHallCorpsMembersPrivateChat(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 1);
        UICorpsMemberItem member = Client.Lobby.Guild.UIHallCorpsMembers.Instance.MemberItems.First(row => row.Node.ActiveSelf && row.Mem!.Job != CORPSMEMBERTYPE.Captain);
        member.OnClickItem();
        member.OnPrivateTalk();
        lobby.Run(1);
    }

    /// <summary>The members page just after a recruitment post, its button grey with the wait before the next one.</summary>
    [GalleryScene]
    private static void UIHallCorpsMembersRecruitWait(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 1);
        Tussle.Data.Guilds.CorpsManager.Instance.ReqSendRecruit(SampleText.Pick("Join us!", "快来加入我们！", "仲間募集中！"));
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIHallCorpsMembersRequests(GalleryStage stage)
    {
        GalleryLobby lobby = ShowTab(stage, 1);
        Client.Lobby.Guild.UIHallCorpsMembers.Instance.OnTab(1);
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIHallCorpsChangeLogo(GalleryStage stage) => ShowSetting(stage, 0, () => Client.Lobby.Guild.UIHallCorpsChangeLogo.ShowPopup());

    [GalleryScene]
    private static void UIHallCorpsChangeLvlLimit(GalleryStage stage) =>
        ShowSetting(stage, 0, () => Client.Lobby.Guild.UIHallCorpsChangeLvlLimit.ShowPopup());

    [GalleryScene]
    private static void UIHallCorpsChangeName(GalleryStage stage) => ShowSetting(stage, 0, () =>
    {
        Client.Lobby.Guild.UIHallCorpsChangeName.ShowPopup().IptName.Text = "Lantern Guard";
    });

    [GalleryScene]
    private static void UIHallCorpsRecruit(GalleryStage stage) => ShowSetting(stage, 1, () => Client.Lobby.Guild.UIHallCorpsRecruit.ShowPopup());

    /// <summary>A settings popup over a tab of the guild screen, opened as its button opens it.</summary>
    private static void ShowSetting(GalleryStage stage, int tab, Action open)
    {
        GalleryLobby lobby = ShowTab(stage, tab);
        open();
        lobby.Run(0.5f);
    }

    /// <summary>The guild screen of <see cref="FoundGuild"/> on one of its tabs.</summary>
    private static GalleryLobby ShowTab(GalleryStage stage, int tab, Action<HallWork, Guild, Account>? arrange = null)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            Guild guild = FoundGuild(work, account);
            arrange?.Invoke(work, guild, account);
        });
        HallCorpsState.Enter();
        lobby.Run(1);
        Client.Lobby.Guild.UIHallCorps.Instance.OnTab(tab);
        lobby.Run(1);
        return lobby;
    }

    [GalleryScene]
    private static void UIHallCorpsSearch(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, _) => SeedOtherGuilds(work));
        Client.Lobby.Guild.UIHallCorpsSearch.ShowPopup();
        lobby.Run(1);
        if (Client.Lobby.Guild.UIHallCorpsSearch.Instance.Items.FirstOrDefault() is { Info: { } first })
        {
            Client.Lobby.Guild.UIHallCorpsSearch.Instance.SelectCorps(first);
        }

        lobby.Run(0.5f);
        stage.Shoot();

        // A search that matches no guild, and the note of a press on the grey Apply.
        Client.Lobby.Guild.UIHallCorpsSearch.Show("Falcon");
        lobby.Run(0.5f);
        new UIDriver().Click(Client.Lobby.Guild.UIHallCorpsSearch.Instance.BtnJoin.Node);
        lobby.Run(0.5f);
        stage.Shoot("NoMatch");
    }

    /// <summary>Find a guild before any guild is founded: the empty list, and the notes of a press on the grey Apply and on Refresh.</summary>
    [GalleryScene]
    private static void UIHallCorpsSearchEmpty(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Guild.UIHallCorpsSearch.ShowPopup();
        lobby.Run(1);
        new UIDriver().Click(Client.Lobby.Guild.UIHallCorpsSearch.Instance.BtnJoin.Node);
        lobby.Run(0.5f);
        stage.Shoot();

        lobby.Run(3);
        new UIDriver().Click(Client.Lobby.Guild.UIHallCorpsSearch.Instance.BtnRefresh.Node);
        lobby.Run(0.5f);
        stage.Shoot("Refresh");
    }

    [GalleryScene]
    private static void UIHallCorpsCreate(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Guild.UIHallCorpsCreate.ShowPopup();
        lobby.Run(1);

        // The grey button pressed before a name is typed says that the name is wanting.
        Client.Lobby.Guild.UIHallCorpsCreate.Instance.OnClickCreateCorps();
        lobby.Run(0.5f);
        stage.Shoot("NoName");
        lobby.Run(3);

        Client.Lobby.Guild.UIHallCorpsCreate.Instance.IptName.Text = "Night Owls";
        Client.Lobby.Guild.UIHallCorpsCreate.Instance.IptDesc.Text =
            SampleText.Pick("We play late and laugh a lot.", "我们玩到很晚，笑得很多。", "夜遅くまで遊んで、よく笑うギルドです。");
        lobby.Run(0.5f);
    }

    /// <summary>The guild screen just after the player has founded the guild in the creation window.</summary>
    [GalleryScene]
    private static void UIHallCorpsFounded(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Level = 10);
        Client.Lobby.Guild.UIHallCorpsCreate.ShowPopup();
        lobby.Run(1);
        Client.Lobby.Guild.UIHallCorpsCreate.Instance.IptName.Text = "Night Owls";
        Client.Lobby.Guild.UIHallCorpsCreate.Instance.IptDesc.Text =
            SampleText.Pick("We play late and laugh a lot.", "我们玩到很晚，笑得很多。", "夜遅くまで遊んで、よく笑うギルドです。");
        Client.Lobby.Guild.UIHallCorpsCreate.Instance.OnClickCreateCorps();
        lobby.RunUntil(() => Client.Lobby.Guild.UIHallCorpsInfo.HasInstance);
        lobby.Run(1.5f);
    }

    /// <summary>Makes the player captain of a guild of five, with a few days of chat and events on its board.</summary>
    internal static Guild FoundGuild(HallWork work, Account captain)
    {
        string[] names = ["Juniper", "Bramble", "Sorrel", "Thistle"];
        Account[] others = [.. names.Select(name => AddPlayer(work, name))];
        long now = work.Clock.Now;
        string slogan = SampleText.Pick(
            "Friendly guild, daily battles at eight. All welcome!", "友好公会，每晚八点一起开战，欢迎加入！", "仲良しギルド、毎晩8時にバトル。誰でも歓迎！");
        Guild guild = Put(work, "Lantern Keepers", slogan, level: 3, captain,
            [(captain, CORPSMEMBERTYPE.Captain), (others[0], CORPSMEMBERTYPE.ViceCaptain), (others[1], CORPSMEMBERTYPE.Null),
             (others[2], CORPSMEMBERTYPE.Null), (others[3], CORPSMEMBERTYPE.Null)]);
        guild.Corps.Contribute = 1840;
        guild.Corps.WeekWinCount = 7;
        guild.Corps.AttrList.Clear();
        guild.Corps.AttrList.Add([3, 2, 1]);
        guild.Corps.ChatList.Add(
        [
            Chat(CORPSCHATTYPE.Join, now - (30 * Hour), "", others[3].Id),
            Chat(CORPSCHATTYPE.GrantTitle, now - (29 * Hour), others[0].Id, captain.Id, "1"),
            Chat(CORPSCHATTYPE.Upgrade, now - (3 * Hour), "3"),
            Chat(
                CORPSCHATTYPE.Null,
                now - (20 * Minute),
                others[0].Id,
                SampleText.Pick("Ranked tonight? I can lead.", "今晚打排位吗？我来带队。", "今夜ランク戦どう？リードするよ。")),
            Chat(CORPSCHATTYPE.Null, now - (19 * Minute), captain.Id, SampleText.Pick("Count me in!", "算我一个！", "参加します！")),
            Chat(
                CORPSCHATTYPE.Null,
                now - (2 * Minute),
                others[2].Id,
                SampleText.Pick("Same here, see you at eight.", "我也来，八点见。", "私も、8時にね。")),
        ]);
        guild.Corps.ApplyList.Add(new CSDTCorpsApplyMember { Id = AddPlayer(work, "Nettle").Id, Ts = now - Hour });
        return guild;
    }

    /// <summary>Three guilds that a newcomer might join.</summary>
    internal static void SeedOtherGuilds(HallWork work)
    {
        string grinding = SampleText.Pick("We grind ranked every evening.", "每晚都在冲排位。", "毎晩ランク戦に励んでいます。");
        string relaxed = SampleText.Pick("Relaxed players, no pressure.", "休闲玩家，没有压力。", "気軽に遊ぶ人向け、ノルマなし。");
        string topTen = SampleText.Pick("Top ten or bust.", "不进前十不罢休。", "目指せトップ10。");
        Put(work, "Copper Foxes", grinding, level: 2, AddPlayer(work, "Marigold"), []);
        Put(work, "Quiet Harbour", relaxed, level: 1, AddPlayer(work, "Fennel"), []);
        Put(work, "Storm Riders", topTen, level: 4, AddPlayer(work, "Yarrow"), []).Corps.LevelLimit = 20;
    }

    private static Account AddPlayer(HallWork work, string name)
    {
        Account account = work.Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        account.Level = 12;
        return account;
    }

    internal static Guild Put(
        HallWork work, string name, string desc, uint level, Account captain, (Account Account, CORPSMEMBERTYPE Job)[] members)
    {
        (Account Account, CORPSMEMBERTYPE Job)[] all = members.Length > 0 ? members : [(captain, CORPSMEMBERTYPE.Captain)];
        Guild guild = new()
        {
            Corps = new CSDTCorps
            {
                Id = "G" + work.Documents.NextNumber("guild"),
                Name = name,
                Desc = desc,
                Logo = (level * 1000000) + (level * 10000) + (level * 100) + level,
                LevelLimit = 2,
                Level = level,
                AttrList = { new uint[3] },
            },
            DayIndex = work.Clock.DayIndex,
            WeekIndex = work.Clock.WeekIndex,
        };

        foreach ((Account account, CORPSMEMBERTYPE job) in all)
        {
            guild.Corps.Members.Add(new CSDTCorpsMember { Id = account.Id, Type = job, WeekContribute = 40 * (uint)job + 25, TotalContribute = 300 });
            account.CorpsId = guild.Id;
        }

        work.Documents.Put(guild.Id, guild);
        return guild;
    }

    private static CSDTCorpsChat Chat(CORPSCHATTYPE type, long time, params string[] parameters) =>
        new() { Type = type, Ts = time, Para = { parameters } };
}
