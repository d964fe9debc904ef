using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

// The wait after a death, and changing the role.
public sealed partial class UIBattle
{
    // What lies under the downed hint's places, kept from frame to frame: the names over the heroes, and the heroes' bodies with
    // the downed players' graves.
    private static readonly List<(Rect Name, Rect LineAbove)> NamesOnScreen = [];
    private static readonly List<Rect> FiguresOnScreen = [];
    private static readonly List<Rect> MatesOnScreen = [];
    private static readonly List<Rect> GravesOnScreen = [];

    public Node ReviveNode = null!;
    public Text ReviveTimeLabel = null!;
    public Node OutOfLivesNode = null!;
    public Text OutOfLivesLabel = null!;
    public Node DownedNode = null!;
    public Node ChangeRoleNode = null!;

    // Once the hint has moved it holds its new place for a while: heroes passing under one place and then the other had it leap
    // between the screen's top and foot from one moment to the next.
    private const float DownedHintHoldSeconds = 6;

    // A living team mate, whom the downed player crawls to, counts for this many of the other things under the hint.
    private const int MateWeight = 8;

    // How far above a grave's stone its player's name reaches, as a share of the stone's height.
    private const float GraveNameShare = 0.5f;

    // The count of the camp's lives that the note for a hero out of lives was last written with, or none while it is hidden.
    private int? _outOfLivesCount;

    private bool _isDownedHintHigh;
    private float _downedHintMovedAt = float.NegativeInfinity;

    private static bool MayOfferChoice => !GameWorld.Instance.DisableRoleChoose && !UIRoleChoose.IsVisable;

    public void UpdateChangeCharacterButton(BattlePlayer player)
    {
        var reviveTimeMs = player.RoleEntity is { Unit.UnitState: UnitState.DieEnd } ? player.Context.GetPlayerReviveTimeMs(player.ID) : 0;
        ReviveNode.SetActive(reviveTimeMs > 0);
        if (reviveTimeMs > 0)
        {
            ReviveTimeLabel.ShowNumber(SecondsToRevival(reviveTimeMs - GameStuff.CurrentTimeMs));
        }

        ShowOutOfLives(player);

        // Last Stand brings nobody back by time: a downed player steers a marker to a team mate, who must stand on it.
        bool isDown = IsDown(player);
        DownedNode.SetActive(isDown);
        if (isDown)
        {
            // What F or R said just before the fall stands where the downed hint stands.
            NothingToUseNode.SetActive(false);
        }

        PlaceDownedHint(isDown);

        ChangeRoleNode.SetActive(player.CanChooseRole() && MayOfferChoice);
        UIRoleChoose.WatchClosingChange(player);
    }

    /// <summary>
    /// The seconds that the wait shows, rounded to the nearest. While the hero is still down it reads at least 1: "Back in 0"
    /// stood through the last half second, as though the hero should already be up.
    /// </summary>
    public static long SecondsToRevival(long leftMs) => Math.Max(1, (leftMs + 500) / 1000);

    /// <summary>
    /// Whether the player's hero has fallen in Knockout with no life left in the camp's pool, and so stays out until the battle
    /// ends: the camp's count still shows the mates who stand.
    /// </summary>
    public static bool IsOutOfLives(BattlePlayer player) =>
        player.Context is HitBackModeContext { Finished: false } knockout
        && player.RoleEntity is { Unit.UnitState: UnitState.DieEnd }
        && !knockout.IsWaittingRevive(player);

    /// <summary>
    /// Shows the note for a hero out of lives, or hides it. The camp's count over the field goes on counting the mates who
    /// still fight, so the note names that count with them: "no lives left" stood beside a count of 1, as if the two disagreed.
    /// </summary>
    private void ShowOutOfLives(BattlePlayer player)
    {
        bool isOut = IsOutOfLives(player);
        OutOfLivesNode.SetActive(isOut);
        if (!isOut)
        {
            _outOfLivesCount = null;
            return;
        }

        int lives = ((HitBackModeContext)player.Context).GetCampLifeCnt(player.CampId);
        if (lives != _outOfLivesCount)
        {
            _outOfLivesCount = lives;
            OutOfLivesLabel.Value = Localization.GetCountText("Controls_OutOfLives", lives);
        }
    }

