using SkiaSharp;
using Zvz.Content.Pictures;
using Zvz.Content.Pictures.Restaurant;
using Zvz.Platform.Graphics;

namespace Zvz.Tests.Game.Pictures;

/// <summary>
/// The food must be told apart by a player who cannot tell red from green. Every picture is seen through a
/// simulation of deuteranopia and protanopia (and normal vision, for good measure); where two things shown at the same
/// time end up with much the same colour, their shapes must carry the difference.
/// </summary>
public sealed class ColourBlindTests
{
    /// <summary>
    /// Below this CIE76 distance of their mean colours two pictures count as the same colour. The means include the
    /// dark outline every picture has, which pulls them all towards the ink, so differences come out small: the two
    /// buns, one colour by design, are about 1 apart; the old yellow-green lettuce came within 5 to 12 of the cheese for a
    /// red-green colour-blind eye, the collision this guards against. At 20 a pair is clearly another colour at a glance.
    /// </summary>
    private const double SimilarColour = 20;

    /// <summary>
    /// Two pictures differ in shape when their silhouettes overlap by less than this (intersection over union). Burger
    /// layers seen from the side are all wide flat bands, so different fillings still overlap up to about 0.78; piles
    /// on the table up to about 0.87, which is why the line drawing below is the second test of shape.
    /// </summary>
    private const double SameSilhouette = 0.8;

    /// <summary>
    /// ...or when their line drawings (outlines and dark markings) overlap by less than this. Different fillings
    /// overlap at most about 0.4 here; a copy of one picture, or the same blob twice, overlaps 1.
    /// </summary>
    private const double SameLines = 0.5;

    /// <summary>Pictures are compared fitted into a square of this many pixels, as on the art sheet.</summary>
    private const int Grid = 120;

    private static readonly ColourVision[] Visions = [ColourVision.Normal, ColourVision.Deuteranopia, ColourVision.Protanopia];

    public static TheoryData<string, int, ColourVision> ShownTogether()
    {
        var data = new TheoryData<string, int, ColourVision>();
        foreach (var kind in new[] { "ingredient", "ingredient-table" })
            for (int w = 1; w <= 3; w++)
                foreach (var v in Visions)
                    data.Add(kind, w, v);
        return data;
    }

    /// <summary>
    /// "ingredient": the layers of the burger on the plate and in the order bubble, with the side dishes beside them;
    /// "ingredient-table": the ingredient buttons on the worktable, with the side-dish buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShownTogether))]
    public void Food_of_much_the_same_colour_differs_clearly_in_shape(string kind, int world, ColourVision vision)
    {
        var names = Enumerable.Range(1, 14).Select(n => $"w{world}/{kind}/{n}")
            .Concat(Enumerable.Range(1, 4).Select(n => $"w{world}/side/{n}"));
        var seen = names.Select(n => SeenPicture.Of(PictureBook.Get(n), vision, Grid)).ToList();

        var alike = new List<string>();
        int similar = 0;
        for (int i = 0; i < seen.Count; i++)
            for (int j = i + 1; j < seen.Count; j++)
            {
                double colour = seen[i].ColourDistance(seen[j]);
                if (colour >= SimilarColour) continue;
                similar++;
                double silhouette = seen[i].SilhouetteOverlap(seen[j]), lines = seen[i].LineOverlap(seen[j]);
                if (silhouette >= SameSilhouette && lines >= SameLines)
                    alike.Add($"{seen[i]} and {seen[j]}: colour {colour:F1} apart, silhouettes {silhouette:P0}, lines {lines:P0} alike");
            }

        // Food is mostly warm colours and every picture has the same ink, so there are always close pairs to check;
        // none would mean the measure has stopped seeing the pictures.
        Assert.True(similar > 0, "no two pictures came out similar in colour; the comparison is not looking at them");
        Assert.True(alike.Count == 0, $"seen with {vision}, these look the same:\n" + string.Join("\n", alike));
    }

    public static TheoryData<string, int, int, int, ColourVision> OnceConfused()
    {
        var data = new TheoryData<string, int, int, int, ColourVision>();
        foreach (var kind in new[] { "ingredient", "ingredient-table" })
            foreach (var (a, b) in new[] { (4, 5), (6, 9) })
                for (int w = 1; w <= 3; w++)
                    foreach (var v in new[] { ColourVision.Deuteranopia, ColourVision.Protanopia })
                        data.Add(kind, a, b, w, v);
        return data;
    }

