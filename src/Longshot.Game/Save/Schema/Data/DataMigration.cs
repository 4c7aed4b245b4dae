/*
 * Carries a list of string tags as its one positional field.
 */
namespace Veltrane.Autogen;

public struct DataMigration : IValueRecord
{
    public List<string> tags;
}
