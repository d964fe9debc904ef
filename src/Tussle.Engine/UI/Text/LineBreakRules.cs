namespace Tussle.Engine.UI;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters, but never inside a number or
/// between a number and the counter or unit that follows it, such as the 1 and 秒 of 1秒, and never inside a word written in
/// katakana, such as スター; a middle dot between two such words may end a line. Japanese writes a word's ending and the
/// particles after it in hiragana, so a line had better not begin with hiragana that follows a letter or number: レベルが上がり
/// ends a line before 上 rather than inside 上がり, and breaks there only when the line has no better place; so it is with a run of
/// kanji in a text that has kana: 回復する ends a line before 回 rather than inside 回復. A colon written without a space after it
/// joins what it stands between, as in 12:30 or 時:分, so a line never ends there.
/// </summary>
internal static class LineBreakRules
{
    private const string NeverStartsLine =
        ",.!?:;)]}%…·、。，．・：；？！）〕］｝〉》」』】〙〗〟”’ー々〜～％ゝゞヽヾ゛゜"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ｡｣､･ｧｨｩｪｫｬｭｮｯｰ";

    // The opening marks, and the colon of 12:30.
    private const string NeverEndsLine = "([{（〔［｛〈《「『【〘〖〝“‘｢:";

    // The full-width commas and stops, whose ink fills the left half of their square.
    private const string HangsPastLineEnd = "，。、．";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u3000';

    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (IsOneOf(after, NeverStartsLine) || IsOneOf(before, NeverEndsLine))
        {
            return false;
        }

        if (IsDigit(before) && (IsDigit(after) || IsWide(after)))
        {
            return false;
        }

        if (IsKatakanaLetter(before) && IsKatakanaLetter(after))
        {
            return false;
        }

        bool afterHyphen = before == '-' && after is not (>= '0' and <= '9');
        return afterHyphen || IsWide(before) || IsWide(after);
    }

    /// <summary>
    /// Whether a line that ends between these two would cut a word: from its ending or particles, or, in a Japanese text, inside a
    /// run of kanji, which is most often one word, such as 回復 or 達成. Chinese is written in characters alone and breaks
    /// between any two of them. A word written in katakana takes no ending in hiragana, so が, は or を straight after it is its
    /// particle, which closes it: プレイヤーが|いません breaks there rather than inside いません. A compound verb is one word too:
    /// カウントダウンを|耐え抜きます rather than 耐え|抜きます.
    /// </summary>
    public static bool SplitsWord(int beforeThat, int before, int after, bool japanese)
    {
        if (japanese && IsHiragana(after) && IsParticleAfterKatakana(before) && IsKatakanaLetter(beforeThat))
        {
            return false;
        }

        return (IsHiragana(after) && IsWordLetter(before))
            || (japanese && IsIdeograph(before) && IsIdeograph(after))
            || JoinsCompoundVerb(beforeThat, before, after, japanese);
    }

    /// <summary>Whether a Japanese line that ends between these two would part a compound verb's halves: 耐え|抜きます.</summary>
    public static bool JoinsCompoundVerb(int beforeThat, int before, int after, bool japanese) =>
        japanese && IsIdeograph(beforeThat) && IsVerbStemEnding(before) && IsIdeograph(after);

    /// <summary>Whether a Japanese mark ends a sentence, after which a line reads best when it breaks.</summary>
    public static bool EndsSentence(int codePoint) => codePoint is '。' or '！' or '？';

    /// <summary>The full-width exclamation and question marks, which the fonts draw in the left half of their square.</summary>
    public static bool IsFullWidthEndMark(int codePoint) => codePoint is '！' or '？';

    /// <summary>Whether a letter is one of the kana, which only Japanese writes.</summary>
    public static bool IsKana(int codePoint) => IsHiragana(codePoint) || IsKatakanaLetter(codePoint);

    /// <summary>
    /// Whether a word too long for its line may be cut between these two: anywhere but before a mark that never starts a
    /// line or after one that never ends it.
    /// </summary>
    public static bool CanCutBetween(int before, int after) => !IsOneOf(after, NeverStartsLine) && !IsOneOf(before, NeverEndsLine);

    /// <summary>
    /// Whether a mark may stand past the line's end rather than take the character before it down to the next line: Chinese
    /// and Japanese set a comma or stop that way, so that 不计入， keeps its last character, and so its word, on the line.
    /// </summary>
    public static bool HangsAtLineEnd(int codePoint) => IsOneOf(codePoint, HangsPastLineEnd);

    /// <summary>Whether a mark closes what comes before it, and so never starts a line, such as 。 or ）.</summary>
    public static bool IsClosingMark(int codePoint) => IsOneOf(codePoint, NeverStartsLine);

    private static bool IsDigit(int codePoint) => codePoint is (>= '0' and <= '9') or (>= '０' and <= '９');

    // The full-width block less its middle dot (U+30FB), and the half-width letters with their sound marks.
    private static bool IsKatakanaLetter(int codePoint) =>
        codePoint is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0xFF66 and <= 0xFF9F);

    // The letters only, without the sound and iteration marks that end the block.
    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x3096;

    public static bool IsIdeograph(int codePoint) =>
        codePoint is 0x3005 or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF);

    private static bool IsWordLetter(int codePoint) =>
        IsHiragana(codePoint) || IsKatakanaLetter(codePoint) || IsIdeograph(codePoint) || IsDigit(codePoint)
        || (codePoint <= char.MaxValue && char.IsAsciiLetter((char)codePoint));

    private static bool IsParticleAfterKatakana(int codePoint) => codePoint is 'が' or 'は' or 'を';

    // A compound verb joins two verbs by the first one's stem, one kana of the i or e row between two kanji: 耐え抜く, 生き残る,
    // 釣り上げる. The particles, the adjectives' い and く, and the te and past forms are left out, since a line breaks well after them.
    private static bool IsVerbStemEnding(int codePoint) => IsOneOf(codePoint, "きぎしじちびみりえけげせぜねべめれ");

    private static bool IsOneOf(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsWide(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x1F000;
}
