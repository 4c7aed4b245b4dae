/*
 * Wraps OpenGL framebuffers with the textures and renderbuffers attached to them, and the pixel
 * rectangles used to address them. The factory methods create a buffer through the private
 * constructor, which leaves it bound, and then add what else it needs while that binding holds.
 * Drawing goes to whichever buffer Bind or BindWindow chose last, and each of these also sets the
 * viewport. CopyTo and StretchToWindow move finished pixels on, and change the bindings as they do
 * so.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels of a picture that a box in clip space touches, with a margin.</summary>
    public static PixelRect Covering(Bounds clip, Vector2 size, float margin)
    {
        // Clip space runs from -1 to 1, so adding one and halving gives a fraction of the size.
        // With a size of 100 and a margin of 2, a box from -0.5 to 0.5 covers 23 to 78; the extra
        // 1 makes up for the cast cutting off fractions. A box wholly outside is clamped to one
        // edge and comes out empty.
        var min = Vector2.Clamp((clip.Min.XY + Vector2.One) / 2f * size - new Vector2(margin), Vector2.Zero, size);
        var max = Vector2.Clamp((clip.Max.XY + Vector2.One) / 2f * size + new Vector2(margin + 1f), Vector2.Zero, size);
        return new PixelRect((int)min.X, (int)min.Y, (int)max.X - (int)min.X, (int)max.Y - (int)min.Y);
    }
}

/// <summary>Something to draw into. It owns its attachments.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly uint _name = Gl.Create(Gl.GenFramebuffers);
    private readonly List<uint> _renderbuffers = [];

    private Framebuffer(int width, int height, GpuTexture? texture, uint attachment = Gl.ColorAttachment)
    {
        RenderStats.LiveResources++;
        (Area, Texture) = (new PixelRect(0, 0, width, height), texture);
        // Area must be set by now, since Bind takes the viewport from it.
        Bind();
        if (texture is not null)
        {
            Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture.Name, 0);
        }
    }

    public PixelRect Area { get; }

    public Vector2 Size => new(Area.Width, Area.Height);

    public GpuTexture? Texture { get; }

    public static Framebuffer ForColor(int width, int height) => new(width, height, GpuTexture.ForColor(width, height));

    /// <summary>Colour and depth. With more than one sample it has no texture, and is read by copying.</summary>
    public static Framebuffer ForScene(int width, int height, int samples)
    {
        var buffer = samples > 1 ? new Framebuffer(width, height, null) : ForColor(width, height);
        if (samples > 1)
        {
            buffer.Attach(Gl.ColorAttachment, Gl.Rgba8, samples);
        }

        // The depth samples must match the colour's, or the framebuffer is incomplete; zero
        // samples gives ordinary storage, to go with a texture.
        buffer.Attach(Gl.DepthAttachment, Gl.Depth24, samples > 1 ? samples : 0);
        return buffer;
    }

    public static Framebuffer ForShadows(int size)
    {
        var buffer = new Framebuffer(size, size, GpuTexture.ForShadows(size), Gl.DepthAttachment);
        // With depth alone there is no colour to draw or read, and both settings stay with this
        // framebuffer.
        Gl.DrawBuffer(Gl.Zero);
        Gl.ReadBuffer(Gl.Zero);
        return buffer;
    }

    public static void BindWindow(PixelRect area)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(area.X, area.Y, area.Width, area.Height);
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _name);
        Gl.Viewport(0, 0, Area.Width, Area.Height);
    }

    /// <summary>Copies an area to the same place in another buffer, which is left bound for drawing.</summary>
    public void CopyTo(Framebuffer target, PixelRect area, uint what = Gl.ColorBufferBit)
    {
        var (right, top) = (area.X + area.Width, area.Y + area.Height);
        target.Bind();
        // Must follow the target's Bind, which sets the read binding as well as the draw one.
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _name);
        Gl.BlitFramebuffer(area.X, area.Y, right, top, area.X, area.Y, right, top, what, Gl.Nearest);
    }

    public void StretchToWindow(PixelRect to)
    {
        BindWindow(to);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _name);
        // At equal width pixels are copied unblended; otherwise they are smoothed.
        var filter = to.Width == Area.Width ? Gl.Nearest : Gl.Linear;
        Gl.BlitFramebuffer(0, 0, Area.Width, Area.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height, Gl.ColorBufferBit, filter);
    }

    public void Dispose()
    {
        RenderStats.LiveResources--;
        Gl.Delete(Gl.DeleteFramebuffers, _name);
        _renderbuffers.ForEach(name => Gl.Delete(Gl.DeleteRenderbuffers, name));
        Texture?.Dispose();
    }

    /// <summary>
    /// Acts on the bound framebuffer, so it must run before anything else is bound.
    /// </summary>
    private void Attach(uint attachment, uint format, int samples)
    {
        var name = Gl.Create(Gl.GenRenderbuffers);
        _renderbuffers.Add(name);
        Gl.BindRenderbuffer(Gl.Renderbuffer, name);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Area.Width, Area.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, name);
    }
}
