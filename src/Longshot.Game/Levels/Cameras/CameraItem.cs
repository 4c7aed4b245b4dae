/*
 * Pairs a wired virtual camera with the type used to look it up.
 */
namespace Veltrane.Quarn.Core;

public sealed class CameraItem
{
    public EnumCameraType type;
    [Wired] public VirtualCamera camera = null!;
}
