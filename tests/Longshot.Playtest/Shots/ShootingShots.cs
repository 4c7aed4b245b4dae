using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using static Longshot.Playtest.Bot.ShootingRange;

namespace Longshot.Playtest.Shots;

/// <summary>Strips of frames: a shot and a reload with each type of weapon, and the deadly bullet.</summary>
internal sealed class ShootingShots : IShotSet
{
    private const string Deadly = "shooting-deadly";

    private static readonly Dictionary<string, EnumItemType> Weapons = new()
    {
        ["shooting-sniper"] = EnumItemType.SNIPER_RIFLE,
        ["shooting-pistol"] = EnumItemType.PISTOL,
        ["shooting-rifle"] = EnumItemType.ASSAULT_RIFLE,
        ["shooting-chaingun"] = EnumItemType.CHAIN_GUN,
        ["shooting-rocket"] = EnumItemType.ROCKET_LAUNCHER,
    };

    public IEnumerable<string> Sittings => [.. Weapons.Keys, Deadly];

    public void Take(string sitting, ShotStudio studio)
    {
        var count = 0;
        void Strip(params float[] pauses)
        {
            foreach (var seconds in pauses)
            {
                studio.Run(seconds);
                studio.Save($"{count++:00}");
            }
        }

        if (sitting == Deadly)
        {
            var last = new ShootingRange(studio, EnumItemType.SNIPER_RIFLE, Guard() with { At = "sawmill_balcony" });
            last.Shoot(PartOf(last.Units[0], "Head"));
            Strip([0.05f, .. Enumerable.Repeat(0.36f, 17)]);
            return;
        }

        var range = new ShootingRange(studio, Weapons[sitting], Guard(), Guard(right: 7f));
        Strip(0f);
        range.Press();
        range.DragTo(PartOf(range.Units[0], "Chest"));
        Strip(0f);
        if (range.Weapon.ProtoWeapon.shootType == EnumShootType.SINGLE)
        {
            studio.Release();
        }

        Strip(0.02f, 0.03f, 0.05f, 0.1f, 0.2f, 0.4f);
        studio.Release();
        studio.Run(1.2f);
        new Hand(studio).TryTap(UI.GetOrCreate<PlayerWindow>().ReloadButton.GetComponentInChildren<Button>());
        Strip(0.5f);
    }
}
