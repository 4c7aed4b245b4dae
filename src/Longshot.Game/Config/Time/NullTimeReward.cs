using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Stands in the slot of a time reward that is switched off.</summary>
public sealed class NullTimeReward : ITimeReward
{
    public bool IsAvailable => false;

    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        return false;
    }

    public void Load(DataGame data)
    {
    }

    public void Save(DataGame data)
    {
    }
}
