using System.Globalization;

namespace Tussle.Core.Texts;

/// <summary>The date formats of "en-US" and "zh-CN", spelled out because the game runs without the system's locale data.</summary>
internal static class DisplayCultures
{
    public static readonly CultureInfo English = new NamedCulture("en-US")
    {
        DateTimeFormat = { LongDatePattern = "dddd, MMMM d, yyyy", ShortDatePattern = "M/d/yyyy" },
    };

    public static readonly CultureInfo Chinese = new NamedCulture("zh-CN")
    {
        DateTimeFormat =
        {
            LongDatePattern = "yyyy'年'M'月'd'日'",
            ShortDatePattern = "yyyy/M/d",
            MonthDayPattern = "M'月'd'日'",
            DayNames = ["星期日", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六"],
            AbbreviatedDayNames = ["周日", "周一", "周二", "周三", "周四", "周五", "周六"],
        },
    };

    private sealed class NamedCulture(string name) : CultureInfo("")
    {
        public override string Name => name;
    }
}
