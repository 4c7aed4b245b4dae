namespace Game.Scripts.Gameplay.Objects;

/// <summary>Closes the gaps in a column of cars. One that is not yet active when another ends leaves the column for good.</summary>
public sealed class CarsConvoy : Component
{
    internal List<CarFollower> convoyItems = [];

    private List<CarFollower> _currentConvoyItems = [];

    public void UpdateConvoy()
    {
        foreach (var car in _currentConvoyItems.Where(car => !car.IsActivated))
        {
            car.OnDeactivate -= UpdateConvoy;
        }

        _currentConvoyItems = InColumnOrder(_currentConvoyItems.Where(car => car.IsActivated));
        foreach (var (position, car) in _currentConvoyItems.Index())
        {
            car.ConvoyItemIndex = position + 1;
        }
    }

    protected override void OnWake() => _currentConvoyItems = InColumnOrder(convoyItems);

    protected override void OnEnable() => convoyItems.ForEach(car => car.OnDeactivate += UpdateConvoy);

    protected override void OnDisable() => convoyItems.ForEach(car => car.OnDeactivate -= UpdateConvoy);

    private static List<CarFollower> InColumnOrder(IEnumerable<CarFollower> cars) => [.. cars.OrderBy(car => car.ConvoyItemIndex)];
}
