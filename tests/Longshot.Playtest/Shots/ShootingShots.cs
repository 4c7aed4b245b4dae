/*
 * Photographs firing as strips of numbered frames. Take chooses a script by sitting name: the
 * deadly shot and the edge turn return early, and the weapons in the table share the rest. Each
 * script sets up a ShootingRange on the studio, works the pointer, and lets Strip alternate
 * running time with saving.
 */
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using static Longshot.Playtest.Bot.ShootingRange;

namespace Longshot.Playtest.Shots;

/// <summary>Strips of frames: a shot and a reload with each type of weapon, and the deadly bullet.</summary>
internal sealed class ShootingShots : IShotSet
{
    private const string Deadly = "shooting-deadly";
    private const string Edge = "shooting-edge";

    /// <summary>Inside the band along the right edge in which a held pointer keeps the view turning.</summary>
    private const float EdgeBandPixels = 60f;

    /// <summary>
    /// The keys are also the sitting names, so a new entry adds a sitting. Take looks up here
    /// whatever is neither Deadly nor Edge, and an unknown name throws.
    /// </summary>
    private static readonly Dictionary<string, EnumItemType> Weapons = new()
    {
        ["shooting-sniper"] = EnumItemType.SNIPER_RIFLE,
        ["shooting-pistol"] = EnumItemType.PISTOL,
        ["shooting-rifle"] = EnumItemType.ASSAULT_RIFLE,
        ["shooting-chaingun"] = EnumItemType.CHAIN_GUN,
        ["shooting-rocket"] = EnumItemType.ROCKET_LAUNCHER,
    };

    public IEnumerable<string> Sittings => [.. Weapons.Keys, Deadly, Edge];

    public void Take(string sitting, ShotStudio studio)
    {
        var count = 0;
        // Each pause counts from the frame before. The captured count runs on across calls, so a
        // weapon sitting saves 00 and 01, then 02 to 07, then 08 after the reload.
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
            // Eighteen frames, covering 0.05 + 17 × 0.36 = 6.17 seconds.
            Strip([0.05f, .. Enumerable.Repeat(0.36f, 17)]);
            return;
        }

        if (sitting == Edge)
        {
            var turning = new ShootingRange(studio, EnumItemType.PISTOL, Guard(), Guard(right: 7f));
            turning.Press();
            studio.Hold(new Vector2(Screen.Width - EdgeBandPixels, Screen.Height / 2f));
            Strip(0f, 0.3f, 0.3f);
            studio.Release();
            Strip(0.1f, 0.5f);
            return;
        }

        var range = new ShootingRange(studio, Weapons[sitting], Guard(), Guard(right: 7f));
        Strip(0f);
        range.Press();
        range.DragTo(PartOf(range.Units[0], "Chest"));
        Strip(0f);
        // Single-shot weapons are released before the strip; the others stay held through its 0.8
        // seconds and are let go after it.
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
