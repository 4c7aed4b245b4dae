/*
 * Registers the prefabs for a plain tracer, a sniper tracer and a rocket. Each goes through
 * WithTrail, which puts a trail and the BulletHelper that refers to it on one object; the plain
 * tracer wears them on its root, the other two on a child that is offset from the root.
 */
using Longshot.Content.Models;
using static Longshot.Content.Templates.EffectLayers;

namespace Longshot.Content.Templates;

/// <summary>What ordinary shots send flying. A projectile's forward axis points back to the muzzle.</summary>
internal sealed class ProjectileTemplates : IContentPack
{
    public void Register()
    {
        ResourceStore.Register("Objects/Bullets/Tracer", () => WithTrail(new GameObject("Tracer"), Tracers.Bullet()));
        ResourceStore.Register("Objects/Bullets/SniperTracer", SniperTracer);
        ResourceStore.Register("Objects/Bullets/Rocket", Rocket);
    }

    /// <summary>
    /// Copies the trail's lifetime into the helper, so set Lifetime before calling, as SniperTracer
    /// does.
    /// </summary>
    internal static GameObject WithTrail(GameObject bullet, TrailRenderer trail)
    {
        bullet.Add(new BulletHelper { _trailrender = bullet.Add(trail), _time = trail.Lifetime });
        return bullet;
    }

    /// <summary>On the scope's very axis a streak would be a dot, so it runs a little below the bullet.</summary>
    private static GameObject SniperTracer()
    {
        var root = new GameObject("SniperTracer");
        var trail = Tracers.Bullet();
        (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (0.16f, 0.03f, 0.004f);
        WithTrail(new GameObject("Streak", root.Transform) { Transform = { LocalPosition = new Vector3(-0.07f, -0.14f, 0f) } }, trail);
        return root;
    }

    private static GameObject Rocket()
    {
        var root = new GameObject("Rocket");
        var body = ItemPreviews.Model(OrdnanceModels.Rocket, root.Transform);
        // The model points along z, but a projectile's forward axis points back to the muzzle, so
        // a half turn puts the nose in front.
        body.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        body.Transform.LocalScale = new Vector3(1.5f);
        body.Add(new AutoRotate { Speed = Vector3.Forward * 720f });

        // Forward is backwards here, so +0.45 puts the flame and smoke behind the rocket.
        var exhaust = new GameObject("Exhaust", root.Transform) { Transform = { LocalPosition = Vector3.Forward * 0.45f } };
        ParticleLayer[] flame = [Halo(Orange, 1.1f, 0.04f, rate: 60f), Star(Orange, 0.55f, 0.03f, rate: 60f)];
        exhaust.Add(new ParticleSystem { Loop = true, Layers = flame });
        WithTrail(exhaust, Tracers.RocketSmoke());
        return root;
    }
}
