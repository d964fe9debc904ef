using System.Text;
using Silk.NET.OpenGL;

namespace Tussle.Desktop.Graphics;

/// <summary>
/// The one shader program. It has no branches and reads one texel, because it also has to be quick on a software renderer.
/// </summary>
internal static class GlProgram
{
    /// <summary>The name of the uniform that holds the target's size, ended by a zero for the driver.</summary>
    public static ReadOnlySpan<byte> TargetSizeUniform => "targetSize\0"u8;

    private const string VertexSource = """
        #version 330 core
        uniform vec2 targetSize;
        layout(location = 0) in vec2 inPosition;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec4 inMultiply;
        layout(location = 3) in vec4 inAdd;
        layout(location = 4) in vec2 inEdge;
        noperspective out vec2 uv;
        noperspective out vec4 multiply;
        noperspective out vec4 add;
        flat out vec2 edge;

        void main()
        {
            gl_Position = vec4(inPosition / targetSize * 2.0 - 1.0, 0.0, 1.0);
            uv = inUv;
            multiply = inMultiply;
            add = inAdd;
            edge = inEdge;
        }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D picture;
        noperspective in vec2 uv;
        noperspective in vec4 multiply;
        noperspective in vec4 add;
        flat in vec2 edge;
        out vec4 result;

        void main()
        {
            vec4 texel = clamp(texture(picture, uv) * edge.x + edge.y, 0.0, 1.0);
            vec3 color = texel.rgb * multiply.rgb + texel.a * add.rgb;
            float grey = dot(color, vec3(0.299, 0.587, 0.114));
            result = vec4(mix(vec3(grey), color, add.a), texel.a * multiply.a);
        }
        """;

    public static uint Create(GL gl)
    {
        uint program = gl.CreateProgram();
        Attach(gl, program, ShaderType.VertexShader, VertexSource);
        Attach(gl, program, ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new DisplayException($"Tussle cannot use this graphics driver ({gl.GetProgramInfoLog(program).Trim()}).");
        }

        return program;
    }

    /// <summary>
    /// The source goes to the driver as bytes of our own: the library's string overload first builds its tables of
    /// marshalled memory, which cost the opening window tens of milliseconds for two short texts.
    /// </summary>
    private static unsafe void Attach(GL gl, uint program, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        byte[] text = Encoding.UTF8.GetBytes(source);
        fixed (byte* start = text)
        {
            byte* first = start;
            int length = text.Length;
            gl.ShaderSource(shader, 1, &first, &length);
        }

        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }
}
