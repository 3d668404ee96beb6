/*
 * Holds the flag sprites offered on the details screen, painted from shapes instead of loaded from
 * image files. The first read of All runs Build, which calls FlagPainter.Flag once per country
 * with a lambda that draws on the builder it is given. Shapes are placed on a canvas 60 wide and
 * 40 high with y running downwards, so (30, 20) is the centre. The finished array is kept and
 * handed out again on later reads.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>The countries of the details screen, each with a flag drawn from code, in alphabetical order.</summary>
public static class CountryFlags
{
    /// <summary>
    /// Colours shared between flags or given a name for readability. Many flags carry their own
    /// literal shades instead, so changing a constant affects only the entries that use its name.
    /// </summary>
    private const string White = "#FFFFFF";
    /// <summary>
    /// Used by Australia, Canada and Indonesia. Russia spells out the same value as a literal and
    /// would not follow a change made here.
    /// </summary>
    private const string Red = "#D52B1E";
    private const string Navy = "#012169";
    private const string Green = "#009246";
    private const string Yellow = "#FFCD00";
    /// <summary>
    /// A dark grey instead of pure black, used for the dark bands of Belgium, Egypt, Estonia and
    /// Germany and for the strokes of South Korea.
    /// </summary>
    private const string Black = "#1E1E1E";

    /// <summary>
    /// Lazy puts off the painting until a screen asks for the flags, then keeps the result. Callers
    /// all receive the same array instance, so replacing an element would change it for everyone;
    /// treat it as read-only.
    /// </summary>
    private static readonly Lazy<Sprite[]> Built = new(Build);

    /// <summary>Built once for the app: sprites never change.</summary>
    public static Sprite[] All => Built.Value;

    /// <summary>
    /// Later calls paint over earlier ones, so the order within a chain matters. Pakistan's
    /// crescent is a white disc of radius 10 partly covered by a field-coloured disc of radius 9,
    /// set 3 right and 3 up. Repeating a colour widens a stripe: Colombia passes yellow twice among
    /// four bands of 10, so yellow takes 20 of the 40 units, and Canada's four columns of 15 give a
    /// white middle of 30. The array follows the order written here, so a new country belongs at
    /// its alphabetical place.
    /// </summary>
    private static Sprite[] Build() =>
    [
        FlagPainter.Flag("Argentina", b => b.Bands("#74ACDF", White, "#74ACDF").Disc(30, 20, 4.5f, "#F6B40E")),
        FlagPainter.Flag("Australia", b => b.Field(Navy).Box(0, 0, 30, 20, Navy).Cross(15, 4, White).Cross(15, 2, Red)
            .Box(30, 0, 30, 40, Navy).Box(0, 20, 30, 20, Navy).Star(15, 30, 5, White).Star(45, 12, 3, White).Star(50, 28, 3, White)),
        FlagPainter.Flag("Austria", b => b.Bands("#ED2939", White, "#ED2939")),
        FlagPainter.Flag("Bangladesh", b => b.Field("#006A4E").Disc(27, 20, 11, "#F42A41")),
        FlagPainter.Flag("Belgium", b => b.Columns(Black, "#FAE042", "#ED2939")),
        FlagPainter.Flag("Brazil", b => b.Field("#009C3B").Triangle("#FFDF00", 6, 20, 30, 4, 54, 20).Triangle("#FFDF00", 6, 20, 54, 20, 30, 36)
            .Disc(30, 20, 8, "#002776")),
        FlagPainter.Flag("Bulgaria", b => b.Bands(White, "#00966E", "#D62612")),
        FlagPainter.Flag("Canada", b => b.Columns(Red, White, White, Red).Star(30, 20, 9, Red)),
        FlagPainter.Flag("China", b => b.Field("#EE1C25").Star(11, 11, 7, "#FFFF00").Star(21, 5, 2, "#FFFF00").Star(24, 10, 2, "#FFFF00")
            .Star(24, 16, 2, "#FFFF00").Star(21, 21, 2, "#FFFF00")),
        FlagPainter.Flag("Colombia", b => b.Bands(Yellow, Yellow, "#003893", "#CE1126")),
        FlagPainter.Flag("Denmark", b => b.Field("#C8102E").Cross(22, 6, White)),
        FlagPainter.Flag("Egypt", b => b.Bands("#CE1126", White, Black).Disc(30, 20, 3.5f, "#C09300")),
        FlagPainter.Flag("Estonia", b => b.Bands("#0072CE", Black, White)),
        FlagPainter.Flag("Finland", b => b.Field(White).Cross(22, 8, "#002F6C")),
        FlagPainter.Flag("France", b => b.Columns("#0055A4", White, "#EF4135")),
        FlagPainter.Flag("Germany", b => b.Bands(Black, "#DD0000", "#FFCE00")),
        FlagPainter.Flag("Greece", b => b.Bands("#0D5EAF", White, "#0D5EAF", White, "#0D5EAF", White, "#0D5EAF", White, "#0D5EAF")
            .Box(0, 0, 22, 22, "#0D5EAF").Cross(11, 4, White)),
        FlagPainter.Flag("Hungary", b => b.Bands("#CE2939", White, "#477050")),
        FlagPainter.Flag("India", b => b.Bands("#FF9933", White, "#138808").Disc(30, 20, 5.5f, "#000080").Disc(30, 20, 4, White).Disc(30, 20, 1.5f, "#000080")),
        FlagPainter.Flag("Indonesia", b => b.Bands(Red, White)),
        FlagPainter.Flag("Ireland", b => b.Columns("#169B62", White, "#FF883E")),
        FlagPainter.Flag("Italy", b => b.Columns(Green, White, "#CE2B37")),
        FlagPainter.Flag("Japan", b => b.Field(White).Disc(30, 20, 11, "#BC002D")),
        FlagPainter.Flag("Lithuania", b => b.Bands("#FDB913", "#006A44", "#C1272D")),
        FlagPainter.Flag("Mexico", b => b.Columns("#006847", White, "#CE1126").Disc(30, 20, 4.5f, "#8C5A2B")),
        FlagPainter.Flag("Netherlands", b => b.Bands("#AE1C28", White, "#21468B")),
        FlagPainter.Flag("Nigeria", b => b.Columns("#008751", White, "#008751")),
        FlagPainter.Flag("Norway", b => b.Field("#BA0C2F").Cross(22, 9, White).Cross(22, 4, "#00205B")),
        FlagPainter.Flag("Pakistan", b => b.Field("#01411C").Box(0, 0, 15, 40, White).Disc(38, 20, 10, White).Disc(41, 17, 9, "#01411C")
            .Star(43, 15, 3.5f, White)),
        FlagPainter.Flag("Peru", b => b.Columns("#D91023", White, "#D91023")),
        FlagPainter.Flag("Poland", b => b.Bands(White, "#DC143C")),
        FlagPainter.Flag("Romania", b => b.Columns("#002B7F", "#FCD116", "#CE1126")),
        FlagPainter.Flag("Russia", b => b.Bands(White, "#0039A6", "#D52B1E")),
        FlagPainter.Flag("South Korea", b => b.Field(White).Disc(30, 20, 9, "#CD2E3A").LowerHalfDisc(30, 20, 9, "#0047A0")
            .Disc(34.5f, 20, 4.5f, "#0047A0").Disc(25.5f, 20, 4.5f, "#CD2E3A").Stroke(8, 8, 14, 4, 2, Black).Stroke(46, 36, 52, 32, 2, Black)
            .Stroke(8, 32, 14, 36, 2, Black).Stroke(46, 4, 52, 8, 2, Black)),
        FlagPainter.Flag("Spain", b => b.Bands("#AA151B", "#F1BF00", "#F1BF00", "#AA151B")),
        FlagPainter.Flag("Sweden", b => b.Field("#006AA7").Cross(22, 7, "#FECC02")),
        FlagPainter.Flag("Switzerland", b => b.Field("#DA291C").Box(26, 10, 8, 20, White).Box(20, 16, 20, 8, White)),
        FlagPainter.Flag("Thailand", b => b.Bands("#A51931", White, "#2D2A4A", "#2D2A4A", White, "#A51931")),
        FlagPainter.Flag("Turkey", b => b.Field("#E30A17").Disc(22, 20, 10, White).Disc(25, 20, 8, "#E30A17").Star(37, 20, 5, White)),
        FlagPainter.Flag("Ukraine", b => b.Bands("#0057B7", "#FFD700")),
        FlagPainter.Flag("United Kingdom", b => b.Field(Navy).Stroke(0, 0, 60, 40, 7, White).Stroke(60, 0, 0, 40, 7, White)
            .Stroke(0, 0, 60, 40, 2.5f, "#C8102E").Stroke(60, 0, 0, 40, 2.5f, "#C8102E").Cross(30, 11, White).Cross(30, 6, "#C8102E")),
        FlagPainter.Flag("United States", b => b.Bands("#B22234", White, "#B22234", White, "#B22234", White, "#B22234", White, "#B22234",
            White, "#B22234", White, "#B22234").Box(0, 0, 26, 21.5f, "#3C3B6E").Star(7, 6, 2.5f, White).Star(19, 6, 2.5f, White)
            .Star(13, 11, 2.5f, White).Star(7, 16, 2.5f, White).Star(19, 16, 2.5f, White)),
        FlagPainter.Flag("Vietnam", b => b.Field("#DA251D").Star(30, 20, 10, "#FFFF00")),
    ];
}
