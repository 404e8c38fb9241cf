/*
 * Compiles and links a vertex and a fragment shader from embedded resources, and sets their
 * uniforms by name. The constructor puts the version and the defines in front of both sources, and
 * Read expands their includes. Setters write to whichever program GL has in use, so Use must come
 * before Set or SetTexture. Uniform locations are looked up once per name and then remembered.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>A linked pair of the shaders that are built into this assembly.</summary>
internal sealed partial class ShaderProgram : IDisposable
{
    public const uint FrameBinding = 0;

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    /// <summary><paramref name="appendix"/> is GLSL to follow the fragment shader's own.</summary>
    /// <exception cref="InvalidDataException">The driver refused the source.</exception>
    public ShaderProgram(GL gl, string vertex, string fragment, IEnumerable<string> defines, string appendix = "")
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // GLSL wants #version before anything else, so the defines follow it: TEXTURE adds the
        // line "#define TEXTURE".
        string header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        string log =
            Attach(ShaderType.VertexShader, header + Read(vertex))
            + Attach(ShaderType.FragmentShader, header + Read(fragment) + appendix);
        gl.LinkProgram(_handle);
        // Compile status is not checked separately, since a shader that failed to compile makes
        // the link fail too. The log already holds both compile messages.
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            log += gl.GetProgramInfoLog(_handle);
            // A constructor that throws hands the caller no object to dispose, so the program is
            // deleted here.
            Dispose();
            throw new InvalidDataException($"{fragment} does not compile: {log}");
        }

        uint frame = gl.GetUniformBlockIndex(_handle, "Frame");
        // GL reports uint.MaxValue when the linked program has no active block of that name.
        if (frame != uint.MaxValue)
            gl.UniformBlockBinding(_handle, frame, FrameBinding);
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>Binds a texture to a unit, and the sampler of that name to the same.</summary>
    public void SetTexture(string name, int unit, uint texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // Unbinding any sampler object lets the texture's own filter and wrap settings count.
        _gl.BindSampler((uint)unit, 0);
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.Uniform1(Location(name), unit);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private static string Read(string file)
    {
        using var stream =
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file);
        using var reader = new StreamReader(stream);
        // Included files are read by the same method, so includes may nest but must not form a
        // circle.
        return Include().Replace(reader.ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    [GeneratedRegex(@"^#include (\S+)", RegexOptions.Multiline)]
    private static partial Regex Include();

    private string Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        string log = _gl.GetShaderInfoLog(shader);
        _gl.AttachShader(_handle, shader);
        // GL only marks an attached shader for deletion, and frees it along with the program.
        _gl.DeleteShader(shader);
        return log;
    }

    private int Location(string name)
    {
        // A name that the variant does not use gives -1, which is remembered too. GL ignores
        // writes to -1, so passes may set uniforms that some variants lack.
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = _gl.GetUniformLocation(_handle, name);
        return location;
    }
}
