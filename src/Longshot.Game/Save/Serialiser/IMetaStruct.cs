namespace Quillon;

/// <summary>A record that travels by position, as an array of its fields.</summary>
public interface IMetaStruct
{
    uint CLASS_ID();

    /// <summary>Inherited fields count too.</summary>
    int getFieldsCount();

    /// <summary>How many elements the record writes in masked mode.</summary>
    int getWritableFieldsCount();

    /// <summary>Writes or reads every field in order. The caller opens and closes the array around them.</summary>
    void syncFields(MetaSyncContext ctx);

    void reset();
}
