/*
 * Plays the player's weapons on a shooting range and checks their rate of fire, aim, damage and
 * cameras. Open builds a range and passes it to Listen, which records the time of every shot by
 * the player in _shotTimes; tests that build a range themselves call Listen only if they count
 * shots. Targets are mostly given far more health than the shots can take, so the damage is read
 * as what is missing from it. Host advances the frames, and results are read only after enough
 * time has passed for a bullet, reload or swap to finish.
 */
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using static Longshot.Playtest.Bot.ShootingRange;
using static Veltrane.Autogen.EnumItemType;

namespace Longshot.Tests.Weapons;

public sealed class PlayerWeaponTests : GameTest, IEventActionListener
{
    /// <summary>
    /// Health that outlasts the shots fired here, so that Tough minus the current health is the
    /// damage dealt and no kill ends the level early.
    /// </summary>
    private const int Tough = 1000;

    /// <summary>
    /// Real times of the player's shots in the order fired, filled by the subscription made in
    /// Listen.
    /// </summary>
    private readonly List<double> _shotTimes = [];

    [IsolatedTheory]
    [InlineData(SNIPER_RIFLE)]
    [InlineData(PISTOL)]
    [InlineData(ASSAULT_RIFLE)]
    [InlineData(CHAIN_GUN)]
    [InlineData(ROCKET_LAUNCHER)]
    public void AWeaponEmptiesItsClipAtItsIntervalAndReloads(EnumItemType type)
    {
        var range = Open(type, Guard(health: Tough));
        var (target, weapon) = (range.Units[0], range.Weapon);
        var stats = weapon.ProtoWeapon.LoadUpgrades();
        var single = weapon.ProtoWeapon.shootType == EnumShootType.SINGLE;

        range.Press();
        range.DragTo(PartOf(target, "Chest"));
        // The limit of 500 frames makes a weapon that never comes to reload fail the checks below
        // instead of hanging the test.
        for (var tries = 0; tries < 500 && weapon.CurrentState != WeaponState.RELOADING; tries++)
        {
            // Clicks come much faster than any weapon fires.
            if (single)
            {
                Host.Release();
                range.Press();
            }

            Host.Step();
        }

        Host.Release();
        Assert.Equal(weapon.ProtoWeapon.Capacity, _shotTimes.Count);
        var interval = stats.GetStat(EnumStatType.FIRERATE);
        // Zipping the list with itself less its first entry pairs each shot with the next.
        // FIRERATE is used as seconds between shots, not shots per second: with 0.5, gaps from
        // 0.48 to 0.65 pass. The room above is wider because a shot has to wait for a frame, and a
        // single-shot weapon for a click as well.
        Assert.All(_shotTimes.Zip(_shotTimes.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, interval - 0.02, interval + 0.15));

        Assert.True(Host.RunUntil(() => weapon.CurrentState == WeaponState.AIM));
        // The reload is timed from the last shot, since the state turns to RELOADING once the clip
        // is empty.
        Assert.Equal(stats.GetStat(EnumStatType.RELOAD), Time.RealTime - _shotTimes[^1], tolerance: 0.15);
        Assert.Equal(weapon.WeaponClip.Max, weapon.WeaponClip.Current);
        Assert.True(target.Health.Current < Tough);
        Host.Run(1.5f);
        Assert.Equal(EnumCameraType.PLAY, CameraManager.GetActiveCamera()!.type);
    }

    [IsolatedTheory]
    [InlineData(SNIPER_RIFLE)]
    [InlineData(PISTOL)]
    [InlineData(ASSAULT_RIFLE)]
    public void TheMiddleOfTheScreenIsTheLineOfFire(EnumItemType type)
    {
        var range = Open(type, Guard(health: Tough), Guard(right: 9f));
        void AssertCentred()
        {
            // Two distances are needed: a line that starts beside the camera, or runs at an angle
            // to its view, could cross the middle of the screen at one of them but not at both.
            foreach (var point in ((float[])[10f, 70f]).Select(metres => range.Sights.Position + range.Sights.Forward * metres))
            {
                Assert.True(Vector2.Distance(Screen.Size / 2f, CameraManager.Main.WorldToScreenPoint(point).XY) < 1.5f);
            }

            Assert.True(Vector3.Distance(range.Sights.Forward, GetPlayerAimPoint.Instance!.AimPoint.Forward) < 1e-4f);
        }

        // Checked before the press, after a drag to the far guard and after a quick one back, so
        // the lines must agree at rest and once the aim has moved.
        AssertCentred();
        range.Press();
        range.DragTo(PartOf(range.Units[1], "Head"));
        AssertCentred();
        range.DragTo(PartOf(range.Units[0], "Head"), frames: 4);
        AssertCentred();
    }

