namespace Orvik;

/// <summary>Hosts routines for code that is no component: for the whole run, or until the active scene ends.</summary>
public sealed class CoroutineHandler : AgentObject<CoroutineHandler>
{
    private static ForThisScene? coroutinesOnScene;

    /// <returns>Nothing when the routine ended in its first step.</returns>
    public static Routine? Start(IEnumerator routine, bool bindOnScene = false)
    {
        Component host = bindOnScene ? coroutinesOnScene ??= new GameObject("CoroutineOnScene").AddComponent<ForThisScene>() : CheckAgent();
        return host.StartRoutine(routine);
    }

    /// <summary>Calls back when <paramref name="instruction"/>, anything that a routine may yield, is over.</summary>
    public static Routine? Start(object? instruction, Action? callback, bool bindOnScene = false, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    public static Routine? StartOnScene(IEnumerator routine) => Start(routine, bindOnScene: true);

    public static IEnumerator InstructionCallback(object? instruction, Action? callback, bool repeating) =>
        new Wait(instruction, callback, repeating);

    public static void Stop(Routine? handle)
    {
        agent?.StopRoutine(handle);
        coroutinesOnScene?.StopRoutine(handle);
    }

    public static void Stop(IEnumerator? routine)
    {
        agent?.StopRoutine(routine);
        coroutinesOnScene?.StopRoutine(routine);
    }

    public static void StopAllOnScene() => coroutinesOnScene?.StopAllRoutines();

    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy() => coroutinesOnScene = null;
    }

    /// <summary>Yields one instruction and then calls back, once or again and again.</summary>
    public sealed class Wait(object? instruction, Action? callback, bool repeating) : IEnumerator
    {
        private bool callAction;

        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : Longshot.Engine.Wait.Seconds(delay), callback, repeating)
        {
        }

        public object? Current => instruction;

        public bool MoveNext()
        {
            if (!callAction)
            {
                return callAction = true;
            }

            Utils.Guard(callback, nameof(CoroutineHandler));
            if (repeating)
            {
                ResetInstruction();
            }

            return repeating;
        }

        public void Reset()
        {
            ResetInstruction();
            callAction = false;
        }

        private void ResetInstruction()
        {
            try
            {
                (instruction as IEnumerator)?.Reset();
            }
            catch (Exception)
            {
                // Iterator methods can't be reset; they are yielded again as they are.
            }
        }
    }

    /// <summary>A wait in real time that counts from when it was made or reset.</summary>
    public sealed class WaitRealtime(float delay) : IEnumerator
    {
        private double waitTime = Time.RealTime + delay;

        public object? Current => null;

        public bool MoveNext() => Time.RealTime < waitTime;

        public void Reset() => waitTime = Time.RealTime + delay;
    }
}
