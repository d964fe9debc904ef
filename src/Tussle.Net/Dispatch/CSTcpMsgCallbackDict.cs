using System.Reflection;
using Chains = Tussle.Net.Dispatch.HandlerChains<Msg.CSMsgID, Tussle.Net.Framing.CSTcpMsg>;

namespace Tussle.Net.Dispatch;

/// <summary>Routes the messages of one TCP link to the marked methods of the objects registered with it.</summary>
public sealed class CSTcpMsgCallbackDict
{
    private static readonly Dictionary<Type, (CSMsgID, MethodInfo)[]> InstanceCallbackMethods = [];

    private readonly Chains _instanceDict = new();

    /// <summary>An object that is registered twice hears each message twice.</summary>
    public void RegisterMsgCallback(object? handerObj)
    {
        if (handerObj is null)
        {
            return;
        }

        Type type = handerObj.GetType();
        if (!InstanceCallbackMethods.TryGetValue(type, out (CSMsgID, MethodInfo)[]? handlers))
        {
            handlers = Chains.FindHandlers(type, BindingFlags.Instance);
            InstanceCallbackMethods.Add(type, handlers);
        }

        _instanceDict.Bind(handlers, handerObj);
    }

    public void UnregisterMsgCallback(object? handerObj)
    {
        if (handerObj is not null && InstanceCallbackMethods.TryGetValue(handerObj.GetType(), out (CSMsgID, MethodInfo)[]? handlers))
        {
            _instanceDict.Unbind(handlers, handerObj);
        }
    }

    /// <summary>How many handlers of registered objects are bound, for checks that nothing stays registered.</summary>
    public int HandlerCount => _instanceDict.CountHandlers();

    /// <returns>False when nobody handles the message's id.</returns>
    public bool HandleMessage(CSTcpMsg msg) => _instanceDict.Dispatch(msg.Head.MsgId, msg);
}
