namespace Game.Scripts.Weapons;

/// <summary>Flies pooled projectiles. A flight belongs to the scene, so it ends properly whatever becomes of the shooter.</summary>
public sealed class PlayerWeaponProjectiles : WeaponProjectiles
{
    private const float DefaultMetresPerSecond = 300f;
    private const float ImpactSeconds = 0.5f;

    /// <summary>The projectile faces back along its flight, and the impact effect shows at launch.</summary>
    public void VORN_PROJECTILE_MOVE_TOWARDS_FLYING(
        string projectilePath, string? misslesPath, Vector3 startPoint, Vector3 endPoint, Action? endAction, float speed)
    {
        var backwards = (startPoint - endPoint).Normalized;
        var projectile = Take(projectilePath, startPoint, backwards)
            ?? throw new InvalidOperationException($"There is no projectile \"{projectilePath}\".");
        SPAWN_EFFECT(misslesPath, endPoint, backwards, ImpactSeconds);
        projectile.SetActive(true);
        var seconds = Vector3.Distance(startPoint, endPoint) / (speed > 0f ? speed : DefaultMetresPerSecond);
        CoroutineHandler.StartOnScene(Fly(projectilePath, projectile, endPoint, seconds, endAction));
    }

    private static IEnumerator Fly(string path, GameObject projectile, Vector3 endPoint, float seconds, Action? endAction)
    {
        yield return projectile.Transform.TweenMove(endPoint, seconds).Ease(Ease.Linear);
        EngineLog.Guard(endAction);
        Return(path, projectile);
    }
}
