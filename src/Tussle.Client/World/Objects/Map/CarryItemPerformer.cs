namespace Tussle.Client.World;

/// <summary>A thing that can be carried, and that shows when it falls and lands.</summary>
public sealed class CarryItemPerformer : EntityPerformer
{
    // The battle carries a thing just over its carrier's head, where the carrier's bar and name stand (their top up to
    // 0.81 above it); only the picture rides higher, so that the players see who has it.
    private const float CarriedLift = 0.85f;

    // The space between a carried thing's picture and its carrier's name or badge under it.
    private const float OverTheNameGap = 0.04f;

    // How far the room that a carrier's name keeps for a carried thing reaches past the picture, above it and on both sides, so
    // that the names of a crowd stand further from it than its carrier's name does.
    private const float ClearOfOtherNames = 0.12f;

    // Room for every thing a battle lets be carried at once, so that a pick-up in mid-battle adds to it without garbage.
    private const int CarriedRoom = 32;

    /// <summary>The things carried now, whose pictures rise over the names around them once the names have stepped clear.</summary>
    private static readonly List<CarryItemPerformer> Carried = new(CarriedRoom);

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<ComCarryItem, CarryItemState, CarryItemState> _onStateChange;
    private ComCarryItem? _item;

    // Where the picture is drawn while it lies on the field, among the figures; carried, it is drawn with the names it stands
    // over, so that a carrier's or another hero's figure never hides it.
    private SortingLayer? _fieldLayer;

    public CarryItemPerformer() => _onStateChange = OnSatateChange;

    public Node? DropStateNode { get; set; }

    public string? DropEndEffect { get; set; }

    /// <summary>The thing's picture, whose size the names around a carrier are kept clear of.</summary>
    public SpriteRenderer? Picture { get; set; }

    /// <summary>
    /// Sets each carried thing's picture over its carrier's own name, wherever that has stepped in a crowd, and higher where
    /// another name still lies there, so that it lies on none and reads as its carrier's; its carrier's name keeps room for it,
    /// so that the crowd's other names step clear of it as of the name. Run once every unit's name has stepped in the frame.
    /// </summary>
    public static void RiseOverNames()
    {
        UnitHud.ForgetCarriedThings();
        foreach (CarryItemPerformer carried in Carried)
        {
            carried.RiseOverNamesAround();
        }
    }

    /// <summary>
    /// Adds where the carried things' pictures are drawn, as the camera draws them, in pixels from the screen's lower left, each
    /// with nothing above it.
    /// </summary>
    public static void FillCarriedOnScreen(Camera camera, List<(Rect Place, Rect LineAbove)> places)
    {
        foreach (CarryItemPerformer carried in Carried)
        {
            if (carried.TryGetPictureOnScreen(camera, out Rect place))
            {
                places.Add((place, default));
            }
        }
    }

    /// <summary>
    /// Where the thing's picture is drawn, as the camera draws it, in pixels from the screen's lower left, from its foot to the
    /// drawing's top; false while it shows nowhere.
    /// </summary>
    public bool TryGetPictureOnScreen(Camera camera, out Rect place)
    {
        if (Picture is not { Sprite: { } sprite } picture || !picture.Node.ActiveInHierarchy)
        {
            place = default;
            return false;
        }

        Rect drawn = sprite.Bounds;
        Vector3 scale = picture.Node.WorldScale;
        Vector3 foot = picture.Node.Position;
        Vector2 a = camera.WorldToScreenPoint(foot + new Vector3(drawn.Min.X * scale.X, 0, 0)).ToVector2();
        Vector2 b = camera.WorldToScreenPoint(foot + new Vector3(drawn.Max.X * scale.X, drawn.Max.Y * scale.Y, 0)).ToVector2();
        place = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }

    public void OnSatateChange(ComCarryItem item, CarryItemState os, CarryItemState s)
    {
        DropStateNode?.SetActive(s == CarryItemState.Dropping);
        LiftWhileCarried(s);
        if (os == CarryItemState.Dropping && !string.IsNullOrEmpty(DropEndEffect))
        {
            var pos = SceneUtility.LogicToScenePos(item.Entity.Transform2D.Pos3D);
            GameStuff.ShowEffect(DropEndEffect, GameStuff.DynRoot, pos, Vector3.One, Quaternion.Identity, showTime: 2, clip: true);
        }
    }

    protected override void OnInitialize()
    {
        _item = Entity.GetComponent<ComCarryItem>();
        _item?.StateChangeCallback += _onStateChange;
        DropStateNode?.SetActive(_item is { State: CarryItemState.Dropping });
        LiftWhileCarried(_item?.State ?? CarryItemState.Default);
    }

    protected override void OnUninitialize()
    {
        _item?.StateChangeCallback -= _onStateChange;
        _item = null;
        LiftWhileCarried(CarryItemState.Default);
    }

