/*
 * Plays seeded shifts order after order and checks the rules that hold between orders as well as
 * within one. ServeOrders is the common path: it lets the customer's look settle, records the
 * order, serves it and waits for the next, and the career tests then examine the list it returns.
 * The bubble and the no-character tests serve by hand, because they compare pictures on screen
 * while an order stands. The current character is static state on LevelGenerator, so it has to be
 * read before the next order replaces it.
 */
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Widgets;
using Zvz.Platform.Backends.Headless;

namespace Zvz.Tests.Game.Shift;

/// <summary>Who comes to the counter and what they order, over whole runs of served orders.</summary>
public sealed class OrderTests
{
    /// <summary>
    /// Burger lists ingredient numbers from the bottom up and is empty for an order of side dishes
    /// alone. Look is the name of the head's picture.
    /// </summary>
    private sealed record Order(int Character, int[] Burger, int[] SideFoods, string Look);

    /// <summary>Serves <paramref name="count"/> orders one after another, as a quick player would, and records each.</summary>
    private static List<Order> ServeOrders(HeadlessGame game, int count)
    {
        var g = game.Generator();
        var orders = new List<Order>();
        for (int i = 0; i < count; i++)
        {
            game.Run(0.4); // the new look is put on a third of a second after the order
            // ToArray copies both lists, so a recorded order stays as it was when the generator
            // moves on to the next one.
            orders.Add(new Order(LevelGenerator.currentCharacter, g.ingredientsList.ToArray(), g.sideFoodOrdersBackUp.ToArray(),
                game.Object("CharacterHolder/AnimationHolder/BodyHolder/HeadHolder/head").Require<Image>().sprite!.Name));
            game.ServeOrder();
            game.WaitForNextOrder();
        }
        return orders;
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(3, 12)]
    public void The_first_levels_have_two_characters_who_take_turns(int level, int seed)
    {
        using var game = ShiftGame.Career(level: level, seed: seed);
        var orders = ServeOrders(game, 12);
        // Numbers limited to 0 and 1, together with the check that neighbours differ, leave strict
        // alternation as the one possible sequence.
        Assert.All(orders, o => Assert.InRange(o.Character, 0, 1));
        for (int i = 1; i < orders.Count; i++) Assert.NotEqual(orders[i - 1].Character, orders[i].Character);
    }

    [Theory]
    [InlineData(30, 21)]
    [InlineData(60, 22)]
    public void Two_customers_in_a_row_are_never_the_same_character_nor_one_character_in_the_same_look(int level, int seed)
    {
        using var game = ShiftGame.Career(level: level, seed: seed);
        var orders = ServeOrders(game, 20);
        // CharactersFor gives a count and characters are numbered from 0, hence the - 1.
        Assert.All(orders, o => Assert.InRange(o.Character, 0, LevelGenerator.CharactersFor(level) - 1));
        for (int i = 1; i < orders.Count; i++) Assert.NotEqual(orders[i - 1].Character, orders[i].Character);
        // A character's look is one of its own three, and it changes from one visit to the next.
        foreach (var visits in orders.GroupBy(o => o.Character))
        {
            // Grouping keeps the order of the visits, so the looks compared below are from
            // successive visits of one character even with others in between: for customers 4, 7,
            // 4 the first and third are compared.
            var looks = visits.Select(v => v.Look).ToList();
            // Integer division maps three looks to a character: pictures 6, 7 and 8 all give 2.
            Assert.All(looks, l => Assert.Equal(visits.Key, LookNumber(l) / 3));
            for (int i = 1; i < looks.Count; i++) Assert.NotEqual(looks[i - 1], looks[i]);
        }
    }

    /// <summary>
    /// Reads the part after the first slash, so a name ending in "/7" with one slash gives 7. A
    /// name without a slash, or with text in that place, throws and fails the test.
    /// </summary>
    private static int LookNumber(string pictureName) => int.Parse(pictureName.Split('/')[1]);

    [Theory]
    [InlineData(54, 31)]
    [InlineData(60, 32)]
    [InlineData(50, 33)]
    public void The_first_order_is_a_burger_alone_and_side_dishes_alone_never_come_twice_in_a_row(int level, int seed)
    {
        using var game = ShiftGame.Career(level: level, seed: seed);
        var orders = ServeOrders(game, 25);
        Assert.NotEmpty(orders[0].Burger);
        Assert.Empty(orders[0].SideFoods);
        // The message counts orders from 1, so indexes i - 1 and i are reported as i and i + 1.
        for (int i = 1; i < orders.Count; i++)
            Assert.False(orders[i - 1].Burger.Length == 0 && orders[i].Burger.Length == 0, $"orders {i} and {i + 1} both lack a burger");
        // Side dishes are distinct and offered by the level.
        Assert.All(orders, o => Assert.Equal(o.SideFoods.Length, o.SideFoods.Distinct().Count()));
        Assert.All(orders.SelectMany(o => o.SideFoods), k => Assert.InRange(k, 1, LevelGenerator.SideFoodsFor(level)));
        // Keeps the check on neighbours from passing emptily: the run must contain at least one
        // order without a burger.
        Assert.Contains(orders, o => o.Burger.Length == 0);
    }

