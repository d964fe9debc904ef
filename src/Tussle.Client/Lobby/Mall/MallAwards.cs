namespace Tussle.Client.Lobby.Mall;

/// <summary>What the award popup needs of awards that the shop has already booked.</summary>
internal static class MallAwards
{
    /// <summary>The awards to show, without booking them a second time.</summary>
    public static List<AwardConsumeHandler.AppendAward> Shown(IEnumerable<Award> booked) =>
        [.. booked.Select(award => new AwardConsumeHandler.AppendAward { award = award.Clone() })];
}
