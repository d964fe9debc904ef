namespace Tussle.Engine.Rendering;

/// <summary>A picture as it was rasterised for being shown: at one of its levels of detail.</summary>
public readonly record struct ShownDrawing(Texture Texture, int Level);