    [Fact]
    public void Without_side_dishes_every_order_is_a_burger_of_the_levels_size()
    {
        using var game = ShiftGame.Career(level: 5, seed: 41);
        var orders = ServeOrders(game, 15);
        Assert.All(orders, o => Assert.Empty(o.SideFoods));
        // Three layers is the smallest burger: bottom bun, one filling, top bun.
        Assert.All(orders, o => Assert.InRange(o.Burger.Length, 3, 5));
    }

    [Theory]
    [InlineData(5, 51)]
    [InlineData(9, 52)]
    [InlineData(42, 53)]
    public void A_burger_runs_from_the_bottom_bun_to_the_top_bun_with_fillings_that_never_repeat_the_layer_below(int level, int seed)
    {
        using var game = ShiftGame.Career(level: level, seed: seed);
        int unlocked = LevelGenerator.IngredientsFor(level);
        // Orders of side dishes alone have no layers, and b[0] would throw on them.
        var burgers = ServeOrders(game, 15).Select(o => o.Burger).Where(b => b.Length > 0).ToList();
        foreach (var b in burgers)
        {
            Assert.Equal(1, b[0]);
            Assert.Equal(2, b[^1]);
            // The layer under the top bun must be a real filling, although the loop below also
            // accepts ingredient 1 in the middle. So 1, 3, 1, 4, 2 passes, while 1, 3, 1, 2 fails
            // here.
            Assert.InRange(b[^2], 3, unlocked);
            // Stops short of the top bun, which has been checked above and is the one place where
            // 2 may stand.
            for (int j = 1; j < b.Length - 1; j++)
            {
                Assert.NotEqual(2, b[j]);
                Assert.InRange(b[j], 1, unlocked);
                Assert.NotEqual(b[j - 1], b[j]);
            }
        }
        Assert.All(burgers, b => Assert.InRange(b.Length, 3, LevelGenerator.BurgerSizeFor(level)));
    }

    [Fact]
    public void The_bubble_shows_the_burger_bottom_first_and_each_side_dish_in_its_own_slot()
    {
        using var game = ShiftGame.Career(level: 54, seed: 61);
        var g = game.Generator();
        for (int i = 0; i < 12; i++)
        {
            var layers = game.Children("MainMealOrder");
            // All ten slots are checked, not just the filled ones, so a layer left over from a
            // taller burger is caught. With three layers, slots 0 to 2 hold pictures and 3 to 9
            // must be empty.
            for (int j = 0; j < 10; j++)
            {
                string expected = j < g.ingredientsList.Count ? $"w1/ingredient/{g.ingredientsList[j]}" : "ui/empty";
                Assert.Equal(expected, layers[j].Require<Image>().sprite!.Name);
            }
            var sides = game.Children("SideFoodOrder");
            // Side dish k belongs in slot k - 1 wherever it stands in the list: dish 3 ordered
            // alone fills the third slot and leaves the first two empty.
            for (int k = 1; k <= 4; k++)
                Assert.Equal(g.sideFoodOrdersBackUp.Contains(k) ? $"w1/side/{k}" : "ui/empty", sides[k - 1].Require<Image>().sprite!.Name);
            game.ServeOrder();
            game.WaitForNextOrder();
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Outside_the_career_there_is_no_character_and_the_look_stays(int mode)
    {
        using var game = ShiftGame.Load(mode: mode, level: 10);
        ShiftGame.OpenShift(game);
        var head = game.Object("CharacterHolder/AnimationHolder/BodyHolder/HeadHolder/head").Require<Image>();
        string look = head.sprite!.Name;
        // Orders are served in mode 2 alone; mode 0 goes straight to the two checks at the end.
        if (mode == 2)
            for (int i = 0; i < 5; i++)
            {
                game.ServeOrder();
                game.WaitForNextOrder();
                game.Run(0.5);
                Assert.Equal(-1, LevelGenerator.currentCharacter);
                Assert.Equal(look, head.sprite!.Name);
            }
        Assert.Equal(-1, LevelGenerator.currentCharacter);
        Assert.Equal(look, head.sprite!.Name);
    }

    [Fact]
    public void A_new_customer_walks_in_after_the_served_one_has_left()
    {
        using var game = ShiftGame.Career(level: 10, seed: 71);
        var figure = game.Object("CharacterHolder/AnimationHolder").Require<Animator>();
        game.ServeOrder();
        Assert.Equal("CharacterHappyDeparting", figure.CurrentStateName);
        game.RunUntil(() => figure.CurrentStateName == "CharacterIArriving", 3, "the next customer");
        // Out of sight while the look changed, then in at the counter.
        game.RunUntil(() => figure.CurrentStateName == "CharacterIdle", 2, "the customer at the counter");
        // Compared to one decimal place, with 0 as the customer's resting place at the counter.
        Assert.Equal(0f, figure.gameObject.Layout.anchoredPosition.X, 1);
    }
}
