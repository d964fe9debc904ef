/*
 * Fills the catalogue on initialization: each level row with rune info is parsed, sorted and shown
 * as a clone of the hidden group template, which in turn clones a cell for each rune. A tapped
 * cell calls back through the singleton into ShowRuneTips, which moves one shared bubble above
 * that cell.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>The catalogue of runes: one group for each level that unlocks some, marked while the player is below it.</summary>
[ResourceConfig("UI/Hall/UIHallRuneTJ")]
public sealed partial class UIHallRuneTJ : UIMenu<UIHallRuneTJ>
{
    public Text TxtTitle = null!;
    public ScrollRect SR = null!;
    public Node TreParent = null!;
    public UIHallRuneTJItem TJItem = null!;
    public Node ObjTips = null!;
    public Text TxtTipsTitle = null!;
    public Text TxtTipsDes = null!;
    public Text TxtTipsUnlock = null!;

    /// <summary>
    /// Compared with the squared length of the velocity, so the list counts as still below a speed
    /// of 1e-5.
    /// </summary>
    private const float StillSpeed = 1e-10f;
    private const float TipRise = 15;

    /// <summary>
    /// Made on first use and kept, so that one delegate sorts the runes of every group.
    /// </summary>
    private static Comparison<RuneData>? _runeOrder;

    /// <summary>Shows a rune's tip above a node, unless the list is still moving.</summary>
    public void ShowRuneTips(Node tra, RuneData rd, uint playerLv)
    {
        if (SR.Velocity.LengthSquared() >= StillSpeed)
        {
            return;
        }

        ObjTips.SetActive(true);
        ObjTips.Position = tra.Position + new Vector3(0, TipRise, 0);
        TxtTipsTitle.Value = Localization.GetText("RuneTJ_Tips_Title");
        TxtTipsDes.Value = rd.BaseData?.Desc ?? "";
        TxtTipsUnlock.Node.SetActive(false);
    }

    public void OnClickHideTips() => ObjTips.SetActive(false);

    protected override void Initialize()
    {
        base.Initialize();
        TxtTitle.Value = Localization.GetText("RuneTJ_Title");
        foreach (CrystalWholeLvlData row in RuneDataMgr.Instance.GetAllGenDatas())
        {
            if (string.IsNullOrEmpty(row.Info))
            {
                continue;
            }

            List<RuneData> runes = RuneData.ParseList(row.Info);
            runes.InsertionSort(_runeOrder ??= RuneLooks.ByQualityThenId);
            // Info that parses to no runes would otherwise leave a group with a heading and no
            // cells.
            if (runes.Count == 0)
            {
                continue;
            }

            Node group = TJItem.Node.Clone(TreParent);
            // The template is kept hidden, so its copy is switched on here.
            group.SetActive(true);
            group.LocalScale = Vector3.One;
            group.GetComponent<UIHallRuneTJItem>()!.Init(row.Lvl, runes);
        }
    }
}
