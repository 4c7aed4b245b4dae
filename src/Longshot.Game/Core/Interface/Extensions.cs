namespace Veltrane.Quarn;

/// <summary>Fills images from resources.</summary>
public static class Extensions
{
    public static void LoadByPath(this Image self, string path) => self.Sprite = Assets.Load<Sprite>(path);

    public static void LoadByPath(this RawImage self, string path) => self.Texture = Assets.Load<Texture>(path);
}
