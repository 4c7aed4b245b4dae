/*
 * Wraps a 2D texture whose factories choose the storage format, pixel layout and wrapping. The
 * private constructor allocates and fills it through the Picture unit, so making or changing a
 * texture replaces whatever was bound there. Bind then puts it on the unit where a shader expects
 * it.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>
/// The number is the texture unit, and ShaderProgram builds the sampler's name from the member's:
/// Shadow is ShadowMap on unit 1. Renaming a member means renaming it in the shaders.
/// </summary>
internal enum TextureUnit
{
    Picture,
    Shadow,
    Noise,
}

internal sealed unsafe class GpuTexture : IDisposable
{
    private GpuTexture(int width, int height, uint format, uint layout, uint type, void* pixels, uint wrap = Gl.ClampToEdge)
    {
        RenderStats.LiveResources++;
        Bind(TextureUnit.Picture);
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, pixels);
        // OpenGL's default filter needs mipmaps, and without them the texture would count as
        // incomplete.
        Set(Gl.MinFilter, Gl.Linear);
        Set(Gl.MagFilter, Gl.Linear);
        Set(Gl.WrapS, wrap);
        Set(Gl.WrapT, wrap);
    }

    public uint Name { get; } = Gl.Create(Gl.GenTextures);

    public static GpuTexture ForColor(int width, int height) => new(width, height, Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte, null);

    /// <summary>Sampling it tells how much of a texel's neighbourhood lies beyond a given depth.</summary>
    public static GpuTexture ForShadows(int size)
    {
        var texture = new GpuTexture(size, size, Gl.Depth32F, Gl.DepthComponent, Gl.Float, null);
        texture.Set(Gl.CompareMode, Gl.CompareToReference);
        return texture;
    }

    public static GpuTexture Mipmapped(int width, int height, uint[] pixels)
    {
        fixed (uint* first = pixels)
        {
            var texture = new GpuTexture(width, height, Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte, first);
            texture.BuildMipmaps();
            return texture;
        }
    }

    public static GpuTexture Tiling(int size, float[] values)
    {
        fixed (float* first = values)
        {
            return new GpuTexture(size, size, Gl.R32F, Gl.Red, Gl.Float, first, Gl.Repeat);
        }
    }

    /// <summary>Lets what it holds now be drawn much smaller without jagged edges.</summary>
    public void BuildMipmaps()
    {
        // Set also binds this texture, which GenerateMipmap relies on. Call it again after the
        // contents change, since the smaller levels do not follow.
        Set(Gl.MinFilter, Gl.LinearMipmapNearest);
        Gl.GenerateMipmap(Gl.Texture2D);
    }

    public void Bind(TextureUnit unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
        Gl.BindTexture(Gl.Texture2D, Name);
        // Unit 0 is made active again because other code binds without choosing a unit.
        Gl.ActiveTexture(Gl.Texture0);
    }

    /// <summary>Also binds this as the picture.</summary>
    public void Set(uint parameter, uint value)
    {
        Bind(TextureUnit.Picture);
        Gl.TexParameteri(Gl.Texture2D, parameter, value);
    }

    public void Dispose()
    {
        RenderStats.LiveResources--;
        Gl.Delete(Gl.DeleteTextures, Name);
    }
}
