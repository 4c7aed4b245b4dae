/*
 * Supplies defaults for a record without fields: zero id and counts, and a reset and sync that do
 * nothing.
 */
namespace Quillon;

public abstract class BaseMetaStruct : IMetaStruct
{
    public virtual uint CLASS_ID() => 0;

    public virtual int getFieldsCount() => 0;

    public virtual int getWritableFieldsCount() => 0;

    public virtual void reset()
    {
    }

    public virtual void syncFields(MetaSyncContext ctx)
    {
    }
}
