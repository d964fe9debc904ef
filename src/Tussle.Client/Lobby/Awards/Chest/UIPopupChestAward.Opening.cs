namespace Tussle.Client.Lobby.Awards;

// The opening, the cells one by one, and what a tap does to them.
public sealed partial class UIPopupChestAward
{
    public void OnClick()
    {
        if (_bDoFirst)
        {
            return;
        }

        HideFinger();
        ObjTapLastContent.SetActive(false);
        if (_bDoLast)
        {
            if (_bFinished)
            {
                Close();
            }

            return;
        }

        if (_awards is not { Count: > 0 } || _showItems.Count == 0)
        {
            ShowNext();
            return;
        }

        UIChestAwardItem last = _showItems[^1];
        switch (last.State)
        {
            case eChestAwardShowState.DoProcess:
                last.DoQuickFinish();
                break;
            case eChestAwardShowState.Finished:
                last.DoDestroy();
                ShowNext();
                break;
            case eChestAwardShowState.Destroyed when _showItems.Count == _awards.Count:
                ShowNext();
                break;
        }
    }

    private void ShowStart()
    {
        ObjContinue.SetActive(false);
        for (int k = 0; k < ObjPSShows.Length; k++)
        {
            if (k == _chestResId - 1 && ObjPSShows[k] is { } effect)
            {
                PSShow = effect;
                continue;
            }

            ObjPSShows[k]?.Node.SetActive(false);
            ObjClips.ElementAtOrDefault(k)?.SetActive(false);
        }

        _bDoFirst = true;
        StopAllCoroutines();
        StartCoroutine(DoOpen());
    }

    private IEnumerator DoOpen()
    {
        if (_awards is null)
        {
            Close();
            yield break;
        }

        float length = AniChest.GetLength(_aniChestClosed);
        ShowChestSprites();
        if (_needAdd)
        {
            foreach (Award award in _awards)
            {
                RememberHolding(award, HoldingBefore(award));
            }

            AwardConsumeHandler.AddAward(_awards);
        }

        ObjChest.SetActive(true);
        ObjChestOpened.SetActive(false);
        PSShow.Node.SetActive(false);
        ShowCount(false);
        PSPre.Node.SetActive(true);
        PSPre.Restart();
        TxtChestCount.Value = $"{_awards.Count}";
        AudioManager.Instance.PlaySound(AudioChestShark, sharkVolume);
        AniChest.Restart(_aniChestClosed);

        // The lid lifts a little past the middle of the opening clip.
        yield return Wait.Seconds(length * 37 / 66);
        AudioManager.Instance.PlaySound(AudioChestOpen, openVolume);
        yield return Wait.Seconds(length * 29 / 66);

        ShowCount(true);
        CallLater(ShowNext, FirstStepSeconds);
        DelayShowPS(FirstStepSeconds);
        CallRepeating(CheckState, 0, CheckSeconds);
    }

    private void ShowChestSprites()
    {
        uint resId = _chestResId == 0 ? 1 : _chestResId;
        SetChestSprite(ObjChest, $"chest_{resId}_0");
        SetChestSprite(ObjChestOpened, $"chest_{resId}_1");
    }

    private static void SetChestSprite(Node chest, string name)
    {
        if (chest.GetComponent<Image>() is { } image)
        {
            image.Sprite = IconSpriteManager.Get(IconSpriteType.Chest, name);
            image.SetNativeSize();
        }
    }

    private void ShowCount(bool isShown)
    {
        ImgCntBack.Node.SetActive(isShown);
        TxtChestCount.Node.SetActive(isShown);
    }

    private void ShowNext()
    {
        if (_awards is null)
        {
            Close();
            return;
        }

        _awardIdx++;
        if (_awardIdx >= _awards.Count)
        {
            ShowEnd();
            return;
        }

        TxtChestCount.Value = $"{_awards.Count - _awardIdx - 1}";
        if (TxtChestCount.Value == "0")
        {
            ObjSkip.SetActive(false);
        }

        if (_awardIdx > 0)
        {
            AniChest.Restart(_aniChestOpened);
        }

        Award award = _awards[_awardIdx];
        UIChestAwardItem? cell = CreateCell(award);
        float delay = 0;
        if (_awardIdx > 0)
        {
            StopAllCoroutines();
            CancelAllCalls();
            delay = CellDelaySeconds;
        }

        if (cell is not null)
        {
            cell.DoShowStart(delay);
            _showItems.Add(cell);
            if (_awardIdx > 0)
            {
                DelayShowPS(CellDelaySeconds);
            }
        }
        else
        {
            _showItems.Add(new BareCell());
        }

        if (_awardIdx == _awards.Count - 1)
        {
            StartCoroutine(AskForTheTapAfterTheLastContent(_showItems[^1]));
        }

        if (_bDoFirst)
        {
            _bDoFirst = false;
            ObjSkip.SetActive(true);
        }
    }

    /// <summary>A copy of the cell template of the award's kind, counting from what was held before plus what came out earlier.</summary>
    private UIChestAwardItem? CreateCell(Award award)
    {
        UIChestAwardItem? template = award.Type switch
        {
            ITEMTYPE.Money or ITEMTYPE.Diamond => GoldItem,
            ITEMTYPE.Crystal => GoodsItem,
            _ => null,
        };
        if (template is null)
        {
            return null;
        }

        UIChestAwardItem cell = template.Spawn(template.Node.Parent!);
        cell.Node.LocalScale = Vector3.One;
        int id = HoldingId(award);
        cell.Init(award, Read(_oldGoodsDict, award.Type, id) + Read(_tmpGoodsDict, award.Type, id));
        AddShown(award.Type, id, award.Type == ITEMTYPE.Crystal ? award.Para[1] : award.Para[0]);
        return cell;
    }

    /// <summary>After the last cell: once every cell has left, the summary follows.</summary>
    private void ShowEnd()
    {
        ObjSkip.SetActive(false);
        _tmpGoodsDict.Clear();
        if (AllCellsHaveLeft() && !_bDoLast)
        {
            _bDoLast = true;
            _bFinished = false;
            StartCoroutine(ShowLast());
            return;
        }

        if (!_bDoLast)
        {
            StartCoroutine(AskForTheSummarysTap());
        }
    }

    private bool AllCellsHaveLeft() => _showItems.TrueForAll(cell => cell.State == eChestAwardShowState.Destroyed);

    /// <summary>
    /// The summary comes on a tap once the last cell has left, and the empty chest says so: without a word, players took the
    /// open chest for the end and waited minutes before a chance click went on.
    /// </summary>
    private IEnumerator AskForTheSummarysTap()
    {
        while (!AllCellsHaveLeft())
        {
            yield return null;
        }

        if (!_bDoLast)
        {
            ObjTapEmptyChest.SetActive(true);
        }
    }

    /// <summary>
    /// The last content goes on a tap as every other does, but with the count at 0 and Skip gone, players took it for the end
    /// and waited; once it has been counted it says so.
    /// </summary>
    private IEnumerator AskForTheTapAfterTheLastContent(UIChestAwardItem last)
    {
        while (last.State < eChestAwardShowState.Finished)
        {
            yield return null;
        }

        if (last.State == eChestAwardShowState.Finished && !_bDoLast)
        {
            ObjTapLastContent.SetActive(true);
        }
    }

    /// <summary>Stands for an award that has no large cell: it waits, finished, and leaves at once.</summary>
    private sealed class BareCell : UIChestAwardItem
    {
        public BareCell()
        {
            _state = eChestAwardShowState.Finished;
        }

        public override void DoDestroy() => _state = eChestAwardShowState.Destroyed;
    }
}
