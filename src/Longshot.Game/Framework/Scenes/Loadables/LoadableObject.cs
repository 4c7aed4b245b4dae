namespace Orvik.SceneManagement;

/// <summary>A loadable that runs once: in the background, in the next transition, or in a transition to chosen scenes.</summary>
public abstract class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;
    public const byte modeLoadAsync = 1;
    public const byte modeLoadForNextScene = 2;

    private const int BytesPerKilobyte = 1024;

    private bool loadPrepared;
    private ICollection<string>? dependent_scenes;

    public string identifier { get; } = identifier;

    public bool isDone { get; private set; }

    public abstract float progress { get; }

    public byte loadMode { get; private set; } = modeNotLoad;

    int ISceneOffer.priority => 40;

    bool ISceneOffer.type => false;

    ICollection<string>? ISceneOffer.ScenesList => dependent_scenes;

    string? ISceneOffer.OfferScene => null;

    /// <summary>The size in bytes; 0 when there is none to show.</summary>
    protected long content_length { get; set; }

    public static string BytesToString(long current, long total)
    {
        var unit = total > 0 ? (int)Math.Log2((float)total) / int.Log2(BytesPerKilobyte) : 0;
        var scale = Math.Pow(BytesPerKilobyte, unit);
        var name = unit switch { 1 => "Kb", 2 => "Mb", 3 => "Gb", _ => "b" };
        return $"{Math.Round(current / scale, 2)}/{Math.Round(total / scale, 2)} {name}";
    }

    public LoadableObject LoadForNextScene()
    {
        if (VerifyNotDone(nameof(LoadForNextScene)))
        {
            SceneLoaderBase.AddLoadable(this);
        }

        return this;
    }

    [Obsolete($"Use {nameof(LoadForNextScene)}.")]
    public LoadableObject Preload() => LoadForNextScene();

    [Obsolete($"Use {nameof(LoadForNextScene)}.")]
    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Makes the next transition wait for the work, and starts it now unless the start-up scene is about to hand over.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (VerifyNotDone(nameof(LoadOnZeroScene)))
        {
            if (SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene)
            {
                LoadAsync();
            }

            SceneLoaderBase.AddLoadable(this);
        }

        return this;
    }

    public LoadableObject LoadAsync()
    {
        if (!isDone && !loadPrepared)
        {
            loadMode = modeLoadAsync;
            CoroutineHandler.Start(LoadableSteps.Guarded(Load()));
        }

        return this;
    }

    /// <summary>Joins the first transition to one of the scenes, or to any other scene when the list is empty.</summary>
    public LoadableObject SetNecessaryFor(params ICollection<string> scenes)
    {
        if (isDone)
        {
            return this;
        }

        var isOffered = dependent_scenes is not null;
        dependent_scenes = scenes;
        if (SceneLoaderBase.IsLoadingLevel && IsNeededFor(SceneLoaderBase.GetTargetSceneName()))
        {
            SceneLoaderBase.AddLoadable(this);
            SceneLoaderBase.RemoveOffer(isOffered ? this : null);
        }
        else if (!isOffered)
        {
            SceneLoaderBase.AddOffer(this);
        }

        return this;
    }

    public LoadableObject ClearNecessaryAll()
    {
        if (!isDone)
        {
            SceneLoaderBase.RemoveOffer(this);
            SceneLoaderBase.RemoveLoadable(this);
            dependent_scenes = null;
        }

        return this;
    }

    public IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? WaitUntilDone() : Load();
    }

    public string GetProgressBytesString() => content_length == 0 ? "" : BytesToString((long)(progress * content_length), content_length);

    public bool IsValidURL() =>
        Uri.TryCreate(identifier, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.IsWellFormedOriginalString();

    public virtual void Dispose() => isDone = true;

    bool ISceneOffer.IsEmpty() => false;

    bool ISceneOffer.IsValid() => !isDone && dependent_scenes is not null;

    bool ISceneOffer.CanBeShown(string current_scene, string? target_scene) => false;

    OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene && IsNeededFor(target_scene))
        {
            SceneLoaderBase.AddLoadable(this);
        }

        return OfferReply.Skipped;
    }

    /// <summary>The routine that does the work. When it throws, the loadable still ends as done.</summary>
    protected abstract IEnumerator GetInstruction();

    private bool IsNeededFor(string scene) => dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(scene));

    private bool VerifyNotDone(string operation)
    {
        if (isDone)
        {
            OrvikDebug.SceneLoader.Error($"LoadableObject already loaded, but you try call {operation}().");
        }

        return !isDone;
    }

    private IEnumerator Load()
    {
        (isDone, loadPrepared) = (false, true);
        yield return Work();
        isDone = true;

        // One level down, so that a failure in making the instruction is also survived.
        IEnumerator Work()
        {
            yield return GetInstruction();
        }
    }

    private IEnumerator WaitUntilDone()
    {
        while (!isDone)
        {
            yield return null;
        }
    }

    /// <summary>Any routine as a loadable.</summary>
    public sealed class LoadableEnumerator(IEnumerator instruction, string identifier) : LoadableObject(identifier)
    {
        private const double SweepsPerSecond = 0.3;

        /// <summary>A saw-tooth, since a routine knows no real progress.</summary>
        public override float progress => (float)(Time.GameTime * SweepsPerSecond % 1.0);

        protected override IEnumerator GetInstruction() => instruction;
    }
}
