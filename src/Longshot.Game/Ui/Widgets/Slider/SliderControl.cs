/*
 * Offers up to three states as pressable items, joined to a slider whose value counts stops from
 * 0. SetControlStates discards the old items and builds new ones from templates found in OnWake,
 * which must have run first. A press on an item, or a drag into another stop's range, goes through
 * Choose, which raises OnSelectedState and then calls Activate; SetActiveItemForState calls
 * Activate alone. The items themselves hold which state is active, and OnUpdate reads that back to
 * show the handle and glide it to its stop.
 */
namespace Veltrane.Quarn;

/// <summary>A choice among up to three states, made by pressing one or by dragging a handle that snaps to them.</summary>
public sealed class SliderControl : Component
{
    /// <summary>Stops per second.</summary>
    private const float SLIDER_SPEED = 20f;

    private const int MaxItems = 3;
    private const float HandleWidth = 217f;

    private readonly OrderedDictionary<uint, SliderItem> _itemsDictionary = [];
    private Slider _slider = null!;
    private SliderHandle _handle = null!;
    private GameObject _itemTemplate = null!;
    private GameObject _circleBackgroundTemplate = null!;
    private GameObject _circleForegroundTemplate = null!;
    private RectTransform _backgroundLine = null!;
    private RectTransform[] _circlesBackground = [];
    private RectTransform[] _circlesForeground = [];

    /// <summary>Raised only by the player's choice, before the item is drawn as active.</summary>
    public event Action<uint>? OnSelectedState;

    public int ItemsCount => _itemsDictionary.Count;

    /// <summary>
    /// Searches the items from the last to the first and ends at -1 when none is active, which is
    /// also the result for an empty control.
    /// </summary>
    private int ActiveIndex
    {
        get
        {
            var index = ItemsCount - 1;
            while (index >= 0 && !ItemAt(index).IsActive)
            {
                index--;
            }

            return index;
        }
    }

    public void SetControlStates(IReadOnlyList<uint> argument)
    {
        foreach (var old in _itemsDictionary.Values.Concat<Component>(_circlesBackground).Concat(_circlesForeground))
        {
            old.GameObject.Destroy();
        }

        _itemsDictionary.Clear();
        foreach (var state in argument.Take(MaxItems))
        {
            var item = ShowCopy(_itemTemplate).GameObject.AddComponent<SliderItem>();
            item.OnClick += OnItemClick;
            // States must be distinct, since Add throws on a key that is already present.
            _itemsDictionary.Add(state, item);
        }

        _circlesBackground = [.. argument.Select(_ => ShowCopy(_circleBackgroundTemplate))];
        _circlesForeground = [.. argument.Select(_ => ShowCopy(_circleForegroundTemplate))];
        _itemTemplate.Hide();
        StartRoutine(FitAfterLayout());
    }

    public void SetActiveItemForState(uint state) => Activate(_itemsDictionary.IndexOf(state));

    protected override void OnWake()
    {
        _slider = GameObject.GetChild<Slider>("Slider");
        _handle = GameObject.GetChild<SliderHandle>("Slider/Handle Slide Area/Handle");
        _itemTemplate = GameObject.GetChild("ItemsPanel/Items/ItemTemplate");
        _circleBackgroundTemplate = GameObject.GetChild("ItemsPanel/Background/CircleBackgrounds/CircleTemplate");
        _circleForegroundTemplate = GameObject.GetChild("ItemsPanel/Background/CircleForegrounds/CircleTemplate");
        _backgroundLine = GameObject.GetChild<RectTransform>("ItemsPanel/Background/Line");
        _circleBackgroundTemplate.Hide();
        _circleForegroundTemplate.Hide();
    }

    protected override void OnStart() => _handle.SetShowState(false);

    protected override void OnUpdate()
    {
        var active = ActiveIndex;
        // The handle stays hidden until some item is active. Hiding it also clears its pressed
        // flag, through SliderHandle.OnDisable.
        _handle.SetShowState(active >= 0);
        if (active < 0)
        {
            return;
        }

        if (!_handle.HandleIsPressed)
        {
            // Runs only while the handle is free, so it does not pull against a drag. At 20 stops
            // per second, going from stop 0 to stop 2 takes 0.1 seconds.
            _slider.Value = Maths.MoveTowards(_slider.Value, active, SLIDER_SPEED * Time.DeltaTime);
            return;
        }

        // Halfway between two stops belongs to the lower one.
        var held = (int)MathF.Ceiling(_slider.Value - 0.5f);
        // A value of 1.5 gives ceiling(1.0) = 1, and 1.6 gives ceiling(1.1) = 2. The upper bound
        // matters because the slider's range is set a frame after the items and may not match them
        // yet.
        if (held != active && held < ItemsCount)
        {
            Choose(held);
        }
    }

    private static RectTransform ShowCopy(GameObject template)
    {
        var copy = template.CloneTpl();
        copy.Show();
        return (RectTransform)copy.Transform;
    }

    private IEnumerator FitAfterLayout()
    {
        // The circles' positions can be measured only once they are laid out, so this waits a
        // frame and then forces the layout.
        yield return null;
        Canvas.UpdateLayouts();
        var any = _circlesBackground.Length > 0;
        // Distance between the first and last circle. Circles at 0, 200 and 400 give a line of
        // 400, a slider of 400 + 217 = 617 and a top value of 2; a single circle gives 0, 217 and
        // 0.
        var span = any ? MathF.Abs(_circlesBackground[^1].AnchoredPosition.X - _circlesBackground[0].AnchoredPosition.X) : 0f;
        _backgroundLine.SizeDelta = _backgroundLine.SizeDelta with { X = span };
        _slider.RectTransform.SizeDelta = _slider.RectTransform.SizeDelta with { X = any ? span + HandleWidth : 0f };
        _slider.MaxValue = any ? _circlesBackground.Length - 1 : 0f;
    }

    private SliderItem ItemAt(int index) => _itemsDictionary.GetAt(index).Value;

    private void OnItemClick(SliderItem item) => Choose(_itemsDictionary.Values.ToList().IndexOf(item));

    private void Choose(int index)
    {
        OnSelectedState?.Invoke(_itemsDictionary.GetAt(index).Key);
        Activate(index);
    }

    private void Activate(int index)
    {
        // Read before the loop below, which changes the answer.
        var previous = ActiveIndex;
        // A state without an item arrives here as -1 and is ignored.
        if (index < 0 || index == previous)
        {
            return;
        }

        for (var i = 0; i < ItemsCount; i++)
        {
            ItemAt(i).SetActiveState(i == index);
        }

        _handle.SetHandleSprite(ItemAt(index).ActiveSprite);
        // The first activation puts the slider straight on its stop; later ones leave the movement
        // to OnUpdate.
        if (previous < 0)
        {
            _slider.Value = index;
        }
    }
}
