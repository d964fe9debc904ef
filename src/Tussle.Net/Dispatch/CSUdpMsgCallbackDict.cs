using System.Reflection;
using Chains = Tussle.Net.Dispatch.HandlerChains<Msg.UDPMsgType, Msg.ServerUdpBody>;

namespace Tussle.Net.Dispatch;

/// <summary>Routes datagrams to the marked methods of the classes that carry <see cref="CSUdpMsgHandlerAttribute"/>.</summary>
public sealed class CSUdpMsgCallbackDict
{
    private readonly Chains _staticDict = new();
    private readonly Chains _instanceDict = new();
    private readonly Dictionary<Type, (UDPMsgType, MethodInfo)[]> _instanceCallbackMethods = [];

    public CSUdpMsgCallbackDict()
    {
        Init();
    }

    /// <summary>Forgets all registered objects and finds the handler classes anew.</summary>
    public void Init()
    {
        _staticDict.Clear();
        _instanceDict.Clear();
        _instanceCallbackMethods.Clear();

        foreach (Type type in TypeFactory.GetTypes(typeof(CSUdpMsgHandlerAttribute)))
        {
            _staticDict.Bind(Chains.FindHandlers(type, BindingFlags.Static), target: null);
            _instanceCallbackMethods[type] = Chains.FindHandlers(type, BindingFlags.Instance);
        }
    }

    public void RegisterMsgCallback(object? handerObj)
    {
        if (handerObj is not null)
        {
            _instanceDict.Bind(HandlersOf(handerObj), handerObj);
        }
    }

    public void UnregisterMsgCallback(object? handerObj)
    {
        if (handerObj is not null)
        {
            _instanceDict.Unbind(HandlersOf(handerObj), handerObj);
        }
    }

    /// <summary>How many handlers of registered objects are bound, for checks that nothing stays registered.</summary>
    public int HandlerCount => _instanceDict.CountHandlers();

    public void HandleMessage(ServerUdpBody msg)
    {
        _instanceDict.Dispatch(msg.Type, msg);
        _staticDict.Dispatch(msg.Type, msg);
    }

    private (UDPMsgType, MethodInfo)[] HandlersOf(object handler) => _instanceCallbackMethods.GetValueOrDefault(handler.GetType(), []);
}
