namespace Tussle.Battle.Maps;

/// <summary>The area in which a camp's players come into the battle. While it is locked they cannot leave it.</summary>
public class BornPoint
{
    // Team mates come in on these places, in fractions of the reach of a random draw: a zigzag down the area, so that no
    // two stand on one another and their names stand at different heights.
    private static readonly (int X, int Y)[] SeatPlaces = [(-1, 1), (1, 0), (-1, -1), (1, 1), (-1, 0), (1, -1)];

    /// <summary>How many places of their own <see cref="GetSeatPos"/> gives before they repeat.</summary>
    public static int SeatCount => SeatPlaces.Length;

    private SimCollider _collider = null!;
    private bool _enabled;
    private bool _locked = true;
    private int _lockedTimeMs;

    public GameContext Context { get; private set; } = null!;

    public BornPointInfo Info { get; private set; } = null!;

    public IBornPointView? Performer { get; private set; }

    /// <summary>True while its group is the current one.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _collider.IsEnable = value;
            _collider.SetDirty();
            RestartLockIfActive();
        }
    }

    public bool Locked
    {
        get => _locked;
        set
        {
            if (_locked != value)
            {
                _locked = value;
                RestartLockIfActive();
            }
        }
    }

    public int UnlockCountDownMs => IsCountingDown ? (Info.UnlockSec * 1000) - _lockedTimeMs : 0;

    private bool IsCountingDown => _locked && Info.UnlockSec > 0;

    public void Initialize(GameContext context, BornPointInfo info, uint themeId)
    {
        Context = context;
        Info = info;
        _enabled = false;
        _locked = info.UnlockSec > 0;
        _lockedTimeMs = 0;

        _collider = context.Map.AddBoxCollider(info.Pos, info.Size, ColliderFlag.Trigger | ColliderFlag.Static, this);
        _collider.Category = (uint)PhysicsLayer.Unit;
        _collider.EventHandler = OnCollisionEvent;

        Performer = BattleHost.View.CreateBornPointView(this, themeId);
    }

    public void Uninitialize()
    {
        Performer?.Release();
        Performer = null;
        Enabled = false;
        Context.CollisionMgr.RemoveCollider(_collider);
    }

    /// <summary>A point at least one unit inside each edge.</summary>
    public Vector2d GetRandomPos()
    {
        if (Info.Size.IsZero())
        {
            return Info.Pos;
        }

        var reach = (Info.Size / 2) - Vector2d.One;
        return Info.Pos + new Vector2d(Context.Random.NextLong(-reach.x, reach.x), Context.Random.NextLong(-reach.y, reach.y));
    }

    /// <summary>The place of a camp's player when it first comes into the battle, by its seat in the team.</summary>
    public Vector2d GetSeatPos(int seat)
    {
        if (Info.Size.IsZero())
        {
            return Info.Pos;
        }

        var reach = Vector2d.Max((Info.Size / 2) - Vector2d.One, Vector2d.Zero);
        var (x, y) = SeatPlaces[seat % SeatPlaces.Length];
        return Info.Pos + new Vector2d(reach.x * x * SideOfThePair(), reach.y * y);
    }

    /// <summary>
    /// Where a player of that seat waits for the lock to open: the place it came in on, held inside the lock, so that team
    /// mates keep apart from their entry to the opening and none crosses the area to a place of its own.
    /// </summary>
    public Vector2d GetWaitPos(int seat, long radius) => ComputeLock(GetSeatPos(seat), radius);

    // The first and the third seat stand one above the other on the left, the second alone on the right. Where the way out
    // to the middle of the map lies on the left, the team is mirrored, so that in either camp of a mirrored map the one alone
    // in its column stands nearest the way out with its two mates behind it.
    private int SideOfThePair()
    {
        var towardMiddle = Context.Map.GetCenterPos() - Info.Pos;
        return towardMiddle.x < 0 && -towardMiddle.x >= Math.Abs(towardMiddle.y) ? -1 : 1;
    }

    public bool IsInBornPoint(Vector2d pos)
    {
        var area = Info.Area;
        return pos.x >= area.Min.x && pos.x <= area.Max.x && pos.y >= area.Min.y && pos.y <= area.Max.y;
    }

    /// <summary>Moves a position that lies inside just past the nearest corner.</summary>
    public Vector2d BringOut(Vector2d pos)
    {
        if (!IsInBornPoint(pos))
        {
            return pos;
        }

        var area = Info.Area;
        return new Vector2d(
            pos.x <= Info.Pos.x ? area.Min.x - 1 : area.Max.x + 1,
            pos.y <= Info.Pos.y ? area.Min.y - 1 : area.Max.y + 1);
    }

    /// <summary>Where the lock would hold a body of that radius that tried to stand at the position.</summary>
    public Vector2d ComputeLock(Vector2d pos, long radius)
    {
        var margin = new Vector2d(radius, radius) + Vector2d.Half;
        return Vector2d.Min(Vector2d.Max(pos, Info.Area.Min + margin), Info.Area.Max - margin);
    }

    public void OnLock() => _lockedTimeMs = 0;

    public virtual void UpdateFrame()
    {
        if (IsCountingDown)
        {
            _lockedTimeMs += Context.FrameSynchr.MsPerFrame;
            Locked = UnlockCountDownMs > 0;
        }
    }

    public void PostUpdateFrame()
    {
        if (!_enabled || !_locked)
        {
            return;
        }

        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            if (player.RoleEntity is { } role && role.CampId == Info.Id)
            {
                role.Transform2D.SetPosition(
                    ComputeLock(role.Transform2D.Pos, role.Physics2D?.Radius ?? 0),
                    TransformType.Collision);
            }
        }
    }

    public void UpdatePresentation() => Performer?.UpdatePresentation();

    private void RestartLockIfActive()
    {
        if (_enabled && _locked)
        {
            OnLock();
        }
    }

    // The protection of a revived player ends at the edge of the born point.
    private void OnCollisionEvent(SimCollider self, SimCollider other, CollisionPair pair)
    {
        if (_enabled && pair.Status == CollisionStatus.Exit && other.UserData is Entity entity && Context.PlayerReviveBuffId != 0)
        {
            entity.Buff.RemoveBuff(Context.PlayerReviveBuffId, entity);
        }
    }
}
