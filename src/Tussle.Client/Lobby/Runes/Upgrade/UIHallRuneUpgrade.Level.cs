/*
 * Plays the rise of the whole level. ShowGenLv resets the panel, fills in the old level's figures
 * and prepares hidden cells for the runes that the next level's record names, then starts
 * PlayGenLv. That coroutine reveals everything in timed steps, reading the level from _curGenLv
 * and the cells from _runes. At its end it sets _showFinish, which lets a click close the window,
 * and returns the clock to normal speed.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneUpgrade
{
    // The level number changes 22 frames into the 28 of the appearing clip.
    private const float LevelChangeShare = 22f / 28;

    private const float RevealSeconds = 0.25f;

    private void ShowGenLv(uint curGenLv)
    {
        // A sequence still running from an earlier call would go on changing the same nodes, so it
        // is stopped before the state is reset.
        StopAllCoroutines();
        _showFinish = false;
        BtnSkip.Node.SetActive(true);
        ObjRune.SetActive(false);
        ObjGen.SetActive(true);
        _curGenLv = curGenLv;
        TxtGenLv.Value = curGenLv.ToCachedString();

        RuneDataMgr runes = RuneDataMgr.Instance;
        SetAttr(PreAttrs, runes.GetGenLvData(curGenLv), canZero: true);
        // The runes come from the record of the level being reached. Without such a record the
        // empty list still clears the cells of an earlier call.
        if (runes.GetGenLvData(curGenLv + 1) is { } next)
        {
            ShowUnlockedRunes(RuneLooks.SortedRunes(next.Info));
        }
        else
        {
            ShowUnlockedRunes([]);
        }

        TraGenAttr.SetActive(false);
        ObjPre.SetActive(false);
        ObjNew.SetActive(false);
        ImgArrow.Node.SetActive(false);
        ObjUnlockRune.SetActive(false);
        ObjURuneLab.SetActive(false);
        StartCoroutine(PlayGenLv());
    }

    /// <summary>The template cell shows the first rune, and copies of it the others.</summary>
    private void ShowUnlockedRunes(List<RuneData> runes)
    {
        // The first entry of _runes is the template itself, which must outlive each call, so only
        // the clones are destroyed. Three runes give RuneItem and two clones.
        foreach (UIRuneItemBase copy in _runes.Where(cell => cell != RuneItem))
        {
            copy.Node.DestroyNow();
        }

        _runes.Clear();
        for (int i = 0; i < runes.Count; i++)
        {
            UIRuneItemBase cell = i == 0 ? RuneItem : CopyRuneItem();
            cell.Init(runes[i]);
            cell.Node.SetActive(false);
            _runes.Add(cell);
        }

        // With no runes the loop never touches the template, so it is hidden here.
        RuneItem.Node.SetActive(false);
    }

    private UIRuneItemBase CopyRuneItem()
    {
        Node copy = RuneItem.Node.Clone(RuneItem.Node.Parent);
        copy.LocalScale = RuneItem.Node.LocalScale;
        return copy.GetComponent<UIRuneItemBase>()!;
    }

    private IEnumerator PlayGenLv()
    {
        float appear = AniRoot.GetLength(_aniAppear);

        TxtContinue.Node.SetActive(false);
        yield return Wait.Seconds(0.5f);

        AniRoot.Stop();
        AniRoot.Restart(_aniAppear);
        // The number changes after 22/28 of the clip, about 0.73 seconds; the wait after the
        // change covers the other 6/28, so the burst starts when the clip is over.
        yield return Wait.Seconds(appear * LevelChangeShare);

        TxtGenLv.Value = (_curGenLv + 1).ToCachedString();
        yield return Wait.Seconds(appear * (1 - LevelChangeShare));

        RuneLooks.Replay(PSGenUp);
        Audio.PlaySound(AudioGenUp);
        yield return Wait.Seconds(1);

        AniRoot.Stop();
        AniRoot.Restart(_aniMove);
        yield return Wait.Seconds(AniRoot.GetLength(_aniMove));

        // The figures are filled in while the attributes are still hidden, so the reveal never
        // shows earlier values.
        SetAttr(NewAttrs, RuneDataMgr.Instance.GetGenLvData(_curGenLv + 1), canZero: true);
        Audio.PlaySound(AudioAttr);
        TraGenAttr.SetActive(true);
        ObjNew.SetActive(true);
        ObjPre.SetActive(false);
        yield return Wait.Seconds(RevealSeconds);

        ImgArrow.Node.SetActive(true);
        Audio.PlaySound(AudioAttr);
        ObjPre.SetActive(true);
        if (_runes.Count > 0)
        {
            yield return Wait.Seconds(0.5f);
            ObjUnlockRune.SetActive(true);
            ObjURuneLab.SetActive(true);
            foreach (UIRuneItemBase cell in _runes)
            {
                cell.Node.SetActive(true);
                Audio.PlaySound(AudioAttr);
                yield return Wait.Seconds(RevealSeconds);
            }
        }

        _showFinish = true;
        TxtContinue.Node.SetActive(true);
        // A skip has left the clock at SkipTimeScale; the rest of the game needs it back at 1.
        Clock.TimeScale = 1;
        BtnSkip.Node.SetActive(false);
        yield return Wait.Seconds(1);
        yield return null;
    }
}
