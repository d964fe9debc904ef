namespace Tussle.Client.Lobby.Matching;

// The wheel's speeds are degrees a frame of the lobby's frame rate. A slower frame turns it by the frames that its time would
// have held there, so that a slow machine shows the same turn in fewer pictures instead of stretching it: the battle login
// waits for the wheel to stop.
public sealed partial class UIMatching
{
    /// <summary>Degrees between neighbouring items.</summary>
    private const float OnceAngle = 30;

    /// <summary>An item below minus this leaves the wheel; a new one comes while the top one is below it.</summary>
    private const float BorderAngle = 90;

    /// <summary>Half the angular height of an item.</summary>
    private const float HalfAngle = OnceAngle * 0.5f;

    private const float ItemHeight = 56;
    private const float DegreesToRadians = 0.017453292f;
    private const int ItemCount = 10;
    private const int ModeCount = 16;

    // In degrees a frame.
    private const float MoveMinSpeed = 5;
    private const float MoveMaxSpeed = 15;

    /// <summary>The frame rate at which the speeds are a frame's turn.</summary>
    private const float NominalFramesASecond = Boot.LobbyFrameRate;

    private const float SpeedUpSeconds = 2;
    private const float SlowDownSeconds = 1;
    private const float LastMoveSeconds = 2.5f;
    private const float FinishSeconds = 3;
    private const int RoundsAfterSuccess = 2;

    /// <summary>The radius at which an item in the middle is as tall as its template.</summary>
    private static readonly float R = ItemHeight / 2 / MathF.Sin(HalfAngle * DegreesToRadians);

    private readonly string[] _modeTxts = new string[ModeCount];
    private readonly List<int> _modes = [];
    private readonly List<UIMatchingMoveItem> _moveItems = [];
    private readonly List<UIMatchingMoveItem> _freeItems = [];
    private float _moveSpeed;
    private bool _bDoLastTag;
    private int _tagMode;

    /// <summary>How often the matched mode has still to come up.</summary>
    private int _waitRound;

    /// <summary>The item being added carries the matched mode for the last time; the wheel stops on it.</summary>
    private bool _bLast;

    private float _tmpLastAngle;
    private float _tmpPreLastAngle;

    /// <summary>The last move's tween turns the whole wheel by what it moves this.</summary>
    private float TmpLastAngle
    {
        get => _tmpLastAngle;
        set
        {
            _tmpLastAngle = value;
            MoveItems(value - _tmpPreLastAngle);
            _tmpPreLastAngle = value;
        }
    }

    /// <summary>Whether the frames turn the wheel: once the opening is over, until its last move takes over.</summary>
    private bool IsTurning => _bBaseFinish && (!_bMatchingSuccess || _waitRound > 0);

    private void InitModes()
    {
        if (_modes.Count == 0)
        {
            for (int i = 0; i < ModeCount; i++)
            {
                _modeTxts[i] = Localization.GetText($"GameMode_{i}");
            }

            List<GameMode> modes = TmpMode == PVPMODE.ModeRank ? GlobalConfig.Instance.RankModes : GlobalConfig.Instance.NormalModes;
            _modes.AddRange(modes.Select(mode => (int)mode));
        }

        for (int i = 1; i < ItemCount; i++)
        {
            UIMatchingMoveItem copy = OnceItem.Node.Clone(OnceItem.Node.Parent).GetComponent<UIMatchingMoveItem>()!;
            copy.Node.LocalScale = Vector3.One;
            _moveItems.Add(copy);
        }

        _moveItems.Add(OnceItem);
        for (int i = 0; i < ItemCount; i++)
        {
            UIMatchingMoveItem item = _moveItems[i];
            item.Angle = (i * OnceAngle) - (3 * OnceAngle);
            ShowMode(item, GetOnceMode());
            PlaceItem(item, withColours: false);
        }

        ChangeSpeed(MoveMaxSpeed, SpeedUpSeconds);
    }

    /// <summary>Starts counting the appearances of the found battle's mode, which joins the wheel when it is not on it.</summary>
    private void AimAt(int mode)
    {
        _tagMode = mode;
        _waitRound = RoundsAfterSuccess;
        if (!_modes.Contains(mode))
        {
            _modes.Add(mode);
        }
    }

