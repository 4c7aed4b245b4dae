/*
 * Runs the steps common to previewers, while subclasses supply the model and react to changes.
 * ChangeItem passes the path to OnChangeItem, discards the old model, then calls CreatePreview.
 * Show and Hide act on the model that ChangeItem left, and do nothing if there is none.
 */
namespace Veltrane.Quarn;

/// <summary>Shows one item's model at a time on a stage.</summary>
public abstract class BaseItemPreviewer : Component
{
    private Material _shadeMaterial = null!;

    public PreviewContainer? PreviewContainer { get; private set; }

    public GameObject? PreviewObject { get; set; }

    public abstract GameObject CreatePreview();

    public abstract void OnChangeItem(string previewPath);

    public abstract void OnShow();

    public abstract void OnHide();

    public abstract void SetCamera(Camera camera);

    public void SetContainer(PreviewContainer container)
    {
        PreviewContainer = container;
        Transform.SetParent(container.Transform, keepWorldPose: false);
    }

    public void ChangeItem(string previewPath, bool needShade)
    {
        // Comes first, so a subclass that rejects the path by throwing leaves the old model on the
        // stage.
        OnChangeItem(previewPath);
        TryDestroyLastPreview();
        PreviewObject = CreatePreview();
        if (needShade)
        {
            PreviewModels.Shade(PreviewObject, _shadeMaterial);
        }
    }

    public void TryDestroyLastPreview() => PreviewModels.Discard(PreviewObject);

    public void Show(bool skipAnimation)
    {
        // The hook runs only with a live model, after it has been activated.
        if (PreviewObject.Exists())
        {
            PreviewObject.SetActive(true);
            OnShow();
        }
    }

    public void Hide(bool skipAnimation)
    {
        if (PreviewObject.Exists())
        {
            PreviewObject.SetActive(false);
            OnHide();
        }
    }

    protected override void OnWake() => _shadeMaterial = Assets.Load<Material>(PreviewModels.ShadeMaterialPath);
}
