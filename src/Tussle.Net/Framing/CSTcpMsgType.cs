namespace Tussle.Net.Framing;

/// <summary>Which of the three bodies a message carries. The thousands of its id decide.</summary>
public enum CSTcpMsgType
{
    Invalid = 0,
    Request = 1,
    Response = 2,
    Notify = 3,
}
