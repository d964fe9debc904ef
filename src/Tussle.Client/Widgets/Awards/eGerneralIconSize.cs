namespace Tussle.Client.Widgets;

/// <summary>Which size of the general icons an award cell shows.</summary>
public enum eGerneralIconSize
{
    Small = 0,
    Middle = 1,
    Big = 2,
}
