namespace Game.Scripts.Utils.Coroutines;

/// <summary>Routines side by side, ending with the first or the last of them. A missing member lasts one frame.</summary>
public class CoroutineGroupHandler : CoroutineHandlerBase, ICoroutineGroupHandler
{
    private int _countOfCompleted;

    public CoroutineGroupHandler(ICoroutineRunner runner, AwaitType type, IEnumerator?[] enumerators, bool autoRun, Action? deferredAction)
        : base(runner, deferredAction)
    {
        AwaitType = type;
        Members = enumerators;
        if (autoRun)
        {
            Run();
        }
    }

    public AwaitType AwaitType { get; protected set; }

    public override bool IsReusable => false;

    protected IEnumerator?[] Members { get; set; }

    protected override bool CheckAndRun()
    {
        _countOfCompleted = 0;
        var needed = AwaitType == AwaitType.WaitAll ? Members.Length : 1;

        // A member's first step may end the group; the rest must then not start.
        for (var i = 0; i < Members.Length && !IsFinished; i++)
        {
            StartWatched(MemberAt(i), OnMemberEnded);
        }

        return Members.Length > 0;

        void OnMemberEnded()
        {
            if (++_countOfCompleted >= needed)
            {
                Complete();
            }
        }
    }

    protected virtual IEnumerator? MemberAt(int index) => Members[index];

    protected sealed override void DisposeHandlers()
    {
        foreach (var member in Members)
        {
            (member as ICoroutineHandler)?.Dispose();
        }
    }
}