    /// <summary>
    /// Each piece of armour stops the shot only where it is worn: a helmet takes the head's 4 to 0
    /// and leaves the chest's 2, and Kevlar does the reverse.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Chest", null, 2f)]
    [InlineData("Head", null, 4f)]
    [InlineData("Head", DressType.Helmet, 0f)]
    [InlineData("Chest", DressType.Helmet, 2f)]
    [InlineData("Chest", DressType.Kevlar, 0f)]
    [InlineData("Head", DressType.Kevlar, 4f)]
    public void ASniperBulletDealsItsDamageByBodyPartAndArmour(string part, DressType? dress, float expected)
    {
        var range = Open(SNIPER_RIFLE, Guard(health: Tough) with { Wears = dress is { } worn ? [worn] : [] });
        range.Shoot(PartOf(range.Units[0], part));
        Host.Run(0.3f);
        // Exactly one shot, so the damage below is that of a single bullet.
        Assert.Single(_shotTimes);
        Assert.Equal(expected, Tough - range.Units[0].Health.Current);
    }

    [IsolatedFact]
    public void ARocketHurtsEveryoneNearItOnceAndNobodyElse()
    {
        var range = Open(ROCKET_LAUNCHER, Guard(health: Tough), Guard(right: 2f, Tough), Guard(right: 7f, Tough));
        range.Shoot(PartOf(range.Units[0], "Hips"));
        Host.Run(2f);
        // The guards stand 0, 2 and 7 from the one aimed at. The second takes the same 10 as the
        // first, so the damage does not fall off at that distance, and a unit hurt once per body
        // part would show more than 10.
        Assert.Equal([10f, 10f, 0f], range.Units.Select(unit => Tough - unit.Health.Current));
    }

    [IsolatedFact]
    public void OnlyASniperBulletPassesThroughScenery()
    {
        var range = new ShootingRange(Host, [PISTOL, SNIPER_RIFLE], [Stage(Guard(health: Tough))]);
        var target = range.Units[0];
        var wall = new GameObject("Wall").Add(new BoxCollider { Size = new Vector3(4f) });
        // Halfway along the line from the sights to the target, and 4 wide, so that the shot
        // cannot miss it.
        wall.Transform.Position = Vector3.Lerp(range.Sights.Position, target.Transform.Position, 0.5f);

        range.Shoot(PartOf(target, "Chest"));
        Host.Run(1.2f);
        Assert.Equal(Tough, target.Health.Current);
        // Kept so that the last swap can be shown to bring back this same weapon, with its clip
        // one round short, and not a fresh one.
        var pistol = range.Weapon;

        Swap(range, SNIPER_RIFLE);
        range.Shoot(PartOf(target, "Chest"));
        Host.Run(0.3f);
        // The full 2 of a chest hit: passing through the wall costs the bullet no damage.
        Assert.Equal(Tough - 2f, target.Health.Current);

        // Put away in the middle of a shot phase, the rifle takes its scope with it; the pistol is as it was left.
        Swap(range, PISTOL);
        Assert.Same(pistol, range.Weapon);
        Assert.Equal(pistol.WeaponClip.Max - 1, pistol.WeaponClip.Current);
        Assert.Equal(EnumCameraType.PLAY, CameraManager.GetActiveCamera()!.type);
    }

    [IsolatedFact]
    public void AHostageBesideTheLineDoesNotHoldTheShotBack()
    {
        var range = Open(SNIPER_RIFLE, Guard(health: Tough), new UnitFile { Role = Role.Hostage, At = "sawmill_gate_left 0.8 -1" });
        range.Shoot(PartOf(range.Units[0], "Head"));
        Host.Run(0.3f);
        Assert.Equal(Tough - 4f, range.Units[0].Health.Current);
    }

    [IsolatedFact]
    public void SniperBulletsInFlightTogetherEachHitTheirOwnTarget()
    {
        var range = Open(SNIPER_RIFLE, Guard(health: Tough), Guard(right: 3f, Tough));
        // Slows the bullets so that the first is still on its way when the second leaves; the
        // check after the second shot proves it, with two shots counted and the first target
        // unhurt.
        range.Weapon.ProtoWeapon.bulletSpeed = 15f;
        range.Shoot(PartOf(range.Units[0], "Chest"));
        Host.Run(0.4f);
        range.Shoot(PartOf(range.Units[1], "Head"));
        Assert.Equal((2, Tough), (_shotTimes.Count, range.Units[0].Health.Current));

        Host.Run(5f);
        // Different body parts tell the bullets apart: 2 from the chest shot and 4 from the head
        // shot, so swapped or doubled hits would show.
        Assert.Equal([2f, 4f], range.Units.Select(unit => Tough - unit.Health.Current));
    }

