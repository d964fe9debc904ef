/*
 * Shows one activity in a list and keeps its title, tag, selection look and red dot in step with
 * its data. RefreshUI redraws the whole entry and RefreshState only the dot. Drawing a selected
 * activity also marks it as seen in the account profile, and the dot depends on that mark, so
 * selection, redraw and dot have to run in this order.
 */
using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One activity in the list of an activity page: its title, its tag, a red dot while it has news, and its selection.</summary>
public sealed partial class UIActivityItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite SprBNormal = null!;
    public Sprite SprBSelect = null!;
    public Text TxtTitle = null!;
    public Color[] TitleCols = [];
    public Shadow? OutTitle;
    public Color[] OutCols = [];
    public Text? TxtTag;
    public Color[] ColTagTxts = [];
    public Color[] ColTagOuts = [];
    public Image? ImgTag;
    public Sprite[] SprTags = [];
    public bool OnlyShowYG;
    public Sprite SprTagYG = null!;
    public Color ColTagYG;
    public Color ColTagYGOut;
    public Node ImgState = null!;
    public Button Btn = null!;
    public ButtonClickScale? BtnScale;

    private ActivityData? _data;
    private bool _bSelected;

    public bool Selected
    {
        get => _bSelected;
        set
        {
            // Only a real change redraws the entry, but the dot is worked out again even when the
            // same value is set.
            if (value != _bSelected)
            {
                _bSelected = value;
                RefreshUI();
            }

            RefreshState();
        }
    }

    public ActivityData? ActData
    {
        get => _data;
        set
        {
            if (value != _data)
            {
                _data = value;
                RefreshUI();
            }
        }
    }

    /// <summary>
    /// Redraws even for the activity already shown, while the ActData setter skips that case.
    /// </summary>
    public void Init(ActivityData data)
    {
        _data = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_data is not { } act)
        {
            return;
        }

        int look = _bSelected ? 1 : 0;
        ImgBg.Sprite = _bSelected ? SprBSelect : SprBNormal;
        BtnScale?.Enabled = !_bSelected;
        TxtTitle.Color = TitleCols[look];
        // The right side is evaluated only when OutTitle is set, so without an outline OutCols may
        // stay empty.
        OutTitle?.EffectColor = OutCols[look];
        // An activity with Id 0 takes only the selection look: it keeps its title text, shows no
        // dot and is not marked as seen.
        if (act.Id == 0)
        {
            ImgState.SetActive(false);
            return;
        }

        TxtTitle.Value = act.Title ?? "";
        RefreshTag(act);
        if (_bSelected)
        {
            // Has to come before RefreshState, which would otherwise still find the activity
            // unseen and leave the dot on.
            MarkSeen(act);
        }

        RefreshState();
    }

    public void RefreshState()
    {
        if (_data is not { } act)
        {
            return;
        }

        // The dot shows for an activity not yet seen, or for a seen one that has been reached and
        // has awards to collect. A seen but unreached activity shows none, whatever its award
        // count.
        ImgState.SetActive(act.Id != 0 && (!HasBeenSeen(act) || (!act.IsUnreached && act.CanGetAwardCnt(true) > 0)));
    }

    private void RefreshTag(ActivityData act)
    {
        // The modulo below keeps this number inside each array, whatever its length: with five
        // sprites, tag type 4 gives 5 and so index 0.
        int kind = (int)act.TitleTagType + 1;
        if (TxtTag is { } tag)
        {
            tag.Value = act.TitleTag ?? "";
            if (ColTagTxts.Length > 0)
            {
                tag.Color = ColTagTxts[kind % ColTagTxts.Length];
            }

            Shadow? outline = tag.GetComponent<Shadow>();
            if (outline is not null && ColTagOuts.Length > 0)
            {
                outline.EffectColor = ColTagOuts[kind % ColTagOuts.Length];
            }

            // Runs after the normal tag is set, because an unreached activity replaces its text
            // and colours.
            if (act.IsUnreached)
            {
                tag.Color = ColTagYG;
                tag.Value = Localization.GetText("ActNotice_Tags_YG");
                outline?.EffectColor = ColTagYGOut;
            }
        }

        if (ImgTag is { } image)
        {
            if (SprTags.Length > 0)
            {
                image.Sprite = SprTags[kind % SprTags.Length];
            }

            if (act.IsUnreached)
            {
                image.Sprite = SprTagYG;
            }
        }

        if (OnlyShowYG)
        {
            ImgTag?.Node.SetActive(act.IsUnreached);
            TxtTag?.Node.SetActive(act.IsUnreached);
        }
    }

    /// <summary>The first opening of an activity is stored with the account, and the lobby's counts hear of it once.</summary>
    private static void MarkSeen(ActivityData act)
    {
        string key = ActivityMgr.ProfileKey(act.Id);
        // Read before the 1 is written; afterwards the old value would be lost and the first
        // opening could not be told from later ones.
        int seen = AccountProfile.GetProfileInt(key);
        AccountProfile.SetProfileInt(key, 1);
        AccountProfile.Save();
        if (seen == 0)
        {
            ActivityMgr.Instance.NotifyActItemStateChg();
        }
    }

    private static bool HasBeenSeen(ActivityData act) => AccountProfile.GetProfileInt(ActivityMgr.ProfileKey(act.Id)) != 0;
}
