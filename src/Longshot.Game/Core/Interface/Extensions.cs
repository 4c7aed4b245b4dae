/*
 * Loads sprites and textures by path into images, and shows a currency either as a rendered model
 * or as an icon.
 */
namespace Veltrane.Quarn;

/// <summary>Fills images from resources.</summary>
public static class Extensions
{
    public static void LoadByPath(this Image self, string path) => self.Sprite = Assets.Load<Sprite>(path);

    public static void LoadByPath(this RawImage self, string path) => self.Texture = Assets.Load<Texture>(path);

    /// <summary>Shows the currency's live model if it has one, else its icon.</summary>
    public static void LoadStockIcon(this RawImage self, ConfStock stock)
    {
        // The model takes precedence over the icon; with both empty, the image keeps what it
        // shows.
        if (stock.prefab != "")
        {
            // A camera that exists for this prefab is reused with its present rotation; only a new
            // one is set up.
            if (!RenderObjectCamera.TryGetExists(stock.prefab, out var camera))
            {
                camera = Assets.Create<RenderObjectCamera>(RenderObjectCamera.TemplatePath);
                camera.Init(stock.prefab);
                camera.SetStartRotation(stock.counterRotation);
                camera.SetupAnimation();
            }

            self.Texture = camera.RenderTexture;
        }
        else if (stock.icon != "")
        {
            self.LoadByPath(stock.icon);
        }
    }
}
