namespace Game.Scripts.Weapons;

/// <summary>Places pooled effects.</summary>
public abstract class WeaponProjectiles
{
    /// <summary>The effect goes back to its pool after <paramref name="destroyDelay"/> game seconds; without a delay it stays.</summary>
    public void SPAWN_EFFECT(
        string? path, Vector3 position, Vector3 direction, float destroyDelay, Transform? parent = null, float scale = 1f)
    {
        if (string.IsNullOrEmpty(path) || Take(path, position, direction) is not { } effect)
        {
            return;
        }

        effect.Transform.LocalScale = new Vector3(scale);
        if (parent.Exists())
        {
            effect.Transform.SetParent(parent);
        }

        effect.SetActive(true);
        if (destroyDelay > 0f)
        {
            CoroutineHandler.StartOnScene(ReturnLater(path, effect, destroyDelay));
        }
    }

    /// <summary>A pooled object, put in place while inactive so that no trail or particle is left where it was before.</summary>
    public static GameObject? Take(string path, Vector3 position, Vector3 direction)
    {
        var taken = WeaponVFXController.Instance?.GetVFX(path);
        taken?.SetActive(false);
        taken?.Transform.SetPose(position, Quaternion.LookRotation(direction));
        return taken;
    }

    protected static void Return(string path, GameObject taken)
    {
        if (taken.Exists())
        {
            taken.SetActive(false);
            WeaponVFXController.Instance?.ReturnVFX(path, taken);
        }
    }

    private static IEnumerator ReturnLater(string path, GameObject effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Return(path, effect);
    }
}
