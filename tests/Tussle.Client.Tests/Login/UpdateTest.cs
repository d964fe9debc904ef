using Tussle.Client.Flow;

namespace Tussle.Client.Tests.Login;

/// <summary>The base of a test in which the hall announces updates, which the local server never does.</summary>
public abstract class UpdateTest : StartTest
{
    protected LoopbackHttp Web { get; } = new();

    protected CSRspVersionCheck? AnnouncedApplication { get; set; }

    protected CSRspResourceVersionCheck? AnnouncedResources { get; set; }

    /// <summary>A hall that announces updates lets the client download them before it logs in.</summary>
    protected override TimeSpan? LoginLimit => TimeSpan.FromHours(1);

    public override void Dispose()
    {
        using (Web)
        {
            base.Dispose();
        }
    }

    /// <summary>Gets the announcement in before the server has seen the question.</summary>
    protected override void StepOnline()
    {
        Step();
        if (AnnouncedApplication is not null && Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspVersionCheck))
        {
            Deliver(CSMsgID.RspVersionCheck, new CSRspBody { VersionCheck = AnnouncedApplication });
        }

        if (AnnouncedResources is not null && Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspResourceVersionCheck))
        {
            Deliver(CSMsgID.RspResourceVersionCheck, new CSRspBody { ResourceVersionCheck = AnnouncedResources });
        }

        Server.Wait(40);
    }

    protected void AwaitUpdateAndLogin() => StepUntilDone(() => OnlineState.IsInstanceActive);

    protected void AwaitBox(string message) => StepUntilDone(() => BoxMessage == message);

    protected void Answer(bool yes)
    {
        Run();
        Driver.Click(yes ? UIPopupDialog.Instance.Btn1.Node : UIPopupDialog.Instance.Btn2.Node);
    }
}
