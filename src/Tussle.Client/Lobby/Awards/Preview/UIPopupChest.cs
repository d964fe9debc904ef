/*
 * Previews a chest from its id and dan level. Show opens the popup and passes both to ShowChest,
 * where the chest icon yields the ChestData that drives the rest: the name, and whether the gold
 * and rune lines are visible. FillLine finds its texts by node name, so the names set in
 * BuildLayout must stay in step with its paths.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Awards;

/// <summary>What a chest can hold before the player owns it: its picture and name, the range of its gold and how many runes it gives.</summary>
[ResourceConfig("UI/Common/UIPopupChest")]
public sealed partial class UIPopupChest : UIMenu<UIPopupChest>
{
    public UIChestIcon chestIcon = null!;
    public Text txtName = null!;
    public Node ObjMoney = null!;
    public Node OjbMaterial = null!;

    private ChestData? _chestData;

    public ChestData? ShownChest => _chestData;

    public static void Show(uint chestId, uint danLvl) => ShowPopup().ShowChest(chestId, danLvl);

    public void ShowChest(uint chestId, uint danLvl)
    {
        _chestData = chestIcon.Init(chestId, danLvl, (Action?)null, opened: false, small: false);
        if (_chestData.BaseData is not { } row)
        {
            return;
        }

        txtName.Value = row.Name;
        ObjMoney.SetActive(_chestData.HasMoney);
        if (_chestData.HasMoney)
        {
            // Equal bounds collapse to one figure: 100 and 100 give "100", while 100 and 250 give
            // "100 - 250".
            string range = _chestData.MoneyMin == _chestData.MoneyMax
                ? Number(_chestData.MoneyMin)
                : Number(_chestData.MoneyMin) + " - " + Number(_chestData.MoneyMax);
            FillLine(ObjMoney, "Common_Money", range);
        }

        OjbMaterial.SetActive(_chestData.HasRune);
        if (_chestData.HasRune)
        {
            FillLine(OjbMaterial, "Chest_Skin_Rune", Number(_chestData.RuneCount));
        }
    }

    private static void FillLine(Node line, string labelKey, string count)
    {
        // The count is a child of the label, hence the longer second path; a node that isn't found
        // is skipped silently.
        line.Find("txt_label")?.GetComponent<Text>()?.Value = Localization.GetText(labelKey);
        line.Find("txt_label/txt_count")?.GetComponent<Text>()?.Value = count;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
