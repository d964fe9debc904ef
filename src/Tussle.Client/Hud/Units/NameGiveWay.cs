namespace Tussle.Client.Hud;

/// <summary>
/// Fades a piece of the battle screen that stands over the field while one of its shown parts lies over a hero's name, so that a
/// player still reads who stands under it.
/// </summary>
public sealed class NameGiveWay : Component
{
    /// <summary>How much of the piece shows over a name: enough to tell it is there, little enough to read the name through it.</summary>
    public const float GivenWayAlpha = 0.25f;

    // A sixth of a second from one to the other, so that a hero walking along the piece's edge makes it neither blink nor lag.
    private const float FadePerSecond = 6;

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    /// <summary>What fades: the piece's own group.</summary>
    public CanvasGroup Group = null!;

    /// <summary>The parts whose places count, each while it is active and not faded out by a group of its own.</summary>
    public Node[] Parts = [];

    /// <summary>While this holds, the piece stays whole, as a player who is using it needs to see all of it.</summary>
    public Func<bool>? InUse;

    protected override void OnLateUpdate()
    {
        bool givesWay = InUse?.Invoke() != true && AnyPartCoversAName();
        float wanted = givesWay ? GivenWayAlpha : 1;
        Group.Alpha = FloatMath.MoveTowards(Group.Alpha, wanted, FadePerSecond * Clock.UnscaledDeltaTime);
    }

    private bool AnyPartCoversAName()
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Names.Clear();
        UnitHud.FillNamesOnScreen(camera, Names);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (Node part in Parts)
        {
            if (IsShown(part) && CoversAName(part.RectTransform.WorldRect, ui))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsShown(Node part) =>
        part.IsAlive() && part.ActiveInHierarchy && part.GetComponent<CanvasGroup>() is not { Alpha: 0 };

    private static bool CoversAName(Rect place, Camera? ui)
    {
        foreach ((Rect name, _) in Names)
        {
            if (place.Overlaps(CanvasScaler.ScreenToWorld(name, ui)))
            {
                return true;
            }
        }

        return false;
    }
}