    [IsolatedFact]
    public void TheScopeKeepsItsSensitivityAfterAShotAndStopsAtTheViewLimits()
    {
        var range = Open(SNIPER_RIFLE, Guard(health: Tough));
        range.Shoot(PartOf(range.Units[0], "Chest"));
        range.Press();
        var before = range.Weapon.Weapon.AimAngles.X;
        Host.Hold(Screen.Size / 2f + new Vector2(100f, 0f));
        // Holding the pointer 100 pixels right of the centre lowers X by ten times the
        // sensitivity; a scope that changed its sensitivity after the shot would give another
        // figure.
        Assert.Equal(-10f * range.Weapon.ProtoWeapon.aimSensitivity, range.Weapon.Weapon.AimAngles.X - before, tolerance: 1e-3f);

        // Far outside the screen, so both angles would overshoot and must be stopped at the limits
        // of the level's first path point.
        Host.Hold(new Vector2(50_000f));
        var limits = ServiceLocator.Global.GetTyped<LevelRoot>().pathHolder.GetPathPoint(0)!.ViewLimitsAc;
        var angles = range.Weapon.Weapon.AimAngles;
        Assert.Equal((limits.MaxHorizontalAngle.X, limits.MaxVerticalAngle.X), (angles.X, angles.Y));
    }

    [IsolatedTheory]
    [InlineData(PISTOL, true)]
    [InlineData(SNIPER_RIFLE, false)]
    public void WhereEdgeTurningIsOnAPointerInACornerKeepsTurningAllButTheScope(EnumItemType type, bool turns)
    {
        var range = Open(type, Guard(health: Tough));
        range.Press();
        Host.Hold(new Vector2(100f));
        // The hold has turned the view already; clearing the angles leaves only what edge turning
        // adds in the two frames that follow.
        range.Weapon.Weapon.AimAngles = default;
        range.Player.RotateTransformOnTouchScreen.SetAutoMoveAim(true);
        Host.Step(2);

        // Each frame adds 1.2 times the sensitivity on both axes, so a sensitivity of 0.5 would
        // give 2 * 1.2 * 0.5 = 1.2 after two frames. The sniper rifle's angles must stay at 0.
        var (angles, expected) = (range.Weapon.Weapon.AimAngles, turns ? 2 * 1.2f * range.Weapon.ProtoWeapon.aimSensitivity : 0f);
        Assert.Equal(expected, angles.X, tolerance: 1e-4f);
        Assert.Equal(expected, angles.Y, tolerance: 1e-4f);
        var aimWindow = UI.GetOrCreate<AimWindow>();
        Assert.Equal(turns, aimWindow._autoMoveLeft.ActiveSelf && aimWindow._autoMoveBottom.ActiveSelf);

        Host.Release();
        Host.Step(3);
        Assert.False(aimWindow._autoMoveLeft.ActiveSelf || aimWindow._autoMoveBottom.ActiveSelf);
    }

    [IsolatedFact]
    public void AnEndlessClipWithNoIntervalFiresOncePerFrame()
    {
        // The records are changed in prepare, ahead of the weapon's use. The capacity of 0 must
        // act as a clip without end, and the delta of -1 takes away the interval between shots.
        var range = new ShootingRange(Host, [CHAIN_GUN], [Stage(Guard(health: Tough))], prepare: () =>
        {
            var record = Configs.Get<ProtoWeapon>("weapons/chaingun/default");
            record.capacity = 0;
            record.upgradesDelta = [new ConfStatValue { type = EnumStatType.FIRERATE, value = -1f }];
        });
        Listen(range);
        range.Press();
        // Pressing may already have fired, so the count starts afresh and ten steps must give
        // exactly ten shots.
        _shotTimes.Clear();
        Host.Step(10);
        Assert.Equal(10, _shotTimes.Count);
        Assert.NotEqual(Vector3.Zero, range.Weapon.Weapon.GetComponentInChildren<AutoRotate>()!.Speed);
    }

    [IsolatedFact]
    public void EnemyBulletsDealOneToThePlayer()
    {
        var range = Open(SNIPER_RIFLE, Guard() with { Weapon = SNIPER_RIFLE, Alert = true });
        var before = range.Player.Health.Current;
        // The loop stops at the first loss of health, so the check after it measures one hit and
        // not several.
        Assert.True(Host.RunUntil(() => range.Player.Health.Current < before, realSeconds: 90f));
        Assert.Equal(before - 1f, range.Player.Health.Current);
    }

    private ShootingRange Open(EnumItemType weapon, params UnitFile[] units) => Listen(new ShootingRange(Host, weapon, units));

    /// <summary>
    /// Must be called before the first shot that is to be counted. Units other than the player
    /// raise the same event, so the shooter is compared with the range's player; the range is
    /// returned so that Open can pass it on.
    /// </summary>
    private ShootingRange Listen(ShootingRange range)
    {
        EventBus.Subscribe<GameUnitShootEvent>(this, shot =>
        {
            if (shot.GameUnit == range.Player)
            {
                _shotTimes.Add(Time.RealTime);
            }
        });
        return range;
    }

    /// <summary>
    /// Runs on long enough for the old weapon to be put away and the new one raised, and checks the
    /// type, so that a failed swap shows here and not in a later shot.
    /// </summary>
    private void Swap(ShootingRange range, EnumItemType type)
    {
        range.Player.SetWeapon(type);
        Host.Run(1.5f);
        Assert.Equal(type, range.Weapon.ProtoWeapon.type);
    }
}
