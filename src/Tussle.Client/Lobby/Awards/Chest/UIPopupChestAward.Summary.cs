/*
 * Takes the chest window from its large cells to the closing summary. Skipping destroys the living
 * cells, silences the sounds and hands over to ShowLast, which plays the chest's move clip,
 * reveals one icon per award and only then sets _bFinished and shows ObjContinue. DoShowPS picks
 * the effect behind a cell from _awardIdx, while CheckState, ShowFinger and DoFingerParticle run
 * the tap hint through delayed calls that HideFinger cancels.
 */
namespace Tussle.Client.Lobby.Awards;

// The summary of a chest's contents, the skip, the effects behind the cells and the tap hint.
public sealed partial class UIPopupChestAward
{
    private const float IconStepSeconds = 0.15f;
    private const float SummaryRestSeconds = 0.5f;
    private const int OneRowAtMost = 3;
    private const float FingerShare = 0.25f;

    public void OnClickSkip()
    {
        ObjSkip.SetActive(false);
        foreach (UIChestAwardItem cell in _showItems)
        {
            if (cell.IsAlive())
            {
                cell.Node.DestroyNow();
            }
        }

        _showItems.Clear();
        AudioManager.Instance.StopAllSound();
        HideFinger();
        PSFinish.Node.SetActive(false);
        PSShow.Node.SetActive(false);
        _bDoLast = true;
        _bFinished = false;
        // Has to come before StartCoroutine, or it would stop the summary it is meant to make room
        // for.
        StopAllCoroutines();
        StartCoroutine(ShowLast());
    }

    private IEnumerator ShowLast()
    {
        ObjTapEmptyChest.SetActive(false);
        ObjTapLastContent.SetActive(false);
        ShowCount(false);
        AniChest.Restart(_aniChestMove);
        yield return Wait.Seconds(AniChest.GetLength(_aniChestMove));
        yield return null;

        // Null awards count as an empty list, so the summary still runs to its end and ObjContinue
        // still appears.
        List<UIChestAwardIcon> icons = LayOutIcons(_awards ?? []);
        ObjLast.SetActive(true);
        yield return null;

        foreach (UIChestAwardIcon icon in icons)
        {
            icon.Node.SetActive(true);
            icon.Show();
            // Cuts off the previous icon's sound, so that the quick steps do not pile sounds on
            // one another.
            AudioManager.Instance.StopSound(_lastIconSound);
            _lastIconSound = AudioManager.Instance.PlaySound(AudioLastRune, lastVolume);
            yield return Wait.Seconds(IconStepSeconds);
        }

        yield return Wait.Seconds(SummaryRestSeconds);
        _bFinished = true;
        ObjContinue.SetActive(true);
    }

    /// <summary>Up to three icons in one row, else two rows with the larger half first.</summary>
    private List<UIChestAwardIcon> LayOutIcons(List<Award> awards)
    {
        // Adding one before halving rounds up: five awards give 3 per row, so indices 0 to 2 go to
        // row 0 and 3 and 4 to row 1.
        int perRow = awards.Count <= OneRowAtMost ? awards.Count : (awards.Count + 1) / 2;
        List<UIChestAwardIcon> icons = [];
        for (int i = 0; i < awards.Count; i++)
        {
            int row = perRow == 0 ? 0 : i / perRow;
            if (row >= TraParents.Length)
            {
                break;
            }

            UIChestAwardIcon icon = OnceIcon.Spawn(TraParents[row]);
            icon.Node.SetActive(false);
            icon.Node.LocalScale = Vector3.One;
            icon.Init(awards[i]);
            icons.Add(icon);
        }

        return icons;
    }

    private void DelayShowPS(float dt)
    {
        PSShow.Node.SetActive(false);
        CallLater(DoShowPS, dt);
    }

    private void DoShowPS()
    {
        // _awardIdx counts from zero, so with four awards index 3 is the last.
        bool isLast = _awards is not null && _awardIdx + 1 == _awards.Count;
        if (isLast)
        {
            PSFinish.Node.SetActive(true);
            PSShow.Node.SetActive(false);
            foreach (Node child in PSShow.Node.Children)
            {
                child.SetActive(false);
            }

            PSFinish.Restart();
            return;
        }

        PSFinish.Node.SetActive(false);
        PSShow.Node.SetActive(true);
        // An effect that is still playing from the cell before runs on instead of starting over.
        if (!PSShow.IsPlaying)
        {
            PSShow.Restart();
        }
    }

    private void CheckState()
    {
        // The pending check keeps repeated calls from queuing a second hint while one is already
        // waiting.
        if (_showItems.Count > 0 && _showItems[^1].State == eChestAwardShowState.Finished && !IsCallPending(ShowFinger))
        {
            CallLater(ShowFinger, HintAfterSeconds);
        }
    }

    private void ShowFinger()
    {
        float length = AniFinger.GetLength();
        AniFinger.Node.SetActive(true);
        PSFinger.Node.SetActive(false);
        AniFinger.Restart();
        CallLater(DoFingerParticle, length * FingerShare);
        // The hint reschedules itself until HideFinger cancels it. With a clip of 2 seconds, the
        // particles start after 0.5 and the next round begins 0.5 seconds plus the particles'
        // duration after this one.
        CallLater(ShowFinger, (length * FingerShare) + PSFinger.Duration);
    }

    private void DoFingerParticle()
    {
        PSFinger.Node.SetActive(true);
        PSFinger.Restart();
    }

    private void HideFinger()
    {
        CancelCall(ShowFinger);
        CancelCall(DoFingerParticle);
        AniFinger.Node.SetActive(false);
        PSFinger.Node.SetActive(false);
    }
}
