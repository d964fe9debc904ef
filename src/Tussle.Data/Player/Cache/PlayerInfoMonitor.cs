namespace Tussle.Data.Player;

/// <summary>Keeps a cell's callback subscribed to whichever player the cell shows. Set either to null to let go.</summary>
public sealed class PlayerInfoMonitor
{
    private PlayerInfo? _info;
    private Action<PlayerInfo>? _changeCallback;

    public PlayerInfo? Info
    {
        get => _info;
        set => Watch(value, _changeCallback);
    }

    public Action<PlayerInfo>? Callback
    {
        get => _changeCallback;
        set => Watch(_info, value);
    }

    private void Watch(PlayerInfo? info, Action<PlayerInfo>? callback)
    {
        if (info == _info && callback == _changeCallback)
        {
            return;
        }

        _info?.ChangeCallback -= _changeCallback;
        _info = info;
        _changeCallback = callback;
        _info?.ChangeCallback += _changeCallback;
    }
}
