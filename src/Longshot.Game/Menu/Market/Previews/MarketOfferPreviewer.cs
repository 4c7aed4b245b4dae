/*
 * Replaces the model on the stage whenever another offer is chosen. ChangeItem discards the old
 * model, builds and frames the new one, starts its drop and mounts gear if needed; Show and Hide
 * then toggle that model. The shade material is loaded on waking, so a shaded change must come
 * after that.
 */
namespace Veltrane.Quarn;

/// <summary>Drops the selected offer's model onto the stage; a sniper rifle comes with the player's gear on it.</summary>
public sealed class MarketOfferPreviewer : Component
{
    private const float DropHeight = 2f;
    private const float DropSeconds = 0.4f;

    /// <summary>Its orthographic size decides how large models are shown. It need not be the camera that draws them.</summary>
    [Wired] internal Camera _camera = null!;

    private Material _shadeMaterial = null!;
    private GameObject? _previewObject;
    private MarketOffer? _previewOffer;

    public GameObject? PreviewObject => _previewObject;

    public MarketOffer? PreviewOffer => _previewOffer;

    public void ChangeItem(MarketOffer offer, bool needShade)
    {
        _previewOffer = offer;
        PreviewModels.Discard(_previewObject);
        _previewObject = CreatePreview(offer.Item);
        if (needShade)
        {
            // Shading comes after the gear is mounted, so the gear is shaded too.
            PreviewModels.Shade(_previewObject, _shadeMaterial);
        }
    }

    public void Show(bool skipAnimation) => _previewObject?.SetActive(true);

    public void Hide(bool skipAnimation) => _previewObject?.SetActive(false);

    protected override void OnWake() => _shadeMaterial = Assets.Load<Material>(PreviewModels.ShadeMaterialPath);

    private static void MountGear(GameObject weapon)
    {
        foreach (var gear in Save.Inventory.GetEquip(EnumItemType.GEAR).Select(id => Configs.Get<ProtoGear>(id)))
        {
            // Gear whose bone this weapon lacks is skipped.
            if (weapon.FindChildRecursive(gear.attachBone) is { } bone)
            {
                var model = Assets.Create<GameObject>(gear.prefab);
                model.SetLayerRecursive(GameLayers.ItemPreview);
                model.SetParent(bone.Transform, worldPosStays: false);
                model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            }
        }
    }

    private GameObject CreatePreview(ProtoEquipment item)
    {
        var model = PreviewModels.Create(item.PreviewTemplate, Transform, _camera);
        // Create has already set the position from the pivot, so the resting place is read before
        // the lift. With a rest height of -0.5 the model starts at 1.5 and lands at -0.5.
        var rest = model.Transform.LocalPosition;
        model.Transform.LocalPosition = rest + Vector3.Up * DropHeight;
        model.Transform.TweenLocalMove(rest, DropSeconds).Ease(Ease.OutBack);
        if (item.type == EnumItemType.SNIPER_RIFLE)
        {
            // Mounted after Create has measured the model, so gear doesn't alter its scale.
            MountGear(model);
        }

        return model;
    }
}
