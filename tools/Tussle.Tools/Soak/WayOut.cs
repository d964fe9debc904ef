using System.Numerics;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Widgets;
using Tussle.Data.Player;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Tools.Soak;

/// <summary>
/// What it means that the player is not trapped: pressing the topmost window's own close, back or decline button, a bounded
/// number of times, and waiting out battles, loading and requests, leads to the main lobby, and the main lobby's buttons answer.
/// Meanwhile no popup may let a click through to the lobby beneath it.
/// </summary>
internal sealed class WayOut(SoakGame game)
{
    private const int MaxPresses = 20;
    private const float PressSeconds = 0.6f;
    private const float WaitSeconds = 1;

    /// <summary>Long enough for the longest battle, its results and its awards.</summary>
    private const float MaxBusySeconds = 900;

    /// <summary>Long enough for a window to ease in and show its buttons.</summary>
    private const float MaxSettleSeconds = 5;

    private const int ProbeColumns = 12;
    private const int ProbeRows = 7;

    // The buttons that leave a window, the likeliest first: the close or back button of a window's frame, then those that
    // decline or go on. "Btn2" declines a message box and "Btn1" answers one that has a single button. A dimmed page that
    // answers a click, the clear layer outside a menu and the area to tap all close what lies over them. On the login screen
    // the way back is to play again. A close or back button outside a frame's header comes last, for pictures of closed
    // chests have that name too.
    private static readonly string[] FrameExitNames = ["Close", "Back"];
    private static readonly string[] ExitNames =
        ["Cancel", "Btn2", "Continue", "Skip", "Btn1", "Dim", "Outside", "TapArea", "Login", "LoginLast", .. FrameExitNames];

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
            else if (IsBusy() ? busy < MaxBusySeconds : settling < MaxSettleSeconds)
            {
                game.Run(WaitSeconds);
                busy += IsBusy() ? WaitSeconds : 0;
                settling += IsBusy() ? 0 : WaitSeconds;
            }
            else
            {
                return $"Nothing leads out of {DescribeScreen()}. {ExplainExits()}";
            }
        }

        return null;
    }

    /// <summary>Null, unless a click passes a window that keeps presses from what lies under it, and reaches the main lobby.</summary>
    public string? FindClickThrough()
    {
        if (!UIHallMain.IsVisable || FindTopBlockingWindow() is not { } window)
        {
            return null;
        }

        Node lobby = UIHallMain.Instance.Node;
        if (window.GetComponent<Canvas>()!.SortingOrder <= lobby.GetComponent<Canvas>()!.SortingOrder)
        {
            return null;
        }

        for (int row = 0; row < ProbeRows; row++)
        {
            for (int column = 0; column < ProbeColumns; column++)
            {
                Vector2 point = new((column + 0.5f) * Screen.Width / ProbeColumns, (row + 0.5f) * Screen.Height / ProbeRows);
                if (game.Driver.HitAt(point) is { } hit && hit.IsChildOf(lobby))
                {
                    return $"A click at {point.X:0},{point.Y:0} passes {window.Name} and reaches {hit.Path}.";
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
        string toast = UIPopupTips.HasInstance && UIPopupTips.Instance.ObjGen.ActiveSelf ? $", saying \"{UIPopupTips.Instance.Msg.Value}\"" : "";
        return $"{Boot.Instance.Fsm.CurrentStateName}{hall} with {string.Join(", ", windows)}{toast}";
    }

    private static bool IsBusy() =>
        BattleState.IsInstanceActive
        || HallLoadingState.IsInstanceActive
        || UIScreenLock.IsVisable
        || !OnlineState.IsInstanceActive
        || SelfPlayerInfo.Instance.MatchingInfo.IsMathcing
        || UIMatching.IsVisable
        || UIChallengeMatching.IsVisable;

    /// <summary>The topmost screen root with a backdrop or a dim over the whole screen.</summary>
    private static Node? FindTopBlockingWindow() =>
        (from root in SceneGraph.Roots
         where root.ActiveSelf && root.GetComponent<Canvas>() is not null && root.Children.Any(IsBlocker)
         orderby root.GetComponent<Canvas>()!.SortingOrder descending
         select root).FirstOrDefault();

    private static bool IsBlocker(Node child) =>
        child.ActiveSelf && child.Name is "Dim" or "Backdrop" && child.GetComponent<Graphic>() is { RaycastTarget: true };


    private bool IsAtMainLobby() =>
        HallMainState.IsInstanceActive
        && UIHallMain.IsVisable
        && !UIScreenLock.IsVisable
        && Array.TrueForAll(LobbyButtons, LobbyButtonAnswers);

    /// <summary>A button of the main lobby by its name, if it is shown.</summary>
    public static Button? FindLobbyButton(string name) =>
        UIHallMain.Instance.Node.GetComponentsInChildren<Button>().Find(button => button.Node.Name == name);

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
        Vector2 centre = button.RectTransform.LocalToScreenPoint(button.RectTransform.Rect.Center, button.GetComponentInParent<Canvas>()?.EventCamera);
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

        if (Array.IndexOf(ExitNames, button.Name) is var rank and >= 0)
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
