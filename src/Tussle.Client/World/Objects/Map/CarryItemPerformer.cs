namespace Tussle.Client.World;

/// <summary>A thing that can be carried, and that shows when it falls and lands.</summary>
public sealed class CarryItemPerformer : EntityPerformer
{
    // The battle carries a thing just over its carrier's head, where the carrier's bar and name stand (their top up to
    // 0.81 above it); only the picture rides higher, so that the players see who has it.
    private const float CarriedLift = 0.85f;

    // Room for every thing a battle lets be carried at once, so that a pick-up in mid-battle adds to it without garbage.
    private const int CarriedRoom = 32;

    /// <summary>The things carried now, whose pictures rise over the names around them once the names have stepped clear.</summary>
    private static readonly List<CarryItemPerformer> Carried = new(CarriedRoom);

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<ComCarryItem, CarryItemState, CarryItemState> _onStateChange;
    private ComCarryItem? _item;

    public CarryItemPerformer() => _onStateChange = OnSatateChange;

    public Node? DropStateNode { get; set; }

    public string? DropEndEffect { get; set; }

    /// <summary>The thing's picture, whose size the names around a carrier are kept clear of.</summary>
    public SpriteRenderer? Picture { get; set; }

    /// <summary>
    /// Lifts each carried thing's picture over its carrier's head, and higher where names stand there: in a crowd the names
    /// step up over each other, and the carried thing rides above all of them, the carrier's own among them, so that it lies
    /// on none. Run once every unit's name has stepped in the frame.
    /// </summary>
    public static void RiseOverNames()
    {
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
            if (carried.Picture is not { Sprite: { } sprite } picture || !picture.Node.ActiveInHierarchy)
            {
                continue;
            }

            Rect drawn = sprite.Bounds;
            Vector3 scale = picture.Node.WorldScale;
            Vector3 foot = picture.Node.Position;
            Vector2 a = camera.WorldToScreenPoint(foot + new Vector3(drawn.Min.X * scale.X, 0, 0)).ToVector2();
            Vector2 b = camera.WorldToScreenPoint(foot + new Vector3(drawn.Max.X * scale.X, drawn.Max.Y * scale.Y, 0)).ToVector2();
            places.Add((Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), default));
        }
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

        // Measured from where the picture stands at the bottom of its bob, so that it clears the names all the way down. The
        // drawings stand on their point; what their sheet leaves under it is room for the outline.
        Rect drawn = sprite.Bounds;
        Vector3 scale = picture.Node.WorldScale;
        Vector3 foot = Node.Position + new Vector3(drawn.Center.X * scale.X, 0, 0);
        Vector2 size = new(drawn.Width * scale.X, drawn.YMax * scale.Y);
        float rise = UnitHud.RiseClearOfNames(foot, size);
        float ceiling = FieldTopPiece.CeilingOver(foot.X - (size.X / 2), foot.X + (size.X / 2), isName: false);
        if (foot.Y + rise + size.Y <= ceiling)
        {
            Node.LocalPosition = new Vector3(0, CarriedLift + rise, 0);
            return;
        }

        // Over a tall crowd the picture would reach under the mode's bar, so it stands beside the names over its carrier's head
        // instead, on the side towards the screen's middle, where it stays in sight.
        float low = Math.Min(0, ceiling - size.Y - foot.Y);
        float shift = UnitHud.StepAsideOfNames(foot + new Vector3(0, low, 0), size, TowardsTheMiddle(foot));
        Node.LocalPosition = new Vector3(shift, CarriedLift + low, 0);
    }

    private static float TowardsTheMiddle(Vector3 point) =>
        BattleCamera.Instance?.CtrlCamera is { } camera && camera.IsAlive() && camera.WorldToScreenPoint(point).X > Screen.Width / 2 ? -1 : 1;
}
