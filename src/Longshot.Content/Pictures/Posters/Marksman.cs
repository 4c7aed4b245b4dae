/*
 * Paints the marksman from fixed path strings in three colours. Paint draws the same figure twice,
 * first in the rim light and then in the shade, and adds the scarf and the scope's lens on top.
 * PaintFigure draws the body and rifle in a single colour.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The silhouette of a kneeling marksman who aims to the right, about 370 tall, with the ground at the origin.</summary>
internal static class Marksman
{
    private const string Torso = "M-118 -104L-112 -170L-86 -252L-52 -286L-6 -282L22 -250L8 -190L-22 -132L-40 -84L-96 -76Z";
    private const string Pack = "M-84 -268L-126 -272L-148 -250L-168 -176L-152 -152L-106 -146Z";
    private const string KneelingLeg = "M-112 -110L-44 -118L6 -28L-4 0L-112 -6L-128 2L-160 0L-156 -18L-140 -62L-112 -58L-104 -44L-62 -48Z";
    private const string RaisedLeg = "M-70 -148L58 -172L86 -154L88 -96L82 -36L122 -18L126 0L44 0L44 -40L36 -112L-56 -78Z";
    /// <summary>
    /// These are open lines through the shoulders, elbows and hands, drawn with a 33 wide stroke,
    /// so they stay out of Shapes, whose entries are filled.
    /// </summary>
    private const string Arms = "M-8 -256L66 -186L150 -272M-44 -254L4 -208L66 -266";
    private const string Head = "M-34 -280L-26 -318L-20 -344L30 -342L34 -322L42 -310L34 -306L30 -286L4 -272Z";
    private const string Cap = "M-30 -326C-34 -376 34 -378 38 -344L72 -338L70 -331L30 -331Z";
    private const string Stock =
        "M-6 -298L44 -296L58 -300L226 -300L226 -282L132 -276L128 -244L102 -242L100 -274L76 -274L66 -246L48 -250L52 -274L-4 -258Z";
    private const string Scope = "M56 -329L78 -329L86 -324L142 -324L158 -333L186 -333L186 -305L158 -305L142 -312L86 -312L78 -308L56 -308Z";
    private const string Scarf = "M10 -282L-30 -296C-70 -330 -112 -296 -176 -338L-158 -310L-190 -300C-124 -276 -84 -300 -40 -272L2 -268Z";

    /// <summary>
    /// The order does not show, since the shapes share one opaque-looking silhouette colour within
    /// a pass.
    /// </summary>
    private static readonly string[] Shapes =
    [
        Torso, Pack, KneelingLeg, RaisedLeg, Head, Cap, Stock, Scope,
        Box(92, -314, 9, 16), Box(130, -314, 9, 16), Box(108, -334, 13, 12), Box(220, -297, 150, 9), Box(356, -302, 52, 19, 4),
    ];

    public static void Paint(Painter painter, Color shade, Color rimLight, Color scarf)
    {
        // The light copy sits 2 to the right and 2 up, so the dark copy painted over it leaves a
        // thin bright edge on the upper right. Swapping the two calls would hide the dark figure
        // instead.
        painter.At(2f, -2f, () => PaintFigure(painter, rimLight));
        PaintFigure(painter, shade);
        painter.Fill(Scarf, scarf).Fill(Oval(186, -319, 4, 12), Color.White);
    }

    private static void PaintFigure(Painter painter, Color color)
    {
        foreach (var shape in Shapes)
        {
            // The stroke in the same colour adds 1.5 around the outline and closes hairline gaps
            // between neighbouring shapes.
            painter.Fill(shape, color).Stroke(shape, color, 3f);
        }

        painter.Stroke(Arms, color, 33f).Stroke("M214 -282L262 -236M214 -282L276 -256", color, 5f);
    }
}
