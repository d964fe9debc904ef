namespace Tussle.Engine.Scene;

/// <summary>How the display is held. The name tells where its top edge, with any cut-out, lies.</summary>
public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
