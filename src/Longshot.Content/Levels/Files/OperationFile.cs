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
}
