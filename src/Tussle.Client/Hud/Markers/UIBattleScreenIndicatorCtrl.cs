using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Points from the screen's edge at the important entities that are out of sight.</summary>
public sealed class UIBattleScreenIndicatorCtrl : Component, ITemplateRoot
{
    public const string PlayerIconRes = "UI/Battle/Minimap/PlayerIcon";

    /// <summary>How much larger than the others a marker in the big display is.</summary>
    public const float BigScale = 1.5f;

    private const float MarginShare = 34f / 640;

    /// <summary>How far a marker stepped off a control stands from it, in the canvas's units.</summary>
    private const float ControlGap = 4;

    /// <summary>Steps past a tall pile of controls at most this many times, the farthest of them being cleared last.</summary>
    private const int MostSteps = 4;

    private readonly OrderedDictionary<Entity, ScreenIndicatorItem> _itemTable = [];

    /// <summary>Items given back by entities that left, or made while the battle loads, for the entities that come later.</summary>
    private readonly Stack<ScreenIndicatorItem> _spareItems = [];

    /// <summary>The controls along the screen's edges: a marker that would cover one stands just beside it instead.</summary>
    private readonly List<RectTransform> _controls = [];

    /// <summary>
    /// The names over the heroes in sight and the pictures of the things they carry, on the screen: a marker that would lie on
    /// one steps along its edge off it.
    /// </summary>
    private readonly List<(Rect Name, Rect LineAbove)> _names = [];

    /// <summary>
    /// The bodies of the heroes whose names show, on the screen: a hero partly in view at an edge is in sight, and a marker that
    /// would lie on what shows of it steps along the edge off it, as off a name.
    /// </summary>
    private readonly List<Rect> _bodies = [];

    public static bool CheckCamp(Entity ent, EntityIconFlag flag)
    {
        if (!HudFacts.IsOwnCamp(ent.CampId))
        {
            return Has(flag, EntityIconFlag.VisableForEnemy);
        }

        return Has(flag, EntityIconFlag.VisableForFriend)
            || (Has(flag, EntityIconFlag.VisableForSelf) && ent.GetOwnerEntity() == GameStuff.HostEntity);
    }

    /// <summary>Where the line from the screen's centre to a point meets the inset edge.</summary>
    public static Vector2 EdgePoint(Vector2 point, float scale)
    {
        Vector2 half = Screen.Size / 2;
        Vector2 offset = point - half;
        Vector2 reach = Vector2.Abs(offset);
        Vector2 inset = half - (Vector2.Normalize(reach) * Screen.Height * MarginShare * scale);
        return half + (offset * (reach.X * inset.Y < inset.X * reach.Y ? inset.Y / reach.Y : inset.X / reach.X));
    }

    public static Node? CreateIcon(Entity ent, Node parent)
    {
        if (GameStuff.GameContext is not { } context || !ent.Initialized)
        {
            return null;
        }

        string? path = ent.Res.PerformerRes.IconPath;
        if (ent.Unit is not ComPlayerUnit)
        {
            return string.IsNullOrEmpty(path) ? null : SkinUtility.AllocPrefab(path, ent.SkinId, parent);
        }

        Node? icon = GameObjectPoolMgr.Alloc(string.IsNullOrEmpty(path) ? PlayerIconRes : path, parent);
        icon?.GetComponentInChildren<Image>()?.Sprite = HudFacts.Portrait(context.Options.GetOrgRoleId(ent.ResID));
        return icon;
    }

    public Node BuildLayout() => Layer("Indicators");

    /// <summary>Names controls near the screen's edges that no marker may cover; a battle without one of them names none.</summary>
    public void KeepClearOf(params Node?[] controls)
    {
        _controls.Clear();
        foreach (Node? control in controls)
        {
            if (control is not null)
            {
                _controls.Add(control.RectTransform);
            }
        }
    }

