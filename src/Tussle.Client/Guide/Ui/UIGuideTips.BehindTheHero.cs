using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Guide;

/// <summary>A tip that keeps on the far side of the hero from the place that it leads the hero to.</summary>
public sealed partial class UIGuideTips
{
    // How far, in the screen's own units, the box stays behind the hero's figure, and from the screen's edge.
    private const float BehindMargin = 16;

    // The hero's figure with its name and bar over it, in the screen's own units: as wide as a name, and up to the name's top
    // over the point that the bar and name stand on. The box keeps off it too.
    private const float FigureHalfWidth = 48;
    private const float NameReach = 34;

    // How often the box looks again for a control that it lies on, having stepped off another.
    private const int ControlLooks = 3;

    private readonly List<Rect> _controlRects = [];
    private readonly List<Selectable> _controlScratch = [];
    private Vector2? _leadsTo;
    private (Vector2 Point, Vector2 Offset) _home;
    private Vector2 _homeMiddle;
    private Vector2 _shift;
    private bool _standsAside;

    /// <summary>
    /// On the screen, just behind the hero as seen from the ground that the tip leads to, from the first frame on; the pivot
    /// and offset place it for the frame before. A ring about that ground which the hero stands outside then never lies
    /// under the box, and as the hero walks round it the box glides round the hero rather than leaping.
    /// </summary>
    public static void ShowBehindTheHero(Pivot pivot, Vector2 offset, string text, float width, Vector2 leadsTo)
    {
        Show(pivot, offset.X, offset.Y, text, width);
        Instance._leadsTo = leadsTo;
        Instance._home = (pivot.ToPoint(), offset);
        Instance._shift = Vector2.Zero;
        Instance._standsAside = false;
    }

    private void KeepBehindTheHero(Vector2 leadsTo)
    {
        if (HeroAndGoalOnTheCanvas(leadsTo) is not var (feet, head, goal) || Vector2.Distance(feet, goal) < 1)
        {
            return;
        }

        Vector2 towards = Vector2.Normalize(goal - feet);
        float height = head.Y + NameReach - feet.Y;
        Rect box = Box.WorldRect;
        if (!_standsAside)
        {
            _homeMiddle = box.Center - _shift;
        }

        Vector2 wanted = Behind(feet, height, towards, box.Size);
        wanted = KeepOnTheScreen(KeepOffTheFigure(KeepOnTheScreen(wanted, box.Size), box.Size, feet, height), box.Size);
        Vector2 offTheControls = KeepOnTheScreen(KeepOffTheControls(wanted, box.Size), box.Size);
        if (!LiesOnTheFigure(offTheControls, box.Size, feet, height))
        {
            wanted = offTheControls;
        }

        if (StaysAsideOfAHero(new Rect(wanted - (box.Size / 2), box.Size)))
        {
            return;
        }

        Vector2 shift = wanted - _homeMiddle;
        if (!_standsAside && Vector2.Distance(shift, _shift) < 0.5f)
        {
            return;
        }

        _standsAside = false;
        _shift = shift;
        Place(_home.Point, _home.Point, _home.Offset + shift);
    }

    // Another hero, such as the enemy following the hero back to the zone, may stand where the box would be behind the hero:
    // the box then stands at its other place, as a tip that keeps clear of the heroes does, and back behind the hero once
    // nobody stands there.
    private bool StaysAsideOfAHero(Rect behind)
    {
        if (!KeepsClearOfHeroes)
        {
            return false;
        }

        if (_standsAside && HasJustMovedOffAHero)
        {
            return true;
        }

        if (!CoversAHero(behind, withOwnHero: false))
        {
            return false;
        }

        if (!_standsAside)
        {
            _standsAside = true;
            _movedOffAHeroAt = Clock.RealTime;
            Place(_otherPlace.Point, _otherPlace.Point, _otherPlace.Offset);
        }

        return true;
    }

    // The box's middle just behind the hero's figure on the way from the goal, the whole box on the far side of the feet.
    private static Vector2 Behind(Vector2 feet, float height, Vector2 towards, Vector2 size)
    {
        float boxReach = (MathF.Abs(towards.X) * size.X / 2) + (MathF.Abs(towards.Y) * size.Y / 2);
        float figureReach = (MathF.Abs(towards.X) * FigureHalfWidth) + (MathF.Max(0, -towards.Y) * height);
        return feet - (towards * (boxReach + figureReach + BehindMargin));
    }

