using Tussle.Data.Platform;

namespace Tussle.Data.Tests.Platform;

/// <summary>A phone's host with several channels, which notes what it is asked and leaves the answers to the test.</summary>
internal sealed class FakeActivity : StandInActivity
{
    public List<string> Calls { get; } = [];

    public override int[]? doGetSupportChannelTypes() => [19, 20, 22];

    public override void doLogin(int channelId, bool isBinding) => Calls.Add($"doLogin {channelId} {isBinding}");

    public override void setUserInfo(string json) => Calls.Add($"setUserInfo {json}");

    public override void doPay(string json) => Calls.Add($"doPay {json}");

    public void Say(string message, string argument = "") => Answer(message, argument);
}
