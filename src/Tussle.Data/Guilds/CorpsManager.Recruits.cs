namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    public void ReqSendRecruit(string recruitMsg)
    {
        if (!HasPermission(CORPSPRIVILEGETYPE.Recruit))
        {
            return;
        }

        if (GetNextRecruitLeftTime() > 0)
        {
            Feedback.ShowLocalizedTip("Corps_Recruit_Repeat");
            return;
        }

        CorpsInfo own = SelfCorpsInfo!;
        CorpsRecruitInfo post = new()
        {
            Time = Self.GetSvrTime(),
            CorpsId = own.Id,
            CorpsName = own.Name,
            LogoId = own.LogoId,
            Lvl = own.Lvl,
            LvlLimit = own.JoinLvlLimit,
            Attrs = own.Attrs,
            Msg = recruitMsg,
        };

        // Every client hears of the post through the world chat, the sender too.
        CSReqWorldChat chat = new() { Type = WORLDCHAT_TYPE.Recruit, Content = PlatformJson.Write(post) };
        Send(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = chat });
    }

    /// <summary>Takes in a post of the world chat, stamped with its time of arrival.</summary>
    public void AddRecruitInfo(string playerId, long time, string json)
    {
        if (ReadRecruit(playerId, time, json) is not { } post)
        {
            return;
        }

        RecruitList.Add(post);
        NewRecruitCallback?.Invoke(post);
    }

    public CorpsRecruitInfo? GetSelfCorpsLatestRecruit() =>
        RecruitList.FindLast(post => post.CorpsId == SelfCorpsInfo?.Id);

    /// <summary>Seconds until the own guild may post again, whoever of it posted last.</summary>
    public long GetNextRecruitLeftTime()
    {
        if (GetSelfCorpsLatestRecruit() is not { } latest)
        {
            return 0;
        }

        long left = latest.Time + GlobalConfig.Instance.CorpRecruitItvlSec - Self.GetSvrTime();
        return Math.Max(left, 0);
    }

    /// <summary>The posts that the guild notification brings replace the list.</summary>
    private void ReadRecruitList(IEnumerable<CSDTCorpsRecruit> posts)
    {
        RecruitList.Clear();
        RecruitList.AddRange(posts.Select(post => ReadRecruit(post.Id, post.Ts, post.Content)).OfType<CorpsRecruitInfo>());
        RecruitList.Sort((left, right) => left.Time.CompareTo(right.Time));
    }

    /// <summary>None for text that is not a post, or that names no guild.</summary>
    private static CorpsRecruitInfo? ReadRecruit(string senderId, long time, string json)
    {
        if (PlatformJson.TryRead<CorpsRecruitInfo>(json) is not { CorpsId.Length: > 0 } post)
        {
            return null;
        }

        post.SenderId = senderId;
        post.Time = time;
        return post;
    }
}
