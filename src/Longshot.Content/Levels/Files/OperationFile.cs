namespace Longshot.Content.Levels;

/// <summary>What a special operation adds to a level file.</summary>
internal sealed class OperationFile
{
    public required SpecialOperationType Type { get; init; }

    /// <summary>A term, like <see cref="Header"/>.</summary>
    public required string Name { get; init; }

    public required string Header { get; init; }

    public required ConfProtoUnit Enemy { get; init; }

    public required ProtoWeapon EnemyWeapon { get; init; }

    /// <summary>The template of a wave's enemies.</summary>
    public required string EnemyView { get; init; }

    /// <summary>Where enemies appear. The wave tables count these from 1.</summary>
    public required List<string> Spawns { get; init; }

    /// <summary>Where enemies run to and fight, counted in the same way.</summary>
    public required List<string> ShootPoints { get; init; }
}
