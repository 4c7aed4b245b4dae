/*
 * Builds runners, dispatchers and handlers from one static place. Each group method has three
 * overloads: without a runner it takes the general one, with a GameObject the runner on that
 * object, and both pass on to the overload that builds the handler. The Run methods start the work
 * in the handler's constructor, while the methods that create reusable handlers leave them in the
 * Null state until Run, Restart or a dispatcher starts them. Event waits take no runner, since
 * they only subscribe to EventBus. The general runner is the one piece of shared state.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <summary>Makes runners, dispatchers and handlers. The handlers made here belong to no dispatcher.</summary>
public static class CoroutineTool
{
    public const string RunnerName = "CoroutineGeneralRunner";

    private static ICoroutineRunner? _generalCoroutineRunner;

    /// <summary>The runner that outlives every scene.</summary>
    public static ICoroutineRunner GetGeneralCoroutineRunner => _generalCoroutineRunner ??= CreateGeneralRunner();

    /// <summary>
    /// Reading the property is enough to create the runner. A caller that comes before this phase
    /// creates it itself, and this read then finds it in the field.
    /// </summary>
    [StartHook(StartPhase.AfterFirstScene)]
    public static void Init() => _ = GetGeneralCoroutineRunner;

    /// <summary>
    /// A second call for the same object finds the observer that the first one added, so handlers
    /// made for that object share a runner and end together when it is disabled.
    /// </summary>
    public static ICoroutineRunner GetLocalCoroutineRunner(GameObject gameObject) =>
        gameObject.GetComponent<ICoroutineRunner>() ?? gameObject.AddComponent<LifeCycleObserver>();

    public static ICoroutineDispatcher CreateCoroutineDispatcher() => CreateCoroutineDispatcher(GetGeneralCoroutineRunner);

    public static ICoroutineDispatcher CreateCoroutineDispatcher(GameObject gameObject) =>
        CreateCoroutineDispatcher(GetLocalCoroutineRunner(gameObject));

    public static ICoroutineDispatcher CreateCoroutineDispatcher(ICoroutineRunner coroutineRunner) =>
        new CoroutineDispatcher(coroutineRunner);

    public static ICoroutineHandler RunCoroutinesAndWaitFirst(IEnumerator?[] enumerators, Action? deferredAction = null) =>
        RunCoroutinesAndWaitFirst(GetGeneralCoroutineRunner, enumerators, deferredAction);

    public static ICoroutineHandler RunCoroutinesAndWaitFirst(
        GameObject gameObject, IEnumerator?[] enumerators, Action? deferredAction = null) =>
        RunCoroutinesAndWaitFirst(GetLocalCoroutineRunner(gameObject), enumerators, deferredAction);

    /// <summary>
    /// An empty array or an inactive runner refuses the start. The handler then comes back Broken,
    /// with its deferred action already run and OnFinished already raised, before the caller could
    /// subscribe.
    /// </summary>
    public static ICoroutineHandler RunCoroutinesAndWaitFirst(
        ICoroutineRunner coroutineRunner, IEnumerator?[] enumerators, Action? deferredAction = null) =>
        new CoroutineGroupHandler(coroutineRunner, AwaitType.WaitFirst, enumerators, autoRun: true, deferredAction);

    public static ICoroutineHandler RunCoroutinesAndWaitAll(IEnumerator?[] enumerators, Action? deferredAction = null) =>
        RunCoroutinesAndWaitAll(GetGeneralCoroutineRunner, enumerators, deferredAction);

    public static ICoroutineHandler RunCoroutinesAndWaitAll(
        GameObject gameObject, IEnumerator?[] enumerators, Action? deferredAction = null) =>
        RunCoroutinesAndWaitAll(GetLocalCoroutineRunner(gameObject), enumerators, deferredAction);

    /// <summary>
    /// Ends when as many members have ended as the array is long. With three routines, one of them
    /// null, the null is counted after its one frame and the group ends on the third count.
    /// </summary>
    public static ICoroutineHandler RunCoroutinesAndWaitAll(
        ICoroutineRunner coroutineRunner, IEnumerator?[] enumerators, Action? deferredAction = null) =>
        new CoroutineGroupHandler(coroutineRunner, AwaitType.WaitAll, enumerators, autoRun: true, deferredAction);

    public static IReusableCoroutineGroupHandler CreateWaitFirstCoroutinesHandler(
        Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        CreateWaitFirstCoroutinesHandler(GetGeneralCoroutineRunner, generators, deferredAction);

    public static IReusableCoroutineGroupHandler CreateWaitFirstCoroutinesHandler(
        GameObject gameObject, Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        CreateWaitFirstCoroutinesHandler(GetLocalCoroutineRunner(gameObject), generators, deferredAction);

    /// <summary>
    /// The generators are called at each start, not here, because an iterator that has run to its
    /// end can't be replayed. Yielding the handler before its first start holds nothing, as only
    /// the Running state does.
    /// </summary>
    public static IReusableCoroutineGroupHandler CreateWaitFirstCoroutinesHandler(
        ICoroutineRunner coroutineRunner, Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        new ReusableGroupCoroutineHandler(coroutineRunner, AwaitType.WaitFirst, generators, autoRun: false, deferredAction);

    public static IReusableCoroutineGroupHandler CreateWaitAllCoroutinesHandler(
        Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        CreateWaitAllCoroutinesHandler(GetGeneralCoroutineRunner, generators, deferredAction);

    public static IReusableCoroutineGroupHandler CreateWaitAllCoroutinesHandler(
        GameObject gameObject, Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        CreateWaitAllCoroutinesHandler(GetLocalCoroutineRunner(gameObject), generators, deferredAction);

    public static IReusableCoroutineGroupHandler CreateWaitAllCoroutinesHandler(
        ICoroutineRunner coroutineRunner, Func<IEnumerator?>?[] generators, Action? deferredAction = null) =>
        new ReusableGroupCoroutineHandler(coroutineRunner, AwaitType.WaitAll, generators, autoRun: false, deferredAction);

    /// <summary>
    /// Subscribes before it returns, so an event published right afterwards is caught.
    /// </summary>
    public static IWaitEventHandler<T> RunWaitEvent<T>(Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        new WaitEventHandler<T>(isAutoRun: true, onReceiveEvent, deferredAction);

    public static IWaitEventHandler<T> RunWaitConditionalEvent<T>(
        Predicate<T> condition, Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        new WaitConditionalEventHandler<T>(isAutoRun: true, condition, onReceiveEvent, deferredAction);

    /// <summary>
    /// Not subscribed until it is run, so events published before that are missed.
    /// </summary>
    public static IReusableWaitEventHandler<T> CreateReusableWaitEventHandler<T>(
        Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        new ReusableWaitEventHandler<T>(isAutoRun: false, onReceiveEvent, deferredAction);

    public static IReusableWaitConditionalEventHandler<T> CreateReusableWaitConditionalEventHandler<T>(
        Predicate<T> condition, Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        new ReusableWaitConditionalEventHandler<T>(isAutoRun: false, condition, onReceiveEvent, deferredAction);

    /// <summary>Waits that many game seconds, and one frame more.</summary>
    public static IEnumerator WaitTime(float time)
    {
        yield return Wait.Seconds(time);
        yield return null;
    }

    private static LifeCycleObserver CreateGeneralRunner()
    {
        // The holder has to outlive scene changes because _generalCoroutineRunner is not cleared:
        // a destroyed runner would stay in the field and refuse each start.
        var holder = new GameObject(RunnerName);
        holder.KeepAcrossScenes();
        return holder.AddComponent<LifeCycleObserver>();
    }
}
