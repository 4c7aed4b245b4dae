/*
 * Buys a skin, a hit effect and a rifle, upgrades the rifle, and then lets a bot play a level
 * until it hits an enemy, to check that the level uses what was bought. The damage read from the
 * upgrade panel before the change of scene is the figure that the hit is compared with.
 */
using Longshot.Content.Levels;
using Longshot.Content.Models.People;
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class PurchasesInLevelTests : MarketTest, IEventActionListener
{
    [IsolatedFact]
    public void WhatWasBoughtShowsInTheNextLevel()
    {
        OpenMarket(() => Money = 50_000);
        Buy("skins/woman");
        Buy("effects/confeti_hit");
        Buy(Rifle);
        Tap(Upgrade._button.UpgradeButton);
        var shownDamage = float.Parse(Upgrade.GetComponentInChildren<StatView>()!._text.Value);

        // The assignment inside the argument runs before the switch, so the level is set when its
        // scene begins to load.
        SceneLoader.SwitchToScene((GameContext.Instance.CurrentConfLevel = LevelCatalogue.RecordOf("forest/02")).Scene);
        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.DoesNotContain(SceneManager.FindAll<PreviewContainer>(), stage => stage.IsActiveAndEnabled);
        var player = ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;
        DamageData? hit = null;
        // Damage to other units yields null and leaves the variable open; the first hit on an
        // enemy then stays.
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, damage => hit ??= damage.GameUnit is EnemyUnit ? damage.DamageData : null);
        new Marksman(Host).Play(enough: () => hit is not null);

        Assert.Equal(Rifle, ((WeaponUnit)player.WeaponController.CurrentWeaponUnit!).ProtoWeapon.Alias);
        var meshes = player.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ConvertAll(renderer => renderer.Mesh);
        Assert.Contains(Characters.MeshOf(CharacterKind.PlayerScout), meshes);
        var rifle = Assets.Load<GameObject>($"Items/{Rifle}");
        Assert.Contains(rifle.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Mesh, meshes);
        Assert.Contains(SceneManager.FindAll<ParticleSystem>(), effect => effect.Name.StartsWith("Confetti", StringComparison.Ordinal));
        Assert.True(shownDamage > Configs.Get<ProtoWeapon>(Rifle).upgrades.Levels[0].stats[0].value);
        // The bot may strike the head, which multiplies the damage.
        Assert.Equal(shownDamage * (hit!.Value.IsHeadShoot ? UnitDamageResolver.HeadShotFactor : 1f), hit.Value.Amount, 0.05f);
    }
}
