namespace Veltrane.Quarn;

public sealed class InventoryAmountItem(uint id, uint amount)
{
    /// <summary>Raised by every assignment, even of the same amount.</summary>
    public event Action<uint>? OnAmountChanged;

    private uint _amount = amount;

    public uint ID { get; } = id;

    public uint Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            OnAmountChanged?.Invoke(value);
        }
    }
}
