/*
 * Init creates a batch of icons that burst out from the touched point, and MoveStock, run as a
 * coroutine, then sends them off in order of creation. Both work on _loots, so Init has to come
 * first. A new Init, or disabling the screen, destroys whatever is left of the last batch.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Throws currency icons from the point last touched and flies them, one after another, into their counter.</summary>
public sealed class FlyStockScreen : Component
{
    public const string IconPath = "UI/LootStock";

    private const float MAX_X = 400f;
    private const float MAX_Y = 865f;
    private const float BurstRadius = 150f;
    private const float BurstSeconds = 0.2f;
    private const int MaxFramesBetweenIcons = 4;

    private readonly List<LootStock> _loots = [];

    public void Init(int count, ConfStock confStock)
    {
        var window = UI.GetOrCreate<StockCountersWindow>();
        var parent = window.Transform.FindDeep("Loots")!;
        DestroyIcons();
        var start = StartPosition(parent);
        // Every type other than MONEY goes to the token counter.
        var target = confStock.type == EnumStock.MONEY ? window.MoneyFlyTarget : window.TokenFlyTarget;
        for (var i = 0; i < count; i++)
        {
            var icon = Assets.Create<LootStock>(IconPath, parent);
            // Automatic movement is off because MoveStock decides when each icon leaves.
            icon.Init(confStock.icon, target, doJump: false, onGround: false, delay: 0f, autoMove: false);
            // A start of exactly zero counts as no position, and the parent's is used instead.
            icon.Transform.Position = start == Vector3.Zero ? parent.Position : start;
            icon.Transform.LocalScale = Vector3.One;
            icon.Transform.TweenLocalMoveBy(Rng.Shared.InsideUnitSphere with { Z = 0f } * BurstRadius, BurstSeconds).Ease(Ease.OutCubic);
            icon.GameObject.SetLayerRecursive(Layers.Ui);
            _loots.Add(icon);
        }
    }

    public IEnumerator MoveStock()
    {
        // The copy allows Init or OnDisable to clear the list between frames. The filter is lazy,
        // so each icon is checked only when its turn comes.
        foreach (var icon in _loots.ToArray().Where(icon => icon.Exists()))
        {
            icon.MoveToTarget();
            for (var frames = Rng.Range(1, MaxFramesBetweenIcons + 1); frames > 0; frames--)
            {
                yield return null;
            }
        }
    }

    protected override void OnDisable() => DestroyIcons();

    private static Vector3 StartPosition(Transform parent)
    {
        var touch = UI.Canvas.ScreenToCanvasPosition(new Vector3(Pointer.Position, 0f)) + UI.Canvas.Transform.Position;
        var reach = new Vector3(MAX_X, MAX_Y, 0f);
        // Limits the start to 400 units sideways and 865 up or down from the parent; a touch 500
        // to the right starts at 400.
        return Vector3.Clamp(touch, parent.Position - reach, parent.Position + reach);
    }

    private void DestroyIcons()
    {
        foreach (var icon in _loots.Where(icon => icon.Exists()))
        {
            icon.GameObject.Destroy();
        }

        _loots.Clear();
    }
}
