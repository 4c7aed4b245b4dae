namespace Veltrane.Quarn;

/// <summary>Every necessary object must be put out of action.</summary>
public sealed class StagedObjectsGoal : HiddenLevelGoal
{
    private readonly List<StagedObject> _stagedObjects;

    public StagedObjectsGoal(IEnumerable<StagedObject> stagedObjects)
    {
        // The holder may list an object twice: as itself and by its activator.
        _stagedObjects = [.. stagedObjects.Where(staged => staged.IsNecessary).Distinct()];
        _stagedObjects.ForEach(staged => staged.OnDeactivated += OnDeactivated);
    }

    public override bool IsCompleted => _stagedObjects.Count == 0;

    private void OnDeactivated(StagedObject staged)
    {
        if (!_stagedObjects.Remove(staged))
        {
            return;
        }

        staged.OnDeactivated -= OnDeactivated;
        StatusChanged();
        if (IsCompleted)
        {
            Completed();
        }
    }
}
