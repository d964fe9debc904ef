using System.Numerics;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Widgets;
using Tussle.Client.World;
using Tussle.Data.Player;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Tools.Soak;

/// <summary>
/// What it means that the player is not trapped: pressing the topmost window's own close, back or decline button, a bounded
/// number of times, and waiting out battles, loading and requests, leads to the main lobby, and the main lobby's buttons answer.
/// Meanwhile no window with a dim or a backdrop may let a click through to what lies beneath it.
/// </summary>
internal sealed class WayOut(SoakGame game)
{
    private const int MaxPresses = 20;
    private const float PressSeconds = 0.6f;
    private const float WaitSeconds = 1;

    /// <summary>
    /// Long enough for the longest battle, its results and its awards. The last stand lasts until its players fall, and its waves
    /// outgrow computers only slowly.
    /// </summary>
    private const float MaxBusySeconds = 3600;

    /// <summary>Long enough for a window to ease in and show its buttons.</summary>
    private const float MaxSettleSeconds = 5;

    private const int ProbeColumns = 12;
    private const int ProbeRows = 7;

    // The buttons that leave a window, the likeliest first: the close or back button of a window's frame, then those that
    // decline or go on. "Btn2" declines a message box and "Btn1" answers one that has a single button. A dimmed page that
    // answers a click, the mask beside a menu of options, the clear layer outside a menu, the blocker behind an open list
    // and the area to tap all close what lies over them. On the login screen the way back is to play again. A close or back
    // button outside a frame's header comes last, for pictures of closed chests have that name too.
    private static readonly string[] FrameExitNames = ["Close", "Back"];
    private static readonly string[] ExitNames =
    [
        "Cancel", "Btn2", "Continue", "Skip", "Btn1", "Dim", "Mask", "Outside", "Blocker", "TapArea", "Login", "LoginLast",
        .. FrameExitNames,
    ];

    /// <summary>Buttons of the main lobby that its fold button leaves in place.</summary>
    private static readonly string[] LobbyButtons = ["QuickStart", "Settings", "Mail"];

    /// <summary>Leads the player back to the main lobby. Returns null when that worked; else what held the player.</summary>
    public string? Take()
    {
        int presses = 0;
        float busy = 0;
        float settling = 0;
        while (!IsAtMainLobby())
        {
            bool isBusy = IsBusy();
            if (FindExit() is { } exit)
            {
                settling = 0;
                if (++presses > MaxPresses)
                {
                    return $"After {MaxPresses} presses of close, back and decline buttons, the last of {exit.Button.Node.Path}, "
                        + $"the player is still at {DescribeScreen()}.";
                }

                game.Driver.ClickAt(exit.Point);
                game.Run(PressSeconds);
            }
            else if (isBusy ? busy < MaxBusySeconds : settling < MaxSettleSeconds)
            {
                game.Run(WaitSeconds);
                busy += isBusy ? WaitSeconds : 0;
                settling += isBusy ? 0 : WaitSeconds;
            }
            else
            {
                return $"Nothing leads out of {DescribeScreen()}. {ExplainExits()}";
            }
        }

        return null;
    }

    /// <summary>
    /// Null, unless a click at some point of the screen reaches a window that lies under one with a dim or backdrop over the
    /// whole screen, and no part of that upper window takes it.
    /// </summary>
    public static string? FindClickThrough()
    {
        List<Node> blocking = [.. SceneGraph.Roots.Where(IsBlockingWindow)];
        List<RaycastResult> hits = [];
        for (int row = 0; row < ProbeRows && blocking.Count > 0; row++)
        {
            for (int column = 0; column < ProbeColumns; column++)
            {
                PointerEventData press = new()
                {
                    Position = new((column + 0.5f) * Screen.Width / ProbeColumns, (row + 0.5f) * Screen.Height / ProbeRows),
                };
                hits.Clear();
                EventSystem.RaycastAll(press, hits);
                if (hits is [{ Node: { } top }, ..] && FindPassedWindow(blocking, top, hits) is { } passed)
                {
                    return $"A click at {press.Position.X:0},{press.Position.Y:0} passes {passed.Name} and reaches {top.Path}.";
                }
            }
        }

        return null;
    }

    /// <summary>Every screen root that is shown, with the states of the game, for a report.</summary>
    public static string DescribeScreen()
    {
        IEnumerable<string> windows =
            from root in SceneGraph.Roots
            where root.ActiveSelf && root.GetComponent<Canvas>() is not null
            select root.Name;
        string hall = HallState.IsInstanceActive ? $" {HallState.Instance.Fsm.CurrentStateName}" : "";
        string battle = BattleState.IsInstanceActive && GameStuff.GameContext is { } context
            ? $" {BattleState.Instance.Fsm.CurrentStateName} at frame {context.FrameSynchr.CurrentFrame} of {context.Mode}"
            : "";
        string toast = UIPopupTips.HasInstance && UIPopupTips.Instance.ObjGen.ActiveSelf
            ? $", saying \"{UIPopupTips.Instance.Msg.Value}\""
            : "";
        return $"{Boot.Instance.Fsm.CurrentStateName}{hall}{battle} with {string.Join(", ", windows)}{toast}";
    }