    /// <summary>
    /// Cheese and lettuce are both flat sheets and tomato and pickles both round slices, and each pair was once one
    /// colour to a red-green colour-blind eye (the deep red tomato and the yellow-green pickle both turned olive, and
    /// the worst cases came within 4 to 11). They must stay apart in colour too, not only in outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnceConfused))]
    public void Fillings_that_were_once_confused_now_differ_in_colour(string kind, int a, int b, int world, ColourVision vision)
    {
        var first = SeenPicture.Of(PictureBook.Get($"w{world}/{kind}/{a}"), vision, Grid);
        var second = SeenPicture.Of(PictureBook.Get($"w{world}/{kind}/{b}"), vision, Grid);
        Assert.True(first.ColourDistance(second) >= 12,
            $"seen with {vision}, {first} and {second} are only {first.ColourDistance(second):F1} apart in colour");
    }

    public static TheoryData<ColourVision> AllVisions() => new(Visions);

    /// <summary>The bar's green, yellow and red are exactly the colours in question, so its faces differ by shape alone.</summary>
    [Theory]
    [MemberData(nameof(AllVisions))]
    public void Patience_stages_have_faces_that_differ_in_shape(ColourVision vision)
    {
        var marks = new[] { "calm", "nervous", "mad" }
            .Select(m => SeenPicture.Of(PictureBook.Get($"ui/patience-mark-{m}"), vision, 60)).ToList();
        for (int i = 0; i < marks.Count; i++)
            for (int j = i + 1; j < marks.Count; j++)
            {
                double silhouette = marks[i].SilhouetteOverlap(marks[j]), lines = marks[i].LineOverlap(marks[j]);
                Assert.True(silhouette < SameSilhouette || lines < SameLines,
                    $"{marks[i]} and {marks[j]}: silhouettes {silhouette:P0}, lines {lines:P0} alike");
            }
    }

    [Theory]
    [InlineData("w1/ingredient/9", 0, 0)]
    [InlineData("w2/ingredient/5", 2, 1)]
    [InlineData("w3/ingredient-table/14", -3, 2)]
    public void A_filling_drawn_twice_counts_as_the_same_blob_even_nudged(string name, int dx, int dy)
    {
        // The check above is only as good as its eye: the same picture, moved a little, must fail it.
        var picture = PictureBook.Get(name);
        var nudged = new Picture(name + " nudged", picture.Width, picture.Height, c =>
        {
            c.Clear(SKColors.Transparent);
            c.Translate(dx, dy);
            picture.Painter!(c);
        });
        var a = SeenPicture.Of(picture, ColourVision.Deuteranopia, Grid);
        var b = SeenPicture.Of(nudged, ColourVision.Deuteranopia, Grid);
        Assert.True(a.ColourDistance(b) < SimilarColour);
        Assert.True(a.SilhouetteOverlap(b) >= SameSilhouette, $"silhouettes only {a.SilhouetteOverlap(b):P0} alike");
        Assert.True(a.LineOverlap(b) >= SameLines, $"lines only {a.LineOverlap(b):P0} alike");
    }

    [Theory]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Protanopia)]
    public void Simulation_keeps_greys_and_blue_against_yellow_but_merges_red_with_green(ColourVision vision)
    {
        foreach (byte v in new byte[] { 0, 40, 128, 200, 255 })
        {
            var grey = ColourVisionSimulation.Simulate(new SKColor(v, v, v), vision);
            Assert.InRange(grey.Red, v - 1, v + 1);
            Assert.InRange(grey.Green, v - 1, v + 1);
            Assert.InRange(grey.Blue, v - 1, v + 1);
        }
        SKColor red = new(220, 40, 40), green = new(60, 160, 40), blue = new(40, 80, 230), yellow = new(240, 220, 40);
        // The red-green axis is gone: both sit near a* = 0, and what is left between them is far less than before.
        Assert.InRange(Seen(red, vision).A, -10, 10);
        Assert.InRange(Seen(green, vision).A, -10, 10);
        double before = Distance(Seen(red, ColourVision.Normal), Seen(green, ColourVision.Normal));
        double after = Distance(Seen(red, vision), Seen(green, vision));
        Assert.True(after < 0.4 * before, $"red and green are still {after:F0} apart (were {before:F0})");
        // The blue-yellow axis stays.
        double stays = Seen(yellow, vision).B - Seen(blue, vision).B;
        Assert.True(stays > 120, $"blue and yellow are only {stays:F0} apart in b*");
    }

    [Fact]
    public void Normal_vision_leaves_colours_as_they_are()
    {
        var c = new SKColor(12, 200, 77, 130);
        Assert.Equal(c, ColourVisionSimulation.Simulate(c, ColourVision.Normal));
    }

    private static double Distance((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    private static (double L, double A, double B) Seen(SKColor c, ColourVision vision)
    {
        var (r, g, b) = ColourVisionSimulation.SimulateLinear(c, vision);
        return SeenPicture.Lab(r, g, b);
    }
}
