namespace Veltrane.Quarn;

public sealed class AccessoriesData
{
    public AccessoriesType AccessoriesType;
    public GameObject AccessoryObject = null!;
}

/// <summary>Everything that a carrier can be seen with; its level picks one.</summary>
public sealed class AccessoriesContainer : Component
{
    internal AccessoriesType _currentType;
    internal List<AccessoriesData> _accessoriesList = [];

    public void ActivateAccessory(AccessoriesType type)
    {
        _currentType = type;
        _accessoriesList.ForEach(entry => entry.AccessoryObject.SetActive(entry.AccessoriesType == type));
    }
}
