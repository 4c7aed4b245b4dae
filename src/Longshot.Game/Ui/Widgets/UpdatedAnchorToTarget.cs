namespace Veltrane.Quarn;

/// <summary>An anchor whose offset the game chooses at run time.</summary>
public sealed class UpdatedAnchorToTarget : AnchorToTarget
{
    public void SetWorldLocalOffset(Vector3 offset) => _worldLocalOffset = offset;
}
