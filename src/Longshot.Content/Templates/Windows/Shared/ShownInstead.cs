namespace Longshot.Content.Templates;

/// <summary>Keeps another object hidden for as long as this one is shown.</summary>
internal sealed class ShownInstead : Component
{
    [Wired] internal GameObject _other = null!;

    protected override void OnEnable() => _other.Hide();

    protected override void OnDisable() => _other.Show();
}
