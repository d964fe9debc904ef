/*
 * Checks the on-screen log panel: its line limit, pausing, clearing and closing, in one run on a
 * single instance.
 */
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class ScreenLogTests : EngineTest
{
    [Fact]
    public void ThePanelKeepsTheNewestLinesDropsThosePrintedWhilePausedAndStaysClosed()
    {
        UIScreenLog.Log(string.Join('\n', Enumerable.Range(1, 600)));
        var panel = UIScreenLog.Instance;
        panel.OnClickPauseResume();
        UIScreenLog.Log("lost");
        Step();
        // Of 600 lines the newest 499 remain, 102 to 600, and "lost" is missing because it came
        // during the pause.
        Assert.Equal(string.Concat(Enumerable.Range(102, 499).Select(line => $"{line}\n")), panel.Text.Value);

        panel.BtnClear.OnClick.Invoke();
        Assert.Equal(("", false), (panel.Text.Value, panel.BtnClear.Node.ActiveSelf));

        panel.OnClickClose();
        Step();
        // Logging after the close must not create the panel again.
        UIScreenLog.Log("late");
        Assert.False(UIScreenLog.HasInstance);
    }
}
