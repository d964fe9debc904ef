namespace Tussle.Client.Widgets;

/// <summary>The keys of the sounds that all windows share.</summary>
public static class UISound
{
    public const string Click = "AbRes/Audio/UI/click";
    public const string Open = "AbRes/Audio/UI/ui_open";
    public const string Back = "AbRes/Audio/UI/ui_back";
    public const string Switch = "AbRes/Audio/UI/ui_switch";
    public const string Tip = "AbRes/Audio/UI/ui_open_des";
}
