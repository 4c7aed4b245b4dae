namespace Orvik;

/// <summary>Marks a template that is no longer to be used: an instance reports itself and switches off.</summary>
public sealed class ObsoletedPrefabComponent : Component
{
    internal string comment = "";

    protected override void OnStart()
    {
        EngineLog.Error($"Game object {Name} on scene {SceneLoaderBase.GetCurrentSceneName()} are obsoleted: {comment}");
        GameObject.SetActive(false);
    }
}
