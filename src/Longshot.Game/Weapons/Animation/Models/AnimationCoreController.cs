/*
 * Translates a model's poses into weights on the layers of its rig, mostly 0 for off and 1 for on.
 * Methods write straight to the layers and overwrite one another, so the last call wins and a
 * weight that a recipe doesn't mention keeps its earlier value. Corner poses are the exception in
 * time: they move the weights by tweens.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>The recipes of rig layer weights that go with a model's poses.</summary>
public sealed class AnimationCoreController(CharacterRig core, RigMotion aimMotion)
{
    /// <summary>
    /// The rig must carry all six layers, as nothing checks for a missing one.
    /// </summary>
    private readonly LookLayer _look = core.GetComponent<LookLayer>()!;
    private readonly AdsLayer _ads = core.GetComponent<AdsLayer>()!;
    private readonly BlendingLayer _blending = core.GetComponent<BlendingLayer>()!;
    private readonly SwayLayer _sway = core.GetComponent<SwayLayer>()!;
    private readonly DemoLoco _loco = core.GetComponent<DemoLoco>()!;
    private readonly SlotLayer _slot = core.GetComponent<SlotLayer>()!;
    private Tween? _tween;

    public void SetAimInput(Vector2 degrees) => core.CharacterData = core.CharacterData with { TotalAimInput = degrees };

    public void SetMoveInput(Vector2 velocity) => core.CharacterData = core.CharacterData with { MoveInput = velocity };

    public void SetActive(bool on) => core.Enabled = on;

    public void DisableUpperBody(bool disable) => _loco.forceDisableUpperBody = disable;

    public void SetLayerDefault()
    {
        SetFreeBodyState(true);
        DisableUpperBody(true);
    }

    public void EquipWeapon(GunData gunData)
    {
        SetFreeBodyState(false);
        core.Gun = gunData;
        _loco.LowReadyPose = default;
        DisableUpperBody(false);
    }

    /// <summary>
    /// A walk keeps the upper body layer enabled; a sprint disables it. StopMove brings the weights
    /// back through Aiming.
    /// </summary>
    public void StartMove(bool sprint)
    {
        _ads.Weight = _blending.Weight = 0f;
        DisableUpperBody(sprint);
    }

    public void StopMove() => Aiming();

    public void Aiming()
    {
        // The look blend is left at 0 by whoever leaves a corner while hidden, or breaks off a throw.
        _ads.Weight = _look.AnimationBlend = 1f;
        SetCombat(true);
    }

    public void SetWeaponAim(bool aim)
    {
        // The pose type matters only while lowered, since aiming sets the ready pose's weight to
        // 0.
        if (!aim)
        {
            _loco.ReadyPoseType = ReadyPose.LowReady;
        }

        (_loco.ReadyPoseWeight, _look.Weight) = (WeightOf(!aim), WeightOf(aim));
    }

    public void SetScopeAim(bool aim)
    {
        (_ads.AdsBlend, _sway.FreeAim) = (WeightOf(aim), !aim);
        if (!aim)
        {
            _ads.PointBlend = 0f;
        }

        _slot.Play(aimMotion);
    }

    public void SetCombat(bool combat)
    {
        SetBlending(combat);
        DisableUpperBody(!combat);
    }

    public void SetBlending(bool on) => _blending.Weight = WeightOf(on);

    public void SetFreeBodyState(bool free) => _blending.Weight = _loco.Weight = WeightOf(!free);

    /// <summary>
    /// Letting go re-enables only the upper body. The two weights zeroed on taking hold stay at 0
    /// until another recipe, such as EquipWeapon, raises them.
    /// </summary>
    public void HoldHostage(bool hold)
    {
        if (hold)
        {
            SetFreeBodyState(true);
        }

        DisableUpperBody(hold);
    }

    public void SetLookIK(bool look, bool hasWeapon)
    {
        _look.Weight = WeightOf(look);
        // An unarmed model's blending weight is left alone.
        if (hasWeapon)
        {
            SetBlending(look);
        }
    }

    public void SetSit(bool sit) => _look.PelvisWeight = WeightOf(!sit);

    public void SetOverrideUpperBody(bool isOverride, float alpha)
    {
        _loco._overrideUpperBody = isOverride;
        _loco.SetUpperBodyAlpha(alpha);
    }

    public void SetStartStayAtWall()
    {
        SetLookBlend(0f);
        SetWeaponBlend(0f);
    }

    public void SetLookAroundCorner(float duration, Ease ease) => SetLookAroundAnim(duration, ease, Ease.InQuart, 1f);

    public void SetStayAtWall(float duration, Ease ease) => SetLookAroundAnim(duration, ease, Ease.OutQuart, 0f);

    /// <summary>Blends between hiding at a wall (0) and aiming past its corner (1).</summary>
    public void SetLookAroundAnim(float duration, Ease easeLayers, Ease easeLookLayer, float end)
    {
        StopAnimation();
        // Starts from the opposite end, not from the present blend: an end of 1 gives 0, and an
        // end of 0 gives 1.
        var from = MathF.Abs(1f - end);
        // Both blends take the same time but follow different curves. At half time InQuart has
        // covered 0.0625 of the way and OutQuart 0.9375, so the look blend stands at 0.0625
        // whether the model is leaning out or going back.
        _tween = Tween.Value(from, end, duration, SetLookBlend, core).Ease(easeLookLayer);
        Tween.Value(from, end, duration, SetWeaponBlend, core).Ease(easeLayers);
    }

    public void StopAnimation() => _tween?.Kill();

    public void SetThrowGrenadeStart()
    {
        _ads.Weight = _ads.AdsBlend = _blending.Weight = _look.AnimationBlend = 0f;
        DisableUpperBody(false);
    }

    /// <summary>
    /// Leaves both ADS values at 0; Aiming restores the layer's weight and SetScopeAim its blend.
    /// </summary>
    public void SetThrowGrenadeEnd() => _blending.Weight = _look.AnimationBlend = 1f;

    private static float WeightOf(bool on) => on ? 1f : 0f;

    private void SetLookBlend(float blend)
    {
        _look.AnimationBlend = blend;
        _loco.SetUpperBodyAlpha(blend);
    }

    /// <summary>
    /// Moves four weights as one, so the body, weapon blending and ADS reach each end together.
    /// </summary>
    private void SetWeaponBlend(float blend) => _loco.Weight = _blending.Weight = _ads.Weight = _ads.AdsBlend = blend;
}
