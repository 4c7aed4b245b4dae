/*
 * Tells which rules a level draft breaks, as one finding for each problem. Broken is the way in:
 * the record's isSpecial flag sends the draft either to the operation rule or to the campaign
 * rules and the check of each stage, and both kinds then go through the member rules. The rule
 * methods return bare sentences, and Broken adds the place to each. No state is kept between
 * calls.
 */
using Longshot.Content.Levels;

namespace Longshot.Playtest.Checks;

/// <summary>What a level's template must hold for the game to start it and for the player to win it.</summary>
internal static class LevelRules
{
    /// <summary>
    /// Four stages pass, and the fifth breaks the rule.
    /// </summary>
    private const int MostStages = 4;

    /// <summary>The aim control's test for a target passes through these.</summary>
    private static readonly int[] UnseenLayers = [Layers.Default, Layers.IgnoreRaycast, GameLayers.Friendly];

    public static IEnumerable<Finding> Broken(LevelDraft level) =>
        (level.Record.isSpecial ? OperationFaults(level) : CampaignFaults(level).Concat(level.Stages.SelectMany(StageFaults)))
        .Concat(MemberFaults(level))
        .Select(problem => new Finding(problem, level.Describe("")));

    /// <summary>
    /// Inactive objects are searched too, so what is switched off in the template is judged like
    /// the rest.
    /// </summary>
    private static List<T> All<T>(LevelDraft level) where T : class => level.Root.GetComponentsInChildren<T>(includeInactive: true);

    private static bool HasParty(GameUnit unit, EnumParty party) => unit.UnitObject.Party == party;

    /// <summary>
    /// Units of other parties are left out, so a hostage or teammate may lack a collider that the
    /// aim control can hit. Whatever is not a unit passes.
    /// </summary>
    private static bool IsFairGame(Component target) => target is not GameUnit unit || HasParty(unit, EnumParty.GROUP_BAD);

    /// <summary>
    /// A script with no actions counts as unaided too, because Exists finds nothing in an empty
    /// array.
    /// </summary>
    private static bool IsUnaided(ScriptableActionsAC script) =>
        !Array.Exists(script._actions, action => action.Type == EnumScriptableAction.WAIT_UNIT_ALIVE);

    /// <summary>
    /// Teammates count as well as hostiles, since only NEUTRAL is ruled out. A level with hostages
    /// alone and no necessary object has no goal.
    /// </summary>
    private static bool HasGoal(LevelDraft level) =>
        level.Units.Exists(unit => !HasParty(unit, EnumParty.NEUTRAL)) || All<StagedObject>(level).Exists(staged => staged.IsNecessary);

    private static IEnumerable<string> OperationFaults(LevelDraft level)
    {
        // The same test serves the campaign the other way round: there a goal must exist, here it
        // must not.
        if (HasGoal(level))
        {
            yield return "An operation has no placed hostiles and no necessary objects: they would win it before its last wave.";
        }
    }

