/*
 * Shows the chosen role's rune page and lets the player switch it. RefreshRune restarts a
 * coroutine that fills the page chooser, shows the chosen page and then its runes, spread over
 * several frames. A switch is only requested here; the redraw follows when OnRoleRunePageChg hears
 * of the change.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoDetail
{
    public Node ObjRune = null!;
    public UIRuneIcon[] Runes = [];
    public Dropdown DDPages = null!;
    public Sprite? SprDDItem;
    public Image ImgDDState = null!;
    public Node ObjFreePrompt = null!;
    public Text TxtFreePrompt = null!;

    private bool _runeDDInited;
    private Coroutine? _rrSequence;

    private static RuneDataMgr RuneData => RuneDataMgr.Instance;

    public void RefreshRune()
    {
        // Stopping the earlier run first means that several refreshes within one frame end in a
        // single redraw, as each run begins by waiting a frame.
        StopCoroutine(_rrSequence);
        _rrSequence = StartCoroutine(RefreshRuneSequence());
    }

    public IEnumerator RefreshRuneSequence()
    {
        yield return null;

        ObjRune.SetActive(RuneData.RuneList.Count > 0);
        if (!ObjRune.ActiveSelf)
        {
            yield break;
        }

        // FillPageOptions stands before the flag so that it runs on every refresh.
        bool isNewList = RolePageSection.FillPageOptions(DDPages, SprDDItem, OnDDChanged) || !_runeDDInited;
        _runeDDInited = true;
        if (isNewList)
        {
            yield return null;
        }

        RunePage? page = RolePageSection.ShowChosenPage(_choosedRoleId, DDPages, ImgDDState, ObjFreePrompt, TxtFreePrompt);
        if (page is null)
        {
            yield break;
        }

        yield return null;

        RolePageSection.ShowRunes(page, Runes);
    }

    public void OnDDChanged(int value)
    {
        uint number = RuneData.GetRunePageNumByIdx(value);
        // Choosing the page already in use sends no request.
        if (Roles.GetRoleDataById(_choosedRoleId, true) is { } role && number != role.RunePageNum)
        {
            RuneData.ReqRoleSwitchRunePage(_choosedRoleId, number);
        }
    }

    public void OnClickSkipToRune()
    {
        if (Roles.GetRoleDataById(_choosedRoleId, true) is { } role)
        {
            UIHallRune.ShowTargetPageNum = role.RunePageNum;
        }

        HallRuneState.Enter();
    }

    private void OnRoleRunePageChg(uint roleId)
    {
        if (roleId == _choosedRoleId)
        {
            RefreshRune();
        }
    }
}
