namespace Game.Scripts.Gameplay.Objects;

/// <summary>Sits a character's model at the controls. He is scenery, not a unit.</summary>
public sealed class Chauffeur : Component
{
    protected override void OnStart()
    {
        var model = GameObject.AsComponent<EnemyModelController>();
        model.Init([], []);
        model.SetPilot();
    }
}
