/*
 * Covers small display helpers that have little to do with one another. The text tags, the fitting
 * formula and the frame-rate colours are checked as plain calls. The components are put into a
 * running headless game: a test builds an object with SceneBuild, instantiates it in the Intro
 * scene and steps the game so that the component can start and update.
 */
using System.Globalization;
using System.Numerics;
using Zvz.Content;
using Zvz.Game.Display;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Game.Display;

public class DisplayHelperTests
{
    /// <summary>
    /// Numbers and colour codes go into the tag unchanged, even a negative size. In a chain the
    /// later call becomes the outer tag, and a placeholder such as {0} comes through intact, so the
    /// result can still serve as a format string.
    /// </summary>
    public static TheoryData<string, string> Formats => new()
    {
        { "hi".Colored(Colors.darkblue), "<color=darkblue>hi</color>" },
        { "hi".Colored(Colors.aqua), "<color=aqua>hi</color>" },
        { "hi".Colored(Colors.yellow), "<color=yellow>hi</color>" },
        { "hi".Colored("#ff8800ff"), "<color=#ff8800ff>hi</color>" },
        { "hi".Sized(-12), "<size=-12>hi</size>" },
        { "hi".Sized(30), "<size=30>hi</size>" },
        { "hi".Bold(), "<b>hi</b>" },
        { "hi".Italics(), "<i>hi</i>" },
        { "{0}".Bold().Colored(Colors.red), "<color=red><b>{0}</b></color>" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Log_helpers_wrap_the_message_in_its_tags(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// Enum.GetValues returns the values in numeric order, so the two checks together tie each name
    /// to its number, 0 for aqua up to 20 for yellow. A name inserted in the middle would shift
    /// those after it.
    /// </summary>
    [Fact]
    public void The_colour_names_carry_their_fixed_values()
    {
        string[] names = ["aqua", "black", "blue", "brown", "cyan", "darkblue", "fuchsia", "green", "grey", "lightblue", "lime",
            "magenta", "maroon", "navy", "olive", "purple", "red", "silver", "teal", "white", "yellow"];
        Assert.Equal(names, Enum.GetValues<Colors>().Select(c => c.ToString()));
        Assert.Equal(Enumerable.Range(0, 21), Enum.GetValues<Colors>().Select(c => (int)c));
    }

    [Fact]
    public void PowerFitter_scales_a_sixteen_by_nine_screen_over_a_full_hd_canvas()
    {
        // The screen's ratio times 10000, divided by both canvas sides: 1.7778 * 10000 / 1080 /
        // 1920 = 0.00857.
        Assert.Equal(0.00857f, PowerFitter.Fit(1920, 1080, 10000, 1920, 1080, 1), 5);

        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        var canvas = game.Object("Canvas");
        var fitted = SceneObject.Instantiate(Obj("Fitted", At(0, 0, 100, 100), Comp<PowerFitter>(f => f.canvas = canvas)));
        game.Step(2);

        Assert.Equal(0.00857f, fitted.Layout.localScale.X, 5);
        Assert.Equal(fitted.Layout.localScale.X, fitted.Layout.localScale.Z);

        // Changed while the object is already running: the scale has to follow on the next frame,
        // here to about 0.01072, and not only be set at the start.
        game.Engine.Screen.width = 2400;
        game.Step();
        Assert.Equal(2400f / 1080 * 10000 / 1080 / 1920, fitted.Layout.localScale.Y, 6);
    }

    [Fact]
    public void SetSortingLayer_sorts_a_renderer_and_leaves_an_object_without_one_silent()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        var drawn = SceneObject.Instantiate(Obj("Sparkle", Img(null), Comp<SetSortingLayer>(s => { s.sortingLayerName = "Front"; s.sortingOrder = 7; })));
        // Taken before the second object is made, so only later entries are searched for its name
        // and older log lines cannot fail the test.
        int lines = game.Log.Entries.Count;
        SceneObject.Instantiate(Obj("Empty", Comp<SetSortingLayer>(s => s.sortingLayerName = "Front")));
        game.Step();

        var image = drawn.Get<Image>()!;
        Assert.Equal(("Front", 7), (image.sortingLayerName, image.sortingOrder));
        Assert.True(game.Log.Contains("<color=lime>Sparkle</color>Front"));
        Assert.DoesNotContain(game.Log.Entries.Skip(lines), e => e.Text.Contains("Empty"));
    }

    [Fact]
    public void Rotate_turns_about_y_at_a_hundred_degrees_per_second_of_game_time()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        var spinner = SceneObject.Instantiate(Obj("Spinner", Comp<Rotate>(), (Action<SceneObject>)(o => o.Layout.localEulerAngles = new Vector3(10, 20, 30))));
        // The first frame may already turn the object, so the starting angle is read after it and
        // not taken from the 20 set above.
        game.Step();
        var start = spinner.Layout.eulerAngles;

        game.Run(1);
        Assert.Equal(start.Y + 100f, spinner.Layout.eulerAngles.Y, 2);
        // Compared exactly: turning about y must leave the other two angles untouched.
        Assert.Equal((10f, 30f), (spinner.Layout.eulerAngles.X, spinner.Layout.eulerAngles.Z));

        // Run(1) now covers half a second of game time, hence 50 degrees. The angle stays below
        // 360 throughout, so no wrap-around enters the comparison.
        game.Engine.Clock.TimeScale = 0.5;
        float before = spinner.Layout.eulerAngles.Y;
        game.Run(1);
        Assert.Equal(before + 50f, spinner.Layout.eulerAngles.Y, 2);
    }

    /// <summary>
    /// The lower limit belongs to the better colour: 15 is already yellow and 25 already green.
    /// </summary>
    [Theory]
    [InlineData(10f, "red")]
    [InlineData(14.99f, "red")]
    [InlineData(15f, "yellow")]
    [InlineData(24.9f, "yellow")]
    [InlineData(25f, "green")]
    [InlineData(60f, "green")]
    public void FPS_colours_run_red_yellow_green(float fps, string colour)
    {
        // Any word other than red or yellow means green here, so a misspelt colour in the data
        // would not be noticed as such.
        var expected = colour switch { "red" => Color.red, "yellow" => Color.yellow, _ => Color.green };
        Assert.Equal(expected, FPS_Counter.RateColor(fps));
    }

    [Fact]
    public void FPS_Counter_shows_the_rate_every_half_second()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        var counter = SceneObject.Instantiate(Obj("Fps", Label("-"), Comp<FPS_Counter>()));
        game.Step();

        // After 0.4 seconds the text must still be the scene's; the next 0.2 pass the half second
        // and bring the first reading.
        game.Run(0.4);
        Assert.Equal("-", counter.Get<TextLabel>()!.text);
        game.Run(0.2);
        // Formatted in the current culture like the label itself, since the decimal sign differs
        // between languages: 60.00 or 60,00.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "{0:F2} FPS", 60.0), counter.Get<TextLabel>()!.text);
        Assert.Equal(Color.green, counter.Get<TextLabel>()!.color);
    }
}
