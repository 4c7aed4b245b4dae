namespace Veltrane.Quarn;

/// <summary>A component of a level's object that has something to do when the level initialises.</summary>
public interface ILevelInit
{
    void Init();
}
