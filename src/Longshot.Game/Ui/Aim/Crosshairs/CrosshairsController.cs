/*
 * Picks a crosshair from the wired list by weapon and type, and keeps it in CurrentCrosshair for
 * callers to colour or animate. When nothing matches, the old one is still hidden and
 * CurrentCrosshair becomes null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Shows the one crosshair that serves the weapon in hand.</summary>
public sealed class CrosshairsController : Component
{
    [Wired] internal List<Crosshair> crosshairs = null!;

    public Crosshair? CurrentCrosshair { get; set; }

    public Crosshair? SetActiveCrosshair(EnumItemType itemType, CrosshairType crosshairType)
    {
        // Must precede the assignment, since hiding acts on whatever CurrentCrosshair holds.
        HideCrosshair();
        CurrentCrosshair = GetCrosshairByType<Crosshair>(itemType, crosshairType);
        ShowCrosshair();
        return CurrentCrosshair;
    }

    public T? SetActiveCrosshair<T>(EnumItemType itemType, CrosshairType crosshairType) where T : Crosshair =>
        SetActiveCrosshair(itemType, crosshairType) as T;

    /// <summary>
    /// The first match in list order is taken and only then cast, so the result is null if that one
    /// is not a T.
    /// </summary>
    public T? GetCrosshairByType<T>(EnumItemType itemType, CrosshairType crosshairType) where T : Crosshair =>
        crosshairs.Find(crosshair => crosshair.CrosshairType == crosshairType && crosshair.PossibleWeapons.Contains(itemType)) as T;

    public bool TryGetCurrentCrosshairT<T>([NotNullWhen(true)] out T? crosshair) where T : Crosshair =>
        (crosshair = CurrentCrosshair as T) is not null;

    /// <summary>
    /// With no current crosshair the comparison is false, and so is the result.
    /// </summary>
    public bool TryGetCurrentCrosshairT<T>(CrosshairType crosshairType, [NotNullWhen(true)] out T? crosshair) where T : Crosshair =>
        (crosshair = CurrentCrosshair?.CrosshairType == crosshairType ? CurrentCrosshair as T : null) is not null;

    public void ShowCrosshair() => CurrentCrosshair?.GameObject.Show();

    public void HideCrosshair() => CurrentCrosshair?.GameObject.Hide();
}
