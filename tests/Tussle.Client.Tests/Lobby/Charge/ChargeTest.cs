using Tussle.Data.Platform;

namespace Tussle.Client.Tests.Lobby.Charge;

/// <summary>The base of a test of the charge windows, which tops up through the desktop's pay stand-in.</summary>
public abstract class ChargeTest : LobbyTest
{
    /// <summary>Pays for the first pack that fits and confirms the stand-in's dialog, so that the server books the charge.</summary>
    protected void TopUp(Func<ChargeData, bool> fits)
    {
        ChargeData pack = Server.Hall.Tables.Charges.First(fits);
        PayManager.Instance.StartPay(pack.Id, pack.Desc, pack.Diamond.ToString(), pack.ChannelInfo, pack.Rmb.ToString());
        Run();
        Click(UIPopupDialog.Instance.Btn1);
        Run();
    }

    /// <summary>
    /// The note of a grey button stands in a bubble on that side of it, within the window, and on none of the windows'
    /// words and bars, nor on a control outside <paramref name="mayCover"/>.
    /// </summary>
    protected static void AssertSaidBeside(Component button, eTipsPos side, string note, Rect window, Rect? mayCover = null)
    {
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(button.Node), "the note stands by another widget");
        Assert.Equal([note], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = UIPopupTips.Instance.ObjItem.Find($"{side}/Bubble")!.RectTransform.WorldRect;
        Rect pressed = button.Node.RectTransform.WorldRect;
        bool beside = side switch
        {
            eTipsPos.Above => bubble.YMin >= pressed.YMax && bubble.XMin < pressed.XMax && bubble.XMax > pressed.XMin,
            eTipsPos.Left => bubble.XMax <= pressed.XMin && bubble.YMin < pressed.YMax && bubble.YMax > pressed.YMin,
            _ => bubble.XMin >= pressed.XMax && bubble.YMin < pressed.YMax && bubble.YMax > pressed.YMin,
        };
        Assert.True(beside, $"the bubble {bubble} is not {side} {pressed}");
        Assert.True(window.Contains(bubble.Min) && window.Contains(bubble.Max), $"the bubble {bubble} leaves the window {window}");

        ReachableControls reachable = new();
        Rect[] words = [.. reachable.FindLabelsOutside(UIPopupTips.Instance.Node).Where(label => label.Overlaps(bubble))];
        Assert.True(words.Length == 0, $"the bubble {bubble} lies on words or a bar at {string.Join(", ", words)}");
        bool Elsewhere(Rect control) => control.Overlaps(bubble) && !(mayCover is { } own && own.Contains(control.Center));
        Assert.DoesNotContain(reachable.FindOutside(UIPopupTips.Instance.Node), Elsewhere);
        Assert.DoesNotContain(reachable.Greyed, Elsewhere);
    }
}
