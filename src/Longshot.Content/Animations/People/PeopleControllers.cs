/*
 * Assembles the animator controllers for the player, enemies and hostages from the clips of the
 * neighbouring classes. Build makes the same layers for all three and lets a callback fill in the
 * Actions layer, which is where they differ. Each controller is built on first use and then kept,
 * and motions that several of them need are baked once and looked up by name in Shared. In the
 * Actions layer "None" has to be the first state, because the callbacks fetch it by position.
 */
using Longshot.Content.Models.People;

namespace Longshot.Content.Animations.People;

/// <summary>
/// The animator controllers of people. Their layers are: 0 stances and gaits; 1 whole-body actions; 2 the upper body with its weapon;
/// 3 curves for the rig; 4 hits, which are added on top and so interrupt nothing.
/// </summary>
internal static class PeopleControllers
{
    /// <summary>
    /// The blend times, from the most abrupt to the softest; being hit uses half of the shortest.
    /// </summary>
    private const float Snap = 0.08f;
    private const float Quick = 0.15f;
    private const float Gentle = 0.28f;
    private const float Slow = 0.45f;
    /// <summary>
    /// Thresholds that fall between whole values of PoseType: 0 gives the relaxed stances, 1 the
    /// alert ones, and only a value such as 2 also keeps a unit in the corner states.
    /// </summary>
    private const float RelaxedPose = 0.5f;
    private const float CornerPose = 1.5f;

    // A looping idle action ends after this many rounds, so that nobody who waits for it waits for ever.
    private const float IdleRounds = 3f;

    /// <summary>
    /// The position is the value of "WeaponIndex", so a new index needs an entry here. Indices 1
    /// and 5 share the rifle's clips.
    /// </summary>
    private static readonly Hold[] HoldByWeaponIndex = [Hold.None, Hold.Rifle, Hold.Heavy, Hold.Launcher, Hold.Pistol, Hold.Rifle];

    /// <summary>
    /// Selected by the order of the Bone enum: a bone declared between Spine and LeftHand joins the
    /// mask, and one moved outside that range drops out.
    /// </summary>
    private static readonly string[] UpperBody =
        [.. Skeleton.Bones.Where(bone => bone is >= Bone.Spine and <= Bone.LeftHand).Select(bone => bone.NodeName)];

    /// <summary>
    /// Outlives any single controller, so the second and third to be built reuse the stances and
    /// gaits of the first.
    /// </summary>
    private static readonly Dictionary<string, Motion> Shared = [];

    /// <summary>
    /// Adds no actions, which leaves the player's Actions layer with just "None" and "Death".
    /// </summary>
    public static AnimatorController Player => field ??= Build(_ => { });

    public static AnimatorController Enemy => field ??= Build(AddActions);

    /// <summary>Keeps the hands up even when nobody holds it.</summary>
    public static AnimatorController Hostage => field ??= Build(AddHostagePoses);

    private static AnimatorController Build(Action<AnimatorLayer> addActions)
    {
        var controller = new AnimatorController();
        // These parameters multiply the speed of states, so they start at 1 to let clips play at
        // their own pace until something sets them.
        foreach (var speed in (string[])["ReloadingSpeed", "AnimationSpeed", "GrenadeAnimationSpeed"])
        {
            controller.SetDefault(speed, 1f);
        }

        AddStances(controller.AddLayer("Stances"));
        var actions = controller.AddLayer("Actions");
        // Must precede addActions, which reads this state as States[0].
        actions.AddState("None");
        addActions(actions);
        // Reachable from any state and given no transition out, so a body stays in its death pose.
        actions.FromAnyTo(actions.AddState("Death", Once("Death", () => BlendTree.Indexed("DeathPose", ReactionClips.Deaths()))), Snap)
            .On("Die");
        AddUpperBody(controller.AddLayer("Upper Body", mask: UpperBody));
        controller.AddLayer("Locomotion Over").AddState("Drift", CombatClips.WeaponDrift());

        var hits = controller.AddLayer("Hits", additive: true);
        var unhurt = hits.AddState("None");
        var hit = hits.AddState("Hit", BlendTree.Indexed("HitPose", ReactionClips.Hits()));
        hits.FromAnyTo(hit, Snap / 2f).On("Hit");
        hit.To(unhurt).AtEnd();
        return controller;
    }

