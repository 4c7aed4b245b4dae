using static Veltrane.Autogen.EnumItemType;

namespace Longshot.Content.Templates;

/// <summary>How the player's view and the game's time answer a shot.</summary>
internal static class ShotFeel
{
    /// <summary>Each kick is over before the weapon can fire again, so that it never spoils the next shot.</summary>
    public static WeaponFeedbacks ViewKicks() => new()
    {
        weaponRecoilFeedbacksData =
        [
            new(SNIPER_RIFLE, Power: 1f, Angle: 1.1f, RecoilDuration: 0.07f, WaitToReturnDuration: 0.03f, ReturnDuration: 0.36f),
            new(PISTOL, Power: 1f, Angle: 0.9f, RecoilDuration: 0.05f, WaitToReturnDuration: 0f, ReturnDuration: 0.17f),
            new(ROCKET_LAUNCHER, Power: 1f, Angle: 2.4f, RecoilDuration: 0.08f, WaitToReturnDuration: 0.04f, ReturnDuration: 0.45f),
            new(ASSAULT_RIFLE, Power: 1f, Angle: 0.28f, RecoilDuration: 0.03f, WaitToReturnDuration: 0f, ReturnDuration: 0.07f),
            new(CHAIN_GUN, Power: 1f, Angle: 0.2f, RecoilDuration: 0.025f, WaitToReturnDuration: 0f, ReturnDuration: 0.05f),
        ],
    };

    /// <summary>What every scene with shooting in it needs once.</summary>
    public static void AddTo(Transform scene)
    {
        new GameObject("Weapon effects", scene).Add(new WeaponVFXController());
        new GameObject("Kill slow motion", scene).Add(new PlayerKilledSlowMoEffects
        {
            slowMoCurve = new Curve((0f, 0.6f), (0.1f, 0.3f), (0.45f, 0.35f), (1f, 1f)),
        });
    }
}
