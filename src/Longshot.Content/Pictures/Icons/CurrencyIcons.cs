/*
 * Registers the coin, coins and token icons through the overload of Icons.Add that takes a paint
 * action, as they need inks of their own and are not tinted.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The icons that have colours of their own.</summary>
internal static class CurrencyIcons
{
    public static void Register()
    {
        Icons.Add("coin", Coin);
        // Later coins cover earlier ones, so the largest, in front, goes last. Its lower edge is
        // at 7.5 + 0.69 * 23.6, about 23.8, just within the grid of 24.
        Icons.Add("coins", painter => painter
            .At(8.5f, 0.5f, () => Coin(painter), scale: 0.62f)
            .At(0f, 4f, () => Coin(painter), scale: 0.62f)
            .At(6.5f, 7.5f, () => Coin(painter), scale: 0.69f));
        Icons.Add("token", painter => painter
            .Fill(Polygon(12, 12.6, 10.4, 6), Color.Hex(0x14589E)).Stroke(Polygon(12, 12.6, 10.4, 6), Color.Hex(0x14589E), 1.6f)
            .Fill(Polygon(12, 11.4, 10.8, 6), Ink.Down(Color.Hex(0xB5E6FF), Color.Hex(0x3AA2F2)))
            .Fill(Polygon(12, 11.4, 8, 6), Ink.Down(Color.Hex(0x1E7FD6), Color.Hex(0x49B6FF)))
            .Fill("M13.4 5.6 8 12.4h3.3l-.7 4.8 5.4-6.8h-3.3Z", Color.White));
    }

    /// <summary>
    /// The dark disc reaches 23.6 and the bright one over it 22.1, so 1.5 shows below as the coin's
    /// thickness.
    /// </summary>
    private static void Coin(Painter painter) => painter
        .Fill(Circle(12, 12.7, 10.9), Color.Hex(0xA85F08))
        .Fill(Circle(12, 11.4, 10.7), Ink.Down(Color.Hex(0xFFEB8F), Color.Hex(0xFFAE1F)))
        .Fill(Circle(12, 11.4, 8), Ink.Down(Color.Hex(0xE8900C), Color.Hex(0xFFC233)))
        .Fill(Star(12, 12.6, 6, 2.8), Color.Hex(0xC9760A))
        .Fill(Star(12, 11.7, 6, 2.8), Color.Hex(0xFFF3B8));
}
