/*
 * Keeps ready-made level descriptions as YAML text, looked up by a short name. Each text is a
 * whole level in the layout that ScratchLevel writes to a file and reads back as a LevelFile, so a
 * caller can pass an entry straight to ScratchLevel.Start or Replace. The entries divide the work:
 * some gather many kinds of object in a single stage, while others exist for a ride, a tutorial or
 * the passage from one stage to the next. Nothing here parses the text, so a mistake in it shows
 * only when a level is built from it.
 */
namespace Longshot.Playtest.Bot;

/// <summary>Small forest levels that between them hold every kind of object, ride and tutorial, for tests and frame strips.</summary>
internal static class SetPieces
{
    /// <summary>
    /// Built once and shared by all callers. YAML takes its structure from indentation, and a raw
    /// string strips as much of it as stands before the closing quotes, so move a text and its
    /// closing quotes together. The indexer syntax lets a repeated name silently replace the
    /// earlier entry, whereas looking up an unknown name throws. Keys left out, such as type and
    /// weapons in "barrels", are left to LevelFile. Units and objects share place names: in
    /// "barrels" a barrel stands at sawmill_gate_left 1.2 -1, offset from the spot of the unit
    /// called near.
    /// </summary>
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        ["barrels"] = """
            stages:
              - from: sawmill_ridge
                units: [{ name: near, at: sawmill_gate_left }, { name: far, at: sawmill_gate 3 0 }, { name: safe, at: sawmill_balcony }]
                objects:
                  - { kind: barrel, at: sawmill_gate_left 1.2 -1, coins: 20 }
                  - { kind: barrel, at: sawmill_gate 1.2 -1 }
            """,
        ["fixtures"] = """
            stages:
              - from: quarry_ridge
                tutorial: { kind: platform }
                units: [{ name: loader, at: quarry_floor_right }]
                objects:
                  - { kind: platform, at: quarry_floor_left, crew: [{ name: lookout }] }
                  - { kind: hoist, at: quarry_floor_right }
                  - { kind: door, at: quarry_gate 6 -4, necessary: true }
                  - { kind: security_drone, at: quarry_sky, necessary: true }
                  - { kind: drone, at: quarry_sky_right }
                  - { kind: camera, at: quarry_crane }
                  - { kind: camera, at: quarry_wall }
            """,
        ["armour"] = """
            type: tank
            weapons: [rocket_launcher]
            stages:
              - from: sawmill_ridge
                tutorial: { kind: zoom, holds: [tank] }
                objects:
                  - { kind: tank, name: tank, path: [sawmill_crossing.3-2], crew: [{}] }
                  - kind: car
                    path: [sawmill_crossing.0 -6 -3, sawmill_crossing.0 2 -3, sawmill_gate_left -4 -1]
                    crew: [{ name: gunner }]
            """,
        ["helicopter"] = """
            type: helicopter
            stages:
              - from: camp_ridge
                objects: [{ kind: helicopter, path: [camp_flight] }]
            """,
        ["convoy"] = """
            type: chain_gun
            weapons: [chain_gun]
            ride: { kind: car, road: valley_loop }
            stages:
              - from: camp_gate
                objects: [{ kind: convoy_car }, { kind: convoy_car }, { kind: convoy_car }]
              - objects: [{ kind: convoy_car, health: 14 }, { kind: convoy_car }]
            """,
        ["flight"] = """
            type: helicopter
            ride: { kind: helicopter }
            stages:
              - from: sawmill_ridge
                tutorial: { kind: gas_tank }
                units: [{ at: sawmill_gate_left }, { at: sawmill_yard 0 -3 }]
                objects: [{ kind: gas_tank, at: sawmill_gate 1 0 }]
              - from: bridge_ridge
                units: [{ name: second, at: bridge_deck_left }]
              - from: quarry_ridge
                units: [{ name: third, at: quarry_floor }]
            """,
        ["boss"] = """
            type: boss
            stages:
              - from: fort_ridge
                tutorial: { kind: boss }
                units: [{ role: boss, at: fort_yard, covers: [fort_barrier], health: 2 }]
            """,
        ["swaps"] = """
            weapons: [sniper_rifle, pistol, assault_rifle]
            stages:
              - from: sawmill_ridge
                units: [{ name: first, at: sawmill_gate }]
              - tutorial: { kind: swap, weapon: assault_rifle, lock: true }
                units: [{ at: sawmill_yard_left }]
            """,
        ["rifle"] = """
            stages:
              - from: sawmill_ridge
                units: [{ name: first, at: sawmill_gate }]
              - tutorial: { kind: rifle }
                units: [{ at: sawmill_yard_left }]
            """,
    };
}
