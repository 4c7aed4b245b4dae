namespace Longshot.Content.Models;

/// <summary>One weapon's shape and its fixing points, in centimetres.</summary>
/// <param name="Sight">Where optics are mounted, on a weapon that takes them.</param>
/// <param name="Spinner">A part that turns about the barrel's axis, drawn with that axis through its origin.</param>
internal sealed record GunDesign(
    Action<MeshBuilder, Finish> Draw, Vector3 Muzzle, Vector3 LeftHand, Vector3? Sight = null, Action<MeshBuilder, Finish>? Spinner = null);
