using Tussle.Client.Flow;
using Tussle.Client.Login;
using Tussle.Data.Player;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Login;

/// <summary>The base of a test that starts the game as the desktop does, on an empty data folder.</summary>
public abstract class StartTest : WindowTest
{
    protected StartTest()
    {
        Host = new HostSettings { ServerUrlPort = Server.Address.ToString() };
        AppUtil.Helper = new StandInHostHelper(Host);
    }

    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected static bool OffersLogin => UILogin.HasInstance && UILogin.Instance.LoginBtnsNode.ActiveSelf;

    protected HostSettings Host { get; }

    protected void StartGame()
    {
        Boot.CreateInstance();
        StepUntil(() => UILogin.HasInstance);
    }

    protected void AwaitOnline() => StepUntil(() => OnlineState.IsInstanceActive);
}
