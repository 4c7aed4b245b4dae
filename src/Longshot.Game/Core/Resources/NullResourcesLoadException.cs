/*
 * Reports a resource that could not be loaded, with a ready message or one built around its path.
 */
namespace Veltrane.Quarn.Core;

public sealed class NullResourcesLoadException : Exception
{
    public NullResourcesLoadException(string message)
        : base(message)
    {
    }

    public NullResourcesLoadException(string path, Exception innerException)
        : base($"The file on this path does not exist in the resources {path}", innerException)
    {
    }
}
