/*
 * Turns host messages into the static event CustomerServiceMsgDlg: OnHostMessage lets through only
 * a successful notice of the unread-replies type. The component listens from OnCreate to
 * OnDestroy.
 */
using System.Text.Json.Nodes;

namespace Tussle.Data.Statistics;

/// <summary>Hears from the host how many replies of the customer service are unread.</summary>
public sealed class KVService : Component, IHostMessageReceiver
{
    public const string ObjName = "KvService";

    private const int SuccessCode = 1;
    private const int UnreadRepliesType = 2001;

    public static event Action<int>? CustomerServiceMsgDlg;

    public void OnHostMessage(string message, string argument)
    {
        if (message != "onMessageReceived" || PlatformJson.ReadObject(argument) is not { } notice)
        {
            return;
        }

        if (IntegerOf(notice["code"]) == SuccessCode && IntegerOf(notice["type"]) == UnreadRepliesType && notice.ContainsKey("data"))
        {
            // The count may be a number or text, as 3 and "3" both give 3. Null or unreadable data
            // still raises the event, with 0, while absent data raises nothing.
            CustomerServiceMsgDlg?.Invoke(int.TryParse(notice["data"]?.ToString(), out int count) ? count : 0);
        }
    }

    protected override void OnCreate() => HostMessages.AddReceiver(this);

    protected override void OnDestroy() => HostMessages.RemoveReceiver(this);

    /// <summary>
    /// A missing member or one of another kind, such as the text "1", gives null, which equals
    /// neither constant.
    /// </summary>
    private static int? IntegerOf(JsonNode? member) => member is JsonValue value && value.TryGetValue(out int number) ? number : null;
}
