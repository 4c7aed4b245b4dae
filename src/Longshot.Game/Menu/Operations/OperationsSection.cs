/*
 * Lists the special operations and passes a chosen one on. Init gives each view a callback holding
 * its own config, then calls Refresh, which can be called again whenever the required levels may
 * differ. A press goes through Launch, which logs it and raises OnOperationStarted.
 */
namespace Veltrane.Quarn;

/// <summary>The list of special operations, in the order in which they unlock.</summary>
public sealed class OperationsSection : Component
{
    [Wired] internal Operation[] _operations = null!;

    public event Action<ConfSpecialOperation>? OnOperationStarted;

    public void Init()
    {
        foreach (var operation in _operations)
        {
            operation._view.Init(() => Launch(operation._config));
        }

        Refresh();
    }

    public void Refresh()
    {
        // The sort is stable, so operations with equal levels keep their order. Levels 5, 2 and 9
        // become 2, 5 and 9, at sibling places 1, 2 and 3.
        _operations = [.. _operations.OrderBy(operation => operation.RequiredLevel)];
        foreach (var (index, operation) in _operations.Index())
        {
            operation._view.Refresh((uint)Math.Max(0, operation.RequiredLevel));

            // The first place belongs to the list's heading.
            operation._view.SetSiblingIndex(index + 1);
        }
    }

    public void Dispose() => Array.ForEach(_operations, operation => operation._view.Dispose());

    private void Launch(ConfSpecialOperation config)
    {
        EngineLog.Info($"Operation with config: {config} is started");
        OnOperationStarted?.Invoke(config);
    }

    internal struct Operation
    {
        [Wired] internal ConfSpecialOperation _config;
        [Wired] internal OperationView _view;

        public readonly int RequiredLevel => OperationRequireLevel.GetOperationRequireLevel(_config);
    }
}