    private static void AddStances(AnimatorLayer layer)
    {
        // Returns the transition so that each caller can add its own PoseType condition to the
        // shared ones.
        Transition Still(string name, Func<Hold, Motion> clip, bool crouch) =>
            layer.FromAnyTo(ByHold(layer, name, clip), Gentle).When("moving", false).When("crouch", crouch);

        Still("At Ease", CombatClips.AtEase, crouch: false).WhenBelow("PoseType", RelaxedPose);
        Still("On Guard", CombatClips.OnGuard, crouch: false).WhenAbove("PoseType", RelaxedPose);
        Still("In Cover", CombatClips.InCover, crouch: true).WhenBelow("PoseType", RelaxedPose);
        Still("Kneeling", CombatClips.OnOneKnee, crouch: true).WhenAbove("PoseType", RelaxedPose);
        // Crouch is not tested while moving, so a crouching unit that sets off uses the ordinary
        // gaits.
        layer.FromAnyTo(ByHold(layer, "Move", GaitClips.Moving), Quick).When("moving").When("sprint", false);
        // Each style is a whole tree over forward speed, and "RandomSprint" chooses between them.
        var sprint = ByHold(layer, "Sprint", hold =>
            BlendTree.Indexed("RandomSprint", Enumerable.Range(0, GaitClips.SprintStyles).Select(style => GaitClips.Ahead(hold, style))));
        layer.FromAnyTo(sprint, Quick).When("moving").When("sprint");
    }

    private static void AddUpperBody(AnimatorLayer layer)
    {
        // Has no motion, which leaves the arms to the gaits and stances below while the unit
        // moves.
        var free = layer.AddState("Free");
        var aim = ByHold(layer, "Aim", CombatClips.Aim);
        var reload = ByHold(layer, "Reload", CombatClips.Reload).WithSpeed("ReloadingSpeed");
        var change = layer.AddState("Change Weapon", CombatClips.ChangeWeapon());
        free.To(aim, Gentle).When("HasWeapon").When("moving", false);
        aim.To(free, Gentle).When("moving");
        aim.To(reload, Quick).When("Reloading");
        // Moving is no way out of a reload. It ends when "Reloading" clears, and the move from Aim
        // to Free follows if the unit is walking.
        reload.To(aim, Gentle).When("Reloading", false);
        layer.FromAnyTo(change, Snap).On("ChangeWeapon");
        change.To(aim, Quick).AtEnd();

        var clips = CombatClips.Throw();
        AnimatorState[] chain =
        [
            layer.AddState("Grab State", clips.Grab), layer.AddState("Drop State", clips.Drop),
            layer.AddState("Follow Through", clips.FollowThrough), layer.AddState("End Throw State", clips.End),
        ];
        layer.FromAnyTo(chain[0], Quick).On("ThrowGrenade");
        for (var i = 0; i < chain.Length; i++)
        {
            var last = i == chain.Length - 1;
            // The first three parts meet in identical poses and so need no blend; the last one
            // eases into Aim. Every part carries a notifier and runs at the grenade speed.
            Notifying(chain[i]).WithSpeed("GrenadeAnimationSpeed").To(last ? aim : chain[i + 1], last ? Gentle : 0f).AtEnd();
        }
    }

    private static void AddActions(AnimatorLayer layer)
    {
        var none = layer.States[0];
        var confused = ByHold(layer, "Confusion", CombatClips.Confused);
        var captor = ByHold(layer, "Kidnapper", RoleClips.Captor);
        // No transition leads back from here, so a pilot remains one until death.
        none.To(layer.AddState("Pilot", RoleClips.Pilot())).When("IsPilot");
        none.To(confused, Quick).When("Confusion");
        confused.To(none, Gentle).When("Confusion", false);
        none.To(captor, Gentle).When("IsKidnapper").When("moving", false);
        captor.To(none, Quick).When("moving");
        AddCaptivity(layer, none);
        AddCorner(layer, none);

        // Picks the weapon's list first and the action within it second, so every id that is set
        // must exist in both lists.
        Motion Actions(Motion[] pistol, Motion[] rifle) =>
            BlendTree.Indexed("WeaponPose", BlendTree.Indexed("IdleActionPose", pistol), BlendTree.Indexed("IdleActionPose", rifle));

        AddIdle(layer.AddState("Idle Action", Actions(IdleClips.WithPistol(), IdleClips.WithRifle())), "IdleAction", none);
        AddIdle(layer.AddState("Dialog", Actions(IdleClips.Dialogue(Hold.Pistol), IdleClips.Dialogue(Hold.Rifle))), "IdleDialog", none);
    }

