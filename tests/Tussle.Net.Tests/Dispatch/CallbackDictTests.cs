/*
 * Checks which handler methods the TCP and UDP callback dictionaries find on an object and in what
 * order they call them. Handler's methods carry the callback attributes and append a word to the
 * shared list Calls, so the order of words is the order of calls. Dispatch sends one TCP message
 * and returns those words.
 */
namespace Tussle.Net.Tests.Dispatch;

public sealed class CallbackDictTests
{
    /// <summary>
    /// Static because a static handler writes to it too. It outlives a single test, so the
    /// constructor empties it.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly CSTcpMsgCallbackDict _registry = new();

    public CallbackDictTests()
    {
        Calls.Clear();
    }

    [Fact]
    public void HandlersRunByRegistrationThenDeclarationAndLeaveLastFirst()
    {
        Handler a = new("a");
        Handler b = new("b");
        _registry.RegisterMsgCallback(a);
        _registry.RegisterMsgCallback(b);
        // A second registration of the same object is kept, so its handlers run twice.
        _registry.RegisterMsgCallback(a);
        _registry.UnregisterMsgCallback(new Handler("stranger"));
        Assert.Equal("a1 a2 b1 b2 a1 a2", Dispatch());

        // Unregistering takes away one registration, the latest: the a after b goes and the one
        // before b stays.
        _registry.UnregisterMsgCallback(a);
        Assert.Equal("a1 a2 b1 b2", Dispatch());

        _registry.UnregisterMsgCallback(a);
        _registry.UnregisterMsgCallback(b);
        Assert.False(_registry.HandleMessage(new CSTcpMsg(CSMsgID.NtfPvp)));
    }

    [Fact]
    public void ASubclassKeepsThePrivateHandlersOfItsBase()
    {
        // Reflection on a subclass does not return the private methods of its base, so the
        // registry has to look at the base class itself.
        _registry.RegisterMsgCallback(new SubHandler());
        Assert.Equal("sub1 sub2", Dispatch());
    }

    [Fact]
    public void DatagramsReachRegisteredObjectsOfListedClassesAndThenStaticHandlers()
    {
        // Handler alone is listed here. The SubHandler object is registered but its class is not
        // listed, so "sub" is missing from the result.
        TypeFactory.Register(typeof(Handler));
        CSUdpMsgCallbackDict registry = new();
        registry.RegisterMsgCallback(new Handler("a"));
        registry.RegisterMsgCallback(new SubHandler());
        registry.HandleMessage(new ServerUdpBody { Type = UDPMsgType.VoiceNtf });

        Assert.Equal(["a", "static"], Calls);
    }

    private string Dispatch()
    {
        Calls.Clear();
        Assert.True(_registry.HandleMessage(new CSTcpMsg(CSMsgID.NtfPvp)));
        return string.Join(' ', Calls);
    }

    [CSUdpMsgHandler]
    private class Handler(string name)
    {
        /// <summary>
        /// Declared before the instance handler, yet expected after it.
        /// </summary>
        [CSUdpMsgCallback(UDPMsgType.VoiceNtf)]
        private static void OnAnyDatagram(ServerUdpBody msg) => Calls.Add("static");

        [CSUdpMsgCallback(UDPMsgType.VoiceNtf)]
        private void OnDatagram(ServerUdpBody msg) => Calls.Add(name);

        [CsTcpMsgCallback(CSMsgID.NtfPvp)]
        private void First(CSTcpMsg msg) => Calls.Add(name + 1);

        /// <summary>
        /// The name sorts before First, so an alphabetical order would show up as "a2 a1".
        /// </summary>
        [CsTcpMsgCallback(CSMsgID.NtfPvp)]
        private void Afterwards(CSTcpMsg msg) => Calls.Add(name + 2);
    }

    private sealed class SubHandler() : Handler("sub");
}
