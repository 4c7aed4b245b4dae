/*
 * Registers a held prefab and a menu preview for every weapon alias, and the same pair for two
 * pieces of gear, which are bare models. Build puts a weapon together from its config record: the
 * model, a firing animator, a collider, the Weapon settings and, where the model has a spinner
 * node, the barrel effects. Shots reach those effects through the animator: entering the Fire
 * state runs SpinBarrel, which looks for a ChaingunFireFX below the animator and calls OnFire.
 */
using Longshot.Content.Models;

namespace Longshot.Content.Templates;

/// <summary>Every weapon and piece of gear, as it is held and as the market shows it.</summary>
internal sealed class WeaponTemplates : IContentPack
{
    private const float SingleRoundsPerMinute = 60f;
    private const float AutomaticRoundsPerMinute = 550f;
    private const float JoltSeconds = 0.14f;
    private const float BarrelDegreesPerSecond = 900f;
    private const float JoltMetres = 0.015f;
    private const string BodyNode = "Body";

    private static readonly Vector3 BarrelRattle = new(0.003f);

    /// <summary>
    /// Made on first use and then shared by the weapons, so the controller must hold nothing that
    /// belongs to one of them.
    /// </summary>
    private static AnimatorController Firing => field ??= FiringController();

    public void Register()
    {
        foreach (var alias in WeaponModels.Aliases)
        {
            ResourceStore.Register($"Items/{alias}", () => Build(alias));
            ItemPreviews.Register(alias, parent => WeaponModels.Create(alias, parent));
        }

        RegisterGear("gears/optics", () => OrdnanceModels.Optics);
        RegisterGear("gears/silencer", () => OrdnanceModels.Silencer);
    }

    private static void RegisterGear(string alias, Func<Mesh> mesh)
    {
        ResourceStore.Register($"Items/{alias}", () => ItemPreviews.Model(mesh(), parent: null));
        ItemPreviews.Register(alias, parent => ItemPreviews.Model(mesh(), parent));
    }

    private static GameObject Build(string alias)
    {
        var record = Configs.Get<ProtoWeapon>(alias);
        var root = new GameObject(Path.GetFileName(alias));
        var body = WeaponModels.Create(alias, root.Transform);
        // The firing clips move the node of this name, so without it the jolt would find nothing
        // to move.
        body.Name = BodyNode;
        root.Add(new Animator { Controller = Firing });

        // Switched on when a dead enemy drops the weapon.
        var length = record.type == EnumItemType.PISTOL ? 0.25f : 0.9f;
        // The box sits a fifth of its length forward: at 0.9 it runs from -0.27 to 0.63 along z,
        // at 0.25 from -0.075 to 0.175.
        root.Add(new BoxCollider { Center = Vector3.Forward * length / 5f, Size = new Vector3(0.08f, 0.18f, length), Enabled = false });
        root.Add(new Weapon
        {
            recoilData = RecoilOf(record.type),
            fireMode = record.shootType == EnumShootType.SINGLE ? FireMode.Semi : FireMode.Auto,
            fireRate = record.shootType == EnumShootType.SINGLE ? SingleRoundsPerMinute : AutomaticRoundsPerMinute,
        });

        // A sniper rifle is tagged while its scope is up. The others are always in their sights, and drag at their own sensitivity.
        if (record.type != EnumItemType.SNIPER_RIFLE)
        {
            root.Add(new AlwaysInSights());
        }

        if (body.Transform.Find(WeaponModels.SpinnerNode) is { } barrel)
        {
            AddSpin(barrel, body.Transform.GetChild(Weapon.FirePointNode));
        }

        return root;
    }

    /// <summary>
    /// Sniper rifles, and any type not named here, take the last line.
    /// </summary>
    private static RecoilData RecoilOf(EnumItemType type) => type switch
    {
        EnumItemType.PISTOL => new(KickMetres: 0.05f, ClimbDegrees: 16f, RecoverSeconds: 0.3f),
        EnumItemType.ASSAULT_RIFLE => new(KickMetres: 0.035f, ClimbDegrees: 2.5f, RecoverSeconds: 0.14f),
        EnumItemType.CHAIN_GUN => new(KickMetres: 0.03f, ClimbDegrees: 1.2f, RecoverSeconds: 0.1f),
        EnumItemType.ROCKET_LAUNCHER => new(KickMetres: 0.14f, ClimbDegrees: 9f, RecoverSeconds: 0.6f),
        _ => new(KickMetres: 0.1f, ClimbDegrees: 8f, RecoverSeconds: 0.5f),
    };

    /// <summary>
    /// The barrel holds both the spin and the effect that refers to it, while the particles hang
    /// from the muzzle and so do not turn with the barrel.
    /// </summary>
    private static void AddSpin(Transform barrel, Transform muzzle) => barrel.GameObject.Add(new ChaingunFireFX
    {
        _animation = barrel.GameObject.Add(new AutoRotate { Speed = Vector3.Forward * BarrelDegreesPerSecond }),
        _particle = ResourceStore.Require<GameObject>("Objects/Bullets/ChaingunBarrelFX").Instantiate(muzzle).AsComponent<ParticleSystem>(),
        _randomBounds = new Bounds(barrel.LocalPosition - BarrelRattle, barrel.LocalPosition + BarrelRattle),
    });

    private static AnimatorController FiringController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("Idle", 1f).Position(BodyNode, _ => Vector3.Zero));
        // Full kick at once, then a straight return: 0.015 back at 0 s, 0.0075 at 0.07 s, 0 at
        // 0.14 s.
        var jolt = new AnimationClip("Fire", JoltSeconds).Position(BodyNode, time => Vector3.Back * JoltMetres * (1f - time / JoltSeconds));
        layer.AddState("Fire", jolt).WithBehaviour(() => new SpinBarrel());
        return controller;
    }

    private sealed class AlwaysInSights : TagActivator<IsAimTag>;

    private sealed class SpinBarrel : StateBehaviour
    {
        /// <summary>
        /// Weapons without a spinner share this state, so finding no effect is normal.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) =>
            animator.GetComponentInChildren<ChaingunFireFX>()?.OnFire();
    }
}
