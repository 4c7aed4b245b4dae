/*
 * Defines vectors of two and three floats that travel as positional records.
 */
namespace Veltrane.Autogen;

public struct DataVec2 : IValueRecord
{
    public float x;
    public float y;
}

public struct DataVec3 : IValueRecord
{
    public float x;
    public float y;
    public float z;
}