    // Where the screen's top holds the box down onto the hero's figure, a hero high on the screen with the goal under it, the
    // box rises off the figure as far as it lies over it, and glides up as it comes over the figure rather than leaping there.
    private static Vector2 KeepOffTheFigure(Vector2 middle, Vector2 size, Vector2 feet, float height)
    {
        float bottom = middle.Y - (size.Y / 2);
        float lift = feet.Y + height + BehindMargin - bottom;
        if (bottom < feet.Y || lift <= 0)
        {
            return middle;
        }

        float overlap = MathF.Min(middle.X + (size.X / 2), feet.X + FigureHalfWidth) - MathF.Max(middle.X - (size.X / 2), feet.X - FigureHalfWidth);
        float share = Math.Clamp(overlap / (2 * FigureHalfWidth), 0, 1);
        return middle + new Vector2(0, lift * share);
    }

    // Off the battle's controls and their names, which stand along the screen's edges: out of each that the box lies on by the
    // shorter way, away from the edge that the control stands at or sideways towards the screen's middle, so that the box
    // glides off a control as it comes over it. A move off one control may bring the box onto the next, so it looks again.
    // The mode's bar is none, nor what it holds: north of the goal the box passes over the hero's head, up to the bar.
    private Vector2 KeepOffTheControls(Vector2 middle, Vector2 size)
    {
        if (!UIBattle.HasInstance)
        {
            return middle;
        }

        _controlRects.Clear();
        GuideArrowCover.FindControls(UIBattle.Instance, _controlRects, _controlScratch, BehindMargin);
        foreach (FieldTopPiece piece in UIBattle.Instance.Node.GetComponentsInChildren<FieldTopPiece>())
        {
            Rect onTheBar = piece.Node.RectTransform.WorldRect;
            _controlRects.RemoveAll(control => onTheBar.Contains(control.Center));
        }
        Vector2 screenMiddle = Node.RectTransform.WorldRect.Center;
        for (int look = 0; look < ControlLooks; look++)
        {
            bool moved = false;
            foreach (Rect control in _controlRects)
            {
                var box = new Rect(middle - (size / 2), size);
                if (!box.Overlaps(control))
                {
                    continue;
                }

                float upOrDown = control.Center.Y < screenMiddle.Y ? control.YMax - box.YMin : control.YMin - box.YMax;
                float sideways = control.Center.X < screenMiddle.X ? control.XMax - box.XMin : control.XMin - box.XMax;
                middle += MathF.Abs(upOrDown) <= MathF.Abs(sideways) ? new Vector2(0, upOrDown) : new Vector2(sideways, 0);
                moved = true;
            }

            if (!moved)
            {
                break;
            }
        }

        return middle;
    }

    // Where the hero stands among the controls in a corner, the box would step off them onto the hero's feet or name: it
    // stays over the controls then, which the newcomer can still press through their keys, rather than hiding the hero.
    private static bool LiesOnTheFigure(Vector2 middle, Vector2 size, Vector2 feet, float height)
    {
        var box = new Rect(middle - (size / 2), size);
        float nameTop = feet.Y + height;
        Rect nameAndBar = Rect.FromMinMax(feet.X - FigureHalfWidth, nameTop - NameReach, feet.X + FigureHalfWidth, nameTop);
        return box.Contains(feet) || box.Overlaps(nameAndBar);
    }

    private Vector2 KeepOnTheScreen(Vector2 middle, Vector2 size)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 reach = (size / 2) + new Vector2(BehindMargin);
        return Vector2.Clamp(middle, screen.Min + reach, Vector2.Max(screen.Min + reach, screen.Max - reach));
    }

    private (Vector2 Feet, Vector2 Head, Vector2 Goal)? HeroAndGoalOnTheCanvas(Vector2 leadsTo)
    {
        if (!GameWorld.HasInstance || GameWorld.Instance.GameCamera is not { } camera || GameStuff.HostEntity is not { } host)
        {
            return null;
        }

        Camera? uiCamera = Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2 OnTheCanvas(Vector3 scenePos) => CanvasScaler.ScreenToWorld(camera.CtrlCamera.WorldToScreenPoint(scenePos).ToVector2(), uiCamera);

        // The feet where the hero is drawn, as its head is: the battle's own place runs ahead of the drawing while the hero
        // walks, and a box behind that place lay on the figure of a newcomer walking back to the zone.
        return (OnTheCanvas(host.PerformerCtrl.CurPos), OnTheCanvas(host.PerformerCtrl.HudPos), OnTheCanvas(SceneUtility.LogicToScenePos(leadsTo)));
    }
}
