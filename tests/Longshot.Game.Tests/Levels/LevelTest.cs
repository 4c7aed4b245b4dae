using System.Text.Json.Nodes;
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels;

/// <summary>Base of tests that play a level of their own in the forest, with the real windows.</summary>
public abstract class LevelTest : GameTest
{
    protected static Level Level => (Level)GameContext.Instance.Level;

    protected static LevelRoot Root => ServiceLocator.Global.GetTyped<LevelRoot>();

    protected static PlayerUnit Player => Root.PlayerUnit;

    protected static LevelController Controller => SceneManager.FindFirst<LevelController>()!;

    protected static int StageIndex => ServiceLocator.Global.GetTyped<CurrentLevelService>().CurrentStageIndex;

    /// <summary>Call while a template is being built.</summary>
    internal static LevelDraft Draft(string yaml, string key = ScratchLevel.Key) => ScratchLevel.Draft(yaml, key);

    protected static EnemyUnit Unit(string name) => Root.GetComponentsInChildren<EnemyUnit>().Single(unit => unit.Name == name);

    protected static void Hit(GameUnit unit, float amount = 1000f) => unit.DamageResolver.ResolveDamage(new DamageResolveData
    {
        receiver = unit.Consumer,
        inflictor = Player.GameObject,
        damageData = new DamageData
        {
            Amount = amount,
            Collider = unit.HitReactionHelper.GetColliderFromEffector("Chest"),
            Point = unit.Transform.Position + Vector3.Up,
            Force = Vector3.Forward,
        },
    });

    /// <summary>The parameters of every analytics event of that name so far.</summary>
    protected static List<JsonNode> Reported(string name) =>
    [
        .. File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName)).Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["name"] == name).Select(line => line["parameters"]!),
    ];

    /// <summary>Plays the file as the campaign's second level, and returns when the player has taken his first position.</summary>
    protected void Play(string yaml)
    {
        ScratchLevel.Start(Host, yaml);
        AwaitStage(0);
    }

    protected void AwaitStage(int index)
    {
        var activated = CoroutineTool.RunWaitConditionalEvent<LevelStageActivatedEvent>(stage => stage.StageIndex == index);
        Assert.True(Host.RunUntil(() => activated.IsFinished), $"Stage {index} did not begin.");
        Host.Run(0.3f);
    }

    protected void AwaitEnd(EnumLevelResult result, float realSeconds = 5f)
    {
        Host.RunUntil(() => Level.IsEnded, realSeconds);
        Assert.Equal(result, Level.Result);
    }

    protected void Tap(Func<Component?> find) => Assert.True(new Hand(Host).Tap(find), "The button never became usable.");
}
