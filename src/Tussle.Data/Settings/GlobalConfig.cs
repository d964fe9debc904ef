using Tussle.Battle.Kernel;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Settings;

/// <summary>The lobby's configuration: modes on offer, music, colours, unlock rules, links and feature switches.</summary>
[AutoCreateSingleton]
[ResourceConfig("global/GlobalConfig.bin")]
public sealed class GlobalConfig : ResMetaSingleton<GlobalConfig>
{
    public List<DownloadChannelConfig> DcCfgs = [];

    // In the order in which the lobby shows them.
    public List<GameMode> NormalModes = [];
    public List<GameMode> RankModes = [];
    public List<ModeRoomConfig> RoomCfg = [];

    public List<string> HallBgm = [];

    /// <summary>For battles whose map names no music.</summary>
    public List<string> BattleBgm = [];

    // By rune quality, which counts from 1.
    public List<Rgba> RuneIconColors = [];
    public List<Rgba> RuneIconShadowColors = [];
    public List<Rgba> RuneNameColors = [];
    public List<Rgba> RuneNameOutlineColors = [];

    // By skin quality, which counts from 0.
    public List<Rgba> SkinQualityColors = [];
    public List<Rgba> SkinQualityOutColors = [];

    public List<UnlockDataInfo> UnlockInfos = [];

    /// <summary>For an ordinary player, then for a VIP.</summary>
    public List<Rgba> PlayerNameColors = [];
    public Rgba VipOutlineColor = Rgba.White;

    // For a price that the player can pay, then for one that is too high.
    public List<Rgba> TokenColors = [];
    public List<Rgba> TokenOutlineColors = [];

    public MsgForbiddenConfig MsgForbiddenCfg = new();
    public VoiceConfig Voice = new();

    public List<Rgba> CorpsLogoBgColors = [];
    public List<Rgba> CorpsLogoFgColors = [];
    public uint CorpsLogoBgCnt = 1;
    public uint CorpsLogoFgCnt = 1;
    public int CorpRecruitItvlSec = 300;
    public int WorldInviteSec = 60;

    public bool TagShowInviteExchange = true;
    public bool TagShowLottery = true;
    public bool TagShowUsage;
    public int ReviewWindowShowItvlSec = 3600;
    public bool TagAndroidPayOpen = true;
    public bool TagApplePayOpen = true;

    /// <summary>The addresses of the terms of use and of the privacy policy.</summary>
    public List<string> UsageAndPolicy = [];
    public List<string> CapitalSettlement = [];
    public List<string> Commerce = [];

    /// <summary>How many of the currency's smallest units make one unit of a shown price.</summary>
    public uint PayCell = 100;

    public bool TagShowMonthCard = true;
    public bool TagShowMirrativ = true;
    public bool TagAndroidShow5v5 = true;
    public bool TagIosShow5v5;

    // The live-show links go through the attribution service, which opens the streaming app.
    public string MarrativWatchUrl = LiveShowLinks.Watch;
    public string MarrativShowUrl = LiveShowLinks.Broadcast;

    /// <summary>The customer-service server, the id that it knows the game by, and the Japanese inquiry page. Empty for none.</summary>
    public string SupportUrl = "";
    public string SupportGameId = "";
    public string InquiryUrl = "";

    /// <summary>Raised after every load. The voice manager listens while it exists.</summary>
    public static event Action<VoiceConfig>? VoiceReloaded;

    public static bool TagShow5v5 => Instance.TagAndroidShow5v5;

    public Color GetRuneIconColor(int quality) => EntryOr(RuneIconColors, quality - 1, Color.White);

    public Color GetRuneIconShadowColor(int quality) => EntryOr(RuneIconShadowColors, quality - 1, Color.Black);

    public Color GetRuneNameColor(int quality) => EntryOr(RuneNameColors, quality - 1, Color.White);

    public Color GetRuneNameOutlineColor(int quality) => EntryOr(RuneNameOutlineColors, quality - 1, Color.White);

    public Color GetSkinQualityColor(int quality) => EntryOr(SkinQualityColors, quality, Color.White);

    public Color GetSkinQualityOutColor(int quality) => EntryOr(SkinQualityOutColors, quality, Color.White);

    public Color GetPlayerNameColor(bool bVip) => OneOfPair(PlayerNameColors, second: bVip);

    public Color GetTokenColor(bool enough) => OneOfPair(TokenColors, second: !enough);

    public Color GetTokenOutlineColor(bool enough) => OneOfPair(TokenOutlineColors, second: !enough);

    public int GetNormalModeIndex(GameMode mode) => NormalModes.IndexOf(mode);

    /// <summary>The entry of a channel; an empty id stands for the channel that this copy was downloaded from.</summary>
    public DownloadChannelConfig? GetDownloadChannelConfig(string? id)
    {
        string channelId = string.IsNullOrEmpty(id) ? AppUtil.GetDownloadChannelId() : id;
        return DcCfgs.Find(config => config.ChannelId == channelId);
    }

    /// <summary>The entry of this copy's download channel, else that of its build channel, else the defaults.</summary>
    public DownloadChannelConfig GetDownloadChannelConfig() =>
        GetDownloadChannelConfig(AppUtil.GetDownloadChannelId())
        ?? GetDownloadChannelConfig(AppUtil.GetBuildChannelId())
        ?? new DownloadChannelConfig();

    public string? GetUsageStr() => UsageAndPolicy.ElementAtOrDefault(0);

    public string? GetPolicyStr() => UsageAndPolicy.ElementAtOrDefault(1);

    public string? GetCapitalSettlementStr() => CapitalSettlement.FirstOrDefault();

    public string? GetCommerceStr() => Commerce.FirstOrDefault();

    protected override void OnReload() => VoiceReloaded?.Invoke(Voice);

    private static Color EntryOr(List<Rgba> colors, int index, Color fallback) =>
        index >= 0 && index < colors.Count ? Color.FromVector(colors[index]) : fallback;

    private static Color OneOfPair(List<Rgba> colors, bool second) =>
        colors.Count >= 2 ? Color.FromVector(colors[second ? 1 : 0]) : Color.White;
}
