namespace Tussle.Net.Dispatch;

/// <summary>Marks a class that handles datagrams. It must be in a registration table before the UDP link is made.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CSUdpMsgHandlerAttribute : TypeRegisterAttribute;
