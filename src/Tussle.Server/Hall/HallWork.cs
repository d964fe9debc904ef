namespace Tussle.Server.Hall;

/// <summary>
/// One piece of the hall's work, such as a request or a settlement. Its changes are stored together when it ends, and only
/// then do its notifications leave: no client hears of something that a crash could take back.
/// </summary>
public sealed class HallWork(HallServer hall, Documents documents)
{
    private readonly List<Notification> _notifications = [];

    public HallServer Hall => hall;

    public Documents Documents => documents;

    public ServerTables Tables => hall.Tables;

    public ServerClock Clock => hall.Clock;

    public Random Random => hall.Random;

    public Account? FindAccount(string userId) => documents.Find<Account>(userId);

    public Account GetAccount(string userId) => FindAccount(userId).OrRefuse(RESULT.NotFindPlayer);

    /// <summary>Tells every feature what a player has just done, for those that count it.</summary>
    public void Report(Account account, Deed deed, uint id = 0)
    {
        foreach (HallFeature feature in hall.Features)
        {
            feature.OnDeed(this, account, deed, id);
        }
    }

    /// <summary>Tells a player who is online, after the answer to the request in hand.</summary>
    public void Notify(string userId, CSMsgID id, CSNtfBody body) => _notifications.Add(new(userId, id, body, false));

    public void Notify(IEnumerable<string> userIds, CSMsgID id, CSNtfBody body)
    {
        foreach (string userId in userIds)
        {
            Notify(userId, id, body);
        }
    }

    public void NotifyBeforeAnswer(string userId, CSMsgID id, CSNtfBody body) => _notifications.Add(new(userId, id, body, true));

    /// <summary>Stores the changes, then sends the notifications around the answer, if there is one.</summary>
    internal void Finish(Action? answer = null)
    {
        documents.Commit();
        Send(beforeAnswer: true);
        answer?.Invoke();
        Send(beforeAnswer: false);
    }

    private void Send(bool beforeAnswer)
    {
        foreach (Notification notification in _notifications.Where(each => each.BeforeAnswer == beforeAnswer))
        {
            hall.Sessions.Find(notification.UserId)?.Connection.Notify(notification.Id, notification.Body);
        }
    }

    private sealed record Notification(string UserId, CSMsgID Id, CSNtfBody Body, bool BeforeAnswer);
}
