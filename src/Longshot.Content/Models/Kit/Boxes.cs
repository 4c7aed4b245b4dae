namespace Longshot.Content.Models;

/// <summary>Square-edged solids.</summary>
public static class Boxes
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A box about its centre; a chamfer cuts every edge back by that much.</summary>
        public void Box(Color color, Vector3 center, Vector3 size, float chamfer = 0f)
        {
            var half = size / 2f;
            if (chamfer <= 0f)
            {
                mesh.Taper(color, center - Vector3.Up * half.Y, size, new Vector2(size.X, size.Z));
                return;
            }

            var cut = MathF.Min(chamfer, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
            mesh.Skin(color, [Level(-half.Y, 0f), Level(cut - half.Y, cut), Level(half.Y - cut, cut), Level(half.Y, 0f)]);

            Vector3[] Level(float y, float bulge)
            {
                var (x, z) = (half.X - cut, half.Z - cut);
                Vector3[] corners =
                [
                    new(x, y, z + bulge), new(x + bulge, y, z), new(x + bulge, y, -z), new(x, y, -z - bulge),
                    new(-x, y, -z - bulge), new(-x - bulge, y, -z), new(-x - bulge, y, z), new(-x, y, z + bulge),
                ];
                return Array.ConvertAll(corners, corner => corner + center);
            }
        }

        /// <summary>A box that stands on a point, without the underside that nobody sees.</summary>
        public void Block(Color color, Vector3 foot, Vector3 size) =>
            mesh.Taper(color, foot, size, new Vector2(size.X, size.Z), underside: false);

        /// <summary>A box on a point whose top has another (x, z) size and may be shifted: a wedge, a pyramid, a cab.</summary>
        public void Taper(Color color, Vector3 foot, Vector3 size, Vector2 top, Vector2 shift = default, bool underside = true)
        {
            var (x, z, u, v) = (size.X / 2f, size.Z / 2f, top.X / 2f, top.Y / 2f);
            var head = foot + new Vector3(shift.X, size.Y, shift.Y);
            ReadOnlySpan<Vector3> low = [foot + new Vector3(-x, 0f, -z), foot + new Vector3(-x, 0f, z),
                foot + new Vector3(x, 0f, z), foot + new Vector3(x, 0f, -z)];
            ReadOnlySpan<Vector3> high = [head + new Vector3(-u, 0f, -v), head + new Vector3(-u, 0f, v),
                head + new Vector3(u, 0f, v), head + new Vector3(u, 0f, -v)];
            for (var i = 0; i < 4; i++)
            {
                mesh.Face(color, low[i], low[(i + 1) % 4], high[(i + 1) % 4], high[i]);
            }

            mesh.Face(color, high);
            if (underside)
            {
                mesh.Face(color, low[3], low[2], low[1], low[0]);
            }
        }

        /// <summary>A bar between two points that does not roll: its width is level.</summary>
        public void Beam(Color color, Vector3 from, Vector3 to, float width, float? height = null, bool caps = true)
        {
            using var along = mesh.At(from, Quaternion.LookRotation(to - from));
            var (x, y, length) = (width / 2f, (height ?? width) / 2f, Vector3.Distance(from, to));
            ReadOnlySpan<Vector3> end = [new(-x, -y, 0f), new(x, -y, 0f), new(x, y, 0f), new(-x, y, 0f)];
            var reach = Vector3.Forward * length;
            for (var i = 0; i < 4; i++)
            {
                mesh.Face(color, end[i], end[(i + 1) % 4], end[(i + 1) % 4] + reach, end[i] + reach);
            }

            if (caps)
            {
                mesh.Face(color, end[3], end[2], end[1], end[0]);
                mesh.Face(color, end[0] + reach, end[1] + reach, end[2] + reach, end[3] + reach);
            }
        }

        /// <summary>An upright rectangle that faces +z: a pane, a sign, a painted stripe.</summary>
        public void Panel(Color color, Vector3 center, float width, float height)
        {
            var (across, up) = (Vector3.Right * width / 2f, Vector3.Up * height / 2f);
            mesh.Face(color, center - across - up, center + across - up, center + across + up, center - across + up);
        }
    }
}
