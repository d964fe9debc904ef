/*
 * Shows one guild attribute with the points it has and the points planned on top, and lets the
 * player change the plan. The setters of Index, OldPoints and AddPoints store their value and call
 * Refresh, which rewrites the texts and the glow from all three. The plus and minus buttons change
 * only AddPoints; the row itself neither sends the plan nor checks how many points remain.
 * BuildLayout has to run before a value is set, because Refresh writes to the texts it creates.
 */
using System.Globalization;
using Tussle.Core.Numerics;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>One guild attribute: its name, what its points give the members, its points, and the buttons to plan more.</summary>
public sealed class UICorpsAttrPointItem : Component, ITemplateRoot
{
    /// <summary>
    /// With 5 points and 2 planned this reads 5(+2), the +2 in green.
    /// </summary>
    private const string PlannedFormat = "{0}(<color=#00af00>+{1}</color>)";

    /// <summary>
    /// IconArt takes the index modulo this length, so index 3 draws the heart again. The index must
    /// not be negative.
    /// </summary>
    private static readonly string[] Icons = ["Heart", "Sword", "Bolt"];

    public Text TxtName = null!;
    public Text TxtDesc = null!;
    public Text TxtPoints = null!;
    public Button BtnInc = null!;
    public Button BtnDec = null!;
    public Node? ObjActive;
    public ClipPlayer? LevelUpEffect;
    public string LevelUpAudio = "AbRes/Audio/UI/ui_exp_up";

    /// <summary>
    /// No attribute has index -1, so the first assignment, even of 0, counts as a change and
    /// refreshes the row.
    /// </summary>
    private int _index = -1;
    private uint _oldPoints;
    private uint _addPoints;

    public int Index
    {
        get => _index;
        set
        {
            if (value != _index)
            {
                _index = value;
                Refresh();
            }
        }
    }

    /// <summary>A rise plays the level-up effect once the row is enabled for it.</summary>
    public uint OldPoints
    {
        get => _oldPoints;
        set
        {
            // Compares with the value still stored, so it has to come before the assignment below.
            if (value > _oldPoints && EnableLevelUp)
            {
                LevelUpEffect?.Restart();
                if (LevelUpAudio.Length > 0)
                {
                    AudioManager.Instance.PlaySound(LevelUpAudio, volume: 1);
                }
            }

            _oldPoints = value;
            Refresh();
        }
    }

    public uint AddPoints
    {
        get => _addPoints;
        set
        {
            if (value != _addPoints)
            {
                _addPoints = value;
                Refresh();
            }
        }
    }

    /// <summary>
    /// Off until set, so that filling a new row, say from 0 to 5 points, does not play as a rise.
    /// Turn it on after the first OldPoints.
    /// </summary>
    public bool EnableLevelUp { get; set; }

    public Node BuildLayout()
    {
        Image icon = IconSlot("Icon", 40);
        LevelUpEffect = Flash("LevelUp", 90);
        ObjActive = Glow(64, Palette.Gold).Named("Active").CenteredAt(Alignment.MiddleCenter).Faded(0.5f).ToNode();
        TxtName = Text("Name").Colored(Palette.Gold).Left();
        TxtDesc = Text("Desc", TextSize.Small).Colored(Palette.Muted).Left();
        TxtPoints = Text("Points", TextSize.Heading);
        BtnDec = RoundButton("Dec", "Downgrade", OnDec, ButtonKind.Secondary, size: 40).TellsWhenOff("Corps_AttrNothingPlannedHere");
        BtnInc = RoundButton("Inc", "Upgrade", OnInc, ButtonKind.Main, size: 40).TellsWhenOff("Corps_AttrNoPointsLeft");
        return CardRow(
            Stack(ObjActive, icon.ToNode().At(Alignment.MiddleCenter), LevelUpEffect.Node).Named("Badge").Size(56),
            Column(Space.None, TxtName.Grow(), TxtDesc.Grow()).Grow(),
            BtnDec,
            TxtPoints.Width(110),
            BtnInc).Named("AttrRow").Height(76);
    }

    /// <summary>Paints the icon of the row's place, since the template holds one row an attribute.</summary>
    public void SetIcon(int index)
    {
        // Found by the node names given in BuildLayout; renaming Badge or Icon there breaks this
        // lookup.
        Image icon = Node.Find("Badge/Icon")!.GetComponent<Image>()!;
        icon.Sprite = IconArt(index);
    }

    /// <summary>The drawing of an attribute, wherever a guild's points are shown.</summary>
    public static Sprite IconArt(int index) => Art("UI/Icons/" + Icons[index % Icons.Length]);

    public void Refresh()
    {
        TxtName.Value = Localization.GetText("Corps_AttrType_" + _index);
        TxtDesc.Value = Description();
        TxtPoints.Value = _addPoints > 0
            ? string.Format(CultureInfo.InvariantCulture, PlannedFormat, _oldPoints, _addPoints)
            : _oldPoints.ToString(CultureInfo.InvariantCulture);
        // Only points already held light the glow; planned ones do not.
        ObjActive?.SetActive(_oldPoints != 0);
    }

    public void OnInc() => AddPoints++;

    public void OnDec()
    {
        // The count is unsigned, so going below 0 would wrap to 4294967295 planned points.
        if (AddPoints > 0)
        {
            AddPoints--;
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>The gain of all the row's points, as a percentage with at most two decimals.</summary>
    private string Description()
    {
        CorpsAttrItem[] attrs = GameConfig.Instance.CorpsAttrs;
        // Covers the index -1 of a row not yet placed as well as a place for which the config has
        // no attribute.
        if (_index < 0 || _index >= attrs.Length)
        {
            return "";
        }

        // Planned points count too, so the text previews the plan: a ratio worth 0.015 with 5
        // points and 2 planned gives 0.105, shown as +10.5%.
        long gain = attrs[_index].Ratio * (_oldPoints + _addPoints);
        if (gain == 0)
        {
            return "";
        }

        // The gain is a fixed-point number held in a long, so FixToDouble has to convert it before
        // formatting. The sign is dropped because the text puts its own plus in front.
        double percent = (Math.Abs(gain) * 100).FixToDouble();
        string value = "+" + percent.ToString("0.##", CultureInfo.InvariantCulture) + "%";
        return Localization.GetText("Corps_AttrDesc_" + _index, value);
    }
}
