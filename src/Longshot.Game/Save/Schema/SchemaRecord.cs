/*
 * Forwards each record member to the schema of the runtime type, sealed so that subclasses are
 * described by their fields alone.
 */
using Quillon;

namespace Veltrane.Autogen;

/// <summary>A reference record, described wholly by its public fields: see <see cref="RecordSchema"/>.</summary>
public abstract class SchemaRecord : BaseMetaStruct
{
    /// <summary>
    /// Field initialisers of a derived class run before this, so its lists already exist here and
    /// are cleared, not replaced.
    /// </summary>
    protected SchemaRecord() => reset();

    public sealed override uint CLASS_ID() => RecordSchema.Of(GetType()).ClassId;

    public sealed override int getFieldsCount() => RecordSchema.Of(GetType()).FieldCount;

    public sealed override int getWritableFieldsCount() => getFieldsCount();

    public sealed override void reset() => RecordSchema.Of(GetType()).Reset(this);

    public sealed override void syncFields(MetaSyncContext ctx) => RecordSchema.Of(GetType()).Sync(this, ctx);
}
