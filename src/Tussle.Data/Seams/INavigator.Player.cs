using Tussle.Battle.Kernel;
using Tussle.Data.Notices;

namespace Tussle.Data.Seams;

public partial interface INavigator
{
    bool IsInHall { get; }

    /// <summary>The class name of the lobby's current state; null outside the lobby.</summary>
    string? HallScreen { get; }

    /// <summary>A room or match screen is showing.</summary>
    bool IsInGameRoom { get; }

    void EnterHallScreen(string stateName);

    /// <summary>Takes the award popup down without the offers that its closing opens, as leaving the main page does.</summary>
    void TakeDownAwardPopup();

    /// <summary>
    /// Has a battle's results, which the player just joined a room from, give way to the battle's awards, and every way out
    /// of the awards lead into that room.
    /// </summary>
    void LeadResultsIntoJoinedRoom();

    /// <summary>Keeps an invitation for the lobby, and shows it at once if the player is there.</summary>
    void OfferInvitation(CSNtfInviteJoinTeam invitation);

    /// <summary>Opens the matching window of a mode anew.</summary>
    void OpenMatching(PVPMODE mode);

    /// <summary>Has the matching windows celebrate a battle of that game mode, or close.</summary>
    void EndMatching(bool success, GameMode? gameMode);

    void ShowSeasonEvaluation();

    void ShowNoticeBoard(List<NoticeData> notices);

    /// <summary>Tells the tutorial who plays and what that player has finished; null for nobody.</summary>
    void InitGuide(string? userId, IEnumerable<uint>? finishedGuides);
}
