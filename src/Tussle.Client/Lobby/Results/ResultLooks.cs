using System.Globalization;
using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>What the result screens share.</summary>
internal static class ResultLooks
{
    public static string Words(string key, params object[] arguments) => string.Format(Localization.GetText(key), arguments);

    public static string Signed(int value) => value > 0 ? $"+{value}" : $"{value}";

    /// <summary>A player's battle score, which comes in tenths, with one decimal: "-1.4" for a loser below zero.</summary>
    public static string Score(CSDTPvpPlayerStat player) =>
        (GameResultData.SignedScore(player) / 10.0).ToString("0.0", CultureInfo.InvariantCulture);

    public static bool IsSelf(CSDTPvpPlayerStat player) => player.Id == SelfPlayerInfo.Instance.UserId;

    public static bool IsOtherHuman(CSDTPvpPlayerStat player) =>
        player.Id.Length > 0 && !IsSelf(player) && !player.Id.StartsWith("AI", StringComparison.Ordinal);

    /// <summary>Colours a card as the own player's, a team mate's or an enemy's.</summary>
    public static void Tint(Component card, CSDTPvpPlayerStat player, bool selfCamp)
    {
        Surface ally = IsSelf(player) ? Surface.CardGreen : Surface.CardBlue;
        card.GetComponent<Image>()!.Sprite = Art(selfCamp ? ally : Surface.CardRed);
    }

    /// <summary>The players of the first two camps, the own camp first.</summary>
    public static List<(CSDTPvpPlayerStat Player, CSDTCampData Camp, bool IsOwnCamp)> OwnCampFirst(BattleEvalData data)
    {
        int own = ReferenceEquals(data.TeamResult[0], data.SelfTeam) ? 0 : 1;
        CSDTCampData[] camps = [data.TeamResult[own], data.TeamResult[1 - own]];
        return [.. camps.SelectMany((camp, index) => camp.PlayerStat.Select(player => (player, camp, index == 0)))];
    }

    /// <summary>Shows the rank that a player's medals reach, as its icon and its name.</summary>
    public static void ShowDan(uint cup, Image icon, Text name)
    {
        // Level 0 is the first Dan.
        var dan = new DanData(Math.Max(1, cup));
        icon.Sprite = dan.GetDanIconSprite(big: false);
        icon.SetNativeSize();
        name.Value = dan.BaseData?.Name ?? "";
    }

    public static Node Outcome(string name, string icon, Color color) =>
        Row(Icon(icon, 56), Label($"Result_{name}", TextSize.Banner).Colored(color)).Named(name).Hidden();
}
