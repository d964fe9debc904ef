namespace Tussle.Client.Lobby.Matching;

public sealed partial class UIMatching
{
    private const int ItemCount = 10;
    private const float BorderAngle = 90;

    // In degrees a frame.
    private const float MoveMinSpeed = 5;
    private const float MoveMaxSpeed = 15;

    private const float SpeedUpSeconds = 2;
    private const float SlowDownSeconds = 1;
    private const float LastMoveSeconds = 2.5f;
    private const float FinishSeconds = 3;
    private const int RoundsAfterSuccess = 2;

    private readonly Queue<int> _modes = [];
    private readonly List<UIMatchingMoveItem> _moveItems = [];
    private readonly Queue<UIMatchingMoveItem> _freeItems = [];
    private float _moveSpeed;
    private int _tagMode;

    /// <summary>How often the matched mode has still to come up.</summary>
    private int _waitRound;

    private bool _bDoLastTag;
    private float _tmpPreLastAngle;

    private void InitModes()
    {
        List<GameMode> modes = TmpMode == PVPMODE.ModeRank ? GlobalConfig.Instance.RankModes : GlobalConfig.Instance.NormalModes;
        modes.ForEach(mode => _modes.Enqueue((int)mode));

        for (int i = 1; i < ItemCount; i++)
        {
            _moveItems.Add(OnceItem.Node.Clone(OnceItem.Node.Parent).GetComponent<UIMatchingMoveItem>()!);
        }

        _moveItems.Add(OnceItem);
        for (int i = 0; i < ItemCount; i++)
        {
            _moveItems[i].Show(GetOnceMode());
            _moveItems[i].Place((i * UIMatchingMoveItem.OnceAngle) - BorderAngle);
        }

        ChangeSpeed(MoveMaxSpeed, SpeedUpSeconds);
    }

    private void SlowDownFor(int mode)
    {
        _tagMode = mode;
        _waitRound = RoundsAfterSuccess;
        if (!_modes.Contains(mode))
        {
            _modes.Enqueue(mode);
        }

        ChangeSpeed(MoveMinSpeed, SlowDownSeconds);
        CallLater(SetDoLastTag, SlowDownSeconds);
    }

    private void ChangeSpeed(float speed, float seconds)
    {
        this.KillTweens();
        this.TweenValue(_moveSpeed, speed, seconds, value => _moveSpeed = value);
    }

    private void SetDoLastTag() => _bDoLastTag = true;

    private int GetOnceMode()
    {
        if (_modes.TryDequeue(out int mode))
        {
            _modes.Enqueue(mode);
        }

        return mode;
    }

    private void MoveItems(float degrees)
    {
        float topAngle = float.MinValue;
        for (int i = _moveItems.Count - 1; i >= 0; i--)
        {
            UIMatchingMoveItem item = _moveItems[i];
            item.Place(item.Angle + degrees);
            topAngle = Math.Max(topAngle, item.Angle);
            if (item.Angle < -BorderAngle)
            {
                _moveItems.RemoveAt(i);
                _freeItems.Enqueue(item);
            }
        }

        if (topAngle < BorderAngle && _freeItems.TryDequeue(out UIMatchingMoveItem? free))
        {
            AddOnTop(free, topAngle + UIMatchingMoveItem.OnceAngle);
        }
    }

    private void AddOnTop(UIMatchingMoveItem item, float angle)
    {
        int mode = GetOnceMode();
        item.Show(mode);
        item.Place(angle);
        _moveItems.Add(item);

        if (_bDoLastTag && mode == _tagMode && --_waitRound == 0)
        {
            DoLastMove(angle);
        }
    }

    /// <summary>Turns the wheel until the item at this angle stands in the middle.</summary>
    private void DoLastMove(float angle)
    {
        _tmpPreLastAngle = angle;
        this.TweenValue(angle, 0, LastMoveSeconds, TurnLastItemTo).OnComplete(() => ObjChosen.SetActive(true));
        CallLater(OnAllFinish, FinishSeconds);
    }

    private void TurnLastItemTo(float angle)
    {
        MoveItems(angle - _tmpPreLastAngle);
        _tmpPreLastAngle = angle;
    }

    private void OnAllFinish() => AllFinish = true;
}
