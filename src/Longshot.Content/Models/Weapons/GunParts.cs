namespace Longshot.Content.Models;

/// <summary>The pieces that guns share. Guns are drawn in centimetres, from the middle of the grip, with z along the barrel.</summary>
internal static class GunParts
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A round piece along the barrel's direction.</summary>
        public void Round(Color color, float y, float from, float to, float radius, float? endRadius = null, float x = 0f, int sides = 8) =>
            mesh.Tube(color, new Vector3(x, y, from), new Vector3(x, y, to), radius, endRadius, sides);

        /// <summary>A box between two heights and two places along the gun.</summary>
        public void Bar(Color color, float bottom, float top, float from, float to, float width, float chamfer = 0f) =>
            mesh.Box(color, new Vector3(0f, (bottom + top) / 2f, (from + to) / 2f), new Vector3(width, top - bottom, to - from), chamfer);

        /// <summary>A row of bars: cooling slots, serrations or the teeth of a rail.</summary>
        public void Ribs(Color color, float bottom, float top, float from, float to, float width, int count)
        {
            var pitch = (to - from) / (count - 0.4f);
            for (var i = 0; i < count; i++)
            {
                mesh.Bar(color, bottom, top, from + i * pitch, from + (i + 0.6f) * pitch, width);
            }
        }

        public void Rail(Finish finish, float y, float from, float to)
        {
            mesh.Bar(finish.Shadow, y, y + 0.6f, from, to, 1.8f);
            mesh.Ribs(finish.Metal, y + 0.6f, y + 1.1f, from, to, 2.2f, (int)((to - from) / 3f));
        }

        public void Grip(Color color, float top = 5f) =>
            mesh.Profile(color, [(-1.6f, top), (3.2f, top), (2.4f, 1.5f), (2.6f, 0.3f), (1f, -5.6f), (-3.8f, -5f), (-2.4f, 1.8f)], 3.2f,
                bevel: 0.7f);

        public void Trigger(Finish finish, float top = 5f)
        {
            mesh.Pipe(finish.Shadow, [new(0f, top - 3.6f, 2f), new(0f, top - 3.8f, 6.6f), new(0f, top - 2.6f, 7.8f), new(0f, top, 8f)],
                0.42f, sides: 4);
            mesh.Profile(finish.Accent, [(4f, top), (5f, top), (4.7f, top - 1.5f), (5.4f, top - 2.7f), (3.9f, top - 1.8f)], 0.7f);
        }

        /// <summary>The dark hole at the end of a barrel.</summary>
        public void Muzzle(float y, float z, float radius) => mesh.Round(Finish.Bore, y, z - 0.5f, z + 0.06f, radius, sides: 6);

        /// <summary>A pin or a screw, seen from both sides.</summary>
        public void Pin(Color color, float y, float z, float width, float radius = 0.55f) =>
            mesh.Tube(color, new Vector3(-width / 2f, y, z), new Vector3(width / 2f, y, z), radius, sides: 6);

        public void BoltHandle(Finish finish, float y, float z)
        {
            mesh.Pipe(Finish.Steel, [new(1f, y, z), new(4f, y, z), new(5.6f, y - 2.2f, z - 1f)], 0.45f, sides: 5);
            mesh.Sphere(finish.Accent, new Vector3(5.8f, y - 2.6f, z - 1.1f), 1.2f, sides: 6, bands: 4);
        }

        /// <summary>A telescopic sight on two rings that stand at height <paramref name="seat"/>.</summary>
        public void Scope(Finish finish, float seat, float middle, float length, float bell)
        {
            var (y, back, front) = (seat + bell + 0.9f, middle - length / 2f, middle + length / 2f);
            Ring At(float z, float radius, Color? color = null) => new(new Vector3(0f, y, z), radius) { Color = color };
            mesh.Loft(Finish.Rubber,
                [At(back, 2.3f), At(back + 4.5f, 2.3f, finish.Accent), At(back + 5.5f, 2.3f, finish.Shadow), At(back + 7.5f, 1.6f),
                    At(front - 10f, 1.6f), At(front - 5.5f, bell), At(front - 1f, bell, finish.Accent), At(front, bell)], sides: 10);
            mesh.Cylinder(finish.Metal, new Vector3(0f, y, middle), 1.3f, 3.3f);
            mesh.Pin(finish.Metal, y, middle, 6f, 1.25f);
            foreach (var z in (float[])[middle - 5f, middle + 4.5f])
            {
                mesh.Bar(finish.Metal, seat, y + 2f, z - 0.9f, z + 0.9f, 4f, chamfer: 0.6f);
            }

            using (mesh.Glowing(0.6f))
            {
                mesh.Round(Finish.Lens, y, front - 0.5f, front + 0.1f, bell - 0.5f, sides: 10);
                mesh.Round(Finish.Lens, y, back - 0.1f, back + 0.5f, 1.7f, sides: 10);
            }
        }

        /// <summary>Two legs, folded forward from a hinge.</summary>
        public void Bipod(Finish finish, float y, float z)
        {
            mesh.Bar(finish.Shadow, y - 1.6f, y + 1f, z - 1.5f, z + 1.5f, 5f, chamfer: 0.5f);
            mesh.Mirror(() =>
            {
                mesh.Tube(finish.Metal, new Vector3(1.8f, y - 1f, z), new Vector3(3.4f, y - 5f, z + 13f), 0.75f, 0.55f, sides: 6);
                mesh.Tube(Finish.Rubber, new Vector3(3.4f, y - 5f, z + 13f), new Vector3(3.7f, y - 5.7f, z + 15.4f), 0.95f, sides: 6);
            });
        }

        /// <summary>A magazine that hangs from <paramref name="top"/> and curves forward by <paramref name="sweep"/>.</summary>
        public void Magazine(Color color, Color floorPlate, float top, float z, float depth, float length, float sweep)
        {
            Ring At(float share, float grow = 0f, Color? paint = null) =>
                new(new Vector3(0f, top - depth * share, z + sweep * share * share), 1.4f + grow, length / 2f + grow) { Color = paint };
            mesh.Loft(color, [At(0f), At(0.3f, 0f, color.Shaded(0.85f)), At(0.6f, 0f, color), At(0.9f, 0f, floorPlate), At(0.91f, 0.3f),
                At(1f, 0.3f)],
                sides: 4, axis: Vector3.Down);
        }
    }
}
