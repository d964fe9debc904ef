using System.Globalization;

namespace Tussle.Data.Activities;

public sealed partial class ActivityData
{
    /// <summary>Makes an end date the last second of its day.</summary>
    private static readonly TimeSpan RestOfDay = TimeSpan.FromSeconds(86399);

    /// <summary>How long a returning-player event is shown when its length or the return is unknown.</summary>
    private static readonly TimeSpan ShortReturnShow = TimeSpan.FromSeconds(60);

    private DateTime _activeStartDate;
    private DateTime _activeEndDate;
    private DateTime _showStartDate;
    private DateTime _showEndDate;

    public DateTime ShowStartDate => _showStartDate;

    public DateTime ShowEndDate => _showEndDate;

    public DateTime ActiveStartDate => _activeStartDate;

    public DateTime ActiveEndDate => _activeEndDate;

    public bool IsValid => _showStartDate <= Now && Now <= _showEndDate;

    public bool IsActive => _activeStartDate <= Now && Now <= _activeEndDate;

    public bool IsExpired => Now > _activeEndDate;

    public bool IsUnreached => Now < _activeStartDate;

    public string ActiveTimeText
    {
        get
        {
            string start = DateText(_activeStartDate);
            string end = DateText(_activeEndDate);
            return start == end ? start : start + " - " + end;
        }
    }

    private static DateTime Now => SelfPlayerInfo.Instance.GetSvrDateTime();

    private static string DateText(DateTime date) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Year}.{date.Month}.{date.Day}");

    private void InitDate()
    {
        if (BaseData is not { } row)
        {
            return;
        }

        switch (row.Type)
        {
            case ACTIVITYTYPE.NewPlayer:
                _showStartDate = DayStart(row.BeginShowTime);
                _showEndDate = DayStart(row.EndShowTime) + RestOfDay;
                _activeStartDate = DayStart(row.BeginTime);
                _activeEndDate = DayStart(row.EndTime) + RestOfDay;
                break;
            case ACTIVITYTYPE.PlayerReturn:
                _showStartDate = DayStart(row.BeginShowTime);
                _showEndDate = ReturnShowEnd(row.EndShowTime);
                _activeStartDate = DayStart(row.BeginTime);
                _activeEndDate = DayStart(row.EndTime) + RestOfDay;
                break;
            default:
                _showStartDate = Utility.ToDate(row.BeginShowTime);
                _showEndDate = Utility.ToDate(row.EndShowTime);
                _activeStartDate = Utility.ToDate(row.BeginTime);
                _activeEndDate = Utility.ToDate(row.EndTime);
                break;
        }
    }

    /// <summary>Day 1 is the day of registration.</summary>
    private DateTime DayStart(string dayNumber) => _regDate.AddDays(Utility.ToDays(dayNumber) - 1);

    /// <summary>
    /// The event lasts its number of days from the player's return. Only when either is unknown does it fall back to a
    /// minute from now, which would otherwise make the event vanish while it still runs.
    /// </summary>
    private static DateTime ReturnShowEnd(string days)
    {
        long returnTime = ActivityMgr.Instance.PlayerReturnTime;
        bool hasDays = double.TryParse(days, NumberStyles.Float, CultureInfo.InvariantCulture, out double length);
        return returnTime != 0 && hasDays
            ? SelfPlayerInfo.Instance.GetSvrDateTime(returnTime).AddDays(length)
            : Now + ShortReturnShow;
    }

    /// <summary>The pictures come as two lists of the same length, names and kinds; a name that could leave its folder is dropped.</summary>
    private void InitSkip()
    {
        _skipData.Clear();
        if (BaseData is not { Para: [string pictures, string kinds, ..] })
        {
            return;
        }

        string[] names = pictures.Split(',');
        string[] types = kinds.Split(',');
        for (int i = 0; i < Math.Min(names.Length, types.Length); i++)
        {
            string name = names[i].Trim();
            if (name.Length == 0 || !IsSafePictureName(name))
            {
                continue;
            }

            bool parsed = int.TryParse(types[i].Trim(), CultureInfo.InvariantCulture, out int kind);
            _skipData.Add(new ActivityPicSkipData(parsed ? (eActivitySkipType)kind : eActivitySkipType.Unknown, name));
        }
    }

    private static bool IsSafePictureName(string name) => !name.Contains('/') && !name.Contains('\\') && !name.Contains("..");
}
