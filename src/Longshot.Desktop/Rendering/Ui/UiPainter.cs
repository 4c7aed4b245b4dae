/*
 * Draws the interface as batches of triangles with its own shader, through the window library's
 * low-level calls. Each Draw has the DrawList build its vertices, batches and atlas patches,
 * uploads the patches and vertices, and then draws each batch with its texture and clip rectangle.
 * A batch's texture is the shared atlas, a cached picture or a camera's render texture, as NameOf
 * decides. The state that the window library expects for blending, culling and clipping is put
 * back at the end.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Longshot.Desktop.Rendering.Ui;

/// <summary>Draws the interface over what is in the window.</summary>
/// <param name="textureOf">The GL name of what a camera has drawn into a render texture; 0 while there is nothing.</param>
internal sealed unsafe class UiPainter(Func<RenderTexture, uint> textureOf) : IDisposable
{
    /// <summary>
    /// Counted in calls to Draw, so about five seconds at 60 frames per second.
    /// </summary>
    private const int FramesToKeepPictures = 300;
    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;

    /// <summary>
    /// Positions run from 0 to viewSize from the bottom left and are mapped to -1 to 1: in a view
    /// 800 wide, x = 400 lands on 0. The locations must match the Describe calls in UploadVertices.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        layout(location = 3) in float saturation;
        uniform vec2 viewSize;
        out vec2 texel;
        out vec4 tint;
        flat out float colorful;
        void main()
        {
            texel = uv;
            tint = color;
            colorful = saturation;
            gl_Position = vec4(position / viewSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Colours are premultiplied. A tint with zero alpha takes the picture's alpha as its shape and
    /// writes colour with an alpha of 0, so blending adds light without darkening what lies behind.
    /// Saturation then mixes between grey at 0 and the full colour at 1.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 texel;
        in vec4 tint;
        flat in float colorful;
        uniform sampler2D picture;
        out vec4 result;
        void main()
        {
            vec4 source = texture(picture, texel);
            result = (tint.a == 0.0 ? source.aaaa : source) * tint;
            result.rgb = mix(vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11))), result.rgb, colorful);
        }
        """;

    private readonly DrawList _list = new();
    private readonly GpuCache<Picture, Uploaded> _pictures = new(picture => new Uploaded(Upload(picture)), FramesToKeepPictures);

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    /// <summary>
    /// The cast picks the pointer overload, since a bare null would fit the array one too. Null
    /// reserves the texture, which UploadPatches fills piece by piece.
    /// </summary>
    private readonly uint _atlas = NewTexture(UiAtlas.Size, UiAtlas.Size, (byte*)null);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    /// <summary>
    /// Zero until the first upload; OpenGL ignores a request to delete buffer 0.
    /// </summary>
    private uint _vertexBuffer;

    /// <summary>The pictures that have textures of their own.</summary>
    public int PictureTextures => _pictures.Count;

    /// <summary>The calls that the last frame took.</summary>
    public int DrawCalls => _list.Batches.Length;

    public int Triangles => _list.Vertices.Length / 3;

    /// <param name="viewport">The game's part of the window, in framebuffer pixels from the bottom left.</param>
    public void Draw(Rect viewport)
    {
        _list.Build(viewport.Size);
        // Flushes what the window library has queued, which would otherwise be drawn later, over
        // the interface and with altered state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(0);
        // Done before the early return, so that patches are taken from the queue even when there
        // is nothing to draw.
        UploadPatches();
        // Ends the previous frame's use of the cache. Before the loop, it cannot free a texture
        // that this frame has already looked up, and it ages pictures on empty frames too.
        _pictures.EndFrame();
        if (_list.Vertices.IsEmpty)
        {
            return;
        }

        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // Matches the shader's output, whose colour is already multiplied by its alpha.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "viewSize"), viewport.Size, ShaderUniformDataType.Vec2);
        Rlgl.EnableShader(_shader.Id);
        UploadVertices();
        Rlgl.EnableScissorTest();
        foreach (var (texture, clip, first, count) in _list.Batches)
        {
            // A render texture with nothing drawn yet has the name 0, and its batch is skipped.
            if (NameOf(texture) is > 0 and var name)
            {
                Rlgl.EnableTexture(name);
                // Clips are relative to the viewport, but the scissor works in the whole
                // framebuffer, so the viewport's corner is added.
                Rlgl.Scissor(
                    (int)(viewport.X + clip.X), (int)(viewport.Y + clip.Y), Maths.RoundToInt(clip.Width), Maths.RoundToInt(clip.Height));
                Rlgl.DrawVertexArray(first, count);
            }
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        Rlgl.UnloadTexture(_atlas);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
        Raylib.UnloadShader(_shader);
    }

    private static uint NewTexture(int width, int height, byte[]? pixels)
    {
        fixed (byte* data = pixels)
        {
            return NewTexture(width, height, data);
        }
    }

    private static uint NewTexture(int width, int height, byte* pixels)
    {
        var texture = new Texture2D { Id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1), Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    /// <summary>A picture that is only a recipe is painted straight into native memory, which is freed once the texture has it.</summary>
    private static uint Upload(Picture picture)
    {
        if (picture.HasPixels)
        {
            return NewTexture(picture.Width, picture.Height, picture.Pixels);
        }

        // Four bytes per pixel, widened before multiplying: 32768 by 32768 pixels need 4 GiB,
        // which would overflow an int.
        var bytes = (nuint)picture.Width * (nuint)picture.Height * 4;
        // Zeroed, so that pixels the recipe leaves alone stay transparent.
        var pixels = (byte*)NativeMemory.AllocZeroed(bytes);
        try
        {
            picture.Rasterise(picture.Width, picture.Height, (nint)pixels);
            return NewTexture(picture.Width, picture.Height, pixels);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>
    /// Looking up a picture uploads it on first use and marks it as used in this frame. A null
    /// texture falls through to the atlas.
    /// </summary>
    private uint NameOf(Texture? texture) => texture switch
    {
        Picture picture => _pictures[picture].Name,
        RenderTexture target => textureOf(target),
        _ => _atlas,
    };

    private void UploadPatches()
    {
        while (_list.Atlas.Patches.TryDequeue(out var patch))
        {
            fixed (byte* data = patch.Pixels)
            {
                Rlgl.UpdateTexture(_atlas, patch.X, patch.Y, patch.Width, patch.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }

            // Only after the upload, which reads the patch's pixels.
            patch.Release();
        }
    }

    /// <summary>A new buffer each frame, since writing to one that is still being drawn from would wait for the driver.</summary>
    private void UploadVertices()
    {
        // Bound first, so that the attribute layout below is recorded in it. The layout must be
        // described again each frame because it refers to the new buffer.
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        fixed (UiVertex* data = _list.Vertices)
        {
            _vertexBuffer = Rlgl.LoadVertexBuffer(data, _list.Vertices.Length * sizeof(UiVertex), true);
        }

        // Offsets are 0, 8, 16 and 20 bytes, and must follow the field order of UiVertex. Loading
        // the buffer has left it bound, which these calls rely on.
        Describe(0, 2, GlFloat, 0);
        Describe(1, 2, GlFloat, sizeof(Vector2));
        Describe(2, 4, GlUnsignedByte, 2 * sizeof(Vector2));
        Describe(3, 1, GlFloat, 2 * sizeof(Vector2) + sizeof(uint));

        static void Describe(uint index, int count, int type, int offset)
        {
            // Only the colour is normalized, turning its bytes into 0 to 1.
            Rlgl.SetVertexAttribute(index, count, type, type == GlUnsignedByte, sizeof(UiVertex), offset);
            Rlgl.EnableVertexAttribute(index);
        }
    }

    /// <summary>
    /// Gives a bare texture name a Dispose, so that GpuCache can own and free it.
    /// </summary>
    private sealed record Uploaded(uint Name) : IDisposable
    {
        public void Dispose() => Rlgl.UnloadTexture(Name);
    }
}
