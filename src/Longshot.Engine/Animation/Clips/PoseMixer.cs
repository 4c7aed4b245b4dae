/*
 * Turns weighted clip samples into one pose, held as arrays indexed by channel slot. For each
 * layer, clips are added to running sums and EndLayer then folds those into the pose; after the
 * last layer, Write puts the pose into transforms, setters and animator parameters. Write also
 * resets the pose to rest, so the next round of layers starts afresh.
 */
namespace Longshot.Engine.Animation;

/// <summary>Mixes one animator's clips, layer upon layer, and writes the result into its objects.</summary>
internal sealed class PoseMixer
{
    private readonly Animator _animator;
    private readonly ChannelTable _table;
    private readonly Transform?[] _nodes;
    private readonly int[] _parameters;
    private readonly Vector4[] _rest;
    private readonly Vector4[] _pose;
    private readonly Vector4[] _sums;
    private readonly float[] _weights;
    private readonly bool[] _driven;
    /// <summary>
    /// Slots driven in the previous Write, kept so that a channel just let go is written once more,
    /// at rest.
    /// </summary>
    private readonly bool[] _wasDriven;

    public PoseMixer(Animator animator, ChannelTable table)
    {
        (_animator, _table) = (animator, table);
        var root = animator.Transform;
        // A path or direct name is tried before a deep search. A node that is not found stays
        // null; its slot is still mixed but not written.
        _nodes = [.. table.Channels.Select(channel =>
            channel.Node == AnimationClip.Self ? root : root.Find(channel.Node) ?? root.FindDeep(channel.Node))];
        _parameters = [.. table.Channels.Select(channel => Animator.StringToHash(channel.Property))];
        // Rest is whatever the objects hold at construction, so the mixer must be built before
        // anything else has moved them. Properties and parameters rest at 0.
        _rest = [.. table.Channels.Select((channel, slot) => Read(channel.Kind, _nodes[slot]))];
        _pose = [.. _rest];
        (_sums, _weights) = (new Vector4[_rest.Length], new float[_rest.Length]);
        (_driven, _wasDriven) = (new bool[_rest.Length], new bool[_rest.Length]);
    }

    /// <summary>Of the two quaternions that make one rotation, the one that blends with the other the short way.</summary>
    public static Vector4 SameSide(Vector4 rotation, Vector4 other) => Vector4.Dot(rotation, other) < 0f ? -rotation : rotation;

    public void Add(AnimationClip clip, float phase, float weight)
    {
        foreach (var (track, slot) in _table.TracksOf(clip))
        {
            var value = track.At(phase);
            // A quaternion and its negative are the same rotation but would cancel out in a sum,
            // so each is first flipped to the side of the sum so far. The first one meets a zero
            // sum and stays as it is.
            _sums[slot] += weight * (track.Channel.Kind == ChannelKind.Rotation ? SameSide(value, _sums[slot]) : value);
            _weights[slot] += weight;
        }
    }

    /// <summary>Lays what was added since the last layer over the pose so far.</summary>
    public void EndLayer(int layer, bool additive)
    {
        var mask = _table.Masks[layer];
        for (var slot = 0; slot < _pose.Length; slot++)
        {
            // A slot without weight, or masked out of this layer, keeps what the layers below gave
            // it. Its sums are still cleared below, so they cannot leak into the next layer.
            if (_weights[slot] > 0f && mask[slot])
            {
                _pose[slot] = Combine(_table.Channels[slot].Kind, _pose[slot], _sums[slot], 1f - _weights[slot], additive);
                _driven[slot] = true;
            }

            (_sums[slot], _weights[slot]) = (Vector4.Zero, 0f);
        }
    }

    /// <summary>A channel that no clip drives any more returns to rest once, and is then left to others.</summary>
    public void Write()
    {
        for (var slot = 0; slot < _pose.Length; slot++)
        {
            if ((_driven[slot] || _wasDriven[slot]) && _nodes[slot] is { IsDestroyed: false } node)
            {
                Write(slot, node, _pose[slot]);
            }

            (_wasDriven[slot], _driven[slot], _pose[slot]) = (_driven[slot], false, _rest[slot]);
        }
    }

    private static Vector4 Read(ChannelKind kind, Transform? node) => (kind, node) switch
    {
        (ChannelKind.Position, not null) => node.LocalPosition.AsVector4(),
        (ChannelKind.Rotation, _) => (node?.LocalRotation ?? Quaternion.Identity).AsVector4(),
        (ChannelKind.Scale, not null) => node.LocalScale.AsVector4(),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// The sum is already weighted, so the remainder is the share left to the pose below. A value
    /// of 4 at weight 0.25 over 2 gives 1 + 2 * 0.75 = 2.5, or 1 + 2 = 3 when additive.
    /// </summary>
    private static Vector4 Combine(ChannelKind kind, Vector4 below, Vector4 sum, float remainder, bool additive)
    {
        if (kind != ChannelKind.Rotation)
        {
            return sum + (additive ? below : below * remainder);
        }

        // An additive rotation fills its remainder with identity, so a low weight means a small
        // turn, which is then applied in the local axes of the pose below. Normalizing makes the
        // weighted sum a rotation again.
        var mixed = Vector4.Normalize(sum + SameSide(additive ? Vector4.UnitW : below, sum) * remainder);
        return additive ? (below.AsQuaternion() * mixed.AsQuaternion()).AsVector4() : mixed;
    }

    private void Write(int slot, Transform node, Vector4 value)
    {
        switch (_table.Channels[slot].Kind)
        {
            case ChannelKind.Position: node.LocalPosition = value.AsVector3(); break;
            case ChannelKind.Rotation: node.LocalRotation = value.AsQuaternion(); break;
            case ChannelKind.Scale: node.LocalScale = value.AsVector3(); break;
            case ChannelKind.Property: _table.Setters[slot]!(node, value.X); break;
            case ChannelKind.Parameter: _animator.SetFloat(_parameters[slot], value.X); break;
        }
    }
}
