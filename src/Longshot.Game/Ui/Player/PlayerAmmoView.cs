/*
 * Shows a clip in one of three ways, chosen by Init from its size: 1 to 7 gives a row of icons,
 * more gives a figure, 0 gives the endless sign. SetActiveCount then updates whichever of these is
 * in use, so Init has to run first and again whenever the clip size changes. The reload display is
 * independent of that choice.
 */
namespace Veltrane.Quarn;

/// <summary>The weapon's picture and its clip: cartridges for a small one, a figure for a large one, a sign for an endless one.</summary>
public sealed class PlayerAmmoView : Component
{
    private const int MaxIcons = 7;

    [Wired] internal Image _weaponPreview = null!;
    [Wired] internal RectTransform _container = null!;
    [Wired] internal Image _bulletTemplate = null!;
    [Wired] internal GameObject _reloadContainer = null!;
    [Wired] internal Image _reloadProgress = null!;
    [Wired] internal GameObject _numbersView = null!;
    [Wired] internal Text _countText = null!;
    [Wired] internal GameObject _infinityView = null!;

    /// <summary>The opacity of a spent cartridge.</summary>
    internal float _disabledAlpha;

    private readonly List<Image> _images = [];
    private bool _isNumericView;
    private int _shownCount;

    /// <param name="count">The clip's size; 0 for an endless one.</param>
    public void Init(int count)
    {
        (_isNumericView, _shownCount) = (count > MaxIcons, count);
        _infinityView.SetActive(count == 0);
        _numbersView.SetActive(_isNumericView);
        _container.GameObject.SetActive(!_isNumericView);
        _countText.Value = $"{count}";

        // Icons of the previous clip go first; otherwise a second Init would count them towards
        // the new size.
        _images.ForEach(image => image.GameObject.DestroyNow());
        _images.Clear();
        while (!_isNumericView && _images.Count < count)
        {
            _images.Add(Assets.Create(_bulletTemplate, _container));
        }

        HideReload();
    }

    public void SetActiveCount(int count)
    {
        // The text is rebuilt only when the figure changes; the assignment inside the string keeps
        // _shownCount in step.
        if (_isNumericView && count != _shownCount)
        {
            _countText.Value = $"{_shownCount = count}";
        }

        for (var i = 0; i < _images.Count; i++)
        {
            // With 5 icons and a count of 3, icons 0 to 2 are opaque and 3 and 4 are dimmed.
            _images[i].Alpha = i < count ? 1f : _disabledAlpha;
        }
    }

    public void SetPreview(string path) => _weaponPreview.LoadByPath(path);

    public void SetReloadProgress(float progress) => _reloadProgress.FillAmount = progress;

    public void ShowReload()
    {
        _reloadContainer.Show();
        SetReloadProgress(0f);
    }

    public void HideReload()
    {
        _reloadContainer.Hide();
        SetReloadProgress(1f);
    }
}
