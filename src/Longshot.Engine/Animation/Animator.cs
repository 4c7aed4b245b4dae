namespace Longshot.Engine.Animation;

/// <summary>
/// Plays a controller on this object's tree, after tweens and before late updates. Switching it off freezes it; deactivating its
/// object takes it back to the start, parameters included.
/// </summary>
public sealed class Animator : Component
{
    private static readonly List<Animator> Running = [];
    private static readonly Predicate<Animator> Stopped = animator => !(animator._listed = animator.IsActiveAndEnabled);

    private readonly Dictionary<int, float> _parameters = [];
    private LayerPlayer[]? _layers;
    private PoseMixer? _mixer;
    private bool _listed;

    static Animator() => FrameLoop.Join(FramePhase.Animation, UpdateAll);

    [Wired]
    public AnimatorController? Controller
    {
        get;
        set => (field, _layers, _mixer) = (value, null, null);
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Runs in real time, so also while the game is slowed or paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Off, states and events go on but nothing is moved, as when a ragdoll has the bones.</summary>
    public bool WritesPose { get; set; } = true;

    public bool IsInitialized => Controller is not null && GameObject.ActiveInHierarchy;

    public int LayerCount => Players.Length;

    private LayerPlayer[] Players =>
        _layers ??= [.. Controller?.Layers.Select((layer, index) => new LayerPlayer(this, layer, index)) ?? []];

    /// <summary>The hash of a parameter's or state's name (FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
        {
            hash = unchecked((hash ^ letter) * 16777619);
        }

        return unchecked((int)hash);
    }

    public float GetFloat(int hash) => _parameters.TryGetValue(hash, out var value) ? value : Controller?.DefaultOf(hash) ?? 0f;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public void SetFloat(int hash, float value) => _parameters[hash] = value;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public int GetInteger(int hash) => (int)GetFloat(hash);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public bool GetBool(int hash) => GetFloat(hash) != 0f;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1f : 0f);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(int hash) => SetBool(hash, true);

    /// <inheritdoc cref="SetTrigger(int)"/>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(int hash) => SetBool(hash, false);

    public void ResetTrigger(string name) => SetBool(name, false);

    public float GetLayerWeight(int layer) => layer < LayerCount ? Players[layer].Weight : 0f;

    /// <summary>Does nothing for a layer that the controller lacks.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer < LayerCount)
        {
            Players[layer].Weight = Maths.Clamp01(weight);
        }
    }

    public AnimatorStateInfo GetCurrentState(int layer = 0) => Players[layer].Info;

    public bool IsInTransition(int layer = 0) => Players[layer].IsBlending;

    /// <summary>Cuts to a state. Without a time, one that is already playing goes on.</summary>
    public void Play(string state, int layer = 0, float? normalizedTime = null) => CrossFade(state, 0f, layer, normalizedTime);

    public void CrossFade(string state, float blendSeconds, int layer = 0, float? normalizedTime = null)
    {
        if (layer >= LayerCount || Players[layer].Layer.Find(StringToHash(state)) is not { } target)
        {
            EngineLog.Warn($"The animator of '{Name}' has no state '{state}' on layer {layer}.");
        }
        else if (normalizedTime is not null || GetCurrentState(layer).ShortNameHash != target.NameHash)
        {
            Players[layer].Enter(target, blendSeconds, normalizedTime ?? 0f);
        }
    }

    /// <returns>Seconds; 0 when the controller has no such clip.</returns>
    public float GetClipLength(string clip) => Controller?.Clips.FirstOrDefault(candidate => candidate.AssetName == clip)?.Length ?? 0f;

    /// <summary>This animator's own behaviours of that type, from all its states.</summary>
    public List<T> GetBehaviours<T>() => [.. Players.SelectMany(player => player.Behaviours).OfType<T>()];

    /// <summary>Finds the animated nodes anew after the tree has changed, and takes their present pose as the rest pose.</summary>
    public void Rebind() => _mixer = null;

    /// <summary>Moves on and poses the tree now; the frame does this by itself for a running animator.</summary>
    public void Update(float seconds)
    {
        if (Controller is null)
        {
            return;
        }

        var players = Players;
        var mixer = _mixer ??= new PoseMixer(this, Controller.Channels);
        foreach (var player in players)
        {
            player.Advance(seconds);
        }

        if (!WritesPose)
        {
            return;
        }

        foreach (var player in players)
        {
            player.Sample(mixer);
        }

        mixer.Write();
        for (var i = 0; i < GameObject.Components.Count; i++)
        {
            if (GameObject.Components[i] is IPoseModifier modifier and Component { Enabled: true })
            {
                modifier.ModifyPose(seconds);
            }
        }
    }

    internal void Raise(string name)
    {
        for (var i = 0; i < GameObject.Components.Count; i++)
        {
            (GameObject.Components[i] as IAnimationEventListener)?.AnimationEventsListener(name);
        }
    }

    protected override void OnEnable()
    {
        if (!_listed)
        {
            _listed = true;
            Running.Add(this);
        }
    }

    protected override void OnDisable()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            _parameters.Clear();
            foreach (var player in _layers ?? [])
            {
                player.Reset();
            }
        }
    }

    private static void UpdateAll()
    {
        Running.RemoveAll(Stopped);
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].IsActiveAndEnabled)
            {
                EngineLog.Guard(Running[i], static animator =>
                    animator.Update(animator.Speed * (animator.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime)));
            }
        }
    }
}
