/*
 * Holds the event names through which game events reach quest tasks. QuestsTracker uses the name
 * in a TaskProgressEvent to find the tasks to advance, so the spelling must match on both sides.
 */
namespace Veltrane.Quarn;

/// <summary>The names that a <see cref="TaskProgressEvent"/> carries and that quest tasks count.</summary>
public static class TaskEvents
{
    public const string Accuracy = "Task_Accuracy";
    public const string Explosion = "Task_Explosion";
    public const string Headshot = "Task_Headshot";
    public const string PiercingShot = "Task_PiercingShot";
    public const string BossKill = "Task_BossKill";
    public const string CameraDestroy = "Task_CameraDestroy";
    public const string DroneDestroy = "Task_DroneDestroy";
    public const string EnemyKill = "Task_EnemyKill";
    public const string LevelComplete = "Task_LevelComplete";
    public const string MissionComplete = "Task_MissionComplete";
    public const string MoneyEarn = "Task_MoneyEarn";
    /// <summary>
    /// Carries a positive amount: a drop in money from 100 to 70 is sent as 30.
    /// </summary>
    public const string MoneySpend = "Task_MoneySpend";
    public const string TaskComplete = "Task_TaskComplete";
    public const string WeaponUpgrade = "Task_WeaponUpgrade";

    /// <summary>
    /// Written out by hand, so a new constant must be added here as well.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Accuracy, Explosion, Headshot, PiercingShot, BossKill, CameraDestroy, DroneDestroy,
        EnemyKill, LevelComplete, MissionComplete, MoneyEarn, MoneySpend, TaskComplete, WeaponUpgrade,
    ];
}
