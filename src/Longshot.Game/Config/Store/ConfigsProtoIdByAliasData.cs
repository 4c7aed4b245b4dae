/*
 * Maps numeric record ids to path-like text aliases and back, from one table built in code. The
 * table is keyed by id, so going from id to alias is a direct lookup, while going from alias to id
 * walks the entries until one matches. Id 0 has no entry and serves as the "no record" value: the
 * alias search returns it on failure, and the checked id lookup answers it with null. The two
 * checked lookups log what they can't resolve instead of throwing, the quiet one only returns
 * null, and two more methods expose the table for enumeration.
 */
namespace Game.Scripts.ScriptableConfigs;

/// <summary>The identity of every design record. Saves hold these ids, so an id never changes once it has shipped.</summary>
public static class ConfigsProtoIdByAliasData
{
    /// <summary>
    /// Despite the name, the key is the id and the value is the alias. The initializer adds the
    /// rows one by one, so a repeated id throws while the type is being initialized, and the table
    /// can't be used at all. A repeated alias is not caught: both rows would stay, and the search
    /// by alias would only ever reach the upper one. Rows keep their written order when enumerated,
    /// so a new row's position decides where it appears in the listings. A new row needs an unused
    /// id other than 0 and an alias without "@", which the search strips from its input.
    /// </summary>
    private static readonly OrderedDictionary<uint, string> ProtoIdByAlias = new()
    {
        { 149808235, "ads/show_inter" },
        { 104435842, "balance/missions/assault_riffle/assault_riffle_missions_progression" },
        { 6798880, "balance/game_progression" },
        { 130719257, "balance/missions/pistol/pistol_missions_progression" },
        { 189866960, "balance/missions/sniper/sniper_missions_progression" },
        { 175952759, "battle_pass/winter_season/quests_0" },
        { 153496368, "battle_pass/winter_season/winter_season_0" },
        { 20036497, "battle_pass/winter_season/winter_season_1" },
        { 41421875, "battle_pass/winter_season/winter_season_2" },
        { 234779930, "boosters/heal_booster" },
        { 232150092, "boosters/slow_time" },
        { 178910373, "bullets/default" },
        { 151336166, "bullets/shark" },
        { 164650383, "bullets/twist" },
        { 121843376, "dresses/exlposiveKevlar" },
        { 104836979, "dresses/helmet" },
        { 3498678, "dresses/kevlar" },
        { 99447991, "dresses/quiver" },
        { 150127509, "effects/bubble_hit" },
        { 244744782, "effects/confeti_hit" },
        { 184360808, "effects/default" },
        { 160222735, "game_battle_passes" },
        { 263790628, "game_boosters" },
        { 20846673, "game_bosses" },
        { 157888211, "game_goals" },
        { 8258994, "game_level_rewards" },
        { 84305251, "game_levels" },
        { 59219919, "game_notifications" },
        { 90864030, "game_quests" },
        { 66012675, "game_stats" },
        { 216752329, "game_upgrades" },
        { 198441544, "gears/optics" },
        { 4335587, "gears/silencer" },
        { 111111111, "level_goals/ConfEnemyLevelGoal_KillAllEnemies" },
        { 111111112, "level_goals/ConfEnemyLevelGoal_KillEnemyWithCase" },
        { 111111113, "level_goals/ConfTeammateLevelGoal" },
        { 2493217, "locations/city" },
        { 95313419, "locations/desert" },
        { 60296646, "locations/forest" },
        { 7647185, "locations/island" },
        { 227555573, "locations/nuke" },
        { 64246607, "locations/winter" },
        { 134379077, "market/main" },
        { 211494423, "market/offers/bullets/default" },
        { 132462498, "market/offers/bullets/shark" },
        { 135779713, "market/offers/bullets/twist" },
        { 115383524, "market/offers/effects/bubble_hit" },
        { 267614748, "market/offers/effects/confeti_hit" },
        { 260468678, "market/offers/effects/default" },
        { 144651994, "market/offers/skins/girl_strocking" },
        { 142153192, "market/offers/skins/hitman" },
        { 153593917, "market/offers/skins/skin_woman_unzipped" },
        { 245798392, "market/offers/skins/soldier" },
        { 155887560, "market/offers/skins/woman" },
        { 218499753, "market/offers/weapons/ak_47_default" },
        { 164043411, "market/offers/weapons/ak_47_skin1" },
        { 226420524, "market/offers/weapons/ar_default" },
        { 55859504, "market/offers/weapons/ar_skin1" },
        { 133528616, "market/offers/weapons/ar_skin2" },
        { 194354976, "market/offers/weapons/ar_skin3" },
        { 188737062, "market/offers/weapons/awp_default" },
        { 267423959, "market/offers/weapons/awp_skin1" },
        { 172979704, "market/offers/weapons/barret" },
        { 178367068, "market/offers/weapons/barret_gradient_1" },
        { 154842791, "market/offers/weapons/barret_gradient_2" },
        { 129219854, "market/offers/weapons/barret_gradient_3" },
        { 92113168, "market/offers/weapons/barret_gradient_4" },
        { 200573625, "market/offers/weapons/barret_gradient_5" },
        { 141532738, "market/offers/weapons/barret_gradient_6" },
        { 21196148, "market/offers/weapons/desert_eagle_default" },
        { 149130581, "market/offers/weapons/desert_eagle_skin1" },
        { 184723651, "market/offers/weapons/luger_default" },
        { 93064694, "market/offers/weapons/mosin_default" },
        { 160887816, "market/offers/weapons/pistol_default" },
        { 254733482, "market/offers/weapons/pistol_skin1" },
        { 44572656, "market/offers/weapons/pistol_skin2" },
        { 155918269, "market/offers/weapons/revolver_default" },
        { 102145848, "market/offers/weapons/revolver_skin1" },
        { 129124750, "market/offers/weapons/rl_default" },
        { 161019794, "market/offers/weapons/rl_skin1" },
        { 221893258, "market/offers/weapons/rl_skin2" },
        { 41279576, "market/offers/weapons/ssg08_default" },
        { 112521314, "market/offers/weapons/ssg08_skin1" },
        { 8312668, "quests/daily" },
        { 2368059, "quests/task/accuracy" },
        { 47851192, "quests/task/boss_kill" },
        { 131932416, "quests/task/camera_destroy" },
        { 57951615, "quests/task/drone_destroy" },
        { 39932483, "quests/task/enemy_kill" },
        { 235638965, "quests/task/explosion" },
        { 156529730, "quests/task/head_shots" },
        { 259774546, "quests/task/level_complete" },
        { 146245562, "quests/task/mission_complete" },
        { 123162129, "quests/task/money_earn" },
        { 59857728, "quests/task/money_spend" },
        { 191825044, "quests/task/piercing_shots" },
        { 54022404, "quests/task/task_complete" },
        { 5376838, "quests/task/weapon_upgrade" },
        { 31074808, "quests/weekly" },
        { 33187077, "rewards/reward_assault" },
        { 137543249, "rewards/reward_assault_1" },
        { 36875051, "rewards/reward_barret_gradient_1" },
        { 187540372, "rewards/reward_barret_gradient_2" },
        { 195711535, "rewards/reward_bullet_shark" },
        { 233998663, "rewards/reward_chaingun" },
        { 60766620, "rewards/reward_empty" },
        { 142159275, "rewards/reward_pistol" },
        { 203087266, "rewards/reward_pistol_1" },
        { 221370326, "rewards/reward_rocket_launcher" },
        { 124485576, "skins/girl_strocking" },
        { 238377731, "skins/hitman" },
        { 78137232, "skins/skin_woman_unzipped" },
        { 64380282, "skins/soldier" },
        { 22713940, "skins/woman" },
        { 98941174, "stats/damage" },
        { 267879608, "stats/firerate" },
        { 251903268, "stats/reload" },
        { 145669251, "stocks/battle_pass_exp" },
        { 166039439, "stocks/money" },
        { 221374574, "stocks/upgrade_token" },
        { 265833410, "units/enemy" },
        { 210940488, "units/enemy_boss" },
        { 170387422, "units/enemy_hostage" },
        { 208264711, "units/enemy_kamikadze" },
        { 51798995, "units/enemy_kidnapper" },
        { 51120319, "units/enemy_pilot" },
        { 1594846, "units/enemy_with_keys" },
        { 365833410, "units/enemyRun" },
        { 143496214, "units/player" },
        { 80747531, "units/teammate" },
        { 129866573, "upgrades/ar_upgrades" },
        { 32316689, "upgrades/chaingun_upgrades" },
        { 12438812, "upgrades/pistol_upgrades" },
        { 2582655, "upgrades/rl_upgrades" },
        { 166093419, "upgrades/sniper_rifle_upgrades" },
        { 198237663, "weapons/assault_rifle/ak_47/ak_47_default" },
        { 41398585, "weapons/assault_rifle/ak_47/ak_47_skin1" },
        { 149934670, "weapons/assault_rifle/default" },
        { 173015727, "weapons/assault_rifle/default_skin1" },
        { 25377974, "weapons/assault_rifle/default_skin2" },
        { 236792702, "weapons/assault_rifle/default_skin3" },
        { 247078673, "weapons/chaingun/default" },
        { 244769571, "weapons/pistol/default" },
        { 202565347, "weapons/pistol/default_skin1" },
        { 248308164, "weapons/pistol/default_skin2" },
        { 255138790, "weapons/pistol/desert_eagle/desert_eagle_default" },
        { 154248672, "weapons/pistol/desert_eagle/desert_eagle_skin1" },
        { 196045372, "weapons/pistol/luger/luger_default" },
        { 103726224, "weapons/pistol/revolver/revolver_default" },
        { 224582883, "weapons/pistol/revolver/revolver_skin1" },
        { 227625747, "weapons/rocket_launcher/default" },
        { 114018404, "weapons/rocket_launcher/skin1" },
        { 63152904, "weapons/rocket_launcher/skin2" },
        { 212893476, "weapons/sniper_rifle/awp/awp_default" },
        { 168322950, "weapons/sniper_rifle/awp/awp_skin1" },
        { 215402651, "weapons/sniper_rifle/barret" },
        { 218237553, "weapons/sniper_rifle/barret_gradient_1" },
        { 15338006, "weapons/sniper_rifle/barret_gradient_2" },
        { 224589812, "weapons/sniper_rifle/barret_gradient_3" },
        { 188353240, "weapons/sniper_rifle/barret_gradient_4" },
        { 112391994, "weapons/sniper_rifle/barret_gradient_5" },
        { 190510941, "weapons/sniper_rifle/barret_gradient_6" },
        { 5638443, "weapons/sniper_rifle/mosin/mosin" },
        { 52109818, "weapons/sniper_rifle/ssg08/ssg08_default" },
        { 139936137, "weapons/sniper_rifle/ssg08/ssg08_skin1" },
        { 716374455, "enemy_pictures/conf_enemy_with_case_pictures" },
    };

