/*
 * Checks rich text parsing, label reading, button clicks, hit testing, scrolling and fill amounts
 * against small scenes run on the headless backend. The text and fill tests build a widget on its
 * own, while the pointer tests go through Shop or Scroller, which start a fresh game and hand back
 * the objects to inspect. Pointer input goes in through the game's Click, Tap, Wheel and Drag.
 * Results come out either as strings that button bindings add to a Receiver or as the anchored
 * position of the scrolled content. Because a scene is built anew for each test, expected
 * positions can be worked out from the sizes written in it.
 */
using System.Globalization;
using System.Numerics;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class WidgetTests
{
    /// <summary>
    /// Stands at the far end of the button bindings, which name its methods as strings, so renaming
    /// a method here means changing the Call entries in the scenes too.
    /// </summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Entries stay in call order, and the prefixes show which method ran, so one comparison
        /// covers order, target and argument.
        /// </summary>
        public readonly List<string> Got = new();
        public void TakeInt(int n) => Got.Add($"int:{n}");
        public void TakeText(string s) => Got.Add($"text:{s}");
        public void TakeObject(SceneObject o) => Got.Add($"object:{o.Path}");
        public void Plain() => Got.Add("plain");
        public void Pressed(string which) => Got.Add(which);
    }

    // ---- rich text ----

    private static string Describe(IReadOnlyList<TextRun> runs) => string.Join("|", runs.Select(r =>
        r.Text
        + (r.Color is { } c ? "{#" + string.Concat(new[] { c.r, c.g, c.b, c.a }.Select(v => ((int)MathF.Round(v * 255)).ToString("x2", CultureInfo.InvariantCulture))) + "}" : "")
        + (r.Size is { } s ? "{" + s.ToString(CultureInfo.InvariantCulture) + "}" : "")
        + (r.Bold ? "{b}" : "")
        + (r.Italic ? "{i}" : "")));

    /// <summary>
    /// Expected strings use the notation of Describe: runs joined by "|", each followed by its
    /// colour as eight hex digits, its size, {b} and {i}. Nested tags add up, so the inner letter
    /// of "&lt;b&gt;a&lt;i&gt;b&lt;/i&gt;c&lt;/b&gt;" reads b{b}{i} and the style falls back to
    /// bold after it. Unknown tags, unknown colours, a zero size and a closing tag without an
    /// opening one stay in the text as written.
    /// </summary>
    [Theory]
    [InlineData("<color=green>Hi</color> there", "Hi{#008000ff}| there")]
    [InlineData("<color=#ff000080>x</color>", "x{#ff000080}")]
    [InlineData("<color=#00ff00>x</color>", "x{#00ff00ff}")]
    [InlineData("<color=\"yellow\">x</color>", "x{#ffff00ff}")]
    [InlineData("<size=30>Big</size> small", "Big{30}| small")]
    [InlineData("<b>bold</b> and <i>slanted</i>", "bold{b}| and |slanted{i}")]
    [InlineData("<b>a<i>b</i>c</b>", "a{b}|b{b}{i}|c{b}")]
    [InlineData("<color=red><size=20>x</size>y</color>z", "x{#ff0000ff}{20}|y{#ff0000ff}|z")]
    [InlineData("<b>never closed", "never closed{b}")]
    [InlineData("<u>kept</u>", "<u>kept</u>")]
    [InlineData("a</b>", "a</b>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("<size=0>x</size>", "<size=0>x</size>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("", "")]
    public void Rich_text_tags_become_styled_runs(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text)));
        // a label reads a text without tags by itself, without the parser: the same runs
        Assert.Equal(expected, Describe(Label(text).Runs));
    }

    [Fact]
    public void A_plain_label_written_every_second_allocates_nothing_and_reads_its_latest_text()
    {
        // Starting from tagged text makes the label change from parsed to plain before the
        // measurement.
        var label = Label("<b>00:00</b>");
        // The strings are built up front, so their own allocations fall outside the measured loop.
        var clock = Enumerable.Range(0, 100).Select(t => $"{t / 60:00}:{t % 60:00}").ToArray();
        label.text = clock[0];
        // Reading once before measuring keeps first-use allocations out of the count.
        _ = label.Runs;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var t in clock)
        {
            label.text = t;
            _ = label.Runs;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last entry is t = 99, which is 1 minute and 39 seconds.
        Assert.Equal("01:39", Describe(label.Runs));
        label.text = "<b>done</b>";
        Assert.Equal("done{b}", Describe(label.Runs));
        label.text = "";
        Assert.Empty(label.Runs);
    }

    [Fact]
    public void A_label_reads_without_its_tags_and_reparses_when_its_text_changes()
    {
        // The text is read both before and after the change, so a result kept from the old text
        // would show up.
        var label = Label("<color=green>12</color> coins");
        Assert.Equal("12 coins", label.PlainText);
        label.text = "<b>13</b>";
        Assert.Equal("13", label.PlainText);
        Assert.True(label.Runs[0].Bold);
    }

    // ---- buttons and hit testing ----

    private static HeadlessGame Shop(out Receiver receiver)
    {
        // Under and Over share one rectangle, x from 200 to 400 and y from -50 to 50, so only
        // sibling order separates them. Badge is centred at 300 + 50 = 350 and spans x from 320 to
        // 380. Ghost and PopUp both cover the whole canvas, but one is fully transparent and the
        // other starts inactive.
        var game = TestScenes.Start(() => new[]
        {
            Obj("Canvas", Fill(),
                Obj("Receiver", new Receiver()),
                Obj("Thing"),
                Obj("Buy", At(-300, 0, 200, 100), Panel(Color.white),
                    Btn(Call("Receiver", "TakeInt", 7), Call("Receiver", "TakeText", "seven"),
                        Call("Receiver", "TakeObject", ObjRef("Canvas/Thing")), Call("Receiver", "Plain"))),
                Obj("Under", At(300, 0, 200, 100), Panel(Color.white), Btn(Call("Receiver", "Pressed", "under"))),
                Obj("Over", At(300, 0, 200, 100), Panel(Color.white), Btn(Call("Receiver", "Pressed", "over")),
                    Obj("Badge", At(50, 0, 60, 60), Panel(Color.red), Btn(Call("Receiver", "Pressed", "badge")))),
                Obj("Ghost", Fill(), Panel(Color.clear)),
                Obj("PopUp", Inactive, Fill(), Panel(new Color(0, 0, 0, 0.6f)))),
        });
        receiver = game.Comp<Receiver>("Receiver");
        return game;
    }

    [Fact]
    public void A_click_calls_the_bindings_in_order_with_their_arguments()
    {
        using var game = Shop(out var r);
        game.Click("Buy");
        Assert.Equal(new[] { "int:7", "text:seven", "object:Canvas/Thing", "plain" }, r.Got);
    }

    [Fact]
    public void A_non_interactive_button_ignores_the_pointer()
    {
        using var game = Shop(out var r);
        var buy = game.Comp<Button>("Buy");
        buy.interactable = false;
        Assert.Equal(buy.disabledTint, buy.CurrentTint);

        // Click refuses with an exception that gives the reason, whereas Tap below only puts the
        // pointer at a position, so both ways of pressing are covered.
        var e = Assert.Throws<InvalidOperationException>(() => game.Click("Buy"));
        Assert.Contains("not interactable", e.Message);
        game.Tap(DrawList.CentreOf(game.Object("Buy")));
        Assert.Empty(r.Got);

        buy.interactable = true;
        game.Click("Buy");
        // Buy has four bindings, so four entries mean exactly one click got through.
        Assert.Equal(4, r.Got.Count);
    }

    [Fact]
    public void An_open_pop_up_shields_the_buttons_below_it()
    {
        using var game = Shop(out var r);
        game.Object("PopUp").SetActive(true);

        // The pop-up has no button of its own; its panel with alpha 0.6 is enough to block what
        // lies under it.
        var e = Assert.Throws<InvalidOperationException>(() => game.Click("Buy"));
        Assert.Contains("covered by 'Canvas/PopUp'", e.Message);
        game.Tap(DrawList.CentreOf(game.Object("Buy")));
        Assert.Empty(r.Got);

        game.Object("PopUp").SetActive(false);
        game.Click("Buy"); // the clear "Ghost" overlay is no target
        Assert.Equal(4, r.Got.Count);
    }

    [Theory]
    [InlineData(300f, 0f, "over")]   // the later sibling lies on top
    [InlineData(350f, 0f, "badge")]  // a child lies over its parent
    [InlineData(390f, 45f, "over")]
    [InlineData(600f, 0f, null)]
    public void Only_the_top_most_target_under_the_pointer_is_clicked(float x, float y, string? expected)
    {
        // The point (390, 45) is inside Over but outside Badge, whose right edge is at 380, and
        // (600, 0) hits only the clear Ghost.
        using var game = Shop(out var r);
        game.Tap(new Vector2(x, y));
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, r.Got);
    }

    // ---- scroll view ----

    private static HeadlessGame Scroller(out SceneObject content, out Receiver receiver)
    {
        // The content is 900 high in a view of 300, so it can move (900 - 300) / 2 = 300 either
        // way from the centre. It starts at -300, where its top edge, -300 + 450, meets the view's
        // top at 150.
        var game = TestScenes.Start(() => new[]
        {
            Obj("View", At(0, 0, 400, 300), Panel(Color.white), new RectMask(), Scroll("Content"),
                Obj("Content", At(0, -300, 400, 900), Panel(Color.grey),
                    Obj("Level", At(0, 400, 100, 60), Panel(Color.white), Btn(Call("/Receiver", "Pressed", "level"))))),
            Obj("Receiver", new Receiver()),
        });
        content = game.Object("View/Content");
        receiver = game.Comp<Receiver>("/Receiver");
        return game;
    }

    [Fact]
    public void The_wheel_scrolls_the_content_within_its_bounds()
    {
        using var game = Scroller(out var content, out _);
        float Y() => content.Layout.anchoredPosition.Y;

        game.Wheel(Vector2.Zero, -1);
        // One wheel step moves the content by 160, from -300 to -140.
        Assert.Equal(-140, Y(), 3);
        game.Wheel(Vector2.Zero, 1);
        Assert.Equal(-300, Y(), 3);
        game.Wheel(Vector2.Zero, 1);
        Assert.Equal(-300, Y(), 3); // the top of the content stays at the top of the view
        game.Wheel(Vector2.Zero, -10);
        Assert.Equal(300, Y(), 3); // and its bottom at the bottom
        game.Wheel(new Vector2(700, 0), 5); // outside the view
        Assert.Equal(300, Y(), 3);
    }

    [Fact]
    public void Dragging_moves_the_content_clamps_it_and_clicks_nothing()
    {
        using var game = Scroller(out var content, out var r);
        var level = DrawList.CentreOf(game.Object("Level"));
        // Level sits 400 above the content's centre, hence -300 + 400.
        Assert.Equal(100, level.Y, 3);

        game.Drag(level, level + new Vector2(0, 120), frames: 1);
        Assert.Equal(-180, content.Layout.anchoredPosition.Y, 3);
        Assert.Empty(r.Got);

        // From -180 this drag would reach 1820, so the content stops at its limit of 300.
        game.Drag(Vector2.Zero, new Vector2(0, 2000), frames: 5);
        Assert.Equal(300, content.Layout.anchoredPosition.Y, 3);

        game.Drag(Vector2.Zero, new Vector2(300, -80), frames: 1);
        Assert.Equal(0, content.Layout.anchoredPosition.X, 3); // vertical only
        Assert.Equal(220, content.Layout.anchoredPosition.Y, 3);

        // At 220 Level would be centred at 620, far above the view's top, so the content must go
        // back to its start before the click.
        game.Wheel(Vector2.Zero, 10);
        game.Click("Level");
        Assert.Equal(new[] { "level" }, r.Got);
    }

    [Fact]
    public void A_slow_drag_moves_the_content_by_the_whole_distance_from_the_press()
    {
        using var game = Scroller(out var content, out _);
        game.Drag(Vector2.Zero, new Vector2(0, 100), frames: 20); // 5 units a frame: the threshold is crossed part way
        // The full 100 units count from -300; distance measured only from where the threshold was
        // crossed would end short of -200.
        Assert.Equal(-200, content.Layout.anchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void Fill_amount_stays_between_zero_and_one(float set, float expected)
    {
        // The limits belong to the property itself, so no scene or frame is needed before reading
        // it back.
        var image = Filled(null, FillMethod.Radial360);
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }
}
