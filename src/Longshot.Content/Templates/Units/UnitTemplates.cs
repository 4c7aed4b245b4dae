/*
 * Builds the player's rig and the enemies, hostages and teammates as trees of named nodes with
 * their components wired together. Player and Enemy each make a root and a UnitObject, then pass a
 * partly filled unit to Assemble, which adds what both kinds share. Enemy takes its record alias,
 * party and type from the role, and only its model from the look. Node makes the empty child
 * transforms and copies the parent's layer, so a root needs its layer before its first node.
 */
using Longshot.Content.Models.People;

namespace Longshot.Content.Templates;

/// <summary>Builds whole units for a level to place. Each stands on its origin and faces +z.</summary>
internal static class UnitTemplates
{
    private const float EyeHeightMetres = 1.5f;
    /// <summary>
    /// Distance from the shooter node to TargetPoint, straight ahead along its z axis.
    /// </summary>
    private const float AimTargetMetres = 50f;

    /// <summary>From the player's feet to the start of his line of fire.</summary>
    public static Vector3 ShooterOffset => CameraRig.ShooterOffset;

    /// <summary>The player's rig, without a model: that comes from the equipped skin when the level starts.</summary>
    public static PlayerUnit Player(Transform? parent)
    {
        var root = new GameObject("Player", parent) { Layer = GameLayers.Friendly };
        var placed = root.Add(new UnitObject { _party = EnumParty.PLAYER, _alias = "units/player", _view = Node("View", root.Transform) });

        // The camera and the shots both start from the innermost node, so kick and sway never part them.
        var pivot = Node("AimPoint", root.Transform, ShooterOffset);
        // Kick and sway have a node each, so the shot feedbacks and the Wiggle do not overwrite
        // each other's transform.
        var kick = Node("Kick", pivot);
        var sway = Node("Sway", kick);
        sway.GameObject.Add(new Wiggle { RotationAmplitude = new Vector3(0.05f, 0.07f, 0f), Enabled = false });
        var shooter = Node(PlayerUnit.ShooterNode, sway);
        Node("ShootPoint", sway);
        Node("AimForward", sway, Vector3.Forward);
        Node("FpCamera", sway);
        // Only the pivot carries ShooterOffset; the nodes below it are placed relative to it, so
        // this camera stands 4 metres behind the eye.
        Node("TpCamera", sway, Vector3.Back * 4f);

        var touch = root.Add(new RotateTransformOnTouchScreen());
        // The touch control and the unit refer to each other, so the control is made first and
        // receives the unit once Assemble returns it.
        touch.playerUnit = Assemble(root, placed, new PlayerUnit
        {
            aimPoint = pivot,
            targetPoint = Node("TargetPoint", shooter, Vector3.Forward * AimTargetMetres),
            playerView = root.Add(new PlayerView()),
            rotateTransformOnTouchScreen = touch,
            _weaponFeedbacks = kick.GameObject.Add(ShotFeel.ViewKicks()),
        });
        return touch.playerUnit;
    }

    /// <summary>An unarmed unit of stage 0, whose record, party and kind follow from its role.</summary>
    public static EnemyUnit Enemy(Transform? parent, EnemyType role, CharacterKind look)
    {
        var root = new GameObject(role.ToString(), parent);
        // The look must be one whose model is driven by an EnemyModelController, or the cast
        // throws.
        var model = (EnemyModelController)Characters.Build(look, root.Transform);
        var skin = model.GetComponent<SkinnedMeshRenderer>();
        var placed = root.Add(new UnitObject
        {
            _alias = AliasOf(role),
            _renderer = skin,
            _highlightType = EnumHighlightType.DEFAULT,
            _party = role switch
            {
                EnemyType.Hostage => EnumParty.NEUTRAL,
                EnemyType.Teammate => EnumParty.FRIEND,
                _ => EnumParty.GROUP_BAD,
            },
            _type = role switch
            {
                EnemyType.WithKeys => EnumEnemyType.CASE,
                EnemyType.Pilot => EnumEnemyType.PILOT,
                EnemyType.Boss => EnumEnemyType.BOSS,
                _ => EnumEnemyType.DEFAULT,
            },
        });
        // Accessories are made for this role alone. The container sits on the root, while the
        // objects it lists are made on the model.
        if (role == EnemyType.WithKeys)
        {
            root.Add(Accessories(model.Transform));
        }

        return Assemble(root, placed, new EnemyUnit
        {
            _renderer = skin,
            _enemyModelController = model,
            _endOfHeadPoint = model.Transform.FindDeep(Characters.LabelPoint)!,
        });
    }

    /// <summary>
    /// Gives the key of the role's record. The spellings follow no single pattern, so they cannot
    /// be derived from the enum names. A new role needs a case here or Enemy throws, whereas its
    /// party and type would quietly become GROUP_BAD and DEFAULT.
    /// </summary>
    public static string AliasOf(EnemyType role) => role switch
    {
        EnemyType.Usual => "units/enemy",
        EnemyType.Runner => "units/enemyRun",
        EnemyType.Hostage => "units/enemy_hostage",
        EnemyType.Kamikadze => "units/enemy_kamikadze",
        EnemyType.Kidnapper => "units/enemy_kidnapper",
        EnemyType.Pilot => "units/enemy_pilot",
        EnemyType.WithKeys => "units/enemy_with_keys",
        EnemyType.Boss => "units/enemy_boss",
        EnemyType.Teammate => "units/teammate",
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>
    /// Adds the parts common to all units. The unit itself goes on last, so it joins the root with
    /// its placement, agent, obstacle and sensor already set.
    /// </summary>
    private static T Assemble<T>(GameObject root, UnitObject placed, T unit) where T : GameUnit
    {
        unit.unitObject = placed;
        // The agent starts disabled, so the unit stays where it is placed until the agent is
        // switched on.
        unit.navMeshAgent = root.Add(new NavAgent { Enabled = false });
        unit.navMeshObstacle = root.Add(new NavObstacle());
        unit._sensor = Node("Sensor", root.Transform, Vector3.Up * EyeHeightMetres).GameObject.Add(new RaySensor());
        return root.Add(unit);
    }

    private static AccessoriesContainer Accessories(Transform model)
    {
        var container = new AccessoriesContainer();
        foreach (var type in Enum.GetValues<AccessoriesType>().Except([AccessoriesType.Null]))
        {
            container._accessoriesList.Add(new AccessoriesData { AccessoriesType = type, AccessoryObject = Gear.Accessory(type, model) });
        }

        // Null was left out of the list above, so this call matches none of the entries. It has to
        // follow the loop, when the list is complete.
        container.ActivateAccessory(AccessoriesType.Null);
        return container;
    }

    private static Transform Node(string name, Transform parent, Vector3 position = default)
    {
        var node = new GameObject(name, parent) { Layer = parent.GameObject.Layer }.Transform;
        node.LocalPosition = position;
        return node;
    }
}
