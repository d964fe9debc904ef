/*
 * Runs one reusable row of the login page. SetFillParam takes a row number, loads that row's data
 * and claim state from ContinuedLoginMgr, and redraws through RefreshContent. A tap on the claim
 * button sends a request whose answer reaches OnGetDayAward, which applies the awards and marks
 * the day claimed. The row may show another day by then, so the day in the answer, not the one on
 * screen, decides what is marked. BuildLayout has to run before the first redraw, as
 * RefreshContent stops while there are no cells.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One row of the continued-login page: its day count, its awards and its claim button.</summary>
public sealed partial class UIContinuedLoginItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Image ImgBack = null!;
    public Sprite SprSig = null!;
    public Sprite SprDou = null!;
    public Image ImgDayBack = null!;
    public Sprite SprDBSig = null!;
    public Sprite SprDBDou = null!;
    public Text TxtCLLabel = null!;
    public Text TxtDays = null!;
    public Text TxtDayLabel = null!;
    public Node[] Cells = [];
    public Sprite SprGold = null!;
    public Sprite SprDiamond = null!;
    public Sprite SprSkinChip = null!;
    public Sprite SprPortraitBorder = null!;
    public Sprite SprExpCardBorder = null!;
    public Sprite SprRoleCardTag = null!;
    public Sprite SprSkinCardTag = null!;
    public Button BtnGet = null!;
    public Text TxtBtn = null!;

    private Node?[] _roleObjs = [];
    private int _rowIdx;
    private LoginDaysAwardData? _data;
    /// <summary>
    /// Taken from the manager when the row is filled and changed here only by a successful claim;
    /// in between it does not follow the manager.
    /// </summary>
    private eCLAwardState _state;
    /// <summary>
    /// Tells FillRoleModel whether the last fill brought a different row, so that models have to be
    /// rebuilt.
    /// </summary>
    private bool _cntChg;

    public LoginDaysAwardData? Data => _data;

    public eCLAwardState State => _state;

    public void SetFillParam(object? p, int idx)
    {
        // The number is read through its text, so the int 3 and the string "3" both work. A null,
        // unreadable text or a number without a row leaves the current content untouched.
        if (p is null || !int.TryParse(Convert.ToString(p, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out int rowIdx))
        {
            return;
        }

        LoginDaysAwardData? row = ContinuedLoginMgr.Instance.GetCLDataByIdx(rowIdx);
        if (row is null)
        {
            return;
        }

        _rowIdx = rowIdx;
        // Has to be worked out before _data is replaced. Rows are compared by reference, so
        // filling the same row object again counts as no change.
        _cntChg = !ReferenceEquals(row, _data);
        _data = row;
        _state = ContinuedLoginMgr.Instance.GetCLDataState(row.Days);
        RefreshContent();
    }

    public void RefreshContent()
    {
        if (_data is not { } row || Cells.Length == 0)
        {
            return;
        }

        // Row backgrounds alternate: rows 0, 2 and 4 take SprSig and SprDBSig, rows 1, 3 and 5
        // take SprDou and SprDBDou.
        bool odd = _rowIdx % 2 == 1;
        ImgBack.Sprite = odd ? SprDou : SprSig;
        ImgDayBack.Sprite = odd ? SprDBDou : SprDBSig;
        TxtCLLabel.Value = Localization.GetText("CL_Label_1");
        TxtDays.Value = row.Days.ToString(CultureInfo.InvariantCulture);
        TxtDays.Node.LocalScale = new Vector3(DayNumberWidth(row.Days), 1, 1);
        TxtDayLabel.Value = Localization.GetCountText("CL_Label_Day", row.Days);
        for (int i = 0; i < Cells.Length; i++)
        {
            Node cell = Cells[i];
            bool shown = i < row.Awards.Count;
            cell.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            FillCell(i, row.Awards[i]);
            BtnGet.Interactable = _state == eCLAwardState.CanGet;
            TxtBtn.Value = Localization.GetText(ButtonKey(_state));
            UIUtil.RefreshGetButton(BtnGet, TxtBtn, _state == eCLAwardState.CanGet);
            if (cell.Find("btn")?.GetComponent<Button>() is { } touch)
            {
                // A cell is redrawn many times; without this, each redraw would add a listener and
                // one tap would open the tip several times.
                touch.OnClick.RemoveAllListeners();
                // The lambda keeps this pass's own cell, since the variable is declared inside the
                // loop.
                touch.OnClick.AddListener(() => OnClickCell(cell));
            }
        }
    }

    /// <summary>A day number of two digits is drawn at three quarters of its width, of three or more at half.</summary>
    public static float DayNumberWidth(uint days) => days < 10 ? 1 : days < 100 ? 0.75f : 0.5f;

    public void OnClickCell(Node cell)
    {
        // An unknown cell gives -1. The upper check is needed because a row can have fewer awards
        // than cells.
        int idx = Array.IndexOf(Cells, cell);
        if (_data is not { } row || idx < 0 || idx >= row.Awards.Count)
        {
            return;
        }

        Award award = row.Awards[idx];
        // Roles and skins have their icon hidden, so their tip is anchored to the touch area
        // instead.
        string anchorName = HasIcon(award.Type) ? "i_icon" : "btn";
        if (cell.Find(anchorName) is { } anchor)
        {
            UIPopupTips.ShowItem(anchor, award);
        }
    }

    public void OnClickGet()
    {
        if (_data is { } row && _state == eCLAwardState.CanGet)
        {
            ContinuedLoginMgr.Instance.ReqGetDaysAward(row.Days, OnGetDayAward);
        }
    }

    /// <summary>A grey claim of a day not reached yet says how many login days it asks.</summary>
    public void TellWhyNotYet()
    {
        if (_data is { } row && _state == eCLAwardState.NotEnough)
        {
            string note = Localization.GetCountText("CL_Not_Enough_Tip", row.Days);
            UIPopupTips.ShowItem(BtnGet.Node, note, eTipsPos.Above, UIPopupTips.BubbleWidth, Node);
        }
    }

    /// <summary>
    /// The awards are applied even when the page has closed meanwhile. The answer may come after the cell was filled with
    /// another row: the day is then marked claimed, the cell kept.
    /// </summary>
    public void OnGetDayAward(CSTcpMsg? msg)
    {
        // A missing message, an error code or an answer without the award part changes nothing, so
        // the row stays claimable.
        if (msg?.Rsp is not { ErrCode: RESULT.Success, GetLoginDaysAward: { } answer })
        {
            return;
        }

        UIPopupAward.Show(AwardConsumeHandler.AddAward(answer.Awards));
        ContinuedLoginMgr.Instance.SetDayAwardGot(answer.Days);
        // The row may have been destroyed while the request was under way, and RefreshContent
        // would then write to dead nodes. If day 3 was claimed but the row now shows day 7, its
        // state is left alone.
        if (this.IsAlive() && _data is { } row && row.Days == answer.Days)
        {
            _state = eCLAwardState.IsGot;
            RefreshContent();
        }
    }

    /// <summary>
    /// Any state but the two named gets the claim caption.
    /// </summary>
    private static string ButtonKey(eCLAwardState state) => state switch
    {
        eCLAwardState.IsGot => "CL_IsGot",
        eCLAwardState.NotEnough => "CL_Not_Enough",
        _ => "CL_Get",
    };
}
