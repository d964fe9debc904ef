namespace Tussle.Client.Widgets;

/// <summary>What a button is for, which gives it its colour.</summary>
public enum ButtonKind
{
    /// <summary>Gold: the one thing that the screen is there for.</summary>
    Main,

    /// <summary>Blue: any other action.</summary>
    Secondary,

    /// <summary>Green: accept, claim, buy.</summary>
    Confirm,

    /// <summary>Red: leave, refuse, delete.</summary>
    Danger,

    /// <summary>The colour of panels: tools and navigation.</summary>
    Plain,
}
