/*
 * Builds one shader program from a pair of embedded sources and a set of feature flags, and sets
 * its uniforms. The constructor puts the defines, Common and the named file together, compiles
 * that text once per stage, links it, and looks up the uniform locations. SetValues and SetRows
 * write to the program in use, so Use must come first.
 */
using System.Text;

namespace Longshot.Desktop.Rendering;

/// <summary>Each flag is defined, by its name, for the shader's preprocessor.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Placed = 1 << 0,
    Skinned = 1 << 1,
    SecondBone = 1 << 2,
    Shadows = 1 << 3,
    Detailed = 1 << 4,
    Thermal = 1 << 5,
    Unlit = 1 << 6,
    Water = 1 << 7,
    Burnt = 1 << 8,
    Glossy = 1 << 9,
    Stars = 1 << 10,
    DepthOnly = 1 << 11,
}

/// <summary>Both stages of one file in <c>Shaders/</c>, after <c>Common.glsl</c>.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const int LongestLog = 2048;

    private readonly uint _name = Gl.CreateProgram();
    private readonly int _values;
    private readonly int _rows;

    public ShaderProgram(string file, ShaderFeatures features)
    {
        // HasFlag is true for a zero flag, so None is defined in each variant. Skinned with
        // Shadows gives three defines: None, Skinned and Shadows.
        var flags = Enum.GetValues<ShaderFeatures>().Where(flag => features.HasFlag(flag));
        var defines = string.Concat(flags.Select(flag => $"#define {flag}\n"));
        var source = $"{defines}#define MaxBones {SkinnedMeshRenderer.MaxBones}\n{Read("Common")}{Read(file)}";
        // One source serves both stages: varying turns into out for the vertex stage and in for
        // the fragment stage.
        var log = Compile(Gl.VertexShader, $"#define VertexStage\n#define varying out\n{source}")
            + Compile(Gl.FragmentShader, $"#define varying in\n{source}");
        Gl.LinkProgram(_name);
        int linked;
        Gl.GetProgramiv(_name, Gl.LinkStatus, &linked);
        // A failure is logged, not thrown, and construction goes on.
        if (linked == 0)
        {
            EngineLog.Error($"The shader {file} ({features}) failed: {log}{LogOf(_name, Gl.GetProgramInfoLog)}");
        }

        // Uniform1i writes to the program in use, so this one must be current before the samplers
        // are set.
        Use();
        (_values, _rows) = (Locate("values"), Locate("rows"));
        foreach (var unit in Enum.GetValues<TextureUnit>())
        {
            // A shader without this sampler gives location -1, which OpenGL ignores.
            Gl.Uniform1i(Locate($"{unit}Map"), (int)unit);
        }
    }

    public void Use() => Gl.UseProgram(_name);

    /// <summary>Fills the shader's <c>values</c> array, whose meaning is the shader's own.</summary>
    public void SetValues(params ReadOnlySpan<Vector4> values) => Set(_values, values);

    /// <summary>The placement of a mesh: three rows per matrix.</summary>
    public void SetRows(ReadOnlySpan<Vector4> rows) => Set(_rows, rows);

    public void Dispose() => Gl.DeleteProgram(_name);

    private static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Gl.Uniform4fv(location, values.Length, first);
        }
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        return reader.ReadToEnd();
    }

    private static string LogOf(uint name, delegate* unmanaged<uint, int, int*, byte*, void> read)
    {
        var text = stackalloc byte[LongestLog];
        var length = 0;
        read(name, LongestLog, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    private string Compile(uint stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        // The version must be the first line, ahead of the defines.
        fixed (byte* text = Encoding.UTF8.GetBytes($"#version 330 core\n{source}\0"))
        {
            // The address of a fixed local cannot be taken, so it is copied.
            var first = text;
            Gl.ShaderSource(shader, 1, &first, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(_name, shader);
        var log = LogOf(shader, Gl.GetShaderInfoLog);
        // An attached shader is only marked for deletion here, and goes once the program does. The
        // log has to be read before this.
        Gl.DeleteShader(shader);
        return log;
    }

    private int Locate(string uniform)
    {
        fixed (byte* text = Encoding.ASCII.GetBytes(uniform + '\0'))
        {
            return Gl.GetUniformLocation(_name, text);
        }
    }
}
