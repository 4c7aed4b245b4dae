/*
 * Holds the number of a win screen exit variant and reports a fault for anything but 1 or 2, so a
 * record left at 0 is faulty.
 */
namespace Veltrane.Quarn;

public sealed class WinScreenExitConfigSE : ICheckedRemoteRecord
{
    public const int BothButtons = 1;
    public const int OnlyNextButtonToMap = 2;

    public int WinScreenExit;

    public string? Fault => WinScreenExit is BothButtons or OnlyNextButtonToMap ? null : $"No exit variant is numbered {WinScreenExit}.";
}
