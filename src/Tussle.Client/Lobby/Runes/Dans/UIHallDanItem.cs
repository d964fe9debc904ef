/*
 * Fills a dan's card: InitByDanData keeps the dan and its callback, sets the heading, and then
 * shows either the unlocked runes or, for an empty list, a row of coming-soon cells. The cells are
 * reused from call to call, and each shows the rune at its own index in _runeList, which is how
 * OnClickRuneItem gets from a pressed node to its rune. OnClickInfo hands the kept dan to the
 * callback.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Runes;

/// <summary>A dan's card: its name, icon, the medals that reach it and the runes that it unlocks, three to a row.</summary>
[ResourceConfig("UI/Hall/UIHallDanItem")]
public sealed partial class UIHallDanItem : Component, ITemplateRoot
{
    public Image ImgNameBack = null!;
    public Image ImgArrowLeft = null!;
    public Image ImgArrowRight = null!;
    public Image ImgDanIcon = null!;
    public Sprite SprComingSoon = null!;
    public Node ObjUnreach = null!;
    public Text TxtDanName = null!;
    public Text TxtMedalCount = null!;
    public Node[] ObjRow = [];
    public UIDanRuneCell[] ObjRunes = [];

    private const int CellsPerRow = 3;

    private DanData? _data;
    /// <summary>
    /// Empty while the coming-soon cells show, so a press on one of those finds no rune and shows
    /// no tip.
    /// </summary>
    private List<RuneData> _runeList = [];
    private Action<DanData>? _clickInfoCallback;

    public void InitByDanData(DanData? dd, Action<DanData>? callback)
    {
        // A null dan leaves the card as it was, with its earlier dan and callback.
        if (dd is null)
        {
            return;
        }

        _data = dd;
        _clickInfoCallback = callback;
        ObjUnreach.SetActive(SelfPlayerInfo.Instance.PlayerInfo.DanLv < dd.DanLv);
        TxtDanName.Value = dd.BaseData?.Name ?? "";
        ImgDanIcon.Sprite = dd.GetDanIconSprite(big: false);
        ImgDanIcon.SetNativeSize();
        TxtMedalCount.Value = $"{dd.BaseData?.Score}+";

        _runeList = dd.GetUnlockRuneList() ?? [];
        if (_runeList.Count == 0)
        {
            ShowComingSoon();
            return;
        }

        // Rounds up, so that a part-filled row is shown: 4 runes give (4 + 3 - 1) / 3 = 2 rows,
        // and 3 runes give 1.
        int rows = (_runeList.Count + CellsPerRow - 1) / CellsPerRow;
        for (int i = 0; i < ObjRow.Length; i++)
        {
            ObjRow[i].SetActive(i < rows);
        }

        for (int j = 0; j < ObjRunes.Length; j++)
        {
            // Past the end of the list the rune is null, which makes ShowRune hide the cell.
            ShowRune(ObjRunes[j], _runeList.ElementAtOrDefault(j));
        }
    }

    public void OnClickInfo()
    {
        if (_data is not null)
        {
            _clickInfoCallback?.Invoke(_data);
        }
    }

    /// <summary>Shows the tip of the rune cell whose node was pressed.</summary>
    public void OnClickRuneItem(Node obj)
    {
        // Gives -1 for a node that is not one of the cells, and such a press is ignored.
        int index = Array.FindIndex(ObjRunes, cell => cell.Obj == obj);
        if (index >= 0 && index < _runeList.Count)
        {
            RuneLooks.ShowTip(ObjRunes[index].Img.Node, _runeList[index]);
        }
    }

    private void ShowRune(UIDanRuneCell cell, RuneData? rune)
    {
        cell.Obj.SetActive(rune is not null);
        if (rune is null)
        {
            return;
        }

        cell.Img.Sprite = rune.GetRuneSprite();
        cell.Img.SetNativeSize();
        if (cell.Img.GetComponent<Button>() is { } button)
        {
            // The cell is reused, so the handler of an earlier call is cleared first; otherwise
            // handlers would pile up and one press would run them all.
            button.ClearEventTriggerHandler(EventTriggerType.PointerDown);
            Node node = cell.Obj;
            button.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnClickRuneItem(node));
        }

        cell.Txt.Value = rune.BaseData?.Name ?? "";
        RuneLooks.PaintName(cell.Txt, (int)rune.Quality);
    }

    private void ShowComingSoon()
    {
        for (int i = 0; i < ObjRow.Length; i++)
        {
            ObjRow[i].SetActive(i == 0);
        }

        for (int j = 0; j < ObjRunes.Length; j++)
        {
            UIDanRuneCell cell = ObjRunes[j];
            // Cells 0 to 2 fill the one row left on; the rest are switched off.
            cell.Obj.SetActive(j < CellsPerRow);
            cell.Img.Sprite = SprComingSoon;
            cell.Img.SetNativeSize();
            cell.Txt.Value = Localization.GetText("Dan_ComingSoon");
        }
    }
}
