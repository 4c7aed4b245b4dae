/*
 * Builds its model from a stored path and camera. SetCamera must come before ChangeItem, since
 * CreatePreview frames the model with that camera.
 */
namespace Veltrane.Quarn;

/// <summary>Shows the template at a path, as it is.</summary>
public sealed class DefaultItemPreviewer : BaseItemPreviewer
{
    private Camera _camera = null!;
    private string _itemPreviewPath = "";

    public override GameObject CreatePreview() => PreviewModels.Create(_itemPreviewPath, Transform, _camera);

    /// <summary>
    /// Throws on a null or empty path before the field is assigned, so the last accepted path is
    /// kept.
    /// </summary>
    public override void OnChangeItem(string previewPath) => _itemPreviewPath = string.IsNullOrEmpty(previewPath)
        ? throw new ArgumentException("SkinShopItemPreviewer: preview path is null or empty")
        : previewPath;

    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }

    public override void SetCamera(Camera camera) => _camera = camera;
}
