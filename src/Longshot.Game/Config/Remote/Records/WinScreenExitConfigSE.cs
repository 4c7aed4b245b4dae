namespace Veltrane.Quarn;

public sealed class WinScreenExitConfigSE
{
    public const int BothButtons = 1;
    public const int OnlyNextButtonToMap = 2;

    public int WinScreenExit;
}
