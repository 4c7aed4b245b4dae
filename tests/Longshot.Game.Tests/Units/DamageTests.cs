/*
 * Checks what a hit does to a unit: health lost, armour spent, events and coins on a kill, and how
 * the body falls. The tests stage units through the base class, send damage through Hit or the
 * explosion call, then read the unit's state or the recorded events. Recording has to start before
 * the hit, because a recorder hears only later events.
 */
namespace Longshot.Tests.Units;

public sealed class DamageTests : UnitTest
{
    /// <summary>
    /// Five points cost a bare head 10 but a helmeted one 4, and the helmet is gone; two points
    /// cost it nothing and leave the helmet on.
    /// </summary>
    [IsolatedTheory]
    [InlineData("[]", "Chest", 5f, 5f, false)]
    [InlineData("[]", "Head", 5f, 10f, false)]
    [InlineData("[helmet]", "Head", 2f, 0f, true)]
    [InlineData("[helmet]", "Head", 5f, 4f, false)]
    [InlineData("[helmet]", "Chest", 5f, 5f, true)]
    [InlineData("[kevlar]", "Chest", 5f, 1f, false)]
    [InlineData("[explosive_kevlar]", "Chest", 1f, 10f, false)]
    public void ArmourAbsorbsOnItsOwnBodyPartAndTheHeadCountsDouble(string wears, string part, float amount, float lost, bool stillDressed)
    {
        Stage($"name: guard, at: fort_yard, health: 100, wears: {wears}");
        var guard = Unit("guard");

        Hit(guard, part, amount);

        Assert.Equal(100f - lost, guard.Health.Current);
        Assert.Equal(part == "Head", guard.DamageData.IsHeadShoot);
        // No component, no data and no clothes left all count as undressed.
        var dresses = guard.GetComponent<DressesAC>()?.data;
        Assert.Equal(
            stillDressed, dresses is not null && Enum.GetValues<EnumBodyPart>().Any(on => dresses.TryGetClothesWithType(on, out _)));
    }

    [IsolatedFact]
    public void AHeadShotKillPaysOnceDropsTheWeaponAndLeavesABodyThatIgnoresHits()
    {
        Stage("name: guard, at: fort_yard");
        var guard = Unit("guard");
        var weapon = guard.WeaponController.CurrentWeapon!;
        var (tasks, hits, deaths) = (Record<TaskProgressEvent>(), Record<UnitReceiveDamageEvent>(), Record<UnitDiedEvent>());

        Hit(guard, "Head", 100f);
        // The second hit lands on a corpse and must add no event and no coins.
        Hit(guard, "Head", 100f);
        Host.Run(1.8f);

        Assert.Equal((1, 1, 50), (hits.Count, deaths.Count, GameContext.Instance.Session.BonusCoins));
        Assert.Equal([TaskEvents.Headshot, TaskEvents.EnemyKill], tasks.Select(task => task.TaskId));
        Assert.InRange(weapon.Transform.Position.Y - guard.Transform.Position.Y, -0.1f, 0.6f);
        Assert.InRange(guard.Transform.FindDeep("Head_M")!.Position.Y - guard.Transform.Position.Y, 0f, 0.9f);
        Assert.False(TagService.Exists<IsActiveTag>(guard.GameObject));
    }

    [IsolatedFact]
    public void AKneelingGuardFallsWithoutStandingUpFirst()
    {
        Stage("name: guard, at: fort_yard, kneels: true, alert: true");
        var head = Unit("guard").Transform.FindDeep("Head_M")!;
        Host.Run(3f);
        var kneeling = head.Position.Y;

        Hit(Unit("guard"), "Chest", 100f);

        // This run has to time out: the head may not rise 0.15 above its kneeling height. The
        // three seconds also let him fall before the next check.
        Assert.False(Host.RunUntil(() => head.Position.Y > kneeling + 0.15f, realSeconds: 3f));
        Assert.InRange(kneeling - head.Position.Y, 0.5f, 1.3f);
    }

    [IsolatedFact]
    public void ABlastHurtsEveryoneInRangeOnceButNotWhatExploded()
    {
        Stage("name: a, at: fort_yard, health: 100", "name: b, at: fort_yard 1 0, health: 100", "name: c, at: fort_corner, health: 100");

        // The blast starts at a itself, which is spared as the object that exploded, while b, one
        // unit away, loses 10.
        ExplosionDamage.SPAWN_EXPLOSION(Unit("a").Transform.Position, Vector3.Up, 10f, Unit("a").GameObject, 3f, 1f);

        Assert.Equal([100f, 90f, 100f], ((string[])["a", "b", "c"]).Select(name => Unit(name).Health.Current));
    }
}
