using System.Text.RegularExpressions;

namespace Tussle.Tools.Content;

/// <summary>Every key that the game's code spells out in a call of <c>GetText</c> has a text.</summary>
public sealed partial class CodeTextCheck : IContentCheck
{
    [GeneratedRegex("""\bGetText\("(\w+)"\s*[,)]""")]
    private static partial Regex LiteralKey { get; }

    public void Check(CheckContext check)
    {
        const string toRoot = "../";
        foreach (string file in check.Sources.Find(toRoot + "src", "*.cs"))
        {
            string code = check.Sources.ReadText(file);
            foreach (Match match in LiteralKey.Matches(code))
            {
                int line = code.AsSpan(0, match.Index).Count('\n') + 1;
                check.Require(ContentName.Text, match.Groups[1].Value, new SourceLocation(file[toRoot.Length..], $"line {line}"));
            }
        }
    }
}
