namespace Longshot.Content.Models;

/// <summary>Whose machine it is: hostile ones are charcoal and red, ours are blue and white.</summary>
internal sealed record Livery(Color Paint, Color Stripe)
{
    public static readonly Color Tyre = Color.Hex(0x22252A);
    public static readonly Color Frame = Color.Hex(0x33373F);
    public static readonly Color Steel = Color.Hex(0x9AA3AE);
    public static readonly Color Glass = Color.Hex(0x8CC4DC);
    public static readonly Color Seat = Color.Hex(0x6B4A34);
    public static readonly Color Lamp = Color.Hex(0xFFF0C0);
    public static readonly Color Alarm = Color.Hex(0xFF3A2A);

    public static Livery Hostile { get; } = new(Color.Hex(0x50565F), Color.Hex(0xD8382C));

    public static Livery Friendly { get; } = new(Color.Hex(0x3C72B8), Color.Hex(0xEEF3F8));
}
