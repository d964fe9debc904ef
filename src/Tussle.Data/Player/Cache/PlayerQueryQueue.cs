namespace Tussle.Data.Player;

/// <summary>
/// The players about whom one kind of information is wanted. However many windows ask, one request is on its way at most,
/// and an id leaves the queue only when it has been answered.
/// </summary>
internal sealed class PlayerQueryQueue(float interval, Func<IEnumerable<string>, CSTcpMsg> makeRequest, CSTcpMsg.Callback onResponse)
{
    private readonly List<string> _userIds = [];
    private float _lastRequestTime = float.NegativeInfinity;
    private bool _isAwaiting;

    public bool Contains(string userId) => _userIds.Contains(userId);

    public void Add(string? userId)
    {
        if (!string.IsNullOrEmpty(userId) && !PlayerInfoManager.IsRobot(userId) && !Contains(userId))
        {
            _userIds.Add(userId);
        }
    }

    public void Remove(string userId) => _userIds.Remove(userId);

    public void Clear() => _userIds.Clear();

    public void Update()
    {
        if (_userIds.Count == 0 || _isAwaiting || Clock.RealTime - _lastRequestTime <= interval)
        {
            return;
        }

        _lastRequestTime = Clock.RealTime;
        _isAwaiting = true;
        HallConnector.SendMsg(makeRequest(_userIds.Take((int)ResManager.Instance.CommonCfgInfo.RelationReqMaxNum)), OnResponse);
    }

    /// <summary>Sends now, or as soon as the request on its way has been answered.</summary>
    public void Hurry()
    {
        if (_userIds.Count > 0)
        {
            _lastRequestTime = float.NegativeInfinity;
            Update();
        }
    }

    private void OnResponse(CSTcpMsg? msg)
    {
        _isAwaiting = false;
        onResponse(msg);
    }
}
