/*
 * Types texts onto the terminal in timed steps that share _tmpStr, the rest of the current text,
 * and _items, the lines shown. RefreshScreenContent is the step: it fetches a text when none is
 * left, types a chunk, then trims and scrolls. A match found in mid-text lets that text finish
 * first; DoLast then drives the same step itself and raises the finish flags.
 */
namespace Tussle.Client.Lobby.Matching;

// The terminal types one chunk a step. A step schedules the next one until the success text begins, which its own routine
// types to the end.
public sealed partial class UIChallengeMatching
{
    private void RefreshScreenContent()
    {
        if (_tmpStr.Length == 0)
        {
            if (_bMatchingSuccess)
            {
                CancelCall(RefreshScreenContent);
                if (!_bDoLast)
                {
                    StartCoroutine(DoLast());
                }

                return;
            }

            // Must come before CreateLine, after which the newest line is the new one and the old
            // cursor would stay lit.
            HideNewestCursor();
            _tmpStr = GetOneRandomStr() + new string('.', SceneRandom.Range(LeastDots, MostDots + 1));
            CreateLine();
            AudioManager.Instance.PlaySound(AudioNewline, newlineVolume);
        }

        string chunk = TakeChunk();
        TypeChunk(chunk);
        if (!_bDoLast)
        {
            // With the default timings a lone dot waits 0.15 + 0.15 = 0.3 s, and another chunk
            // about 0.10 to 0.20 s.
            float deviation = chunk == "." ? TextIntervalTime : SceneRandom.Range(-RandomTime, RandomTime);
            CallLater(RefreshScreenContent, TextIntervalTime + deviation);
        }

        TrimLines();
        ScrollToNewest();
    }

    private IEnumerator DoLast()
    {
        _bDoLast = true;
        // A count that does not parse leaves 0, so text 1 is tried, and SuccessText stands in if
        // that comes back empty.
        int.TryParse(Localization.GetText(KeyPrefix + "Tips_Success_Count"), out int count);
        int pick = count > 0 ? SceneRandom.Range(0, count) : 0;
        string text = Localization.GetText(KeyPrefix + "Tips_Success_" + (pick + 1));
        _tmpStr = text.Length > 0 ? text : SuccessText;

        HideNewestCursor();
        CreateLine();
        while (_tmpStr.Length > 0)
        {
            RefreshScreenContent();
            yield return Wait.Seconds(TextIntervalTime);
        }

        _bShowFinish = true;
        yield return Wait.Seconds(FinishSeconds);
        _allFinish = true;
    }

    private string TakeChunk()
    {
        // Takes at least one character even if TxtSpeed is 0 or less, or the text would never run
        // out; the outer bound keeps the slice inside the text.
        int length = Math.Min(Math.Max(1, TxtSpeed), _tmpStr.Length);
        string chunk = _tmpStr[..length];
        _tmpStr = _tmpStr[length..];
        return chunk;
    }

    /// <summary>Adds the chunk to the newest line, or to a new line when it would run past the line's end.</summary>
    private void TypeChunk(string chunk)
    {
        if (_items.Count > 0)
        {
            UIKeyValue line = _items[^1];
            float lineWidth = line.Node.RectTransform.Size.X;
            // The text's own width: the row squeezes a text that outgrows it.
            float textWidth = line.Key.PreferredWidth;
            if (lineWidth < textWidth + line.Key.MeasureText(chunk).X)
            {
                line.Value.Node.SetActive(false);
                CreateLine();
                _items[^1].Key.Value = chunk;
            }
            else
            {
                line.Key.Value += chunk;
            }
        }

        if (AudioText.Length > 0)
        {
            AudioManager.Instance.PlaySound(AudioText[SceneRandom.Range(0, AudioText.Length)], textVolume);
        }
    }

    private void HideNewestCursor()
    {
        if (_items.Count > 0)
        {
            _items[^1].Value.Node.SetActive(false);
        }
    }

    private void CreateLine()
    {
        Node line = OnceItem.Node.Clone(TraContent.Node);
        line.SetActive(true);
        line.LocalScale = Vector3.One;
        UIKeyValue item = line.GetComponent<UIKeyValue>()!;
        item.Key.Value = "";
        _items.Add(item);
    }

    // The first line stays: the oldest line after it goes.
    private void TrimLines()
    {
        while (_items.Count > MaxLines)
        {
            // With 12 lines this is 12 - 11 = 1, which spares index 0.
            int index = _items.Count - MaxLines;
            _items[index].Node.Destroy();
            _items.RemoveAt(index);
        }
    }

    private void ScrollToNewest()
    {
        // The height read next must already include the lines this step added.
        LayoutRebuilder.RebuildNow();
        float overflow = TraContent.Size.Y - SRScreen.RectTransform.Size.Y;
        TraContent.AnchoredPosition = new Vector2(0, Math.Max(0, overflow));
    }
}
