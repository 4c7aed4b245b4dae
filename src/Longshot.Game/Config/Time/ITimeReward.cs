using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>A reward that becomes available as time passes.</summary>
public interface ITimeReward : IPersistent
{
    bool IsAvailable { get; }

    bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward);
}
