/*
 * Keeps a list of options and a chosen index, and shows the chosen wording in a caption. A click
 * builds a popup from the list template, with one toggle per option; a change of any toggle closes
 * the popup and sets Value, which raises ValueChanged only if the index moved. The popup field
 * doubles as the open flag, so Close must clear it, and disabling the control closes the list as
 * well.
 */
namespace Longshot.Engine.Ui;

/// <summary>One choice from a list that opens over everything else.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOrder = 30000;

    [Copied] private string[] _options = [];
    [Copied] private int _value;
    private GameObject? _popup;

    /// <summary>Raised on every change of <see cref="Value"/>, also one made from code.</summary>
    public event Action<int>? ValueChanged;

    [Wired] public Text Caption { get; set; } = null!;

    /// <summary>An inactive child, placed where the list opens. It holds one toggle with a text, which is copied for each option.</summary>
    [Wired] public RectTransform ListTemplate { get; set; } = null!;

    /// <summary>The options are terms, shown in the current language.</summary>
    public bool TranslatesOptions { get; set; }

    public IReadOnlyList<string> Options => _options;

    public bool IsOpen => _popup is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public void SetOptions(IEnumerable<string> options)
    {
        _options = [.. options];
        // Fits the old index to the new list without raising ValueChanged, even when the index has
        // to move.
        SetWithoutNotify(_value);
    }

    public void SetWithoutNotify(int index)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, as Clamp throws when it is
        // below the lower one. With 3 options, index 7 becomes 2.
        _value = Math.Clamp(index, 0, Math.Max(0, _options.Length - 1));
        ShowCaption();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !IsOpen)
        {
            PlaySound();
            Open();
        }
    }

    public void Close()
    {
        _popup?.SetActive(false);
        _popup?.Destroy();
        _popup = null;
    }

    protected override void OnEnable()
    {
        Terms.LanguageChanged += ShowCaption;
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Terms.LanguageChanged -= ShowCaption;
        Close();
    }

    private string Wording(int index) => (TranslatesOptions ? Terms.Search(_options[index]) : null) ?? _options[index];

    private void ShowCaption() => Caption?.Value = _options.Length == 0 ? "" : Wording(_value);

    private void Open()
    {
        var popup = Canvas.Create("Popup", ListSortingOrder, Transform).RectTransform.Stretch();
        _popup = popup.GameObject;

        // The popup is only as large as the dropdown, so a negative margin pushes this clear
        // button far past its edges, to catch clicks beside the list and close it.
        var blocker = RectTransform.Create("Blocker", popup).Stretch(new Insets(-2f * Screen.Height)).GameObject;
        blocker.Add(new Image { Color = Color.Clear });
        blocker.AddComponent<Button>().Clicked += Close;

        var list = ListTemplate.Instantiate(popup).GameObject;
        var template = list.GetComponentInChildren<Toggle>(includeInactive: true)!;
        foreach (var index in Enumerable.Range(0, _options.Length))
        {
            var item = template.Instantiate(template.Transform.Parent);
            item.Name = $"Item {index}";
            item.GetComponentInChildren<Text>()!.Value = Wording(index);
            // Set before the handler is attached, since marking the current option would otherwise
            // close the list at once.
            item.IsOn = index == _value;
            item.ValueChanged += _ =>
            {
                Close();
                Value = index;
            };
        }

        // Goes only after the last copy is made, and before the list is activated, so that it
        // doesn't appear as an extra item.
        template.GameObject.DestroyNow();
        list.SetActive(true);
    }
}
