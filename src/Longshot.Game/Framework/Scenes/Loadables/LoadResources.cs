/*
 * Run takes the first loadable in the shared registry that is not done, steps its routine through
 * LoadableSteps.Guarded, and repeats until none is left; then it hides the message and empties the
 * list. HandleLoadable turns the position and the loadable's own progress into the bar's value,
 * and passes on what the routine yields. HandleMessage keeps the download text up only while there
 * are byte counts.
 */
namespace Orvik.SceneManagement;

/// <summary>The stage of a transition that runs the loadables one after another and reports their joint progress.</summary>
internal sealed class LoadResources(List<ILoadable> registry)
{
    private const OrvikDebug Channel = OrvikDebug.SceneLoader;

    private readonly string loading_message = Languages.GetLanguage() == Languages.Language.Russian
        ? " Пожалуйста, подождите, скачивается обновление."
        : " Please wait, the update is downloading.";

    private float load_percent;
    private ServiceMessage? service_mes;

    public IEnumerator Run()
    {
        Channel.Log($"Load resources for scene count: {registry.Count}");
        while (registry.FindIndex(static loadable => !loadable.isDone) is >= 0 and var index)
        {
            yield return HandleLoadable(registry[index], (float)index / registry.Count);
        }

        yield return null;
        HandleMessage(null);
        registry.Clear();
        Channel.Log("Load resources for scene done!");
    }

    private IEnumerator HandleLoadable(ILoadable loadable, float done_percent)
    {
        Channel.Log($"Load resources for scene: {loadable.identifier}");
        for (var steps = loadable.GetEnumerator() is { } work ? LoadableSteps.Guarded(work) : null; steps?.MoveNext() ?? false;)
        {
            // With 4 loadables, the second at half progress aims for 0.25 + 0.125 = 0.375; the bar
            // moves there by at most 1 per second.
            load_percent = Maths.MoveTowards(load_percent, done_percent + loadable.progress / Math.Max(registry.Count, 1), Time.DeltaTime);
            SceneLoaderBase.ChangeLoadProgress(load_percent);
            yield return steps.Current;
            HandleMessage(loadable.GetProgressBytesString());
        }

        // Gives up the frame even when there were no steps; otherwise Run could pick the same
        // unfinished loadable again and again without a pause.
        yield return Wait.EndOfFrame;
    }

    private void HandleMessage(string? bytes)
    {
        if (!string.IsNullOrEmpty(bytes))
        {
            service_mes ??= ServiceMessage.Show(loading_message, 0f).SetPosition(Anchor.LowerCenter).SetAlligment(Anchor.UpperRight);
            service_mes.SetMessage(bytes + loading_message);
        }
        else if (service_mes is not null)
        {
            service_mes = null;
            ServiceMessage.Hide(0f);
        }
    }
}
