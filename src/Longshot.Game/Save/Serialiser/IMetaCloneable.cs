/*
 * Lets a record take over another's content or give out a copy of itself.
 */
namespace Quillon;

public interface IMetaCloneable
{
    void copy(IMetaStruct source);

    IMetaStruct clone();
}
