/*
 * Binds OpenGL entry points to static function pointers and adds small helpers for creating,
 * deleting, switching and uploading. The first use of a pointer or helper runs the type
 * initializer, which loads the platform's library and then has Find look up each pointer in turn.
 * That first use must therefore come while a context is current on the calling thread. Afterwards
 * a call goes straight to the driver, with no check of its arguments or of the GL error state, and
 * many of them act on whatever object is bound at that moment, so callers bind first and call
 * second.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The OpenGL 3.3 calls that the world needs, found once a window is open. The window library's own wrapper has no 32-bit indices,
/// multisampled targets, depth comparison or multiple draws.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These are compile-time constants, copied into the code that uses them, so reading one does
    /// not start the type initializer and needs no context. The values are fixed by OpenGL and must
    /// match its headers exactly.
    /// </summary>
    public const uint Zero = 0x0000;
    public const uint One = 0x0001;
    public const uint Triangles = 0x0004;
    public const uint TriangleStrip = 0x0005;
    public const uint DepthBufferBit = 0x0100;
    public const uint ColorBufferBit = 0x4000;
    public const uint LessOrEqual = 0x0203;
    public const uint SourceAlpha = 0x0302;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    public const uint CullFace = 0x0B44;
    public const uint DepthTest = 0x0B71;
    public const uint Blend = 0x0BE2;
    public const uint ScissorTest = 0x0C11;
    public const uint Texture2D = 0x0DE1;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint DepthComponent = 0x1902;
    public const uint Red = 0x1903;
    /// <summary>
    /// Names the channel layout of pixels handed to TexImage2D, whereas Rgba8 below names the
    /// format in which the texture stores them. The two go into different parameters.
    /// </summary>
    public const uint Rgba = 0x1908;
    public const uint RendererName = 0x1F01;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    public const uint LinearMipmapNearest = 0x2701;
    public const uint MagFilter = 0x2800;
    public const uint MinFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const uint Repeat = 0x2901;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint Rgba8 = 0x8058;
    public const uint ClampToEdge = 0x812F;
    public const uint TextureBaseLevel = 0x813C;
    public const uint Depth24 = 0x81A6;
    public const uint R32F = 0x822E;
    /// <summary>
    /// Texture units are numbered consecutively from here, so GpuTexture.Bind adds the unit's
    /// number to it: unit 2 is Texture0 + 2.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint DepthClamp = 0x864F;
    public const uint CompareMode = 0x884C;
    public const uint CompareToReference = 0x884E;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint UniformBuffer = 0x8A11;
    public const uint FragmentShader = 0x8B30;
    public const uint VertexShader = 0x8B31;
    public const uint LinkStatus = 0x8B82;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Depth32F = 0x8CAC;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;
    public const uint MaxSamples = 0x8D57;

    /// <summary>
    /// Has to stay above the function pointers. Static initializers run from top to bottom and Find
    /// reads this handle, which would still be zero if a pointer were initialized first. Load
    /// throws if the library is missing, and that surfaces as a TypeInitializationException at the
    /// first use of this class.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The cast from an address to a typed pointer is checked by nothing, so the parameter order,
    /// widths and return type here must match the C declaration of the function named in the
    /// string. A mismatch compiles and then corrupts the call. Unmanaged without a named convention
    /// means the platform's default, which is the one that OpenGL uses.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
    /// <summary>
    /// The first four integers are the source's corners and the next four the destination's, each
    /// as x0, y0, x1, y1 rather than as a width and height. It reads from what is bound to
    /// ReadFramebuffer and writes to DrawFramebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// The size is a count of bytes and is as wide as a pointer, hence nint. A null data pointer
    /// reserves the storage without filling it. Upload is the typed way to call this.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
    /// <summary>
    /// The delete and generate functions for buffers, textures, framebuffers, renderbuffers and
    /// vertex arrays share the shape (count, names), which lets Create and Delete take any of them
    /// as an argument. Shaders and programs have other shapes and are called directly.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    /// <summary>
    /// An OpenGL boolean is one byte, so this takes 0 or 1 instead of a bool. It also governs
    /// Clear: with the mask at 0, clearing the depth buffer changes nothing.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
    /// <summary>
    /// Has the same signature as GetShaderInfoLog, so that ShaderProgram.LogOf can read either kind
    /// of log through one parameter.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// Returns the address of a null-terminated string that belongs to the driver. Callers copy the
    /// text and must not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find("glGetString");
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    /// <summary>
    /// Takes parallel arrays, with the counts before the byte offsets, and last the number of
    /// entries in them. The offsets lead into the element buffer that the bound vertex array
    /// remembers.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find("glMultiDrawElements");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    /// <summary>
    /// Takes an array of strings, hence the double pointer. When the lengths are null, each string
    /// has to end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    /// <summary>
    /// The third parameter, the storage format, is a signed integer in C. Declaring it as uint
    /// passes the same 32 bits and lets the constants above be used without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// The value is a signed integer in C as well, declared as uint for the same reason.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    /// <summary>
    /// The count is in vectors, not floats. Vector4 is four packed floats, so a pinned span of them
    /// can be passed as it is.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call, not an address in memory. The byte before the stride says whether integers are scaled
    /// to fractions.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");

    // Explicit, so that the calls are looked up on first use and never before there is a context.
    static Gl()
    {
    }

    /// <summary>
    /// Asks for one name and returns it. OpenGL writes it through a pointer to the local, which
    /// needs no pinning because it lives on the stack.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter is the method's own copy, so its address can be taken without pinning. OpenGL
    /// ignores the name 0 here, so deleting something that was never made does nothing.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Enable and Disable have the same signature, so the choice is between two pointers and one
    /// call follows.
    /// </summary>
    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);

    /// <summary>
    /// Replaces the whole storage of the buffer bound to the target, whatever size it had. The
    /// caller must bind the buffer first.
    /// </summary>
    public static void Upload<T>(uint target, ReadOnlySpan<T> data, uint usage) where T : unmanaged
    {
        fixed (T* first = data)
        {
            // The size is in bytes: 6 indices of type int make 24. An empty span pins as a null
            // pointer and gives a size of 0, which leaves the buffer with empty storage.
            BufferData(target, data.Length * sizeof(T), first, usage);
        }
    }

    /// <summary>Describes one field of the bound buffer's vertices.</summary>
    public static void Attribute<TVertex>(uint index, int size, uint type, string field, bool normalized = false) where TVertex : unmanaged
    {
        // Both calls write into the bound vertex array, and the second also records which buffer
        // is bound to ArrayBuffer, so both must be bound before this is called.
        EnableVertexAttribArray(index);
        // The stride is the whole struct and the offset comes from the field's name, so reordering
        // the fields needs no change here. In GpuMesh's 24-byte vertex, Color follows a 12-byte
        // position and a 4-byte normal and so starts at 16. An unknown field name throws.
        // Normalized bytes reach the shader as 0 to 1, so 255 becomes 1.0; others arrive as 255.0.
        VertexAttribPointer(index, size, type, normalized ? (byte)1 : (byte)0, sizeof(TVertex), Marshal.OffsetOf<TVertex>(field));
    }

    /// <summary>
    /// Tries the library's own exports first, then the platform's lookup function. The order
    /// matters on Windows, where opengl32.dll exports only the oldest functions and
    /// wglGetProcAddress in turn does not return those.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
        {
            return address;
        }

        // GetExport throws if the lookup function itself is not there. The Windows one answers for
        // the current context, which is why the type must not be initialized earlier.
        var lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // GetBytes adds no terminator, and the C function reads up to a zero byte, so one is
        // appended to the name.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
    }
}
