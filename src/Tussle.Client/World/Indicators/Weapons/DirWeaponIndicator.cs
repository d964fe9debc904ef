/*
 * Draws a single shot that has an angle as a fan, and other attacks as one bar per shot under
 * RotNode. A new weapon gets its shape in OnInitWeapon; after that each aim update hides RotNode
 * at a zero axis, or else turns it to the found target or the axis, then sizes and colours the
 * shape. Bars are cloned when more are needed and kept for later weapons.
 */
namespace Tussle.Client.World;

/// <summary>A bar for each shot, or a fan, in the colour of the side that would be hit.</summary>
public sealed class DirWeaponIndicator : WeaponIndicator
{
    private const float SmallestSize = 0.5f;

    private readonly List<WeaponIndicatorDirItem> _itemList = [];
    /// <summary>
    /// Entry i belongs to bar i of _itemList, so both lists must grow together; it is null for a
    /// bar without a colorizer.
    /// </summary>
    private readonly List<CampColorizer?> _itemCols = [];
    private CampColorizer? _sectorCol;

    public Node RotNode { get; set; } = null!;

    public Node? RadiusNode { get; set; }

    public SectorMesh Sector { get; set; } = null!;

    /// <summary>The hidden sample that the bars are copies of.</summary>
    public WeaponIndicatorDirItem DirItemTmpl { get; set; } = null!;

    /// <summary>
    /// One shot with an angle of 0 is a single bar, and three shots with an angle of 30 degrees are
    /// three bars.
    /// </summary>
    private static bool IsFan(Weapon weapon) => weapon is { CastCount: 1, CastAngle: > 0 };

    protected override void OnCreate() => _sectorCol = Sector.GetComponent<CampColorizer>();

    protected override void OnInitWeapon() => ShowShape(_weapon!);

    protected override void OnUpdateAim()
    {
        var weapon = _weapon!;
        RotNode.SetActive(_axis != Vector2.Zero);
        if (_axis == Vector2.Zero)
        {
            return;
        }

        var range = Math.Max(SmallestSize, weapon.CastDistance.FixToFloat());
        RadiusNode?.SetRadius(range);

        var target = weapon.FindTarget(new Vector2d(_axis));
        var camp = (target ?? weapon.Entity).CampId;
        // Node already stands at the weapon's cast height, so the direction runs from there to the
        // target.
        RotNode.PointAlong(target is null ? _axis : (GetAimPoint(weapon, target.PerformerCtrl) - Node.Position).ToVector2());

        // Repeated on each aim, so that a changed shot count shows without a change of weapon and
        // SpreadBars finds a bar at each index.
        ShowShape(weapon);
        if (IsFan(weapon))
        {
            Sector.Angle = Aiming.ToDegrees(weapon.CastAngle);
            _sectorCol?.CampId = camp;
        }
        else
        {
            SpreadBars(weapon, range, camp);
        }
    }

    private static Vector3 GetAimPoint(Weapon weapon, EntityPerformerCtrl target) => weapon.AttackBody ? target.CenterPos : target.Pos;

    /// <summary>Shows the fan, or makes the bars that the weapon needs and shows exactly those.</summary>
    private void ShowShape(Weapon weapon)
    {
        var isFan = IsFan(weapon);
        Sector.Node.SetActive(isFan);

        var barCount = isFan ? 0 : weapon.CastCount;
        while (_itemList.Count < barCount)
        {
            var bar = DirItemTmpl.Node.Clone(RotNode);
            _itemList.Add(bar.GetComponent<WeaponIndicatorDirItem>()!);
            _itemCols.Add(bar.GetComponent<CampColorizer>());
        }

        for (var i = 0; i < _itemList.Count; i++)
        {
            // With five bars made and three needed, the last two are hidden and not destroyed.
            _itemList[i].Node.SetActive(i < barCount);
        }
    }

    /// <summary>Spreads the bars evenly over the weapon's whole angle and width, the middle one straight ahead.</summary>
    private void SpreadBars(Weapon weapon, float range, uint camp)
    {
        var count = weapon.CastCount;
        var size = new Vector2(Math.Max(SmallestSize, 2 * weapon.CastRadius.FixToFloat()), range);
        for (var i = 0; i < count; i++)
        {
            // Three shots give -0.5, 0 and 0.5, so an angle of 30 degrees and a width of 2 put the
            // bars at -15, 0 and 15 degrees and at x -1, 0 and 1. A single shot would divide by
            // zero and takes 0.
            var fromMiddle = count < 2 ? 0 : ((float)i / (count - 1)) - 0.5f;
            var bar = _itemList[i];
            bar.Node.LocalPosition = new Vector3(weapon.CastWidth.FixToFloat() * fromMiddle, 0, 0);
            bar.Node.LocalAngle = Aiming.ToDegrees(weapon.CastAngle) * fromMiddle;
            bar.InitSize(size);
            _itemCols[i]?.CampId = camp;
        }
    }
}
