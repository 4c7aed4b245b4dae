/*
 * Pairs each render texture with the framebuffer that holds its pixels, made on the first
 * FindOrAdd and found again by a linear search. The weak reference keeps the store from holding a
 * texture alive, and EndFrame frees the framebuffers whose textures have been collected.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>The pixels of render textures. They cannot be made again, so they stay until the texture itself is collected.</summary>
internal sealed class RenderTextureStore : IDisposable
{
    private readonly List<(WeakReference<RenderTexture> Owner, Framebuffer Pixels)> _entries = [];

    public Framebuffer? Find(RenderTexture texture)
    {
        foreach (var (owner, pixels) in _entries)
        {
            if (owner.TryGetTarget(out var known) && known == texture)
            {
                return pixels;
            }
        }

        return null;
    }

    public Framebuffer FindOrAdd(RenderTexture texture)
    {
        if (Find(texture) is not { } pixels)
        {
            pixels = Framebuffer.ForColor(texture.Width, texture.Height);
            _entries.Add((new WeakReference<RenderTexture>(texture), pixels));
        }

        return pixels;
    }

    public void EndFrame()
    {
        // Goes backwards because RemoveAt shifts the later entries down; those have already been
        // checked.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (!_entries[i].Owner.TryGetTarget(out _))
            {
                _entries[i].Pixels.Dispose();
                _entries.RemoveAt(i);
            }
        }
    }

    public void Dispose() => _entries.ForEach(entry => entry.Pixels.Dispose());
}
