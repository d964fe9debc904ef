namespace Tussle.Client.World;

/// <summary>A bar for each shot, or a fan, in the colour of the side that would be hit.</summary>
public sealed class DirWeaponIndicator : WeaponIndicator
{
    private const float SmallestSize = 0.5f;

    private readonly List<WeaponIndicatorDirItem> _itemList = [];
    private readonly List<CampColorizer?> _itemCols = [];
    private CampColorizer? _sectorCol;

    public Node RotNode { get; set; } = null!;

    public Node? RadiusNode { get; set; }

    public SectorMesh Sector { get; set; } = null!;

    /// <summary>The hidden sample that the bars are copies of.</summary>
    public WeaponIndicatorDirItem DirItemTmpl { get; set; } = null!;

    private bool IsFan => Weapon is { CastCount: 1, CastAngle: > 0 };

    protected override void OnCreate() => _sectorCol = Sector.GetComponent<CampColorizer>();

    protected override void OnInitWeapon() => ShowShape();

    protected override void OnUpdateAim()
    {
        RotNode.SetActive(Axis != Vector2.Zero);
        if (Axis == Vector2.Zero)
        {
            return;
        }

        var range = Math.Max(SmallestSize, Weapon.CastDistance.FixToFloat());
        var target = Weapon.FindTarget(new Vector2d(Axis));
        var camp = (target ?? Weapon.Entity).CampId;
        RadiusNode?.SetRadius(range);
        RotNode.PointAlong(target is null ? Axis : (GetAimPoint(target.PerformerCtrl) - Node.Position).ToVector2());

        ShowShape();
        if (IsFan)
        {
            Sector.Angle = Aiming.ToDegrees(Weapon.CastAngle);
            _sectorCol?.CampId = camp;
        }
        else
        {
            SpreadBars(range, camp);
        }
    }

    private Vector3 GetAimPoint(EntityPerformerCtrl target) => Weapon.AttackBody ? target.CenterPos : target.Pos;

    private void ShowShape()
    {
        Sector.Node.SetActive(IsFan);

        var barCount = IsFan ? 0 : Weapon.CastCount;
        while (_itemList.Count < barCount)
        {
            var bar = DirItemTmpl.Node.Clone(RotNode);
            _itemList.Add(bar.GetComponent<WeaponIndicatorDirItem>()!);
            _itemCols.Add(bar.GetComponent<CampColorizer>());
        }

        for (var i = 0; i < _itemList.Count; i++)
        {
            _itemList[i].Node.SetActive(i < barCount);
        }
    }

    private void SpreadBars(float range, uint camp)
    {
        var count = Weapon.CastCount;
        var size = new Vector2(Math.Max(SmallestSize, 2 * Weapon.CastRadius.FixToFloat()), range);
        for (var i = 0; i < count; i++)
        {
            var fromMiddle = count < 2 ? 0 : ((float)i / (count - 1)) - 0.5f;
            var bar = _itemList[i];
            bar.Node.LocalPosition = new Vector3(Weapon.CastWidth.FixToFloat() * fromMiddle, 0, 0);
            bar.Node.LocalAngle = Aiming.ToDegrees(Weapon.CastAngle) * fromMiddle;
            bar.InitSize(size);
            _itemCols[i]?.CampId = camp;
        }
    }
}
