namespace Veltrane.Quarn;

/// <summary>What all previewers do to the models that they show.</summary>
internal static class PreviewModels
{
    public const string ShadeMaterialPath = "Market/shop_shade";

    private const float ViewShare = 0.9f;

    /// <summary>A copy of the template under the previewer, on the preview layer and framed for the camera.</summary>
    public static GameObject Create(string path, Transform previewer, Camera camera)
    {
        var model = Assets.Create<GameObject>(path, previewer);
        model.SetLayerRecursive(GameLayers.ItemPreview);
        RenderObjectCamera.AlignModelToParentCenter(model, camera, ViewShare);
        return model;
    }

    public static void Shade(GameObject model, Material shade) =>
        model.GetComponentsInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.ReplaceMaterials(shade));

    /// <summary>Hides the model first, as destruction waits for the end of the frame.</summary>
    public static void Discard(GameObject? model)
    {
        if (model.Exists())
        {
            model.Transform.KillTweens();
            model.SetActive(false);
            model.Destroy();
        }
    }
}
