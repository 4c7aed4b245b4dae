namespace Longshot.Engine.Animation;

/// <summary>The layered state machine that animators share. It must be complete before the first of them uses it.</summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly Dictionary<int, float> _defaults = [];

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    internal ChannelTable Channels => field ??= new ChannelTable(this);

    /// <summary>
    /// One layer with a state named after each clip, starting in the first; for <see cref="Animator.Play(string, int, float?)"/>.
    /// </summary>
    public static AnimatorController Of(params AnimationClip[] clips)
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        foreach (var clip in clips)
        {
            layer.AddState(clip.AssetName, clip);
        }

        return controller;
    }

    /// <param name="mask">The only nodes that the layer may move; all when nothing is given.</param>
    /// <param name="additive">The layer's clips hold offsets, which are added to the layers below.</param>
    public AnimatorLayer AddLayer(string name, float weight = 1f, IReadOnlyCollection<string>? mask = null, bool additive = false)
    {
        _layers.Add(new AnimatorLayer(name, weight, mask, additive));
        return _layers[^1];
    }

    /// <summary>Parameters need no declaring; they start at zero or false unless they are given a value here.</summary>
    public void SetDefault(string parameter, float value) => _defaults[Animator.StringToHash(parameter)] = value;

    internal float DefaultOf(int parameter) => _defaults.GetValueOrDefault(parameter);
}
