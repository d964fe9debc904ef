/*
 * Ties a notice to its row and redraws the whole row on a change: Init stores the notice, Selected
 * flips the flag, and both end in RefreshUI. Whether a notice was read is kept in the account
 * profile under a key made from its id, so drawing a chosen row also writes and saves the profile.
 */
using System.Globalization;
using Tussle.Data.Notices;

namespace Tussle.Client.Lobby.Notices;

/// <summary>One title of the notice page, with its label and an unread mark; being chosen marks the notice read.</summary>
[ResourceConfig("UI/Common/UINoticeItem")]
public sealed partial class UINoticeItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite SprBNormal = null!;
    public Sprite SprBSelect = null!;
    public Text TxtTitle = null!;
    public Color[] TitleCols = [];
    public Text? TxtTag;
    public Color[] ColTagTxts = [];
    public Color[] ColTagOuts = [];
    public Image? ImgTag;
    public Sprite[] SprTags = [];
    public Image ImgState = null!;
    public Button Btn = null!;
    public ButtonClickScale? BtnScale;

    private bool _bSelect;
    private NoticeData? _nd;

    /// <summary>
    /// Setting the value it already has does nothing, so when the page walks its rows only those
    /// whose choice changed are redrawn.
    /// </summary>
    public bool Selected
    {
        get => _bSelect;
        set
        {
            if (_bSelect != value)
            {
                _bSelect = value;
                RefreshUI();
            }
        }
    }

    public void Init(NoticeData notice)
    {
        _nd = notice;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // A row chosen before Init keeps the flag, and Init then draws it.
        if (_nd is null)
        {
            return;
        }

        ImgBg.Sprite = _bSelect ? SprBSelect : SprBNormal;
        TxtTitle.Value = _nd.Title;
        TxtTitle.Color = TitleCols[_bSelect ? 1 : 0];
        if (TxtTag is not null)
        {
            TxtTag.Value = _nd.Tag;
            if (ColTagTxts.Length > 0)
            {
                TxtTag.Color = ColTagTxts[LabelIndex(ColTagTxts.Length)];
            }

            if (TxtTag.GetComponent<OutlineEx>() is { } outline && ColTagOuts.Length > 0)
            {
                outline.EffectColor = ColTagOuts[LabelIndex(ColTagOuts.Length)];
            }
        }

        if (ImgTag is not null && SprTags.Length > 0)
        {
            ImgTag.Sprite = SprTags[LabelIndex(SprTags.Length)];
        }

        string key = NoticeManager.APTag + _nd.Id.ToString(CultureInfo.InvariantCulture);
        // Fetched before the write below, so that a first reading still gives 0 and is announced
        // just once.
        int read = AccountProfile.GetProfileInt(key, 0);
        if (_bSelect)
        {
            AccountProfile.SetProfileInt(key, 1);
            AccountProfile.Save();
            if (read == 0)
            {
                NoticeManager.Instance.NotifyDataChange();
            }

            read = 1;
        }

        ImgState.Node.SetActive(read == 0);
        if (BtnScale is not null)
        {
            BtnScale.Enabled = !_bSelect;
        }
    }

    /// <summary>The page's listener on the button handles the click.</summary>
    public void OnClick()
    {
    }

    /// <summary>The label kind picks its look by (kind + 1) mod the number of looks.</summary>
    private int LabelIndex(int length)
    {
        // Adding 1L makes the sum a long, so it cannot overflow. The remainder keeps its sign:
        // kind -3 with 3 looks gives -2, which becomes 1.
        int index = (int)((_nd!.TagType + 1L) % length);
        return index < 0 ? index + length : index;
    }
}
