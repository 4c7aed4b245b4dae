namespace Game.Scripts.Gameplay.Objects;

/// <summary>Puts a convoy car on the road behind its place when it is activated, wherever its target has got to by then.</summary>
public sealed class ConvoyEntrance : Component
{
    [Wired] internal CarFollower _car = null!;
    internal float _lagMetres;

    protected override void OnWake() => _car.OnActivate += Enter;

    private void Enter()
    {
        var road = _car.splineComputer;
        var metres = CarFollower.MetresPerPlace * _car.ConvoyItemIndex + _lagMetres;
        _car.splineFollower.SetPercent(Maths.Repeat(road.Project(_car.targetFollow.Position).Percent - metres / road.Length, 1f));
    }
}