    /// <summary>
    /// Resolves an id that is expected to exist, and logs when it does not. For example, 3498678
    /// gives "dresses/kevlar", while an id without a row gives null and an error. Callers must
    /// handle null in both failing cases.
    /// </summary>
    public static string? GetAliasByProtoId(uint protoId)
    {
        // Zero is what the search by alias returns when it fails, so it is reported apart from
        // unknown ids, as a warning rather than an error. Without this check it would still end in
        // null, but through the error below.
        if (protoId == 0)
        {
            EngineLog.Warn("ProtoId is 0, which may indicate an invalid or unset value.");
            return null;
        }

        // A miss sets the out variable to null, and that null is what the method returns after
        // logging.
        if (!ProtoIdByAlias.TryGetValue(protoId, out var alias))
        {
            // Logging does not end the method; control falls through to the shared return.
            EngineLog.Error($"No alias found for protoId '{protoId}'.");
        }

        // Either the alias found or the null left by the failed lookup.
        return alias;
    }

    /// <summary>The alias, or null without a word: for ids that a save holds, which an older or edited game may have left.</summary>
    public static string? FindAlias(uint protoId) => ProtoIdByAlias.GetValueOrDefault(protoId);

    /// <summary>
    /// Finds the id for an alias by scanning the values, since the table has no index in this
    /// direction. The cost grows with the number of rows and is highest for an alias that is
    /// missing, so a caller that needs the id often does better to keep it. A result of 0 means
    /// failure and must not be taken for a record's id.
    /// </summary>
    public static uint GetProtoIdByAlias(string? alias)
    {
        // Null has to be stopped here, because the Replace call below would throw on it.
        if (string.IsNullOrEmpty(alias))
        {
            EngineLog.Error("Alias is null or empty.");
            return 0;
        }

        var cleaned = alias.Replace("@", "");
        // Rows are visited from top to bottom and the first match wins.
        foreach (var (protoId, candidate) in ProtoIdByAlias)
        {
            // String equality is ordinal, so case and spelling must agree exactly with the row:
            // "Stats/damage" does not find "stats/damage". Slashes and surrounding spaces are not
            // normalized either.
            if (candidate == cleaned)
            {
                return protoId;
            }
        }

        // Logs the text as the caller passed it, with any "@" still in place, which makes the
        // faulty reference easier to find in the data it came from.
        EngineLog.Error($"No protoId found for alias '{alias}'.");
        return 0;
    }

    /// <summary>
    /// A view over the table's values in row order, not a copied list. Enumerating it yields the
    /// aliases without "@", in the form that the search by alias compares against.
    /// </summary>
    public static IEnumerable<string> GetAllAliases() => ProtoIdByAlias.Values;

    /// <summary>
    /// Gives the id as Key and the alias as Value, in row order. The table itself is returned as a
    /// sequence, so no copy is made per call.
    /// </summary>
    public static IEnumerable<KeyValuePair<uint, string>> GetAllEntries() => ProtoIdByAlias;
}
