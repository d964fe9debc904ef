/*
 * Shows one pass level in a scroll cell that can be given one record after another. SetFillParam
 * binds a new record, which sets the number and the awards, and then RefreshState draws what
 * depends on progress: backgrounds, locks, claimed marks and claim effects. The state last applied
 * to each track is remembered, so that a repeated refresh does not restart a running effect. From
 * OnCreate to OnDestroy the cell also listens to the pass manager, which receives its claim
 * requests too.
 */
using System.Collections;
using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>One level of the pass: its number, its free and its honour award, each locked, shaking while claimable, or claimed.</summary>
public sealed partial class UIBattlePassportAwardItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Text TxtLv = null!;
    public Image ImgLvBg = null!;
    public Sprite[] SprLvBgs = [];

    public Node TraFree = null!;
    public Image ImgFreeBg = null!;
    public Sprite[] SprFreeBgs = [];
    public Node ObjFreeGot = null!;
    public Canvas? ObjFreeLockCanvas;
    public Node ObjFreeLock = null!;
    public Node ObjFreeLockIcon = null!;
    public UIAwardItem AwdFree = null!;
    public Node ObjFreeEmpty = null!;
    public Node PSFree = null!;
    public Node PSFreeGet = null!;

    public Node TraHonour = null!;
    public Image ImgHonourBg = null!;
    public Sprite[] SprHonourBgs = [];
    public Node ObjHonourGot = null!;
    public Canvas? ObjHonourLockCanvas;
    public Node ObjHonourLock = null!;
    public Node ObjHonourLockIcon = null!;
    public UIAwardItem AwdHonour = null!;
    public Node ObjHonourEmpty = null!;
    public Node PSHonour = null!;
    public Node PSHonourGet = null!;

    /// <summary>
    /// A shake starts every 1.25 seconds and lasts 0.5, so the award rests for 0.75 seconds in
    /// between.
    /// </summary>
    private const float ShakeInterval = 1.25f;
    private const float ShakeSeconds = 0.5f;
    private const float ShakeDegrees = 15;
    private const int FreeVibrato = 15;
    private const int HonourVibrato = 10;
    private const float ShakeRandomness = 90;

    private BattlePassportLvData? _data;
    private uint _Lv;
    /// <summary>
    /// The states last applied, which RefreshTrack compares with the new ones to see when a track
    /// becomes claimable.
    /// </summary>
    private eBPLvAwdsState _freePreState;
    private eBPLvAwdsState _honourPreState;

    public BattlePassportLvData? Data => _data;

    public uint Lv => _Lv;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    public void SetFillParam(object? p, int idx)
    {
        if (p is not BattlePassportLvData record)
        {
            Clear();
            return;
        }

        // A record already bound is not bound again, but its states may have changed inside it, so
        // they are refreshed either way.
        if (record != _data)
        {
            Bind(record);
        }

        RefreshState();
    }

    /// <summary>
    /// Forgets the applied states together with the repeating calls; if CanGet were kept, the next
    /// claimable record would not start its shake. The number and the sprites stay until the next
    /// bind.
    /// </summary>
    public void Clear()
    {
        _data = null;
        _Lv = 0;
        _freePreState = eBPLvAwdsState.Cannot;
        _honourPreState = eBPLvAwdsState.Cannot;
        StopShake(TraHonour);
        StopShake(TraFree);
        PSHonourGet.SetActive(false);
        PSFreeGet.SetActive(false);
        CancelAllCalls();
    }

    public void RefreshState()
    {
        if (_data is not { } record)
        {
            _freePreState = eBPLvAwdsState.Cannot;
            _honourPreState = eBPLvAwdsState.Cannot;
            return;
        }

        uint cur = Pass.CurLv;
        bool reached = cur >= record.Lv;
        bool honour = Pass.IsHonour;
        ImgLvBg.Sprite = SprLvBgs[reached ? 1 : 0];

        bool hasFree = record.BaseData.Awards.Count > 0;
        // At current level 5, level 5 counts as reached and takes index 1, while level 6 takes
        // index 2; without an award it is 0 for both.
        ImgFreeBg.Sprite = SprFreeBgs[!hasFree ? 0 : reached ? 1 : 2];
        ObjFreeLock.SetActive(record.Lv > cur);
        ObjFreeLockIcon.SetActive(hasFree);
        ObjFreeGot.SetActive(record.BaseAwdState == eBPLvAwdsState.Got);
        _freePreState = RefreshTrack(record.BaseAwdState, _freePreState, PSFreeGet, TraFree, DoFreeShake);

        bool hasHonour = record.BaseData.ChargeAwards.Count > 0;
        ImgHonourBg.Sprite = SprHonourBgs[!hasHonour ? 0 : reached ? 1 : 2];
        // Reaching the level is not enough here: the track stays locked until the pass has honour.
        ObjHonourLock.SetActive(record.Lv > cur || !honour);
        ObjHonourLockIcon.SetActive(hasHonour);
        ObjHonourGot.SetActive(record.HonourAwdState == eBPLvAwdsState.Got);
        _honourPreState = RefreshTrack(record.HonourAwdState, _honourPreState, PSHonourGet, TraHonour, DoHonourShake);
    }

    /// <summary>
    /// Reads the state anew on each repeat, so a call that goes on after the cell got another
    /// claimable record follows the new one.
    /// </summary>
    public void DoFreeShake() => Shake(TraFree, _data?.BaseAwdState, FreeVibrato);

    public void DoHonourShake() => Shake(TraHonour, _data?.HonourAwdState, HonourVibrato);

    public void OnClickFree(UIAwardItem item, Award awd) => OnClickTrack(item, awd, isHonour: false);

    public void OnClickHonour(UIAwardItem item, Award awd) => OnClickTrack(item, awd, isHonour: true);

    public void OnLvDataStateChg(uint lv, bool isHonour)
    {
        // Each listening cell gets the event, and only the one bound to that level redraws. An
        // empty cell compares null with the level, which is false. The track does not matter, as
        // RefreshState covers both.
        if (_data?.Lv == lv)
        {
            RefreshState();
        }
    }

    protected override void OnCreate() => Pass.LvDataChgDlg += OnLvDataStateChg;

    protected override void OnDestroy()
    {
        // Instance is touched only while a manager exists, so tearing down the cell does not
        // depend on one.
        if (BattlePassportMgr.HasInstance)
        {
            Pass.LvDataChgDlg -= OnLvDataStateChg;
        }
    }

    private static void StopShake(Node track)
    {
        track.KillTweens();
        // A tween killed halfway leaves the node tilted, so the angle is put back by hand.
        track.LocalAngle = 0;
    }

    private static void Shake(Node track, eBPLvAwdsState? state, int vibrato)
    {
        StopShake(track);
        if (state == eBPLvAwdsState.CanGet)
        {
            track.ShakeRotation(ShakeSeconds, ShakeDegrees, vibrato, ShakeRandomness);
        }
    }

    private void Bind(BattlePassportLvData record)
    {
        _data = record;
        _Lv = record.Lv;
        TxtLv.Value = record.Lv.ToString(CultureInfo.InvariantCulture);
        ShowAward(record.BaseData.Awards, ObjFreeEmpty, AwdFree, PSFree, OnClickFree);
        ShowAward(record.BaseData.ChargeAwards, ObjHonourEmpty, AwdHonour, PSHonour, OnClickHonour);
        // Ends a lock layer switch still waiting from the previous record before starting a new
        // one.
        StopAllCoroutines();
        StartCoroutine(RefreshLockLayers());
    }

    /// <summary>
    /// Only the first award of a track is shown; a track with none shows the empty mark instead of
    /// the cell and its glow.
    /// </summary>
    private static void ShowAward(IList<Award> awards, Node empty, UIAwardItem cell, Node effect, Action<UIAwardItem, Award> onClick)
    {
        bool isEmpty = awards.Count == 0;
        empty.SetActive(isEmpty);
        cell.Node.SetActive(!isEmpty);
        effect.SetActive(!isEmpty);
        if (!isEmpty)
        {
            cell.InitAward(awards[0], onClick, false);
        }
    }

    /// <summary>The lock layers are switched off and on a frame later, so that they draw over the award cells they cover.</summary>
    private IEnumerator RefreshLockLayers()
    {
        SetLockLayers(false);
        yield return null;
        SetLockLayers(true);
    }

    private void SetLockLayers(bool on)
    {
        // Either canvas may be null, and its assignment is then skipped.
        ObjFreeLockCanvas?.Enabled = on;
        ObjHonourLockCanvas?.Enabled = on;
    }

    /// <summary>The claim effect and the shake run exactly while the track is claimable; returns the state now applied.</summary>
    private eBPLvAwdsState RefreshTrack(eBPLvAwdsState state, eBPLvAwdsState previous, Node claimEffect, Node track, Action shake)
    {
        if (state == eBPLvAwdsState.CanGet)
        {
            if (previous != eBPLvAwdsState.CanGet)
            {
                // Switching off first gives the effect a fresh start even if its node was already
                // active.
                claimEffect.SetActive(false);
                claimEffect.SetActive(true);
                // The delay of 0 makes the first shake due without waiting out an interval.
                CallRepeating(shake, 0, ShakeInterval);
            }

            return state;
        }

        claimEffect.SetActive(false);
        StopShake(track);
        CancelCall(shake);
        return state;
    }

    private void OnClickTrack(UIAwardItem item, Award awd, bool isHonour)
    {
        if (_data is not { } record)
        {
            return;
        }

        eBPLvAwdsState state = isHonour ? record.HonourAwdState : record.BaseAwdState;
        if (state == eBPLvAwdsState.CanGet)
        {
            // Nothing is redrawn here; the cell changes when the manager reports the level or the
            // list fills it again.
            Pass.ReqGetBPLvAward(record.Lv, isHonour);
        }
        else if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }
}
