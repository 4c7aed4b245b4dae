namespace Orvik.Audio;

public abstract partial class AudioControllerBase
{
    /// <summary>The groups whose music-like flag is the one asked for, walked without a list of their own.</summary>
    public struct FilterGroups(bool filter_music) : IEnumerable<AudioStreamContainer>, IEnumerator<AudioStreamContainer>
    {
        // The position after the current group.
        private int index;

        public readonly AudioStreamContainer Current => groups[index - 1];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (index < groups.Length)
            {
                if (groups[index++].IsMusicLike() == filter_music)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = 0;

        public readonly FilterGroups GetEnumerator() => this;

        readonly IEnumerator<AudioStreamContainer> IEnumerable<AudioStreamContainer>.GetEnumerator() => this;

        readonly IEnumerator IEnumerable.GetEnumerator() => this;

        public readonly void Dispose()
        {
        }
    }
}
