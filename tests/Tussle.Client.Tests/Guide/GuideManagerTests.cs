/*
 * Checks how the guide manager picks, restarts and finishes guides for a player. Load writes guide
 * records as JSON into a dictionary that stands behind the resource loader's static delegate, then
 * creates the manager and makes it read them. InitGuide follows with the player's name and
 * finished ids, and the tests look at CurrentGuide and the probe log. Load must come before
 * InitGuide, which can only choose among guides already read.
 */
using Msg;
using Tussle.Client.Guide;
using Tussle.Data.Player;
using Tussle.Net.Framing;
using static Tussle.Client.Tests.Guide.GuideRecords;

namespace Tussle.Client.Tests.Guide;

public sealed class GuideManagerTests : EngineTest
{
    private readonly Dictionary<string, string?> _files = [];

    public GuideManagerTests()
    {
        ProbeClip.Log.Clear();
        // A path that is not in the dictionary gives null instead of throwing.
        ResLoadHelper.MetaGetResDelg = (path, _) => _files.GetValueOrDefault(path);
    }

    private static GuideManager Manager => GuideManager.Instance;

    public override void Dispose()
    {
        // The delegate is static, so it would go on serving this test's dictionary to later tests.
        ResLoadHelper.MetaGetResDelg = null;
        base.Dispose();
    }

    [Fact]
    public void OnlyFinishedIdsThatNameAGuideCountTowardsAllDone()
    {
        Load(GuideOf(1, ProbeClip.Record("one")), GuideOf(2, ProbeClip.Record("two")), GuideOf(3, ProbeClip.Record("three")));
        // Three ids are finished and three guides exist, but 99 names none of them. Comparing the
        // two counts would wrongly call everything done, while guide 3 is still open.
        Manager.InitGuide("me", [1, 2, 99]);
        Assert.Equal(3u, Manager.CurrentGuide?.Id);
    }

    [Fact]
    public void GuidesWaitForTheirPredecessorTheirConditionAndARootClip()
    {
        // Guide 1 has no root clip, guide 2 waits for a guide 5 that is not finished, and guide
        // 3's load condition is false, so guide 4 is the first that can run.
        Load(
            GuideOf(1, null),
            GuideOf(2, ProbeClip.Record("two"), preGuideId: 5),
            GuideOf(3, ProbeClip.Record("three"), load: Always(false)),
            GuideOf(4, ProbeClip.Record("four")));
        Manager.InitGuide("me", []);
        Assert.Equal(4u, Manager.CurrentGuide?.Id);
    }

    [Fact]
    public void ATriggeredGuideStartsWhenItsTriggerNodeIsShown_AndAFinishedGuidesMarkersAreIgnored()
    {
        Load(GuideOf(1, ProbeClip.Record("one"), trigger: true));
        Manager.InitGuide("me", []);
        Step();
        Assert.Null(Manager.CurrentGuide);

        Node trigger = new Node("Trigger").GuideMark(1, 0);
        // Joining the scene shows the node, and guide 1 starts at that moment, with no step in
        // between.
        trigger.SetParent(null);
        Assert.Equal(1u, Manager.CurrentGuide?.Id);

        Manager.InitGuide("me", [1]);
        Assert.Null(Manager.CurrentGuide);
        trigger.SetActive(false);
        trigger.SetActive(true);
        Assert.Null(Manager.GetGuideNode(1, 0));
    }

    [Fact]
    public void TheLaterOfTwoMarkersWins_AndHidingEitherRemovesTheEntry()
    {
        Load(GuideOf(1, ProbeClip.Record("one")));
        Manager.InitGuide("me", []);
        Node first = new Node("First").GuideMark(1, 2);
        Node second = new Node("Second").GuideMark(1, 2);
        first.SetParent(null);
        second.SetParent(null);
        Assert.Same(second, Manager.GetGuideNode(1, 2)?.Node);

        // The entry belongs to the second node, yet hiding the first clears it, although the
        // second is still shown.
        first.SetActive(false);
        Assert.Null(Manager.GetGuideNode(1, 2));
    }

    [Fact]
    public void ALoginOfTheSamePlayerKeepsTheRunningGuideUnlessItIsNowFinished()
    {
        Load(GuideOf(1, ProbeClip.Record("one")), GuideOf(2, ProbeClip.Record("two")));
        Manager.InitGuide("me", []);
        Manager.InitGuide("me", [2]);
        Assert.Equal(["start one"], ProbeClip.Log);

        // The list replaces the earlier one rather than adding to it: guide 2, finished a call
        // ago, is open again and starts once guide 1 is released.
        Manager.InitGuide("me", [1]);
        Assert.Equal(["start one", "stop one", "release one", "start two"], ProbeClip.Log);
        Assert.Equal(2u, Manager.CurrentGuide?.Id);

        Manager.InitGuide(null, null);
        Manager.InitGuide("other", []);
        Assert.Equal(1u, Manager.CurrentGuide?.Id);
        Manager.InitGuide(null, null);
        Assert.Null(Manager.CurrentGuide);
        Step();
        Assert.Null(Manager.CurrentGuide);
    }

    [Fact]
    public void AGuideThatEndsUnfinishedStartsAgain_AndAReportFinishesTheGuideThatWasSent()
    {
        Load(GuideOf(1, ProbeClip.Record("one", instant: true)), GuideOf(2, ProbeClip.Record("two")));
        Manager.InitGuide("me", []);
        // The instant clip ends its guide at once, but without a report the guide is not finished,
        // so the next step starts it a second time.
        Step();
        Assert.Equal(2, ProbeClip.Log.Count(line => line == "start one"));

        CSTcpMsg answer = new(CSMsgID.RspGuidReport) { Rsp = { ReportGuid = new CSRspReportGuid { Awards = { new Award { Type = ITEMTYPE.Money, Para = { 50 } } } } } };
        long money = SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.Money).Value;
        // A null answer finishes nothing; only the real one marks guide 1 as finished and pays the
        // 50.
        Manager.RspFinishCurrentGuide(1, null);
        Assert.False(Manager.CheckGuideFinish(1));
        Manager.RspFinishCurrentGuide(1, answer);
        Step();
        Assert.True(Manager.CheckGuideFinish(1));
        Assert.Equal(2u, Manager.CurrentGuide?.Id);
        Assert.Equal(money + 50, SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.Money).Value);
    }

    private void Load(params GuideRes[] guides)
    {
        // The list holds the ids and each record lies under its own id, so both paths must match
        // what Reload asks for.
        _files["Metas/GuideRes/list"] = Json.Write(new GuideResList { ResIds = [.. guides.Select(guide => guide.ResId)] });
        foreach (GuideRes guide in guides)
        {
            _files[$"Metas/GuideRes/{guide.ResId}"] = Json.Write(guide);
        }

        GuideManager.CreateInstance();
        Manager.Reload();
    }
}