    private static IEnumerable<string> CampaignFaults(LevelDraft level)
    {
        // The whole table is worked out at once, so no rule shields another and a draft can break
        // several together. With no units and one necessary object, HasGoal is true, so of the
        // first two rules only the second is broken. The rules that compare with != catch both
        // directions: a boss in a level of another type, and the type without its boss.
        var (file, units) = (level.File, level.Units);
        var hasBoss = units.Exists(unit => unit.UnitObject.Type == EnumEnemyType.BOSS);
        var hasCarrier = units.Exists(unit => unit.UnitObject.Type == EnumEnemyType.CASE);
        (bool Broken, string Problem)[] rules =
        [
            (!HasGoal(level), "Nothing wins it: it has no hostile, teammate or necessary object."),
            (units.Count == 0, "It needs at least one unit: give a vehicle a crew."),
            (level.Stages.Count > MostStages, $"It has more than {MostStages} stages."),
            (hasBoss != (file.Type == EnumLevelType.BOSS), "A boss and the type 'boss' go together."),
            (hasCarrier != (file.Type == EnumLevelType.CASE), "A carrier and the type 'case' go together."),
            (hasCarrier && file.Accessory == AccessoriesType.Null, "A carrier needs the level's 'accessory'."),
            (Lacks(EnumLevelType.HOSTAGE, EnumParty.NEUTRAL), "A hostage level needs a hostage."),
            (Lacks(EnumLevelType.TEAMMATE, EnumParty.FRIEND), "A teammate level needs a teammate."),
            (All<ScriptableActionsAC>(level).Exists(IsUnaided), "A teammate who waits for no kill wins the level by himself."),
            (Unarmed(EnumLevelType.ASSAULT, EnumItemType.ASSAULT_RIFLE), "An assault level needs the assault rifle."),
            (Unarmed(EnumLevelType.CHAIN_GUN, EnumItemType.CHAIN_GUN), "A chain gun level needs the chain gun."),
            (Unarmed(EnumLevelType.ROCKET_LAUNCHER, EnumItemType.ROCKET_LAUNCHER), "A rocket launcher level needs the launcher."),
        ];
        return rules.Where(rule => rule.Broken).Select(rule => rule.Problem);

        // Gives false for a level of another type, so the rule weighs on its own type alone.
        bool Lacks(EnumLevelType type, EnumParty party) => file.Type == type && !units.Exists(unit => HasParty(unit, party));

        bool Unarmed(EnumLevelType type, EnumItemType weapon) => file.Type == type && !file.Weapons.Contains(weapon);
    }

    private static IEnumerable<string> StageFaults(StageDraft stage)
    {
        if (stage.Stage.LevelStageGoals.Count == 0)
        {
            yield return $"Stage {stage.Index + 1} has no goal: it would end as it begins.";
        }
    }

    private static IEnumerable<string> MemberFaults(LevelDraft level)
    {
        // The holder's content and the goals' members are gathered once for the entire level, so a
        // unit or object passes when the goal of any stage names it.
        var held = level.Root.StageObjectsHolder.GetMany<Transform>(false);
        var killed = All<LevelStageGoalKillEnemies>(level).SelectMany(goal => goal.enemyUnits).ToList();
        var destroyed = All<LevelStageGoalDestroyObjects>(level).SelectMany(goal => goal.stagedObjects)
            .Concat(All<LevelStageGoalWreckObject>(level).Select(goal => goal.stagedObject)).ToList();
        foreach (var unit in All<EnemyUnit>(level))
        {
            if (!level.Units.Contains(unit) || !held.Contains(unit.Transform))
            {
                yield return $"{unit.Name} is missing from the unit creator or from the holder.";
            }

            // Neutral and friendly units need no goal. A hostile one must meet both halves, so a
            // unit of yet another party is reported even when a kill goal names it.
            if (!HasParty(unit, EnumParty.NEUTRAL) && !HasParty(unit, EnumParty.FRIEND)
                && !(HasParty(unit, EnumParty.GROUP_BAD) && killed.Contains(unit)))
            {
                yield return $"{unit.Name} is hostile, but is not of the party GROUP_BAD or in no stage's goal.";
            }
        }

        foreach (var staged in All<StagedObject>(level))
        {
            // The holder must have every staged object, but only a necessary one must also be
            // named by a goal.
            if (!held.Contains(staged.Transform) || (staged.IsNecessary && !destroyed.Contains(staged)))
            {
                yield return $"{staged.Name} is missing from the holder or from its stage's goal.";
            }

            // The type pattern takes in all three kinds before the && applies, so the tag is
            // looked for on a Door just as on a SecurityCamera.
            if (staged is Door or Drone or SecurityCamera && staged.GetComponent<CanActivateTagActivator>() is not null)
            {
                yield return $"{staged.Name} would pay for every hit after its end: keep CanActivateTag off it.";
            }
        }

        foreach (var target in All<IDamageable>(level).OfType<Component>().Where(IsFairGame))
        {
            var parts = target.GetComponentsInChildren<Collider>(includeInactive: true);
            // TrueForAll is true for an empty list, so a target with no collider at all is
            // reported too. One collider on any other layer is enough to pass.
            if (parts.TrueForAll(part => UnseenLayers.Contains(part.GameObject.Layer)))
            {
                yield return $"{target.Name} has no collider on a layer that the aim control fires at.";
            }
        }
    }
}
