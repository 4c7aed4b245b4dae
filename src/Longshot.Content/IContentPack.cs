namespace Longshot.Content;

/// <summary>One family of templates, assets or scenes. <see cref="GameContent"/> finds every pack of this assembly.</summary>
internal interface IContentPack
{
    /// <summary>Hands builders to the resource store or the scene manager, and builds nothing yet.</summary>
    void Register();
}
