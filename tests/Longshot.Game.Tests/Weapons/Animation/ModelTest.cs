/*
 * Sets the stage for animation tests on character models. The constructor registers the game
 * content and lays the floor before a derived test's body runs, and Spawn then instantiates a
 * model under a unit object of its own and initialises it from a configuration record. Arm works
 * on a model that Spawn has returned.
 */
using Longshot.Content;
using Longshot.Content.Models.People;

namespace Longshot.Tests.Weapons.Animation;

/// <summary>Base of tests on real character models, which stand on a floor.</summary>
public abstract class ModelTest : GameTest
{
    /// <summary>
    /// Places the units in a row, 5 apart: the first stands at 0, the second at 5 and the third at
    /// 10 to the right.
    /// </summary>
    private int _spawned;

    protected ModelTest()
    {
        GameContent.Register();
        // The box is 2 high and centred 1 below the origin, so its top face lies at height 0,
        // where the units are placed.
        new GameObject("Floor").Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(2000f, 2f, 40f) });
    }

    protected static Transform Node(Component model, string name) => model.Transform.FindDeep(name)!;

    protected static Animator AnimatorOf(Component model) => model.GetComponent<Animator>()!;

    protected static DamageData Shot(Collider collider, Vector3 force) =>
        new() { Collider = collider, Point = collider.Bounds.Center, Force = force };

    /// <summary>Gives the model a bare weapon and has it aim.</summary>
    protected static Weapon Arm(ModelControllerBase model, EnumItemType type = EnumItemType.ASSAULT_RIFLE)
    {
        var gun = new GameObject("Gun", Node(model, "Wrist_R"));
        new GameObject(Weapon.LeftHandGripNode, gun.Transform).Transform.LocalPosition =
            type == EnumItemType.PISTOL ? Vector3.Left * 0.03f : Vector3.Forward * 0.33f;
        var weapon = gun.Add(new Weapon());
        model.EquipWeapon(weapon);
        model.SetWeaponPose(type);
        model.SetCombat(true);
        model.SetWeaponAim();
        return weapon;
    }

    protected EnemyModelController Enemy() => (EnemyModelController)Spawn(CharacterKind.Guard, "units/enemy");

    protected PlayerModelController Player(string record = "units/player") =>
        (PlayerModelController)Spawn(CharacterKind.PlayerSoldier, record);

    private protected ModelControllerBase Spawn(CharacterKind kind, string alias)
    {
        var unit = new GameObject("Unit").Transform;
        unit.Position = Vector3.Right * (5f * _spawned++);
        var model = ResourceStore.Require<GameObject>(Characters.PathOf(kind)).Instantiate(unit).GetComponent<ModelControllerBase>()!;
        var record = Configs.Get<ConfProtoUnit>(alias);
        // Instantiating alone leaves the model without its death and hit animations; they come
        // from the record, so alias and kind have to suit each other.
        model.Init(record.DeathAnimations, record.HitAnimations);
        return model;
    }
}
