/*
 * Feeds a faulty rig to the rig step and checks that the single fault reported starts with the
 * rig's file, then the field, then the reason. Each case writes its own heir beside the same base
 * rig, and the base must stay free of faults for the count of one to hold. xUnit makes a new
 * instance for each case, so cases share no content folder.
 */
using Tussle.Tools.Content.Rigs;

namespace Tussle.Tools.Tests.Content;

public sealed class RigBuildTests : IDisposable
{
    private readonly ContentFolder _content = new(new RigStep());

    [Theory]
    [InlineData("""{ "extends": "Rigs/Nobody" }""", "extends: there is no rig 'Rigs/Nobody'")]
    [InlineData("""{ "extends": "Rigs/Heir" }""", "extends: 'Rigs/Heir' extends itself")]
    [InlineData("""{ "extends": "Rigs/Base", "parts": "Art/" }""", "slots.arm.part: there is no drawing 'Arm' under Art/")]
    [InlineData("""{ "bones": { "arm": { "parent": "arm" } } }""", "bones.arm.parent: 'arm' is no bone")]
    [InlineData("""{ "bones": { "arm": { "turn": 1 } } }""", "bones.arm.turn: there is no such field")]
    [InlineData("""{ "bones": { "arm": { "at": [1] } } }""", "bones.arm.at: must be [x, y]")]
    [InlineData("""{ "clips": { "run": { "length": 1, "leg.x": 1 } } }""", "clips.run.leg.x: there is no bone 'leg'")]
    [InlineData("""{ "clips": { "run": { "length": 1, "events": "0.5:a 0.2:b" } } }""", "clips.run.events: the shares")]
    public void AFaultNamesItsFileAndField(string rig, string fault)
    {
        // The heir that only sets "parts" fails on this inherited slot, and the fault names the
        // heir, not the base.
        _content.Write("rigs/Base.json", """{ /* only a base */ "bones": { "arm": {} }, "slots": { "arm": { "part": "Arm" } } }""");
        _content.Write("rigs/Heir.json", rig);

        Assert.StartsWith($"rigs/Heir.json: {fault}", Assert.Single(_content.Faults(new RigCheck())));
    }

    public void Dispose() => _content.Dispose();
}
