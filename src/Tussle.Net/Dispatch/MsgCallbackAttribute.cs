namespace Tussle.Net.Dispatch;

/// <summary>Marks a method as a handler of the messages with one id.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class MsgCallbackAttribute<TId>(TId msgId) : Attribute
    where TId : struct, Enum
{
    public TId MsgId { get; } = msgId;
}

/// <summary>Marks <c>void Handler(CSTcpMsg msg)</c>, called while its object is registered, and never with null.</summary>
public sealed class CsTcpMsgCallbackAttribute(CSMsgID msgId) : MsgCallbackAttribute<CSMsgID>(msgId);

/// <summary>Marks <c>void Handler(ServerUdpBody msg)</c> in a class that carries <see cref="CSUdpMsgHandlerAttribute"/>.</summary>
public sealed class CSUdpMsgCallbackAttribute(UDPMsgType msgId) : MsgCallbackAttribute<UDPMsgType>(msgId);