    /// <summary>The per-frame turn while the wheel searches or runs on to its last move.</summary>
    private void TurnWheel()
    {
        float degrees = _moveSpeed * Clock.DeltaTime * NominalFramesASecond;

        // A long frame turns in steps no longer than a frame's turn at full speed, so that a new item comes on top for each one
        // that leaves, and the count of the found mode's appearances stops the turn on the item that starts the last move.
        while (degrees > 0 && IsTurning)
        {
            float step = Math.Min(degrees, MoveMaxSpeed);
            MoveItems(-step);
            degrees -= step;
        }
    }

    private void ChangeSpeed(float speed, float seconds)
    {
        this.KillTweens();
        this.TweenValue(_moveSpeed, speed, seconds, value => _moveSpeed = value);
    }

    private void SetDoLastTag() => _bDoLastTag = true;

    /// <summary>The next mode in turn, or -1 while the wheel has none.</summary>
    private int GetOnceMode()
    {
        if (_modes.Count == 0)
        {
            return -1;
        }

        int mode = _modes[0];
        _modes.RemoveAt(0);
        _modes.Add(mode);
        if (_bMatchingSuccess && _bDoLastTag && mode == _tagMode)
        {
            _waitRound--;
            _bLast = _bLast || _waitRound == 0;
        }

        return mode;
    }

    private void ShowMode(UIMatchingMoveItem item, int mode)
    {
        string name = mode is >= 0 and < ModeCount ? _modeTxts[mode] : "";
        item.Show(mode, name);
    }

    private void MoveItems(float degrees)
    {
        foreach (UIMatchingMoveItem item in _moveItems)
        {
            item.Angle += degrees;
            PlaceItem(item, withColours: true);
        }

        UIMatchingMoveItem? top = null;
        for (int i = _moveItems.Count - 1; i >= 0; i--)
        {
            UIMatchingMoveItem item = _moveItems[i];
            if (item.Angle < -BorderAngle)
            {
                item.Tra.LocalScale = new Vector3(1, 0, 1);
                _moveItems.RemoveAt(i);
                _freeItems.Add(item);
            }
            else if (top is null || item.Angle > top.Angle)
            {
                top = item;
            }
        }

        if (top is not null && top.Angle < BorderAngle && _freeItems.Count > 0)
        {
            AddOnTop(top.Angle + OnceAngle);
        }
    }

    private void AddOnTop(float angle)
    {
        UIMatchingMoveItem item = _freeItems[0];
        _freeItems.RemoveAt(0);
        item.Angle = angle;
        ShowMode(item, GetOnceMode());
        _moveItems.Add(item);
        if (_bLast)
        {
            _bLast = false;
            DoLastMove(item.Angle);
        }
    }

    /// <summary>Places an item as a label on a turning drum: it flattens, and with the colours fades, toward the rim.</summary>
    private static void PlaceItem(UIMatchingMoveItem item, bool withColours)
    {
        float top = R * MathF.Sin((item.Angle + HalfAngle) * DegreesToRadians);
        float bottom = R * MathF.Sin((item.Angle - HalfAngle) * DegreesToRadians);

        // Past the rim an item would come back upside down over the front; the back of the drum does not show.
        float v = Math.Max(0, top - bottom) / ItemHeight;
        item.Tra.RectTransform.AnchoredPosition = new Vector2(0, (top + bottom) * 0.5f);
        item.Tra.LocalScale = new Vector3(1, v, 1);
        if (withColours)
        {
            item.SetAlpha(v);
        }
    }

    /// <summary>Turns the wheel until the item at this angle stands in the middle.</summary>
    private void DoLastMove(float angle)
    {
        _tmpLastAngle = angle;
        _tmpPreLastAngle = angle;
        this.TweenValue(angle, 0, LastMoveSeconds, value => TmpLastAngle = value).OnComplete(() => ObjChosen.SetActive(true));
        CallLater(OnAllFinish, FinishSeconds);
    }

    private void OnAllFinish() => _allFinish = true;
}
