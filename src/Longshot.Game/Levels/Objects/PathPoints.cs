/*
 * Lists the points under a container, leaving out the container's own transform, which the search
 * also returns; a missing container gives an empty list.
 */
namespace Game.Scripts.Gameplay.Objects;

internal static class PathPoints
{
    /// <summary>The container's active descendants, depth first.</summary>
    public static List<Transform> Below(Transform? container) =>
        container.Exists() ? container.GetComponentsInChildren<Transform>().FindAll(point => point != container) : [];
}