    /// <summary>Whether a player lies down in Last Stand, steering a grave to a team mate, as nobody brings it back by time.</summary>
    public static bool IsDown(BattlePlayer player) => player.TmpCtrlEntity?.GetComponent<ComDyingPlayer>() is not null;

    /// <summary>
    /// Opens the role choice. The button shows what the frame before allowed: a press that lands as the hero's own skill goes
    /// off, or as it leaves home, is refused, and the player is told why instead of seeing the button vanish.
    /// </summary>
    public void OnChangeCharacter()
    {
        if (GameStuff.HostPlayer is not { } player)
        {
            return;
        }

        if (player.CanChooseRole())
        {
            UIRoleChoose.IsVisable = true;
        }
        else
        {
            UIRoleChoose.TellWhyRolesNoLongerChange(player);
        }
    }

    /// <summary>
    /// Keeps the downed hint low over the bag, unless it lies there over a team mate's grave, a name or a hero that its place
    /// under the mode's bar leaves readable, or leaves more of; it comes down again likewise, and stands low the next time. A
    /// living team mate, the one to crawl to, weighs more than the rest. A hint that has moved stays where it went for some
    /// seconds, whatever passes under it meanwhile.
    /// </summary>
    private void PlaceDownedHint(bool isDown)
    {
        if (!isDown)
        {
            SetDownedHintHigh(false);
            _downedHintMovedAt = float.NegativeInfinity;
            return;
        }

        // The graves are what the downed players watch, and crawl slowly: one that comes under the hint while it holds its
        // place, as the camera moves with the own grave, sends it away at once.
        bool holding = Clock.UnscaledTime - _downedHintMovedAt < DownedHintHoldSeconds;
        if (holding && GravesUnderDownedHint(_isDownedHintHigh) == 0)
        {
            return;
        }

        int here = CoveredByDownedHint(_isDownedHintHigh);
        if (here > 0 && CoveredByDownedHint(!_isDownedHintHigh) < here)
        {
            SetDownedHintHigh(!_isDownedHintHigh);
            _downedHintMovedAt = Clock.UnscaledTime;
        }
    }

    private void SetDownedHintHigh(bool high)
    {
        _isDownedHintHigh = high;
        DownedNode.RectTransform.AnchoredPosition = DownedHintAt(high);
    }

    /// <summary>Where the middle of the hint's foot stands from the middle of the screen's foot, low or high.</summary>
    private Vector2 DownedHintAt(bool high)
    {
        if (!high || DownedNode.Parent is not { } screen)
        {
            return new Vector2(DownedHintX, DownedHintY);
        }

        float middle = HighMiddle(DownedNode);
        return new Vector2(middle - (screen.RectTransform.Rect.Width / 2), HighFoot(DownedNode, middle));
    }

    /// <summary>
    /// How far from the screen's left the middle of a piece stands in the high place that the downed hint and the words of a
    /// press share: a little left of the screen's middle, as low over the bag, but right of the kill feed.
    /// </summary>
    private static float HighMiddle(Node piece)
    {
        float half = piece.RectTransform.Size.X / 2;
        return Math.Max((piece.Parent!.RectTransform.Rect.Width / 2) + DownedHintX, UIBattleTips.FeedRight + Space.Medium + half);
    }

