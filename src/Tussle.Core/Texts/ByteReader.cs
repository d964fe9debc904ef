using System.Text;

namespace Tussle.Core.Texts;

/// <summary>Reads lines of UTF-8 text, and tables of "key = value" lines, from bytes.</summary>
public class ByteReader(byte[] bytes)
{
    private readonly byte[] mBuffer = bytes;
    private int mOffset;

    public bool canRead => mOffset < mBuffer.Length;

    /// <summary>Splits a table line; false for a comment and for a line without a key and a value.</summary>
    public static bool TryParseEntry(string line, out string key, out string value)
    {
        // Only the first sign splits: a line with nothing before or after it is no entry, and a text may hold further signs.
        int sign = line.IndexOf('=');
        bool isEntry = sign > 0 && sign < line.Length - 1 && !line.StartsWith("//", StringComparison.Ordinal);
        key = isEntry ? line[..sign].Trim() : "";
        value = isEntry ? line[(sign + 1)..].Trim(' ', '\t').Replace("\\n", "\n") : "";
        return isEntry;
    }

    /// <summary>The next line, or null at the end. Skipping empty lines also skips the control bytes that start a line.</summary>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && mBuffer[mOffset] < ' ')
        {
            mOffset++;
        }

        if (!canRead)
        {
            return null;
        }

        ReadOnlySpan<byte> rest = mBuffer.AsSpan(mOffset);
        int end = rest.IndexOfAny((byte)'\n', (byte)'\r');
        ReadOnlySpan<byte> line = end < 0 ? rest : rest[..end];
        mOffset += line.Length + 1;
        return Encoding.UTF8.GetString(line);
    }

    public void ReadDictionary(Dictionary<string, string> dict)
    {
        while (ReadLine() is { } line)
        {
            if (TryParseEntry(line, out string key, out string value))
            {
                dict[key] = value;
            }
        }
    }
}
