using System.Globalization;

namespace Tussle.Engine.Services;

/// <summary>
/// One line of the kernel's list of a process's mapped memory: a range of addresses, its rights, whether it shares its pages
/// with the file (rather than copying those written to) and its file.
/// </summary>
public readonly record struct CodeMapping(nint Start, nuint Length, bool IsWritable, bool IsShared, string FileName)
{
    /// <summary>Null for a line that maps no file, such as the heap's.</summary>
    /// <example>7f1b8438c000-7f1b8449c000 r-xp 00012000 08:01 1234 /game/Svg.Skia.dll</example>
    public static CodeMapping? Parse(string line)
    {
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || !fields[5].StartsWith('/'))
        {
            return null;
        }

        string[] range = fields[0].Split('-');
        long start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        long end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        string rights = fields[1];
        return new CodeMapping((nint)start, (nuint)(end - start), rights[1] == 'w', rights[3] == 's', Path.GetFileName(fields[5]));
    }
}
