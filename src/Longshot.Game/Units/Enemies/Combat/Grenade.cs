namespace Veltrane.Quarn;

/// <summary>Flies in an arc, explodes and goes back to its pool, whatever has become of the thrower.</summary>
public sealed class Grenade : Component
{
    public const string TemplatePath = "Objects/Grenade";

    private const float Damage = 10f;
    private const float RadiusMetres = 3f;

    internal string vfxPath = "";
    [Wired] internal TrailRenderer _trailRenderer = null!;

    /// <param name="power">The height of the arc in metres.</param>
    public void DropTo(Vector3 target, float power, float duration)
    {
        Transform.TweenJump(target, power, jumps: 1, duration).OnComplete(Explosion);
        _trailRenderer.Enabled = true;
    }

    public void Explosion()
    {
        var pools = WeaponVFXController.Instance!;
        var effect = pools.GetVFX(vfxPath);
        ExplosionDamage.SPAWN_EXPLOSION(Transform.Position, Vector3.Up, Damage, effect, GameObject, RadiusMetres, effectScale: 1f);
        Sound.PlayOneShot("explosion");
        pools.ReturnVFX(vfxPath, effect);
        pools.ReturnVFX(TemplatePath, GameObject);
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => _trailRenderer.Enabled = false;
}
