using Quillon;

namespace Veltrane.Autogen;

/// <summary>
/// A value record, described wholly by its public fields: see <see cref="RecordSchema"/>. These members change the boxed
/// record; a variable is reset and synced by reference, through <see cref="Meta"/>.
/// </summary>
public interface IValueRecord : IMetaStruct
{
    uint IMetaStruct.CLASS_ID() => RecordSchema.Of(GetType()).ClassId;

    int IMetaStruct.getFieldsCount() => RecordSchema.Of(GetType()).FieldCount;

    int IMetaStruct.getWritableFieldsCount() => getFieldsCount();

    void IMetaStruct.syncFields(MetaSyncContext ctx) => RecordSchema.Of(GetType()).Sync(this, ctx);

    void IMetaStruct.reset() => RecordSchema.Of(GetType()).Reset(this);
}
