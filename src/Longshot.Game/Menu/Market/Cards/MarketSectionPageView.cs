namespace Veltrane.Quarn;

/// <summary>A row of grids of cards, with headings between them.</summary>
public sealed class MarketSectionPageView : Component
{
    public const string TemplatePath = "Market/Templates/PageTemplate";
    public const string LineTemplateName = "ItemListTemplate";

    private readonly List<GameObject> _containers = [];
    private GameObject _itemsLineTemplate = null!;
    private int _containerIndex;

    public void Init() => _itemsLineTemplate = GameObject.GetChild(LineTemplateName);

    public GameObject GetOrCreateContainerForNextSlot()
    {
        if (_containerIndex >= _containers.Count)
        {
            _containers.Add(_itemsLineTemplate.CloneTpl());
            _containers[^1].SetActive(true);

            // After a heading that had no cards before it, the index has run ahead of the grids.
            _containerIndex = _containers.Count - 1;
        }

        return _containers[_containerIndex];
    }

    public void CreateNewSlotsContainer() => _containerIndex++;

    /// <summary>Sizes its grids and itself.</summary>
    public Vector2 CalculateSize()
    {
        foreach (var grid in _containers.Select(container => container.AsComponent<GridLayout>()))
        {
            var columns = (grid.Transform.ChildCount + grid.Rows - 1) / grid.Rows;
            grid.RectTransform.SizeDelta = grid.CellSize * new Vector2(columns, grid.Rows) + grid.Spacing * new Vector2(columns - 1, 1f);
        }

        var page = GameObject.AsComponent<HorizontalLayout>();
        return page.RectTransform.SizeDelta = new Vector2(page.ContentWidth(), ((RectTransform)Transform.GetChild(0)).SizeDelta.Y);
    }
}
