/*
 * Checks how a Text label turns its value into glyph quads, lines and sizes. The tests create a
 * label with UITest's Label, set its width from the label's own measurements where the outcome
 * depends on it, and then read the mesh, the character rectangles, the line count or the shown
 * font size. Measuring with the label itself keeps the expectations free of any font's exact
 * widths. The last tests pass such a label to Utility.GetShortString, which cuts a string to the
 * label's box.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class TextTests : UITest
{
    [Fact]
    public void TagsStyleRichTextButNotAnotherPlayersWords()
    {
        const string Tagged = "a<color=#ff0000><size=40>b</size></color>c";
        Text label = Label(Root, Tagged, width: 900);
        label.Alpha = 0.5f;

        // Each visible character is drawn as one quad of four vertices and tags draw nothing, so
        // a, b and c give 12.
        Assert.Equal(3 * 4, label.Mesh.VertexCount);
        // Vertex 4 is the first of the second quad, the b. It takes its red from the tag and its
        // alpha from the label.
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.Mesh.Vertices[4].Color);
        Assert.Equal(label.Color, label.Mesh.Vertices[8].Color);
        // The tallest type on the line sets its height: 40 × 1.2 = 48, although a and c are
        // smaller.
        Assert.Equal(48, label.PreferredHeight, 0.01f);

        label.Value = TextMarkup.Escape(Tagged);
        // Once escaped, the tags are ordinary letters: all 42 characters are drawn, giving 168
        // vertices. Switching RichText off below has the same effect on the unescaped string.
        Assert.Equal(Tagged.Length * 4, label.Mesh.VertexCount);

        label.Value = Tagged;
        label.RichText = false;
        Assert.Equal(Tagged.Length * 4, label.Mesh.VertexCount);
    }

    [Fact]
    public void ALabelGivenCharactersShowsThemWithoutAStringAndItsCopyKeepsItsOwn()
    {
        Text label = Label(Root, "");
        // Room for eight letters is reserved before the measurement, enough for both the four and
        // the five letters set inside it.
        label.ReserveLetters(8);
        label.SetValue("12/30");
        // The mesh is read after each change so that laying out the new characters is measured
        // too, not just storing them.
        long allocated = Allocation.BytesOnceWarm(() =>
        {
            label.SetValue("7/30");
            _ = label.Mesh.VertexCount;
            label.SetValue("12/30");
            _ = label.Mesh.VertexCount;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(5 * 4, label.Mesh.VertexCount);

        // Cloned while its characters are not yet a string, so that a room shared with the copy would show the copy's.
        Text copy = label.Clone(Root);
        copy.SetValue("3/30");
        Assert.Equal("12/30", label.Value);
        Assert.Equal("3/30", copy.Value);

        // Setting a string after characters must replace them in both views of the value,
        // Characters as well as the mesh.
        label.Value = "Reload";
        Assert.Equal("Reload", new string(label.Characters));
        Assert.Equal(6 * 4, label.Mesh.VertexCount);
    }

    /// <summary>
    /// Each row gives a text, a string whose measured width becomes the label's width, and the
    /// expected lines joined by a bar. A Latin word moves down whole unless it is wider than the
    /// line, as "aaaaaaa" is. A closing mark never starts a line: in "服务器上，服务器" the comma hangs
    /// past the four characters that fit, while in "你好世界。你" the stop takes 界 down with it. Digits
    /// stay with their unit, as in "伤害|20秒。", and Japanese breaks before a word rather than inside
    /// it where the line allows, as in "ボーナスが|付きます".
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two t", "one two |three")]
    [InlineData("aaaaaaa", "aaa", "aaa|aaa|a")]
    [InlineData("a\n\nb", "wide", "a\n|\n|b")]
    [InlineData("你好世界你好", "你好世界", "你好世界|你好")]
    [InlineData("你好世界。你", "你好世界", "你好世|界。你")]
    [InlineData("あいう「え」", "あいうえ", "あいう|「え」")]
    [InlineData("敵に20ダメージ。1秒に1回", "敵に20ダメージ。1", "敵に20ダメージ。|1秒に1回")]
    [InlineData("あ１２秒", "あ１２", "あ|１２秒")]
    [InlineData("たびにスターが", "たびにスタ", "たびに|スターが")]
    [InlineData("パスブースター", "パスブー", "パスブー|スター")]
    [InlineData("ジョン・スミス", "ジョン・ス", "ジョン・|スミス")]
    [InlineData("レベルが上がり、全", "レベルが上が", "レベルが|上がり、全")]
    [InlineData("ボーナスが付きます", "ボーナスが付き", "ボーナスが|付きます")]
    [InlineData("VIPレベルが上がります", "VIPレベルが上が", "VIPレベルが|上がります")]
    [InlineData("全ルーンのかけらがありません", "全ルーンのかけら", "全ルーンのかけら|がありません")]
    [InlineData("ルーンのかけらがありません。", "ルーンのかけらがありませ", "ルーンのかけらがありませ|ん。")]
    [InlineData("パスブースター", "パスブ", "パス|ブース|ター")]
    [InlineData("约翰·史密斯", "约翰", "约|翰·|史密|斯")]
    [InlineData("HPが12%回復する。", "HPが12%回", "HPが12%|回復する。")]
    [InlineData("タスクを達成。", "タスクを達", "タスクを|達成。")]
    [InlineData("新しいルーンをクリックしましょう。", "新しいルーンをクリックしましょ", "新しいルーンを|クリックしましょう。")]
    [InlineData("新しいルーンをクリックしましょう。新しいルーン", "新しいルーンをクリックしましょ", "新しいルーンをクリックしましょ|う。新しいルーン")]
    [InlineData("経験値獲得量", "経験値獲", "経験値獲|得量")]
    [InlineData("你好世界你好", "你好世", "你好世|界你好")]
    [InlineData("每秒最多一次。", "每秒最多一", "每秒最多|一次。")]
    [InlineData("你好世界你", "你好世界", "你好世|界你")]
    [InlineData("反弹20点伤害，每秒最多一次。", "反弹20点伤害，每秒最多一", "反弹20点伤害，每秒最多|一次。")]
    [InlineData("伤害20秒。", "伤害20", "伤害|20秒。")]
    [InlineData("对局就此中断，不计入，也没有奖励。", "对局就此中断，不计入", "对局就此中断，不计入，|也没有奖励。")]
    [InlineData("服务器上，服务器", "服务器上", "服务器上，|服务器")]
    [InlineData("ルーンのかけら。ありません", "ルーンのかけら", "ルーンのかけら。|ありません")]
    [InlineData("你好世界」你", "你好世界", "你好世|界」你")]
    [InlineData("フォロー中のプレイヤーがいません。", "フォロー中のプレイヤーがい", "フォロー中のプレイヤーが|いません。")]
    [InlineData("ルーンはもうありません", "ルーンはもうあり", "ルーンは|もうありません")]
    [InlineData("全員が敵です。最後まで生き残りましょう！", "全員が敵です。最後まで生き残", "全員が敵です。|最後まで生き残りましょう！")]
    [InlineData("全員が敵です。最後まで生き残りましょう！もう", "全員が敵です。最後まで生き", "全員が敵です。最後まで|生き残りましょう！もう")]
    [InlineData("キャラ変更は拠点内でのみできます。{0}で戦います", "ああああああああ", "キャラ変更は|拠点内でのみでき|ます。{0}で|戦います")]
    [InlineData("延長戦！最後まで粘りましょう！", "ああああああああああああ", "延長戦！|最後まで粘りましょう！")]
    [InlineData("ジェムを集めてカウントダウンを耐え抜きます", "ジェムを集めてカウントダウンを耐え", "ジェムを集めてカウントダウンを|耐え抜きます")]
    [InlineData("相手の旗を奪って生き残る", "相手の旗を奪って生き", "相手の旗を奪って|生き残る")]
    [InlineData("体験終了まであと51:00（時:分）", "体験終了まであと51:00（時:", "体験終了まであと|51:00（時:分）")]
    [InlineData("赤い旗を持つ", "赤い旗", "赤い|旗を|持つ")]
    [InlineData("最後まで生き残りましょう！", "ああああああああ", "最後まで生き|残りましょう！")]
    [InlineData("このギフトはすでに受け取っています。", "ああああああ", "このギフトは|すでに受け|取っています。")]
    [InlineData("一定時間に1回、スキルの待ち時間を短縮します。", "ああああああああ", "一定時間に1回、|スキルの待ち|時間を短縮します。")]
    [InlineData("WASDか矢印キーで移動。\n左クリックで射撃。", "WASDか矢印キーで移動", "WASDか矢印キーで移動。\n|左クリックで射撃。")]
    [InlineData("ルーンのかけら、\nありません", "ルーンのかけら", "ルーンのかけら、\n|ありません")]
    [InlineData("你好世界。\n你好", "你好世界", "你好世界。\n|你好")]
    [InlineData("对局就此中断，\n不计入", "对局就此中断", "对局就此中断，\n|不计入")]
    public void LinesBreakWhereAReaderExpects(string text, string asWideAs, string expected)
    {
        Text label = Label(Root, text);
        // The width is measured in the label's own font, so a row states how many letters fit
        // without naming a size in units.
        label.RectTransform.SizeDelta = new Vector2(label.MeasureText(asWideAs).X, 100);

        // Letters whose rectangles share a Y stand on one line. GroupBy keeps groups in order of
        // first appearance, so the lines come out in reading order, and a newline is counted with
        // the line it ends.
        IEnumerable<string> lines = text.Index()
            .GroupBy(letter => label.GetCharacterRect(letter.Index).Y, letter => letter.Item)
            .Select(line => string.Concat(line));

        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void ATextShrinksToFitAndIsThenCutShort()
    {
        Text label = Label(Root, "Championship", height: 30);
        // At 0.77 of the full width, size 15 fits, being 0.75 of 20, and size 16 does not, being
        // 0.8.
        label.RectTransform.SizeDelta = new Vector2(label.PreferredWidth * 0.77f, 30);
        label.BestFit = true;
        label.Overflow = TextOverflow.Ellipsis;
        Assert.Equal((15, 1), (label.ShownFontSize, label.LineCount));

        label.Value = string.Concat(Enumerable.Repeat("Championship ", 9));
        // Two lines of size 12 take 2 × 12 × 1.2 = 28.8 of the 30 units, so there is no third line
        // for the remaining words and the text is cut.
        Assert.Equal((12, 2), (label.ShownFontSize, label.LineCount));
        // The last quad drawn must be the ellipsis, and the line below checks that it ends inside
        // the box, with 0.1 for rounding.
        Assert.Same(label.Font.GetGlyph('…'), label.Mesh.Vertices[^1].Texture);
        Assert.True(label.GetCharacterRect(int.MaxValue).XMax <= label.RectTransform.Rect.XMax + 0.1f);
    }

    [Fact]
    public void ACommaHangingPastTheLineDoesNotShrinkTheText()
    {
        Text label = Label(Root, "对局就此中断，不计入，也没有奖励。", height: 100);
        // Read before BestFit is switched on, so it is the size the text has without any
        // shrinking.
        float fullSize = label.ShownFontSize;
        // The first line holds these ten characters, and the comma after them hangs outside the
        // box. Counting that comma as overflow would make BestFit choose a smaller size.
        label.RectTransform.SizeDelta = new Vector2(label.MeasureText("对局就此中断，不计入").X, 100);
        label.BestFit = true;

        Assert.Equal((fullSize, 2), (label.ShownFontSize, label.LineCount));
    }

    // The fonts draw a full-width "！" or "？" in the left half of its square: a centred line ending in one stood a quarter of an em
    // left of the middle. What the line draws stands in the middle; lines ending otherwise, and other alignments, keep their place.
    [Theory]
    [InlineData("再来一次！", Alignment.MiddleCenter)]
    [InlineData("もう一度？", Alignment.MiddleCenter)]
    [InlineData("再来一次", Alignment.MiddleCenter)]
    [InlineData("再来！一次", Alignment.MiddleCenter)]
    [InlineData("Again!", Alignment.MiddleCenter)]
    [InlineData("再来一次！", Alignment.MiddleLeft)]
    public void ACentredLineStandsInTheMiddleOfWhatItDraws(string text, Alignment alignment)
    {
        Text label = Label(Root, text, width: 300);
        label.Alignment = alignment;
        float drawnLeft = label.Mesh.Vertices.ToArray().Min(vertex => vertex.Position.X);
        float drawnRight = label.Mesh.Vertices.ToArray().Max(vertex => vertex.Position.X);
        Rect box = label.RectTransform.Rect;

        // A line aligned left is judged by its first character's box, which must start at the
        // label's edge. The middle of what is drawn says nothing about it.
        if (alignment == Alignment.MiddleLeft)
        {
            Assert.Equal(box.XMin, label.GetCharacterRect(0).XMin, 0.01f);
            return;
        }

        // Each character's quad reaches alike beyond its shape on both sides, so the quads' middle is the shapes' middle.
        float tolerance = 0.1f * label.FontSize;
        // With type of 20 the tolerance is 2 units, well below the 5 units that a quarter of an em
        // amounts to.
        float off = ((drawnLeft + drawnRight) / 2) - box.Center.X;
        Assert.True(Math.Abs(off) < tolerance, $"\"{text}\" draws {off} off the middle.");
    }

    [Fact]
    public void AnEmptyLabelMayBeSqueezedToLessThanNothing()
    {
        Text label = Label(Root, "");
        label.Overflow = TextOverflow.Ellipsis;
        // The width is negative, so not even the ellipsis fits. Building the mesh must still
        // succeed and yield nothing.
        label.RectTransform.SizeDelta = new Vector2(-16, 30);

        Assert.True(label.Mesh.IsEmpty);
    }

    [Fact]
    public void AShortStringKeepsWhatFitsOneLine()
    {
        Text label = Label(Root, "");
        label.RectTransform.SizeDelta = new Vector2(label.MeasureText("Abcd…").X, 30);

        // The box holds exactly five glyphs, so four letters remain and the ellipsis takes the
        // fifth place.
        Assert.Equal("Abcd…", Utility.GetShortString("Abcdefghijk", label));
        // The cut comes at the line break even though the width has room for more, and the
        // ellipsis marks what was dropped.
        Assert.Equal("Ab…", Utility.GetShortString("Ab\ncd", label));
        Assert.Equal("Abc", Utility.GetShortString("Abc", label));
        Assert.Equal("", Utility.GetShortString("", label));
    }

    // A label that shrinks its type to fit shows a name whole while its smallest type holds it, and cuts only a longer one.
    [Fact]
    public void AShortStringOfALabelThatShrinksToFitIsCutOnlyBeyondItsSmallestType()
    {
        Text label = Label(Root, "");
        label.FontSize = 24;
        label.BestFit = true;
        label.MinFontSize = 12;
        // The name needs 0.75 × 24 = 18 to fit, above the minimum of 12, so it stays whole. Twice
        // the name would be as wide as the full-size single name even at 12, which is more than
        // 0.75 of it, so it is cut.
        label.RectTransform.SizeDelta = new Vector2(label.MeasureText("MadFogWasp42").X * 0.75f, 30);

        Assert.Equal("MadFogWasp42", Utility.GetShortString("MadFogWasp42", label));
        Assert.EndsWith("…", Utility.GetShortString("MadFogWasp42MadFogWasp42", label));
    }
}
