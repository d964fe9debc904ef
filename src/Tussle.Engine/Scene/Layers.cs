namespace Tussle.Engine.Scene;

/// <summary>The render layers that a node can be on. A camera draws the layers in its culling mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>Updated as usual, but neither drawn nor hit.</summary>
    public const int Hidden = 9;

    public const int Unknown = -1;

    public static int FromName(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(UI) => UI,
        nameof(Hidden) => Hidden,
        _ => Unknown,
    };

    public static int Mask(int layer) => 1 << layer;
}
