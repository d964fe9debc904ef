/*
 * Keeps the lobby side of navigation in memory. HallScreen is the one state from which IsInHall
 * and IsInGameRoom are worked out, so entering a screen or setting the property moves both. The
 * other requests leave a counter, a latest value or a list entry, and do not touch HallScreen.
 */
using Tussle.Battle.Kernel;
using Tussle.Data.Notices;

namespace Tussle.Data.Seams;

public sealed partial class HeadlessNavigator
{
    public bool IsInHall => HallScreen is not null;

    public string? HallScreen { get; set; }

    /// <summary>
    /// Any name but the two listed counts as a room, even an unknown one: HallTeamMatchState gives
    /// true, HallMainState and null give false.
    /// </summary>
    public bool IsInGameRoom => HallScreen is not (null or HallScreens.Main or HallScreens.Evaluation);

    public CSNtfInviteJoinTeam? Invitation { get; private set; }

    /// <summary>The mode whose matching window would be open.</summary>
    public PVPMODE? Matching { get; private set; }

    public int SeasonEvaluations { get; private set; }

    public int AwardPopupsTakenDown { get; private set; }

    /// <summary>How many times a battle's results were told to lead into a room joined on them.</summary>
    public int ResultsLedIntoRooms { get; private set; }

    public List<uint> FinishedGuides { get; private set; } = [];

    public void EnterHallScreen(string stateName) => HallScreen = stateName;

    public void TakeDownAwardPopup() => AwardPopupsTakenDown++;

    public void LeadResultsIntoJoinedRoom() => ResultsLedIntoRooms++;

    public void OfferInvitation(CSNtfInviteJoinTeam invitation) => Invitation = invitation;

    public void OpenMatching(PVPMODE mode) => Matching = mode;

    public void EndMatching(bool success, GameMode? gameMode) => Matching = null;

    public void ShowSeasonEvaluation() => SeasonEvaluations++;

    public void ShowNoticeBoard(List<NoticeData> notices) => ShowNotices(notices, quitOnClose: false);

    /// <summary>
    /// Copies the ids in place of the former list; null leaves an empty one.
    /// </summary>
    public void InitGuide(string? userId, IEnumerable<uint>? finishedGuides) => FinishedGuides = [.. finishedGuides ?? []];
}
