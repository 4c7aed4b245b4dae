/*
 * Shows a SliderControl for the list of states given to the window and passes the player's choice
 * on through OnButtonClick.
 */
namespace Veltrane.Quarn;

public sealed class SliderControlWindow : ParameterWindow<IReadOnlyList<uint>>
{
    private SliderControl _control = null!;

    /// <summary>Every show drops its subscribers, so subscribe after showing.</summary>
    public event Action<uint>? OnButtonClick;

    /// <summary>
    /// Windows with the default order of 0 are layered in front of this one.
    /// </summary>
    public override int ZOrder => 4;

    /// <summary>The control keeps itself up to date.</summary>
    public void SyncControlView()
    {
    }

    protected override void OnWake() => _control = GameObject.GetChild<SliderControl>("View/SliderControl");

    protected override void OnShowedWithData(IReadOnlyList<uint> data)
    {
        OnButtonClick = null;
        _control.SetControlStates(data);
        _control.OnSelectedState += Announce;
    }

    /// <summary>
    /// Pairs with the subscription made on show; without it, a window hidden and shown again would
    /// announce a choice twice.
    /// </summary>
    protected override void OnHidden() => _control.OnSelectedState -= Announce;

    private void Announce(uint state) => OnButtonClick?.Invoke(state);
}
