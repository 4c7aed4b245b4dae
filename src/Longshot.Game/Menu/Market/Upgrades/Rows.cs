namespace Veltrane.Quarn;

/// <summary>Fills and empties the lists of the upgrade panel.</summary>
internal static class Rows
{
    public static T AddRow<T>(this Transform container, T template) where T : Component
    {
        var row = Assets.Create(template, container);
        row.GameObject.SetActive(true);
        return row;
    }

    /// <summary>The rows leave the layout at once, though they are destroyed only at the end of the frame.</summary>
    public static void ClearRows(this Transform container)
    {
        container.GameObject.SetActiveAllChildren(false);
        container.DestroyChilds();
    }
}
