namespace Longshot.Desktop.Rendering;

/// <summary>Compiles each variant of a shader when it is first needed.</summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(string File, ShaderFeatures Features), ShaderProgram> _programs = [];
    private readonly uint _noVertices = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _viewBuffer = Gl.Create(Gl.GenBuffers);

    /// <summary>Draws one triangle over the whole viewport, for shaders that use <c>screenCorner</c>.</summary>
    public void CoverViewport()
    {
        RenderStats.DrawCalls++;
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public ShaderProgram Use(string file, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!_programs.TryGetValue((file, features), out var program))
        {
            _programs[(file, features)] = program = new ShaderProgram(file, features);
        }

        program.Use();
        return program;
    }

    /// <summary>Sets the block that all shaders share.</summary>
    public void SetView(in ViewUniforms view)
    {
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _viewBuffer);
        Gl.Upload(Gl.UniformBuffer, new ReadOnlySpan<ViewUniforms>(in view), Gl.StreamDraw);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }

        Gl.Delete(Gl.DeleteVertexArrays, _noVertices);
        Gl.Delete(Gl.DeleteBuffers, _viewBuffer);
    }
}
