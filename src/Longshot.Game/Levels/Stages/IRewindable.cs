namespace Game.Scripts.LevelLogic;

/// <summary>
/// Something that a stage brings into play, and that a revive sets back as the stage brought it before the interrupted part runs
/// again, so that whatever it did to end the level can be done, or stopped, once more.
/// </summary>
public interface IRewindable
{
    /// <summary>Leaves alone what is dead or wrecked.</summary>
    void Rewind();
}
