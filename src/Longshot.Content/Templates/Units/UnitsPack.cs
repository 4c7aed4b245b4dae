/*
 * Registers the factories for objects that appear during play: overhead signs, grenades and wave
 * enemies. Health bars, the head-shot title and the death marker are all wrapped by Overhead,
 * which puts a world canvas that faces the screen under a plain root; their controlling component
 * then goes on that root. Wave enemies come from UnitTemplates.Enemy without a parent and are
 * stored under the name of their look.
 */
using Longshot.Content.Models;
using Longshot.Content.Models.People;
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>What units make while a level runs: health bars, the head-shot title, grenades, and the enemies of waves.</summary>
public sealed class UnitsPack : IContentPack
{
    /// <summary>
    /// Gap in pixels between the bar's well and its fills, taken off on every side.
    /// </summary>
    private const float BarRim = 4f;

    private static readonly CharacterKind[] Guards =
    [
        CharacterKind.Guard, CharacterKind.GuardBeret, CharacterKind.GuardMasked, CharacterKind.GuardWinter,
        CharacterKind.GuardDesert, CharacterKind.GuardIsland, CharacterKind.GuardNuke,
    ];

    public void Register()
    {
        ResourceStore.Register("UI/Bars/enemy", () => HealthBar(width: 120f, height: 24f, Theme.Danger));
        ResourceStore.Register("UI/Bars/friend", () => HealthBar(width: 120f, height: 24f, Theme.Good));
        ResourceStore.Register("UI/Bars/boss", () => HealthBar(width: 220f, height: 32f, Theme.Danger));
        ResourceStore.Register("UI/HeadshotTitle", HeadshotTitle);
        ResourceStore.Register(EnemyDeathIndicator.TemplatePath, DeathMarker);
        ResourceStore.Register(Grenade.TemplatePath, HandGrenade);
        // The guards differ in look only; all have the Usual role, so they share one record alias.
        Guards.ForEach(look => RegisterWaveEnemy(EnemyType.Usual, look));
        RegisterWaveEnemy(EnemyType.Runner, CharacterKind.Runner);
        RegisterWaveEnemy(EnemyType.Kamikadze, CharacterKind.Kamikaze);
    }

    /// <summary>
    /// The key is made from the look and not the role: CharacterKind.GuardBeret gives
    /// "Units/GuardBeret". Renaming a member of CharacterKind therefore changes the path that
    /// callers must ask for.
    /// </summary>
    private static void RegisterWaveEnemy(EnemyType role, CharacterKind look) =>
        ResourceStore.Register($"Units/{look}", () => UnitTemplates.Enemy(null, role, look).GameObject);

    private static GameObject HealthBar(float width, float height, Color color)
    {
        var bar = new StatBar { _waitDelay = 0.35f, _fillSpeed = 1.2f };

        // Hidden, as a hit moves only the fill and the figures would stay at full health.
        var numbers = Number().Into(out bar._textComponent).Hidden();
        // Later children are drawn over earlier ones, so the main fill must stay after the other
        // two, which show only where they reach beyond it.
        var root = Overhead("HealthBar", width, height, Decal(Skins.Well(Theme.Sunken), radius: height / 2f).With(
            Fill(Theme.Text).Into(out bar._decreaseFillImage),
            Fill(Theme.Good).Into(out bar._increaseFillImage),
            Fill(color).Into(out bar._mainFillImage),
            numbers));
        return root.Add(bar).GameObject;

        // The corner radius shrinks by the rim, so the rounded ends stay parallel to the well: at
        // a height of 24 the well has 12 and the fill 12 - 4 = 8.
        Image Fill(Color tint) => Decal(Skins.Face(tint), radius: height / 2f - BarRim).Inset(BarRim).Filled(FillMethod.Horizontal, 1f);
    }

    private static GameObject HeadshotTitle()
    {
        // The delay and the fade add up to 0.45 + 0.35 = 0.8, the same as
        // _disapearLiftingDuration, so change the three together.
        var view = new HeadshotIndicatorView
        {
            _apeparLiftingLenght = 70f,
            _appearLiftingDuration = 0.25f,
            _easeAppearLifting = Ease.OutBack,
            _appearDuration = 0.1f,
            _disapearLiftingLenght = 130f,
            _disapearLiftingDuration = 0.8f,
            _easeDisappearLifting = Ease.InQuad,
            _dissapperDelay = 0.45f,
            _disappearDuration = 0.35f,
        };
        var title = Heading("Headshot").Tinted(Theme.Primary).Outlined().Into(out view._title);
        view._view = Group(title);
        return Overhead("HeadshotTitle", 640f, 84f, view._view).Add(view).GameObject;
    }

    /// <summary>It hangs where the head was, under the head-shot title.</summary>
    private static GameObject DeathMarker()
    {
        const float Size = 84f;
        var marker = new EnemyDeathIndicator();
        var root = Overhead("DeathMarker", Size, Size, Artwork(HudPictures.KillMark).Into(out marker._icon));
        // The root's only child is the canvas that Overhead put there, so the view is the whole
        // sign and not just the icon.
        marker._view = root.Transform.GetChild(0);
        return root.Add(marker).GameObject;
    }

    /// <summary>A sign in the world that reads the same at any distance. Sizes are in screen pixels.</summary>
    private static GameObject Overhead(string name, float width, float height, Component content)
    {
        var root = new GameObject(name);
        // ScreenFacing works on the canvas, which leaves the root free to be placed by its owner.
        // Passing false keeps the canvas's local pose when it moves under the root.
        WorldCanvas(width, height, metresPerUnit: 1f, content).Having(new ScreenFacing()).Transform.SetParent(root.Transform, false);
        return root;
    }

    private static GameObject HandGrenade()
    {
        var root = new GameObject("Grenade");
        root.Add(new MeshRenderer { Mesh = MeshBuilder.Make(GrenadeModel) });
        // The trail is added while the initialiser runs, so the grenade has it when it joins the
        // root.
        root.Add(new Grenade { vfxPath = "Objects/grenade_explosion", _trailRenderer = root.Add(Tracers.Grenade()) });
        return root;
    }

    private static void GrenadeModel(MeshBuilder mesh)
    {
        var steel = Color.Hex(0x3A3F46);
        // The body reaches 0.08 up and the neck starts at 0.07, so the two overlap without a gap.
        // The yellow band has a radius of 0.063 against the body's 0.06 and so stands 3
        // millimetres proud. The lever's top, 0.06 + 0.055 = 0.115, is level with the neck's.
        mesh.Ellipsoid(Color.Hex(0xC8352B), Vector3.Zero, new Vector3(0.06f, 0.08f, 0.06f));
        mesh.Tube(Color.Hex(0xF2C230), Vector3.Down * 0.012f, Vector3.Up * 0.012f, 0.063f);
        mesh.Tube(steel, Vector3.Up * 0.07f, Vector3.Up * 0.115f, 0.022f);
        mesh.Box(steel, new Vector3(0.05f, 0.06f, 0f), new Vector3(0.012f, 0.11f, 0.022f));
    }
}
