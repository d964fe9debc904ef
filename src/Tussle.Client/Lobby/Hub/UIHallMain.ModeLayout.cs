/*
 * Builds the block of mode buttons at the lobby's lower right. ModeButtons stacks one wide button,
 * two rows of halves and the row with team and quick start, using WideMode, HalfMode and LockOver
 * for the parts. It stores the hour notes and some of the locks in fields, through which the
 * schedule code later shows, hides and fills them.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    private const float ModesWidth = 308;

    private static Button WideMode(string name, string icon, string key, ButtonKind kind, Action onClick, Text note) =>
        Button(name, kind, onClick, Icon(icon, 52), Column(0, Label(key, TextSize.Heading).Grow().Left(), note.Grow().Left()).Grow())
            .Size(ModesWidth, 70);

    /// <summary>
    /// Two halves and one small space between them add up to ModesWidth, so their rows line up with
    /// the wide button. The notes follow the label in the order given.
    /// </summary>
    private static Button HalfMode(string name, string icon, string key, ButtonKind kind, Action onClick, params Text[] notes) =>
        Button(name, kind, onClick, Icon(icon, 36), Column(0, [Label(key).Grow().Left(), .. notes.Select(note => note.Grow().Left())]).Grow())
            .Pad(new Padding(8, 6, 0, 5)).Size((ModesWidth - Space.Small) / 2, 62);

    /// <summary>Puts a padlock on a button, and says what opens it.</summary>
    private static UILock LockOver(UnlockFunction function)
    {
        // The same text is laid out in the cover and handed to UILock as UnlockTxt, so the
        // component can write its condition into it.
        Text condition = Text("Condition", TextSize.Tiny).Grow();
        Node badge = Row(condition).Named("Cover").On(Surface.Rounded).Colored(Palette.Ink.WithAlpha(0.9f));
        return Layer("Lock", badge.Fill(new Padding(3, 3, 40, 3)).Ghostly(), Icon("Lock", 26).At(Alignment.UpperRight, 4, 6))
            .Attach(new UILock { LockFunc = function, UnlockTxt = condition });
    }

    private static Text Note(string name) => Text(name, TextSize.Tiny);

    private Node ModeButtons()
    {
        // Survival and Defense carry two notes each, one for open hours and one for closed;
        // ShowHours leaves one of them visible. The note under Custom is a fixed text and needs no
        // field.
        Node modes = Column(
            WideMode("Standard", "Battle", "Main_Standard", ButtonKind.Secondary, OnClickNewPvp, TxtNewPvpRankTime = Note("Hours"))
                .With(Obj5v5 = Badge(Text("5v5", TextSize.Tiny, "5v5"), Palette.Red).At(Alignment.UpperRight, 4, 6)),
            Row(HalfMode("Survival", "Skull", "Main_Survival", ButtonKind.Confirm, OnClickEntertainMode,
                    TxtBRTime = Note("Open"), TxtBRNextTime = Note("Closed")).With(BRLock = LockOver(UnlockFunction.SurvivalMode)),
                HalfMode("Defense", "Shield", "Main_Defense", ButtonKind.Confirm, OnClickPVE,
                    TxtPveTime = Note("Open"), TxtPveNextTime = Note("Closed")).With(PveLock = LockOver(UnlockFunction.PveMode))),
            Row(HalfMode("Ranked", "Trophy", "Main_Ranked", ButtonKind.Secondary, OnClickRankingMatch)
                    .With(LockOver(UnlockFunction.RankingMatch)),
                HalfMode("Custom", "Map", "Main_Custom", ButtonKind.Secondary, OnCustomMatch, Note("Note").Keyed("Main_Custom_Note"))
                    .With(CRLock = LockOver(UnlockFunction.TeamMatch))),
            Row(TileButton("Team", "Team", "Main_Team", OnTeamMatch).Size(76, 104)
                    .With(ObjTeamMatchGuide = Badge("Main_Team_Hint", Palette.Red).CenteredAt(Alignment.UpperCenter, 0, -8).Pulsing()),
                Button("QuickStart", ButtonKind.Main, OnQuickStart, Label("Main_QuickStart", TextSize.Banner)).Size(224, 104)
                    .GuideMark(GuideIds.QuickStart, 1)));

        // These take their nodes from texts and locks assigned while the column is built, so they
        // must come after it.
        ObjNewPvpTime = TxtNewPvpRankTime.Node;
        (ObjBRBase, ObjBRStop, ObjBRLock) = (TxtBRTime.Node, TxtBRNextTime.Node, BRLock.Node);
        (ObjPveBase, ObjPveStop, ObjPveLock) = (TxtPveTime.Node, TxtPveNextTime.Node, PveLock.Node);
        ObjCRLock = CRLock.Node;
        // High enough that the version under them stays clear of BATTLE and of the guide's frame around it.
        return modes.Named("Modes").At(Alignment.LowerRight, -Edge, Space.Large);
    }
}
