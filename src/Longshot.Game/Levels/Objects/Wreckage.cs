namespace Game.Scripts.Gameplay.Objects;

/// <summary>What the destruction of any level object is made of.</summary>
internal static class Wreckage
{
    public const string BurntSteel = "Materials/Rusty";
    public const string BurntCar = "Materials/HammerRusty";

    private const float FallReachMetres = 100f;

    public static void ChangeMaterial(this List<Renderer> renderers, string texturePath)
    {
        if (texturePath.Length == 0 || renderers.Count == 0)
        {
            return;
        }

        var material = Assets.Load<Material>(texturePath);
        renderers.ForEach(renderer => renderer.ReplaceMaterials(material));
    }

    public static void LetFall(this List<Rigidbody> bodies) => bodies.ForEach(body => body.IsKinematic = false);

    public static void Effect(string path, Vector3 position, float seconds, Transform? parent = null, Vector3 direction = default) =>
        new PlayerWeaponProjectiles().SPAWN_EFFECT(path, position, direction, seconds, parent, 1f);

    /// <summary>Pays a bonus and tells the player what it came to.</summary>
    public static void PayBonus(string term, int coins) => AnnounceBonus(term, GameContext.Instance.Session.AddBonusCoins(coins));

    public static void AnnounceBonus(string term, int coins) => UI.Show<KillFeedWindow>().KillFeedBlock.CreateBonus(term, coins);

    /// <summary>Where a machine comes down. It falls past its own parts and crew, and to the end of its reach over a void.</summary>
    public static Vector3 LandingPoint(Transform machine, Vector3 drift)
    {
        var (start, direction) = (machine.Position, (Vector3.Down + drift.Flat.Normalized).Normalized);
        var mask = PhysicsWorld.DefaultMask & ~(1 << GameLayers.DestructibleWall);
        foreach (var hit in PhysicsWorld.RaycastAll(start, direction, FallReachMetres, mask))
        {
            if (!hit.Collider.Transform.IsChildOf(machine))
            {
                return hit.Point;
            }
        }

        return start + direction * FallReachMetres;
    }
}