    /// <summary>
    /// An idle action can end in four ways: after one round if it does not loop, after three rounds
    /// in any case (8.7 s for a clip of 2.9 s), on becoming alert, or on one of the interruptions.
    /// </summary>
    private static void AddIdle(AnimatorState action, string trigger, AnimatorState none)
    {
        none.To(Notifying(action), Slow).On(trigger);
        action.To(none, Slow).AtEnd().When("IsLoop", false);
        action.To(none, Slow).AtEnd(IdleRounds);
        action.To(none, Gentle).WhenAbove("PoseType", RelaxedPose);
        // The other actions start from "None", so an idle one has to give way before they can
        // begin. A new action with a flag of its own needs that flag here.
        foreach (var interruption in (string[])["moving", "crouch", "Confusion", "IsKidnapper", "IsHostage", "IsPilot"])
        {
            action.To(none, Quick).When(interruption);
        }
    }

    // Standing out from the corner is no state of its own: the layers below and above show the usual aim.
    private static void AddCorner(AnimatorLayer layer, AnimatorState none)
    {
        // Index 0 is the left side and 1 the right, translated to the -1 and 1 that the clips
        // multiply by.
        AnimatorState BySide(string name, Func<Hold, int, Motion> clip) =>
            ByHold(layer, name, hold => BlendTree.Indexed("IsRightTurn", clip(hold, -1), clip(hold, 1)));

        var atWall = BySide("At Wall", CombatClips.AtWall);
        var turnOut = Notifying(BySide("Rotation over Corner", (hold, side) => CombatClips.CornerTurn(hold, side, outwards: true)));
        var turnBack = Notifying(BySide("Rotation to Wall", (hold, side) => CombatClips.CornerTurn(hold, side, outwards: false)));
        none.To(atWall, Gentle).On("CornerLogic");
        atWall.To(atWall, Gentle).On("CornerLogic");
        // Both triggers are answered from both states because a unit that has turned out is in
        // "None", and must be able to hide again from there.
        foreach (var from in (AnimatorState[])[none, atWall])
        {
            from.To(turnOut, Snap).On("LookAroundCorner");
            from.To(turnBack, Snap).On("HideAroundCorner");
        }

        // The two turns end in different places: outwards in "None", where the aim of the other
        // layers shows, and back at the wall.
        turnOut.WithSpeed("AnimationSpeed").To(none, Quick).AtEnd();
        turnBack.WithSpeed("AnimationSpeed").To(atWall, Quick).AtEnd();
        // Lets the unit abandon the corner from any of its states once PoseType falls below 1.5.
        foreach (var state in (AnimatorState[])[atWall, turnOut, turnBack])
        {
            state.To(none, Gentle).WhenBelow("PoseType", CornerPose);
        }
    }

    /// <summary>
    /// Captivity hangs on "Hands Up" rather than "None", so a released hostage raises the hands
    /// again, and lowers them only to walk.
    /// </summary>
    private static void AddHostagePoses(AnimatorLayer layer)
    {
        var (none, handsUp) = (layer.States[0], layer.AddState("Hands Up", RoleClips.HandsUp()));
        none.To(handsUp).When("moving", false);
        handsUp.To(none, Quick).When("moving");
        AddCaptivity(layer, handsUp);
    }

    /// <summary>
    /// The parameter free is where a release leads. Being held outranks danger: a cowering person
    /// who is seized becomes a captive, and a captive leaves that state only when "IsHostage"
    /// clears.
    /// </summary>
    private static void AddCaptivity(AnimatorLayer layer, AnimatorState free)
    {
        var captive = layer.AddState("Hostage", RoleClips.Captive());
        var cowering = layer.AddState("Danger", RoleClips.Cowering());
        free.To(captive, Gentle).When("IsHostage");
        captive.To(free, Gentle).When("IsHostage", false);
        free.To(cowering, Slow).When("HasDanger");
        cowering.To(captive, Slow).When("IsHostage");
        cowering.To(free, Slow).When("HasDanger", false);
    }

    /// <summary>
    /// Passes a factory that creates a new notifier on each call, so states need not share one.
    /// </summary>
    private static AnimatorState Notifying(AnimatorState state) => state.WithBehaviour(() => new StateBehaviorNotifier());

    /// <summary>
    /// Bakes one clip per Hold and then lists them by weapon index, so that indices with the same
    /// hold share a clip. The state's name is also the key in Shared.
    /// </summary>
    private static AnimatorState ByHold(AnimatorLayer layer, string name, Func<Hold, Motion> clip) => layer.AddState(name, Once(name, () =>
    {
        var clips = Enum.GetValues<Hold>().ToDictionary(hold => hold, clip);
        return BlendTree.Indexed("WeaponIndex", HoldByWeaponIndex.Select(hold => clips[hold]));
    }));

    /// <summary>
    /// Bakes only when the name is new. A name used again with a different clip would silently
    /// return the earlier motion, so names must be unique across all the controllers.
    /// </summary>
    private static Motion Once(string name, Func<Motion> bake) => Shared.TryGetValue(name, out var motion) ? motion : Shared[name] = bake();
}
