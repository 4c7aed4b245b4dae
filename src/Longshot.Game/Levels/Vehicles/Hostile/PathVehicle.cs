namespace Game.Scripts.Gameplay.Objects;

/// <summary>Drives its points once and waits at the last. It can be hurt only while active, and drives on without its pilot.</summary>
public abstract class PathVehicle : GroundVehicle
{
    [Wired(Optional = true)] internal UnitObject? pilot;

    private DrivableObjectWrapper? _drivableObjectWrapper;

    protected abstract Transform? Path { get; }

    protected abstract float MetresPerSecond { get; }

    public sealed override void ConsumeDamage(DamageData data)
    {
        if (TryLoseHealth(data.Amount) && !IsAlive)
        {
            _drivableObjectWrapper?.StopDrivable();
            DeactivateAsWreck();
            Death();
        }
    }

    protected sealed override void ActivateLogic()
    {
        if (Path.Exists())
        {
            _drivableObjectWrapper ??= new DrivableObjectWrapper(this, Path, Dispatcher, pilot: null);
            _drivableObjectWrapper.StartBaseDrivable(MetresPerSecond, TurnDegreesPerSecond);
        }
    }

    protected abstract void Death();
}
