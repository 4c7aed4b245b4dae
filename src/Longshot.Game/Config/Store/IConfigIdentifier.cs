/*
 * Pairs a record's numeric id with its text alias, both read-only through this interface.
 */
namespace Game.Scripts.ScriptableConfigs;

public interface IConfigIdentifier
{
    uint ProtoId { get; }

    string Alias { get; }
}
