namespace Tussle.Desktop.Graphics;

/// <summary>There is no display or no usable OpenGL. The message is one sentence for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
