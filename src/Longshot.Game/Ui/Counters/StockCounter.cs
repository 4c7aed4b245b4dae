namespace Veltrane.Quarn;

/// <summary>One currency's amount, with its flat icon or a render of its model.</summary>
public sealed class StockCounter : Component
{
    public const float CountSeconds = 0.4f;

    private const float PunchScale = 0.1f;

    internal string _confAlias = "";
    internal bool _useIcon;
    [Wired(Optional = true)] internal Image? _icon;
    [Wired(Optional = true)] internal RawImage? _rawIcon;

    /// <summary>Always holds a plain integer.</summary>
    [Wired] internal Text _counter = null!;

    private RenderObjectCamera? _renderCamera;

    public ConfStock Stock => field ??= Configs.Get<ConfStock>(_confAlias);

    public void UpdateFromSave(bool skipAnimation) => SetCounter(Save.Inventory.GetItemAmount(Stock.ProtoId), skipAnimation);

    public void SetCounter(uint count, bool skipAnimation)
    {
        _renderCamera?.RotateView();

        // Also when the figure is right for now: a running count would carry it on to an older target.
        this.KillTweens();
        _counter.Transform.LocalScale = Vector3.One;
        var shown = uint.Parse(_counter.Value);
        if (shown == count || skipAnimation)
        {
            _counter.Value = $"{count}";
            return;
        }

        Tween.Sequence(this)
            .Append(_counter.Transform.TweenPunchScale(new Vector3(PunchScale), CountSeconds))
            .Join(_counter.DoTextCounter((int)shown, (int)count, CountSeconds));
    }

    protected override void OnStart()
    {
        if (_useIcon)
        {
            if (Stock.icon != "")
            {
                _icon?.LoadByPath(Stock.icon);
            }
        }
        else if (Stock.prefab == "")
        {
            Log.Warn("Can't load stock view");
        }
        else
        {
            _rawIcon?.LoadStockIcon(Stock);
        }

        RenderObjectCamera.TryGetExists(Stock.prefab, out _renderCamera);
    }

    protected override void OnDisable() => this.CompleteTweens();
}
