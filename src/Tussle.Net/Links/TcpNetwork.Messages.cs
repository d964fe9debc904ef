namespace Tussle.Net.Links;

// Sending, waiting and receiving. Any callback may call back into the link.
public sealed partial class TcpNetwork
{
    private readonly Queue<CSTcpMsg> _sendQueue = new();
    private readonly Dictionary<CSMsgID, MsgWaitInfo> _waitTable = [];
    private readonly List<CSMsgID> _timeOutMsgList = [];

    /// <summary>
    /// Queues a request, to be written once the link is logged in. There is one wait for each response id, so the callback
    /// of an earlier request of the same id that is still unanswered is never called.
    /// </summary>
    public void Send(CSTcpMsg msg, CSTcpMsg.Callback? callback = null)
    {
        AddToWaitTable(callback, msg.ResponseId);
        _sendQueue.Enqueue(msg);
        UpdateSend();
    }

    /// <summary>Writes a request at once, logged in or not.</summary>
    public bool SendNow(CSTcpMsg msg, CSTcpMsg.Callback? callback = null)
    {
        AddToWaitTable(callback, msg.ResponseId);
        if (HandleSendMsg(msg))
        {
            return true;
        }

        if (Connected)
        {
            GiveUp(msg);
        }

        return false;
    }

    /// <summary>Whether a response of this id is awaited, whether or not its request has been written.</summary>
    public bool IsWaittingMsg(CSMsgID id) => _waitTable.ContainsKey(id);

    /// <summary>Hands a message to the callback that waits for its id, then to the handlers. Null only ends the wait.</summary>
    public void HandleMsg(CSMsgID id, CSTcpMsg? msg)
    {
        if (_waitTable.Remove(id, out MsgWaitInfo wait))
        {
            wait.Callback?.Invoke(msg);
        }

        if (msg is not null)
        {
            _msgCallbackDict.HandleMessage(msg);
        }
    }

    private void AddToWaitTable(CSTcpMsg.Callback? callback, CSMsgID waitMsgId) =>
        _waitTable[waitMsgId] = new MsgWaitInfo(Send: false, EndTime: 0, callback);

    private void UpdateSend()
    {
        while (Connected && Logined && _sendQueue.TryPeek(out CSTcpMsg? msg))
        {
            if (HandleSendMsg(msg))
            {
                _sendQueue.Dequeue();
            }
            else if (Connected)
            {
                GiveUp(_sendQueue.Dequeue());
            }
        }
    }

    private bool HandleSendMsg(CSTcpMsg msg)
    {
        if (!Connected || !MsgProcessor.Write(msg))
        {
            return false;
        }

        if (_waitTable.TryGetValue(msg.ResponseId, out MsgWaitInfo wait))
        {
            _waitTable[msg.ResponseId] = wait with { Send = true, EndTime = _clock.RealTime + TimeOut };
        }

        return true;
    }

    /// <summary>Fails a request that cannot be packed, unless a later one in the queue has taken over its wait.</summary>
    private void GiveUp(CSTcpMsg msg)
    {
        if (_sendQueue.All(queued => queued.Head.MsgId != msg.Head.MsgId))
        {
            HandleMsg(msg.ResponseId, null);
        }
    }

    private void ProcessRecv()
    {
        while (Connected && !PauseRecv && MsgProcessor.Read() is { } msg)
        {
            HandleMsg(msg.Head.MsgId, msg);
        }

        if (!PauseRecv)
        {
            FailOverdueWaits();
        }
    }

    private void FailOverdueWaits()
    {
        float now = _clock.RealTime;
        _timeOutMsgList.Clear();
        foreach ((CSMsgID id, MsgWaitInfo wait) in _waitTable)
        {
            if (wait.IsOverdue(now))
            {
                _timeOutMsgList.Add(id);
            }
        }

        foreach (CSMsgID id in _timeOutMsgList.ToArray())
        {
            // An earlier callback of this pass may have sent the request anew.
            if (_waitTable.GetValueOrDefault(id).IsOverdue(now))
            {
                HandleMsg(id, null);
            }
        }
    }

    private void FailAllWaits()
    {
        foreach (CSMsgID id in _waitTable.Keys.ToArray())
        {
            HandleMsg(id, null);
        }
    }

    /// <summary>An awaited response. Its deadline runs only once the request has been written.</summary>
    private readonly record struct MsgWaitInfo(bool Send, float EndTime, CSTcpMsg.Callback? Callback)
    {
        public bool IsOverdue(float now) => Send && now > EndTime;
    }
}
