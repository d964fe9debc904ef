/*
 * Draws batches of textured triangles with one shader program, one vertex array and one pair of
 * buffers, which the constructor binds and the other methods leave bound. A frame goes through
 * SetTarget, then Clear and Draw, and ReadTarget copies back what was drawn; these act on
 * whichever target was set last. Texture handles are OpenGL's own names cast to int. Every call
 * needs the context to be current on the calling thread.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Desktop.Graphics;

/// <summary>The graphics device on an OpenGL 3.3 core context. Its objects go with the context.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly int _targetSizeLocation;
    private readonly uint _offScreenFramebuffer;
    private readonly uint _offScreenPixels;

    // A texture made before the game asked for one, and how it was made.
    private (uint Texture, int Width, int Height)? _madeAhead;

    public GlDevice(GL gl)
    {
        _gl = gl;
        uint program = GlProgram.Create(gl);
        gl.UseProgram(program);
        fixed (byte* name = GlProgram.TargetSizeUniform)
        {
            _targetSizeLocation = gl.GetUniformLocation(program, name);
        }

        _offScreenFramebuffer = gl.GenFramebuffer();
        _offScreenPixels = gl.GenRenderbuffer();

        gl.Enable(EnableCap.Blend);
        // Colours carry their alpha already multiplied in, as the fragment shader puts them out:
        // 0.5 at alpha 0.5 over 0.2 gives 0.5 + 0.2 * 0.5 = 0.6.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // The order matters: the vertex array records the index buffer bound after it, and each
        // attribute records the vertex buffer bound when it is described.
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        // Locations and float counts must match the layout lines of the vertex shader in
        // GlProgram.
        DescribeAttribute(0, 2, nameof(ScreenVertex.Position));
        DescribeAttribute(1, 2, nameof(ScreenVertex.Uv));
        DescribeAttribute(2, 4, nameof(ScreenVertex.Multiply));
        DescribeAttribute(3, 4, nameof(ScreenVertex.Add));
        DescribeAttribute(4, 2, nameof(ScreenVertex.Edge));
    }

    /// <summary>
    /// Readies the driver for the first frame, while the window waits for the game: makes the texture of this size that the
    /// first frame will ask for, and draws a triangle that covers nothing, since a software renderer compiles its shader for
    /// the first draw. Nothing is shown.
    /// </summary>
    public void WarmUp(int textureWidth, int textureHeight)
    {
        _madeAhead = (MakeTexture(textureWidth, textureHeight, repeat: false, pointFilter: false), textureWidth, textureHeight);
        // An edge of (1, 0) leaves the texel as it is. With zeros in Multiply and Add the shader
        // puts out zero in all four channels, and the blend then keeps what the target holds.
        ScreenVertex unseen = new() { Edge = new Vector2(1, 0) };
        ReadOnlySpan<ScreenVertex> vertices = [unseen, unseen with { Position = Vector2.UnitX }, unseen with { Position = Vector2.UnitY }];
        ReadOnlySpan<int> indices = [0, 1, 2];
        SetTarget(1, 1, offScreen: false);
        Draw(vertices, indices, [new Batch((int)_madeAhead.Value.Texture, FirstIndex: 0, IndexCount: indices.Length)]);
        // Waits until the driver has done the work, so that its cost falls here and not in the
        // first frame.
        _gl.Finish();
    }

    public int CreateTexture(int width, int height, bool repeat, bool pointFilter)
    {
        // The texture made ahead clamps and filters linearly, so only a request for just that and
        // the same size may have it. It is handed out once; a second request of that size gets a
        // texture of its own.
        if (_madeAhead is { } ahead && ahead.Width == width && ahead.Height == height && !repeat && !pointFilter)
        {
            _madeAhead = null;
            return (int)ahead.Texture;
        }

        return (int)MakeTexture(width, height, repeat, pointFilter);
    }

    private uint MakeTexture(int width, int height, bool repeat, bool pointFilter)
    {
        uint texture = _gl.GenTexture();
        int filter = (int)(pointFilter ? GLEnum.Nearest : GLEnum.Linear);
        int wrap = (int)(repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        // OpenGL's default minifying filter expects mipmaps, and without them the texture would
        // count as incomplete; neither filter chosen here uses any.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        // The null only reserves storage: the texels are undefined until WriteTexture fills them.
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        return texture;
    }

    public void WriteTexture(int texture, int x, int y, Pixmap pixels)
    {
        _gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        _gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D, 0, x, y, (uint)pixels.Width, (uint)pixels.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels.Bytes);
    }

    public void DeleteTexture(int texture) => _gl.DeleteTexture((uint)texture);

    public void SetTarget(int width, int height, bool offScreen)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, offScreen ? _offScreenFramebuffer : 0);
        if (offScreen)
        {
            _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _offScreenPixels);
            // Each off-screen call makes the storage anew, so earlier pixels are lost and the new
            // ones are undefined until cleared or drawn.
            _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
            _gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer, _offScreenPixels);
        }

        _gl.Viewport(0, 0, (uint)width, (uint)height);
        // The shader maps positions from 0 to this size onto -1 to 1, so x = 400 in a width of 800
        // lands at 0. The cast picks the float overload, since a vec2 uniform does not take
        // integers.
        _gl.Uniform2(_targetSizeLocation, (float)width, height);
    }

    public void Clear(Color color)
    {
        _gl.ClearColor(color.R, color.G, color.B, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        foreach (Batch batch in batches)
        {
            _gl.BindTexture(TextureTarget.Texture2D, (uint)batch.Texture);
            // The last argument is a byte offset into the bound index buffer: a FirstIndex of 6
            // starts at byte 24. Indices count from the start of the whole vertex span, not from
            // the batch.
            _gl.DrawElements(
                PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, (void*)(batch.FirstIndex * sizeof(int)));
        }
    }

    public Pixmap ReadTarget(int x, int y, int width, int height)
    {
        Pixmap bottomUp = new(width, height);
        _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.Bytes.AsSpan());

        Pixmap pixels = new(width, height);
        for (int row = 0; row < height; row++)
        {
            // OpenGL gives the bottom row first, so rows are turned over: with a height of 3, row
            // 0 comes from row 2. The y passed in still counts from the target's bottom.
            bottomUp.Row(height - 1 - row).CopyTo(pixels.Row(row));
        }

        return pixels;
    }

    private void DescribeAttribute(uint location, int floats, string field)
    {
        void* offset = (void*)Marshal.OffsetOf<ScreenVertex>(field);
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(ScreenVertex), offset);
    }
}
