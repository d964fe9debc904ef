/*
 * Files an account on the boards that RankFeature.PlacingsOf returns.
 */
using Tussle.Server.Hall.Leaderboards;

namespace Tussle.Server.Hall;

public sealed partial class Account : IFiledDocument
{
    IEnumerable<Placing> IFiledDocument.Placings() => RankFeature.PlacingsOf(this);
}
