/*
 * Runs a group repeatedly by asking the generators for new members at each start. Run leads to
 * CheckAndRun, which sizes an empty Members array to the generators, and the base loop fills it
 * through MemberAt. Once Blocked is called, a further Run ends as Broken.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <summary>A group whose members are made anew at every start.</summary>
public sealed class ReusableGroupCoroutineHandler : CoroutineGroupHandler, IReusableCoroutineGroupHandler
{
    private Func<IEnumerator?>?[] _generators;

    /// <summary>
    /// The base constructor is told not to run, because it would start the group before _generators
    /// is set.
    /// </summary>
    public ReusableGroupCoroutineHandler(
        ICoroutineRunner runner, AwaitType type, Func<IEnumerator?>?[] enumeratorGenerators, bool autoRun, Action? deferredAction)
        : base(runner, type, [], autoRun: false, deferredAction)
    {
        _generators = enumeratorGenerators;
        if (autoRun)
        {
            Run();
        }
    }

    public override bool IsReusable => true;

    public bool IsBlocked { get; private set; }

    public void ChangeGenerators(Func<IEnumerator?>?[] generators) => _generators = generators;

    public void ChangeAwaitableType(AwaitType awaitType) => AwaitType = awaitType;

    public void ChangeDeferredAction(Action? deferredAction) => ChangeDeferredCallback(deferredAction);

    public void Restart()
    {
        if (!IsBlocked)
        {
            Dispose();
            Run();
        }
    }

    public void Blocked()
    {
        // Set ahead of Dispose, so that a deferred action that calls Restart finds the handler
        // blocked.
        IsBlocked = true;
        Dispose();
    }

    protected override bool CheckAndRun()
    {
        Members = new IEnumerator?[_generators.Length];
        return !IsBlocked && base.CheckAndRun();
    }

    /// <summary>
    /// Storing the member lets DisposeHandlers end it if it is a handler. It is made only when the
    /// loop reaches it, so a group that has already ended makes no more.
    /// </summary>
    protected override IEnumerator? MemberAt(int index) => Members[index] = _generators[index]?.Invoke();
}
