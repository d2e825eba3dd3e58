/*
 * Compiles and links a vertex and a fragment shader, then passes values to their uniforms by name.
 * The constructor throws with the driver's log if a stage does not compile or the pair does not
 * link. The setters write to whichever program is current, so Use must come before them. They find
 * their uniform through a cache that lasts as long as the program.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>A linked pair of shaders. Setting a uniform that this variant lacks does nothing.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _name;
    private readonly Dictionary<string, int> _locations = [];

    public GlProgram(GL gl, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        _name = gl.CreateProgram();
        // Both stages must be attached before the link, which joins the vertex outputs to the
        // fragment inputs.
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_name);
        if (gl.GetProgram(_name, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(_name)}");
        }
    }

    public void Use() => _gl.UseProgram(_name);

    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Location(name), value);

    public void Set(string name, Color value) => _gl.Uniform4(Location(name), value.R, value.G, value.B, value.A);

    public void Set(string name, Rect value) => _gl.Uniform4(Location(name), value.X, value.Y, value.Width, value.Height);

    // Row-vector matrices in row order are the same numbers as column-vector matrices in column order.
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    /// <summary>
    /// The three rows of two floats fill the three columns of a GLSL mat3x2, with no padding
    /// between them.
    /// </summary>
    public void Set(string name, Matrix3x2 value) => _gl.UniformMatrix3x2(Location(name), 1, false, (float*)&value);

    public void Set(string name, Vector3[] values)
    {
        fixed (Vector3* first = values)
        {
            // The count is in vectors, not floats: four vectors pass 4, and GL reads twelve
            // floats.
            _gl.Uniform3(Location(name), (uint)values.Length, (float*)first);
        }
    }

    public void SetTexture(string name, int unit, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        // The sampler uniform holds the unit's number, not the texture's name. This unit stays
        // active afterwards, so a later bind lands on it unless another is chosen.
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(target, texture);
        Set(name, unit);
    }

    public void Dispose() => _gl.DeleteProgram(_name);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
        {
            // GL answers -1 for a name the linked program lacks and ignores writes to -1. That
            // answer is cached too, so a missing uniform is asked for only once.
            _locations[name] = location = _gl.GetUniformLocation(_name, name);
        }

        return location;
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"A shader did not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_name, shader);
        // An attached shader is only marked here; GL frees it once the program is deleted.
        _gl.DeleteShader(shader);
    }
}
