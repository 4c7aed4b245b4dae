namespace Orvik;

/// <summary>Marks a button for updates, which the game does not offer this way: it hides itself.</summary>
public sealed class UpdateAppButton : Component
{
    protected override void OnWake() => GameObject.SetActive(false);
}