    public void AddEntity(Entity ent, ResMetaPerformer res)
    {
        if (_itemTable.ContainsKey(ent))
        {
            return;
        }

        ScreenIndicatorItem item = _spareItems.TryPop(out ScreenIndicatorItem? spare) ? spare : new ScreenIndicatorItem();
        item.ServeFor(ent);
        _itemTable.Add(ent, item);
    }

    public void RemoveEntity(Entity ent)
    {
        if (_itemTable.Remove(ent, out ScreenIndicatorItem? item))
        {
            GameObjectPoolMgr.Recycle(item.Icon);
            GameObjectPoolMgr.Recycle(item.Indicator?.Node);
            _spareItems.Push(item);
        }
    }

    /// <summary>
    /// Makes items and room in the table while the battle loads for so many entities pointed at at once, so that a hen, a
    /// crown or a hero that first comes in mid-battle is pointed at without allocating.
    /// </summary>
    public void ReserveItems(int count)
    {
        _itemTable.EnsureCapacity(count);
        while (_itemTable.Count + _spareItems.Count < count)
        {
            _spareItems.Push(new ScreenIndicatorItem());
        }
    }

    /// <summary>Places half of the items; the other half has the next frame.</summary>
    public void UpdateItems()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        for (int i = (Clock.FrameCount + 1) % 2; i < _itemTable.Count; i += 2)
        {
            UpdateItem(_itemTable.GetAt(i).Value, camera);
        }
    }

    /// <summary>Where the marker pointing at an entity out of sight is shown, in pixels; none while none points at it.</summary>
    public Rect? MarkerOnScreen(Entity ent)
    {
        if (!_itemTable.TryGetValue(ent, out ScreenIndicatorItem? item) || item is not { Active: true, Indicator: { } widget }
            || !widget.Node.ActiveInHierarchy || !UISystem.HasInstance)
        {
            return null;
        }

        Rect place = widget.Border.Node.RectTransform.WorldRect;
        Vector2 one = CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), UISystem.Instance.Camera);
        Vector2 other = CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), UISystem.Instance.Camera);
        return Rect.FromMinMax(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>Whether a shown marker lies on a place on the screen's layer, as a tag under the mode's bar that steps aside
    /// keeps off the markers as they keep off it.</summary>
    public bool AnyMarkerLiesOn(Rect place)
    {
        for (int i = 0; i < _itemTable.Count; i++)
        {
            if (_itemTable.GetAt(i).Value.Indicator is { } widget && widget.Node.ActiveInHierarchy
                && widget.Border.Node.RectTransform.WorldRect.Overlaps(place))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnCreate() => GameObjectPoolMgr.PreAlloc(UIBattleScreenIndicator.ResKey);

    protected override void OnLateUpdate() => UpdateItems();

    /// <summary>A test of one flag that boxes nothing, where <see cref="Enum.HasFlag"/> boxed both flags on every call.</summary>
    private static bool Has(EntityIconFlag flags, EntityIconFlag flag) => (flags & flag) != 0;

    /// <summary>A unit whose death has played out lies unseen where it fell, while its player may steer a ghost or a grave elsewhere.</summary>
    private static bool HasLeftTheField(Entity ent) => ent.Unit is { UnitState: UnitState.DieEnd };

    // A thing over the ground, as a ball held over its carrier's head or one in flight, is drawn above its foot, in sight while
    // the foot lies past the screen's foot.
    private static bool IsDrawnInSight(Entity ent, Camera camera) =>
        ent.Performer is EntityPerformerCtrl performer && !IsOffScreen(camera.WorldToScreenPoint(performer.CurPos));

    // A unit just past the screen's foot still shows its name and bar there, and one just past a side some of its body, with
    // its name stepped in over it: a marker at the edge would cover them.
    private static bool IsNameInSight(Entity ent, Camera camera) =>
        ent.Unit is not null
        && (!IsOffScreen(camera.WorldToScreenPoint(ent.PerformerCtrl.HudPos)) || ent.PerformerCtrl.IsHudDrawnOnScreen(camera));

    private static bool IsOffScreen(Vector3 point) => point.X < 0 || point.X >= Screen.Width || point.Y < 0 || point.Y >= Screen.Height;

    private void Place(ScreenIndicatorItem item, UIBattleScreenIndicator widget, Vector3 point, EntityIconFlag flag)
    {
        bool isBig = Has(flag, EntityIconFlag.BigMode) != Has(flag, EntityIconFlag.ChangeModeWhenHasCamp);
        float scale = isBig ? BigScale : 1;
        Vector3 position = UISystem.Instance.Camera.ScreenToWorldPoint(EdgePoint(point.ToVector2(), scale));
        widget.Node.Position = position with { Z = widget.Node.Position.Z };
        widget.Node.LocalScale = new Vector3(scale);

        Vector2 offset = point.ToVector2() - (Screen.Size / 2);
        widget.RotNode.LocalAngle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
        StepOffControls(widget);
        StepOffNames(widget);
        MoveToTheSideOutOfTheField(widget, offset);

        Color color = GameConfig.Instance.CampColor.Get(item.Entity.CampId);
        widget.Border.Color = color;
        widget.Ps.Color = color with { A = widget.Ps.Color.A };
        widget.Ps.Node.SetActive(isBig);
        item.Colorizer?.CampId = item.Entity.CampId;
    }

    /// <summary>
    /// Moves a marker that lies on a shown control until it stands clear of it, keeping it by the screen's edge. It steps
    /// towards the screen's middle, which keeps a marker by a side along that side; by the top or the foot it may instead step
    /// sideways along the edge, to whichever side clears the controls the sooner, and does so where that leaves it nearer the
    /// edge: the skills, the runes and the sticks stand in a row at the foot, and stepped above them the marker stood in the
    /// middle of the field.
    /// </summary>
    private void StepOffControls(UIBattleScreenIndicator widget)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Rect marker = widget.Border.Node.RectTransform.WorldRect;
        Vector3 start = widget.Node.Position;
        StepTowardsTheMiddleOffControls(widget);
        if (!IsByTopOrFoot(marker, screen) || widget.Node.Position == start)
        {
            return;
        }

        // Near a corner the line from the middle meets a side and leaves the marker lower or higher than the foot's or the
        // top's own line; along that edge it keeps to the edge's line.
        float line = screen.Height * MarginShare * widget.Node.LocalScale.Y;
        float onLine = marker.Center.Y < screen.Center.Y
            ? Math.Max(0, screen.YMin + line - marker.Center.Y)
            : Math.Min(0, screen.YMax - line - marker.Center.Y);
        marker = marker with { Y = marker.Y + onLine };
        float? left = ClearShiftAlong(marker, screen, side: -1);
        float? right = ClearShiftAlong(marker, screen, side: 1);
        float? shift = (left, right) switch
        {
            ({ } toLeft, { } toRight) => -toLeft < toRight ? toLeft : toRight,
            _ => left ?? right,
        };

        float inward = DistanceFromTheEdge(widget.Border.Node.RectTransform.WorldRect, screen);
        if (shift is { } along && DistanceFromTheEdge(marker with { X = marker.X + along }, screen) < inward)
        {
            widget.Node.Position = start + new Vector3(along, onLine, 0);
        }
    }

    /// <summary>
    /// Moves a marker by the top or the foot that the controls and markers there pushed deep into the field, more than its own
    /// height in from every edge, to the side that its thing lies towards, where it steps off the controls and names again:
    /// in Last Stand two mates and a boss up to the left were pointed at from over open sand, a third of the way down the
    /// screen, which reads as something standing there. It stays where it was if the side leaves it no nearer an edge.
    /// </summary>
    private void MoveToTheSideOutOfTheField(UIBattleScreenIndicator widget, Vector2 offset)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Rect marker = widget.Border.Node.RectTransform.WorldRect;
        float inward = DistanceFromTheEdge(marker, screen);
        if (inward <= marker.Height)
        {
            return;
        }

        Vector3 start = widget.Node.Position;
        float line = screen.Height * MarginShare * widget.Node.LocalScale.Y;
        float edge = offset.X < 0 ? screen.XMin + line : screen.XMax - line;
        widget.Node.Position += new Vector3(edge - marker.Center.X, 0, 0);
        StepOffControls(widget);
        StepOffNames(widget);
        if (DistanceFromTheEdge(widget.Border.Node.RectTransform.WorldRect, screen) >= inward)
        {
            widget.Node.Position = start;
        }
    }

    private static float DistanceFromTheEdge(Rect marker, Rect screen) =>
        Math.Min(
            Math.Min(marker.XMin - screen.XMin, screen.XMax - marker.XMax),
            Math.Min(marker.YMin - screen.YMin, screen.YMax - marker.YMax));

    /// <summary>Whether a marker stands by the screen's top or foot rather than by one of its sides.</summary>
    private static bool IsByTopOrFoot(Rect marker, Rect screen) =>
        Math.Abs(marker.Center.Y - screen.Center.Y) / screen.Height > Math.Abs(marker.Center.X - screen.Center.X) / screen.Width;

    /// <summary>
    /// How far a marker moves sideways to one side to stand clear of every shown control, passing them one after another;
    /// none where it would leave the screen first.
    /// </summary>
    private float? ClearShiftAlong(Rect marker, Rect screen, int side)
    {
        float gap = ControlGap * Node.WorldScale.Y;
        float shift = 0;
        for (int step = 0; step <= _controls.Count; step++)
        {
            Rect moved = marker with { X = marker.X + shift };
            if (moved.XMin < screen.XMin || moved.XMax > screen.XMax)
            {
                return null;
            }

            if (CoveringControl(moved) is not { } shown)
            {
                return shift;
            }

            shift = side < 0 ? shown.XMin - gap - marker.XMax : shown.XMax + gap - marker.XMin;
        }

        return null;
    }

    /// <summary>Where the first shown control that a marker would lie on stands, if any.</summary>
    private Rect? CoveringControl(Rect marker)
    {
        foreach (RectTransform control in _controls)
        {
            Rect shown = control.WorldRect;
            if (IsShown(control) && shown.Overlaps(marker))
            {
                return shown;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a control to keep clear of shows: a line of the kill feed stays in place between its news and shows or hides by
    /// its own opacity.
    /// </summary>
    private static bool IsShown(RectTransform control) =>
        control.Node.ActiveInHierarchy && control.Node.GetComponent<CanvasGroup>() is not { Alpha: 0 };

    /// <summary>
    /// Moves a marker that lies on a shown control until it stands clear of it, towards the screen's middle: above the
    /// controls at the screen's foot and below those at its top, so that a marker by a side stays by it.
    /// </summary>
    private void StepTowardsTheMiddleOffControls(UIBattleScreenIndicator widget)
    {
        float middle = Node.RectTransform.WorldRect.Center.Y;
        for (int step = 0; step < MostSteps; step++)
        {
            Rect marker = widget.Border.Node.RectTransform.WorldRect;
            bool atTheTop = marker.Center.Y > middle;
            float gap = ControlGap * Node.WorldScale.Y;
            float move = 0;
            foreach (RectTransform control in _controls)
            {
                Rect shown = control.WorldRect;
                if (!IsShown(control) || !shown.Overlaps(marker))
                {
                    continue;
                }

                move = atTheTop ? Math.Min(move, shown.YMin - gap - marker.YMax) : Math.Max(move, shown.YMax + gap - marker.YMin);
            }

            if (move == 0)
            {
                return;
            }

            widget.Node.Position += new Vector3(0, move, 0);
        }
    }

    /// <summary>
    /// Moves a marker that lies on a hero's name, body or a carried thing along the edge that it stands by, past it, so that both
    /// read: sideways at the screen's top and foot, up or down at its sides. It passes the shown controls that it meets on the
    /// way as well, which it had stepped off before; where that would take it off the screen it goes the other way, and where
    /// both would, it stays on the name rather than cover a control.
    /// </summary>
    private void StepOffNames(UIBattleScreenIndicator widget)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return;
        }

        _names.Clear();
        UnitHud.FillNamesOnScreen(camera, _names);
        CarryItemPerformer.FillCarriedOnScreen(camera, _names);
        _bodies.Clear();
        UnitHud.FillBodiesOnScreen(camera, _bodies);
        Rect screen = Node.RectTransform.WorldRect;
        Rect marker = widget.Border.Node.RectTransform.WorldRect;
        if ((NameUnder(marker) ?? MarkerUnder(marker, widget)) is not { } name)
        {
            return;
        }

        // The side is chosen at the first thing stepped off and kept, so that a marker between two things passes the second
        // rather than step back onto the first.
        bool byTopOrFoot = IsByTopOrFoot(marker, screen);
        int side = (byTopOrFoot ? marker.Center.X < name.Center.X : marker.Center.Y < name.Center.Y) ? -1 : 1;
        Vector3 start = widget.Node.Position;
        if (StepPastAlongTheEdge(widget, byTopOrFoot, side, screen))
        {
            return;
        }

        widget.Node.Position = start;
        if (StepPastAlongTheEdge(widget, byTopOrFoot, -side, screen))
        {
            return;
        }

        widget.Node.Position = start;
        StepIntoAnInnerRow(widget, byTopOrFoot, side, screen);
    }

    /// <summary>
    /// Moves a marker that found no room along its edge, on either side, off the marker it lies on there towards the screen's
    /// middle, into a row of its own beside the markers along the edge, and steps it along that row past what it lies on there:
    /// a few mates out of sight one way were pointed at from one place, and where the edge between the controls had room for
    /// fewer markers than them, the others lay piled on one another. The row keeps near the edge and under the mode's bar and
    /// tags; a marker that finds no room there, or lies on no other marker, stays where it was, on the name rather than cover a
    /// control.
    /// </summary>
    private void StepIntoAnInnerRow(UIBattleScreenIndicator widget, bool byTopOrFoot, int side, Rect screen)
    {
        Vector3 start = widget.Node.Position;
        Rect marker = widget.Border.Node.RectTransform.WorldRect;
        if (MarkerUnder(marker, widget) is not { } other)
        {
            return;
        }

        float gap = ControlGap * Node.WorldScale.Y;
        widget.Node.Position += byTopOrFoot
            ? new Vector3(0, marker.Center.Y > screen.Center.Y ? other.YMin - gap - marker.YMax : other.YMax + gap - marker.YMin, 0)
            : new Vector3(marker.Center.X > screen.Center.X ? other.XMin - gap - marker.XMax : other.XMax + gap - marker.XMin, 0, 0);
        Vector3 rowStart = widget.Node.Position;
        if (StepPastAlongTheEdge(widget, byTopOrFoot, side, screen) && !LiesUnderTheFieldTop(widget))
        {
            return;
        }

        widget.Node.Position = rowStart;
        if (StepPastAlongTheEdge(widget, byTopOrFoot, -side, screen) && !LiesUnderTheFieldTop(widget))
        {
            return;
        }

        widget.Node.Position = start;
    }

    /// <summary>Whether a marker reaches under the mode's bar or a tag under it, as Hen Rush's goal line.</summary>
    private static bool LiesUnderTheFieldTop(UIBattleScreenIndicator widget)
    {
        Rect marker = widget.Border.Node.RectTransform.WorldRect;
        return FieldTopPiece.LowestFootOnTheCanvas(marker.XMin, marker.XMax, marker.YMax) is not null;
    }

    /// <summary>
    /// Steps a marker along its edge to one side past every name and shown control that it lies on, one after another, and
    /// tells whether it stands clear of them all without having left the screen.
    /// </summary>
    private bool StepPastAlongTheEdge(UIBattleScreenIndicator widget, bool byTopOrFoot, int side, Rect screen)
    {
        float gap = ControlGap * Node.WorldScale.Y;
        for (int step = 0; step <= _names.Count + _bodies.Count + _controls.Count + _itemTable.Count; step++)
        {
            Rect marker = widget.Border.Node.RectTransform.WorldRect;
            // A turned marker's bounds reach past the edge that it stands by, so only the way along the edge is measured.
            bool leftTheScreen = byTopOrFoot
                ? marker.XMin < screen.XMin || marker.XMax > screen.XMax
                : marker.YMin < screen.YMin || marker.YMax > screen.YMax;
            if (step > 0 && leftTheScreen)
            {
                return false;
            }

            if ((NameUnder(marker) ?? MarkerUnder(marker, widget) ?? CoveringControl(marker)) is not { } obstacle)
            {
                return true;
            }

            Vector2 move = byTopOrFoot
                ? new Vector2(side < 0 ? obstacle.XMin - gap - marker.XMax : obstacle.XMax + gap - marker.XMin, 0)
                : new Vector2(0, side < 0 ? obstacle.YMin - gap - marker.YMax : obstacle.YMax + gap - marker.YMin);
            widget.Node.Position += new Vector3(move, 0);
        }

        return false;
    }

    /// <summary>Where the first hero's name, hero's body or carried thing that a marker would lie on stands, if any.</summary>
    private Rect? NameUnder(Rect marker)
    {
        Camera? ui = UISystem.Instance.Camera;
        foreach ((Rect onScreen, _) in _names)
        {
            Rect name = CanvasScaler.ScreenToWorld(onScreen, ui);
            if (name.Overlaps(marker))
            {
                return name;
            }
        }

        foreach (Rect onScreen in _bodies)
        {
            Rect body = CanvasScaler.ScreenToWorld(onScreen, ui);
            if (body.Overlaps(marker))
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>
    /// Where another shown marker that a marker would lie on stands, if any: a carried crown and its carrier are pointed at from
    /// one place, and the two markers lay on each other.
    /// </summary>
    private Rect? MarkerUnder(Rect marker, UIBattleScreenIndicator widget)
    {
        for (int i = 0; i < _itemTable.Count; i++)
        {
            if (_itemTable.GetAt(i).Value is { Active: true, Indicator: { } other } && other != widget && other.Node.ActiveInHierarchy
                && other.Border.Node.RectTransform.WorldRect is var place && place.Overlaps(marker))
            {
                return place;
            }
        }

        return null;
    }

    private void UpdateItem(ScreenIndicatorItem item, Camera camera)
    {
        Entity ent = item.Entity;
        EntityIconFlag flag = ent.Res.PerformerRes.IconFlag;
        Vector3 point = camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(ent.Transform2D.Pos));
        item.Active = ent.Enabled && !HasLeftTheField(ent) && CheckCamp(ent, flag) && IsOffScreen(point) && !IsDrawnInSight(ent, camera)
            && !IsNameInSight(ent, camera);
        if (item.Active && item.Indicator is null)
        {
            CreateWidget(item);
        }

        item.Indicator?.Node.SetActive(item.Active);
        if (item is { Active: true, Indicator: { } widget })
        {
            Place(item, widget, point, flag);
        }
    }

    private void CreateWidget(ScreenIndicatorItem item)
    {
        item.Indicator = UIBattleScreenIndicator.Create(Node, usePool: true);
        if (item.Indicator?.Node is not { } widget)
        {
            return;
        }

        if (item.Entity.Unit is ComPlayerUnit)
        {
            widget.SetAsFirstSibling();
        }
        else
        {
            widget.SetAsLastSibling();
        }

        item.Icon = CreateIcon(item.Entity, widget);
        item.Colorizer = item.Icon?.GetComponent<CampColorizer>();
    }
}