    private void LiftWhileCarried(CarryItemState state)
    {
        if (Picture is { } picture)
        {
            _fieldLayer ??= picture.SortingLayer;
            picture.SortingLayer = state == CarryItemState.Carrying ? SortingLayer.ForeGround : _fieldLayer.Value;
        }

        if (state != CarryItemState.Carrying)
        {
            Carried.Remove(this);
            Node.LocalPosition = Vector3.Zero;
            return;
        }

        if (!Carried.Contains(this))
        {
            // Taken up, it is in its carrier's hands at once, in the frame that the news of it comes.
            Carried.Add(this);
            Entity.PerformerCtrl.JumpToItsPlace();
        }

        RiseOverNamesAround();
    }

    private void RiseOverNamesAround()
    {
        Node.LocalPosition = new Vector3(0, CarriedLift, 0);
        if (Picture is not { Sprite: { } sprite } picture)
        {
            return;
        }

        // Measured from where the picture stands at the bottom of its bob up to the top of the drawing at the top of it, so that
        // it clears the names all the way. The drawings stand on their point; what their sheet leaves under it is room for the
        // outline.
        Rect drawn = sprite.Bounds;
        Vector3 scale = picture.Node.WorldScale;
        float bob = 2 * (picture.Node.GetComponent<Bobbing>()?.Lift ?? 0);
        Vector3 overTheHead = Node.Position + new Vector3(drawn.Center.X * scale.X, 0, 0);
        Vector2 size = new(drawn.Width * scale.X, (drawn.YMax * scale.Y) + bob);

        // The carrier's name keeps room over it for the carried thing, so that the crowd's names step clear of the two together
        // and the name steps under the mode's bar with it; the thing stands just over that name, wherever it stands, nearer it
        // than any other name by the room's margin, and reads as its carrier's. Set aside of the name, or over its carrier's head
        // while the name had stepped, it stood as near another hero's name, or under it, and read as that hero's.
        // Under the mode's bar, where the name with that room would step down onto the carrier's face, the name goes under
        // the feet and leaves the head to the thing, which then stands as over a carrier that shows no name.
        Entity? carrier = Entity.DirectOwner;
        Vector3? carriersName = carrier?.PerformerCtrl.OverTheName;
        if (carriersName is not null)
        {
            carrier!.PerformerCtrl.CarryOverTheName(
                new Vector2(size.X + (2 * ClearOfOtherNames), OverTheNameGap + size.Y + ClearOfOtherNames));
        }

        if (carriersName is { } name && !carrier!.PerformerCtrl.CarriesOverTheHead)
        {
            Vector3 onTheName = new(name.X, name.Y + OverTheNameGap, overTheHead.Z);

            // A name shown faintly over another's, where the crowd left it no clear place near its hero, may still have one under
            // the thing; it rises past that one while it stays under the mode's bar.
            float past = UnitHud.RiseClearOfNames(onTheName, size, leftOut: carrier);
            float top = FieldTopPiece.CeilingOver(onTheName.X - (size.X / 2), onTheName.X + (size.X / 2), isName: false);
            float pastTheOthers = onTheName.Y + past + size.Y <= top ? past : 0;
            Vector3 moved = onTheName - overTheHead;
            Node.LocalPosition = new Vector3(moved.X, CarriedLift + moved.Y + pastTheOthers, 0);
            return;
        }

        float rise = UnitHud.RiseClearOfNames(overTheHead, size);
        float ceiling = FieldTopPiece.CeilingOver(overTheHead.X - (size.X / 2), overTheHead.X + (size.X / 2), isName: false);
        if (overTheHead.Y + rise + size.Y <= ceiling)
        {
            Node.LocalPosition = new Vector3(0, CarriedLift + rise, 0);
            return;
        }

        // The carrier's name has left the head to the thing: it sits on the head, as low under the bar as it must, where it
        // is worn, rather than beside, where it stood nearer another hero's name; but not down on a name, as on the carrier's
        // own under the feet of a hero whose head is behind the bar.
        float pressed = ceiling - size.Y - overTheHead.Y;
        if (carrier is not null && carrier.PerformerCtrl.CarriesOverTheHead
            && !UnitHud.LiesOnAName(overTheHead + new Vector3(0, pressed, 0), size, leftOut: null))
        {
            Node.LocalPosition = new Vector3(0, CarriedLift + pressed, 0);
            return;
        }

        // A carrier that shows no name has its carried thing over its head; under the mode's bar it stands beside the names
        // there instead, on the side towards the screen's middle, where it stays in sight.
        float low = Math.Min(0, ceiling - size.Y - overTheHead.Y);
        float shift = UnitHud.StepAsideOfNames(overTheHead + new Vector3(0, low, 0), size, TowardsTheMiddle(overTheHead));
        Node.LocalPosition = new Vector3(shift, CarriedLift + low, 0);
    }

    private static float TowardsTheMiddle(Vector3 point) =>
        BattleCamera.Instance?.CtrlCamera is { } camera && camera.IsAlive() && camera.WorldToScreenPoint(point).X > Screen.Width / 2 ? -1 : 1;
}