    /// <summary>A button of the main lobby by its name, if it is shown.</summary>
    public static Button? FindLobbyButton(string name) =>
        UIHallMain.Instance.Node.GetComponentsInChildren<Button>().Find(button => button.Node.Name == name);

    private static bool IsBusy() =>
        BattleState.IsInstanceActive
        || HallLoadingState.IsInstanceActive
        || UIScreenLock.IsVisable
        || !OnlineState.IsInstanceActive
        || SelfPlayerInfo.Instance.MatchingInfo.IsMathcing
        || UIMatching.IsVisable
        || UIChallengeMatching.IsVisable;

    /// <summary>A screen root with a backdrop or a dim over the whole screen.</summary>
    private static bool IsBlockingWindow(Node root) =>
        root.ActiveSelf && root.GetComponent<Canvas>() is not null && root.Children.Any(IsBlocker);

    // A window that waits its turn at a scale of nothing shows and blocks nothing.
    private static bool IsBlocker(Node child) =>
        child.ActiveSelf
        && child.Name is "Dim" or "Backdrop"
        && child.GetComponent<Graphic>() is { RaycastTarget: true }
        && !child.RectTransform.WorldRect.IsEmpty;

    /// <summary>The blocking window above the one that the click reached, which took no part of the click.</summary>
    private static Node? FindPassedWindow(List<Node> blocking, Node top, List<RaycastResult> hits)
    {
        int reachedOrder = RootOf(top).GetComponent<Canvas>()?.SortingOrder ?? int.MinValue;
        return blocking.Find(window =>
            window.GetComponent<Canvas>()!.SortingOrder > reachedOrder && !hits.Exists(hit => hit.Node?.IsChildOf(window) == true));
    }

    private static Node RootOf(Node node) => node.Parent is { } parent ? RootOf(parent) : node;

    private bool IsAtMainLobby() =>
        HallMainState.IsInstanceActive
        && UIHallMain.IsVisable
        && !UIScreenLock.IsVisable
        && Array.TrueForAll(LobbyButtons, LobbyButtonAnswers);

    private bool LobbyButtonAnswers(string name) =>
        FindLobbyButton(name) is { } button && game.Driver.FindExposedPoint(button.Node) is not null;

    /// <summary>Why the exit buttons that are shown cannot be pressed.</summary>
    private string ExplainExits()
    {
        IEnumerable<string> reasons =
            from button in SceneGraph.FindComponents<Button>()
            where RankAsExit(button.Node) >= 0
            select Explain(button);

        IEnumerable<string> lobby =
            from name in HallMainState.IsInstanceActive ? LobbyButtons : []
            let button = FindLobbyButton(name)
            where button is null || game.Driver.FindExposedPoint(button.Node) is null
            select button is null ? $"The lobby's {name} is not shown." : Explain(button);

        return string.Join(' ', reasons.Concat(lobby).DefaultIfEmpty("No exit button is shown."));
    }

    private string Explain(Button button)
    {
        RectTransform rect = button.RectTransform;
        Vector2 centre = rect.LocalToScreenPoint(rect.Rect.Center, button.GetComponentInParent<Canvas>()?.EventCamera);
        string reason = button.Interactable ? $"is covered by {game.Driver.HitAt(centre)?.Path ?? "nothing"}" : "is switched off";
        return $"{button.Node.Path} {reason}.";
    }

    /// <summary>Where a button comes among the exits, the first at 0; below 0 when it is none.</summary>
    private static int RankAsExit(Node button)
    {
        if (button.Parent?.Name == "Header" && FrameExitNames.Contains(button.Name))
        {
            return 0;
        }

        // A window may name its continue button after itself, as the rank panel does.
        string name = button.Name.EndsWith("Continue", StringComparison.Ordinal) ? "Continue" : button.Name;
        if (Array.IndexOf(ExitNames, name) is var rank and >= 0)
        {
            return rank + 1;
        }

        return button.Name.StartsWith("Close", StringComparison.Ordinal) ? ExitNames.Length + 1 : -1;
    }

    /// <summary>The exit button that a player sees on top, and where to press it.</summary>
    private (Button Button, Vector2 Point)? FindExit()
    {
        IEnumerable<(Button Button, Vector2 Point)> exits =
            from button in SceneGraph.FindComponents<Button>()
            let rank = RankAsExit(button.Node)
            where rank >= 0 && button.Interactable
            let point = game.Driver.FindExposedPoint(button.Node)
            where point is not null
            orderby button.GetComponentInParent<Canvas>()?.SortingOrder descending, rank
            select (button, point.Value);

        return exits.Cast<(Button, Vector2)?>().FirstOrDefault();
    }
}
