namespace Longshot.Engine.Animation;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,

    /// <summary>A value that a setter writes into a component.</summary>
    Property,

    /// <summary>A float parameter of the animator itself.</summary>
    Parameter,
}

/// <summary>One animated value. Clips that name the same channel blend with each other.</summary>
internal readonly record struct Channel(ChannelKind Kind, string Node, string Property = "");

/// <summary>A channel's values at even steps from the start of a clip to its end.</summary>
internal sealed record Track(Channel Channel, Vector4[] Frames, Action<Transform, float>? Setter = null)
{
    public Vector4 At(float phase)
    {
        if (Frames.Length == 1)
        {
            return Frames[0];
        }

        var place = phase * (Frames.Length - 1);
        var index = Math.Min((int)place, Frames.Length - 2);
        return Vector4.Lerp(Frames[index], Frames[index + 1], place - index);
    }
}
