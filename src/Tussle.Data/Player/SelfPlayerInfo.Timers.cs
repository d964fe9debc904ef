using System.Globalization;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    /// <summary>A customer-service token is renewed this long before it ends.</summary>
    private const int TokenMarginSeconds = 180;

    private uint _fwCDInterval;
    private uint _fwRemainTime;
    private bool _hasFreeChallengeTicket;
    private long _fwTagSvrTime;
    private string _mmrStart = "";
    private string _mmrEnd = "";
    private DateTime _mmrStartDate;
    private DateTime _mmrEndDate;

    /// <summary>The opening hours of ranked play, as the server wrote them.</summary>
    public string MMRStart
    {
        get => _mmrStart;
        private set
        {
            _mmrStart = value;
            _mmrStartDate = ParseTimeOfDay(value);
        }
    }

    public string MMREnd
    {
        get => _mmrEnd;
        private set
        {
            _mmrEnd = value;
            _mmrEndDate = ParseTimeOfDay(value);
        }
    }

    /// <summary>Of these dates only the time of day counts.</summary>
    public DateTime MMRStartDate => _mmrStartDate;

    public DateTime MMREndDate => _mmrEndDate;

    public DateTime EscapeStart { get; private set; }

    public DateTime EscapeEnd { get; private set; }

    public DateTime PveStart { get; private set; }

    public DateTime PveEnd { get; private set; }

    /// <summary>Seconds until the first-win award can be earned again.</summary>
    public uint FWRemainTime => (uint)Math.Clamp(_fwRemainTime - Math.Max(0, GetSvrTime() - _fwTagSvrTime), 0, _fwCDInterval);

    public bool HasFreeChallengeTicket { get => _hasFreeChallengeTicket; set => _hasFreeChallengeTicket = value; }

    public int NextFreeTicketLeftTimeSec => SecondsPerDay - (int)GetSvrTimeOfDay().TotalSeconds;

    /// <summary>The customer service's token, with its lifetime, the server time at which it came, and its addresses.</summary>
    public string FBToken { get; set; } = "";

    public int FBExpiredTime { get; set; }

    public long FBGotTime { get; set; }

    public string FBApiUrl { get; set; } = "";

    public string FBImUrl { get; set; } = "";

    public bool IsFBExpired => string.IsNullOrEmpty(FBToken) || GetSvrTime() - FBGotTime > FBExpiredTime - TokenMarginSeconds;

    /// <summary>A level-up is announced by the award that brings it, so none is ever left pending here.</summary>
    public bool CheckLevelup() => false;

    public void FWUpdateTime()
    {
        if (FWRemainTime == 0)
        {
            _fwRemainTime = _fwCDInterval;
            _fwTagSvrTime = GetSvrTime();
        }
    }

    private static DateTime ParseTimeOfDay(string text) =>
        DateTime.TryParseExact(text, "HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time) ? time : default;

    private void SetOpeningHours(CSRspLogin rspLogin)
    {
        if (rspLogin.MMRUpdateTime is { } ranked)
        {
            MMRStart = ranked.BegTime;
            MMREnd = ranked.EndTime;
        }

        if (rspLogin.EscapeOpenTime is { } escape)
        {
            EscapeStart = ParseTimeOfDay(escape.BegTime);
            EscapeEnd = ParseTimeOfDay(escape.EndTime);
        }

        if (rspLogin.PveOpenTime is { } pve)
        {
            PveStart = ParseTimeOfDay(pve.BegTime);
            PveEnd = ParseTimeOfDay(pve.EndTime);
        }
    }
}