    /// <summary>
    /// How high over the screen's foot the foot of a piece stands in the high place, its middle so far from the screen's left:
    /// under the mode's bar and the goal line, and under what the mode shows below them there, as the tag that says who pushes
    /// the cart or the count of the last seconds, which it would hide.
    /// </summary>
    private static float HighFoot(Node piece, float middle)
    {
        Node parent = piece.Parent!;
        Rect room = parent.RectTransform.Rect;
        Rect screen = parent.RectTransform.WorldRect;
        Vector2 size = piece.RectTransform.Size;
        float perUnit = room.Height > 0 ? screen.Height / room.Height : 1;
        float top = room.Height - DownedHintHighTop;
        float left = screen.XMin + ((middle - (size.X / 2)) * perUnit);
        float right = screen.XMin + ((middle + (size.X / 2)) * perUnit);
        if (FieldTopPiece.LowestFootOnTheCanvas(left, right, screen.YMin + (top * perUnit)) is { } foot)
        {
            top = ((foot - screen.YMin) / perUnit) - Space.Small;
        }

        return top - size.Y;
    }

    /// <summary>How many downed players' graves, or their names, the hint would lie over, low or high.</summary>
    private int GravesUnderDownedHint(bool high)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive() || DownedNode.Parent is null)
        {
            return 0;
        }

        GravesOnScreen.Clear();
        DyingPlayerPerformer.FillGravesOnScreen(camera, GravesOnScreen);
        Rect place = DownedHintPlace(high);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        int covered = 0;
        foreach (Rect grave in GravesOnScreen)
        {
            // The player's name stands just over the stone, within half the stone's height.
            var withName = new Rect(grave.X, grave.Y, grave.Width, grave.Height * (1 + GraveNameShare));
            covered += place.Overlaps(CanvasScaler.ScreenToWorld(withName, ui)) ? 1 : 0;
        }

        return covered;
    }

    /// <summary>The hint's place low or high, moved from where it stands by the canvas's units in the world's.</summary>
    private Rect DownedHintPlace(bool high) => PlaceOf(DownedNode, DownedHintAt(high));

    /// <summary>Where a piece on the screen would stand in the world, placed at a point in the canvas's units.</summary>
    private static Rect PlaceOf(Node piece, Vector2 at)
    {
        Node screen = piece.Parent!;
        Rect place = piece.RectTransform.WorldRect;
        float perUnit = screen.RectTransform.Rect.Height > 0 ? screen.RectTransform.WorldRect.Height / screen.RectTransform.Rect.Height : 1;
        Vector2 move = (at - piece.RectTransform.AnchoredPosition) * perUnit;
        place.X += move.X;
        place.Y += move.Y;
        return place;
    }

    /// <summary>How many names, heroes and graves the hint would lie over, low or high.</summary>
    private int CoveredByDownedHint(bool high) => CoveredBy(DownedNode, DownedHintAt(high));

    /// <summary>How many names, heroes and graves a piece on the screen would lie over, placed at a point in the canvas's units.</summary>
    private static int CoveredBy(Node piece, Vector2 at)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive() || piece.Parent is null)
        {
            return 0;
        }

        NamesOnScreen.Clear();
        FiguresOnScreen.Clear();
        UnitHud.FillNamesOnScreen(camera, NamesOnScreen);
        UnitHud.FillBodiesOnScreen(camera, FiguresOnScreen);
        DyingPlayerPerformer.FillGravesOnScreen(camera, FiguresOnScreen);
        MatesOnScreen.Clear();
        UnitHud.FillMatesOnScreen(camera, MatesOnScreen);

        Rect place = PlaceOf(piece, at);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        int covered = 0;
        foreach ((Rect name, _) in NamesOnScreen)
        {
            covered += place.Overlaps(CanvasScaler.ScreenToWorld(name, ui)) ? 1 : 0;
        }

        foreach (Rect figure in FiguresOnScreen)
        {
            covered += place.Overlaps(CanvasScaler.ScreenToWorld(figure, ui)) ? 1 : 0;
        }

        foreach (Rect mate in MatesOnScreen)
        {
            covered += place.Overlaps(CanvasScaler.ScreenToWorld(mate, ui)) ? MateWeight : 0;
        }

        return covered;
    }
}
