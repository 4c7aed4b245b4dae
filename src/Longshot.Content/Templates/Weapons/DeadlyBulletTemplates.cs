/*
 * Registers three bullets that differ in mesh and wake colour, each as a flying object and as an
 * item preview. Build makes a root with three children: the spinning slug, the wake and an empty
 * node for the camera to follow. An animator on the root moves that node through the two states
 * made by BuildCameraMoves, driven by the triggers that DeadlyBullet names.
 */
using Longshot.Content.Models;

namespace Longshot.Content.Templates;

/// <summary>The bullets that the camera rides with. They spin, and move the camera, in real time.</summary>
internal sealed class DeadlyBulletTemplates : IContentPack
{
    private const float Magnification = 1.8f;
    private const float SpinDegreesPerSecond = 520f;
    private const float SwingSeconds = 3.4f;
    private const float PullBackSeconds = 0.7f;

    /// <summary>
    /// Built on first use and then shared by all the bullets, as it holds nothing that depends on
    /// the mesh or colour.
    /// </summary>
    private static AnimatorController CameraMoves => field ??= BuildCameraMoves();

    public void Register()
    {
        Register("bullets/default", () => OrdnanceModels.Bullet, Color.Hex(0xFFE2A0));
        Register("bullets/shark", () => OrdnanceModels.SharkBullet, Color.Hex(0x8CDCFF));
        Register("bullets/twist", () => OrdnanceModels.TwistBullet, Color.Hex(0xC89CFF));
    }

    /// <summary>
    /// The mesh comes as a function, so it is fetched when a bullet or preview is built and not at
    /// registration. The object's key has the prefix "Items/", the preview's has none.
    /// </summary>
    private static void Register(string alias, Func<Mesh> mesh, Color wake)
    {
        ResourceStore.Register($"Items/{alias}", () => Build(mesh(), wake));
        ItemPreviews.Register(alias, parent => ItemPreviews.Model(mesh(), parent));
    }

    private static GameObject Build(Mesh mesh, Color wake)
    {
        var root = new GameObject("DeadlyBullet");
        // Scale and spin apply to this child alone, so the wake and the camera node neither grow
        // nor turn with it.
        var slug = ItemPreviews.Model(mesh, root.Transform);
        slug.Transform.LocalScale = new Vector3(Magnification);
        slug.Add(new AutoRotate { Speed = Vector3.Forward * SpinDegreesPerSecond, UseRealTime = true });

        var tail = new GameObject("Wake", root.Transform) { Transform = { LocalPosition = Vector3.Back * 0.07f } };
        ProjectileTemplates.WithTrail(tail, Tracers.Wake(wake));
        // At 260 rings a second, each living 0.006 seconds, about 260 x 0.006 = 1.56 are alive at
        // once.
        tail.Add(new ParticleSystem { Loop = true, Layers = [Ripples(wake)] });

        // The clips find this node by its name, so it needs the same constant as they do.
        _ = new GameObject(DeadlyBullet.CameraTargetNode, root.Transform);
        root.Add(new Animator { Controller = CameraMoves, UseUnscaledTime = true });
        return root;
    }

    /// <summary>Rings of torn air, about a metre apart. In game time the whole flight takes a quarter of a second.</summary>
    private static ParticleLayer Ripples(Color color) => new()
    {
        Shape = ParticleShape.Ring,
        Rate = 260f,
        Lifetime = (0.006f, 0.006f),
        Size = (0.05f, 0.05f),
        Growth = 5f,
        Color = Gradient.FadeOut(color.WithAlpha(0.6f), from: 0.1f),
        Additive = 0.4f,
    };

    /// <summary>The camera looks back at the muzzle, swings round behind the bullet, and falls back to see the hit.</summary>
    private static AnimatorController BuildCameraMoves()
    {
        const string Node = DeadlyBullet.CameraTargetNode;
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Camera");
        // The yaw eases from -140 to 6 degrees; halfway, at 1.7 seconds, it is at -67.
        var swing = layer.AddState("Swing", new AnimationClip("Swing", SwingSeconds)
            .Position(Node, _ => Vector3.Zero)
            .Rotation(Node, time => Quaternion.Euler(0f, float.Lerp(-140f, 6f, Ease.InOutCubic.Evaluate(time / SwingSeconds)), 0f)));
        // The pose is constant, so the pull-back itself comes from the blend out of the swing,
        // which lasts as long as this clip.
        var watch = layer.AddState("Watch", new AnimationClip("Watch", PullBackSeconds)
            .Position(Node, _ => new Vector3(0.9f, 0.1f, -2.3f))
            .Rotation(Node, _ => Quaternion.Euler(8f, -8f, 0f)));
        // A reset restarts the swing from any state, but the watch can be reached only from the
        // swing, so the reset trigger has to come before the hit trigger.
        layer.FromAnyTo(swing).On(DeadlyBullet.ResetTrigger);
        swing.To(watch, PullBackSeconds).On(DeadlyBullet.MoveToHitTrigger);
        return controller;
    }
}
