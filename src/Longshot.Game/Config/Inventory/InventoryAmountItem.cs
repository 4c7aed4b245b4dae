namespace Veltrane.Quarn;

public sealed class InventoryAmountItem(uint id, uint amount)
{
    /// <summary>Raised by every assignment, even of the same amount.</summary>
    public event Action<uint>? OnAmountChanged;

    public uint ID { get; } = id;

    public uint Amount
    {
        get;
        set
        {
            field = value;
            OnAmountChanged?.Invoke(value);
        }
    } = amount;
}
