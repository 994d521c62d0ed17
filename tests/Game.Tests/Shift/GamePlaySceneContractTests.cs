/*
 * Checks the restaurant scene against the paths, components, animation states and child positions
 * that game code relies on. Needs is a table of path lookups, and Check turns each row into a
 * fault text or an empty string, which one test gathers into a single report. The remaining tests
 * cover what a path cannot express: how many children a holder has, what stands at which index,
 * and which templates can be loaded. Each test loads its own scene and reads it without playing a
 * shift.
 */
using Zvz.Content;
using Zvz.Content.Scenes;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>Every object, component and animation state that the shift's code and the menus' code look up in the
/// restaurant scene: each path must name exactly one object, with the components and states asked for.</summary>
public sealed class GamePlaySceneContractTests
{
    /// <summary>
    /// One row of the contract: a path that must match exactly one object, the component types it
    /// must carry and the states its animator must know.
    /// </summary>
    private sealed record Need(string Path, Type[] Components, string[] States);

    /// <summary>
    /// Sorts the mixed arguments by their type, so their order in a row does not matter: N("Tray",
    /// Img) asks for one component and no state. OfType silently drops whatever is neither a Type
    /// nor a string, null included.
    /// </summary>
    private static Need N(string path, params object[] parts) =>
        new(path, parts.OfType<Type>().ToArray(), parts.OfType<string>().ToArray());

    /// <summary>
    /// These aliases have to stay above Needs. Static fields are initialised in the order they are
    /// written, so further down they would still be null while the table is built; N would drop the
    /// nulls and the component checks would vanish without a failure.
    /// </summary>
    private static readonly Type Img = typeof(Image), Txt = typeof(TextLabel), Btn = typeof(Button), Ani = typeof(Animator),
        Mnu = typeof(Menu), Evt = typeof(AnimEvents);

    /// <summary>
    /// One object may be listed under several paths, such as GoalHolder and
    /// HeaderHolder/GoalHolder. Each spelling is a lookup of its own, and a short one can become
    /// ambiguous when another object gets the same name. State names are compared as written, so
    /// IgredientArrival must keep its spelling here and in the scene.
    /// </summary>
    private static readonly Need[] Needs =
    {
        // The world's look.
        N("MainMenu/AnimationHolder/BG", Img), N("MainMenu/AnimationHolder/BG/BGBlur", Img), N("RestorantHolder", Img),
        N("Tray", Img), N("Plate", Img, Ani, "IgredientArrival", "IgredientDeparting"), N("TrayHolder/Plate", Ani, "IgredientArrival"),
        N("LeftLegImage", Img), N("RightLegImage", Img), N("TableHolderImage", Img), N("BurgerPosterImage", Img),
        N("IngredientsHolder"), N("SideFoodsHolder"), N("TableHolder"),
        // Set-up by mode.
        N("PowerUpsHolder"), N("FoodDeliveryHolder", Ani, "TrayArriving", "TrayDeparting"), N("LevelTimerHolder"),
        N("HeaderHolder/GoalHolder", Ani, "GoalReach"), N("GoalHolder", Ani, "GoalReach"),
        N("MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder", Ani, "NotEnoughCoins"),
        N("HeaderHolder/CoinHolderlHolder", Ani, "NotEnoughCoins"),
        N("ChampionshipHolder"), N("CustomerTimer", Ani, "CustomerTimerIdle"), N("Canvas/PopUps"), N("Canvas", typeof(MenuManager)),
        N("Canvas/PopUps/LoadingHolder", Mnu, Ani),
        N("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder", Ani, Evt, "LoadingGameplayDeparting", "LoadingGameplayArriving"),
        N("CoinsText", Txt), N("CoinShopText", Txt),
        N("Canvas/PopUps/PopUpUnlocked", Mnu), N("Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader", Txt),
        N("Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage", Txt),
        N("Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item", Img),
        N("Canvas/PopUps/PopUpGoal", Mnu), N("PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder"), N("PowerslHolder"),
        N("TextHeaderGoalLevel", Txt), N("StartGoalText", Txt), N("MainGoalText", Txt),
        N("StopTimeImage", Img, Btn), N("LockedStopTime"), N("AddTimeImage", Img, Btn), N("LockedAddTime"),
        // The order, the tray and the customer.
        N("CharacterHolder", typeof(CharacterChanger)),
        N("CharacterHolder/AnimationHolder", Ani, Evt, "CharacterIArriving", "CharacterIdle", "CharacterNervous", "CharacterMad",
            "CharacterMadDeparting", "CharacterHappyDeparting", "CharacterAway"),
        N("DeliveryHolder"), N("MainMealOrder"), N("SideFoodOrder"), N("DeliverySideFoodHolder"),
        N("OrderHolder", Ani, "OrderBubbleArriving", "OrderBubbleDeparting"),
        N("CorrectHolder", Ani, "CorrectArrival"), N("ReferenceImage/CorrectImage", Img), N("ReferenceImage/IncorrectImage", Img),
        N("SubmitHolder", Ani, "SubmitPulsing"),
        // The clocks.
        N("ClockHolder", Ani, Evt, "ClockIdle", "ClockLastTenSecondsAndEnd"), N("ClockHolder/AnimationHolder/SmokeHolder/SmokeParticleMidle"),
        N("LevelTimer", typeof(LevelTimer), Img), N("CustomerTimerBar", typeof(CustomerTimer), Img),
        N("LevelGenerator", typeof(LevelGenerator)), N("ButtonPause", Btn),
        N("HeadBG"), N("HeadBG/ParticlesHolder"), N("HeadBG/ParticlesHolder/SmokeParticleRight"), N("HeadBG/ParticlesHolder/SmokeParticleLeft"),
        // Score, tips and power-ups.
        N("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips"), N("TipsTutorialHolder", Ani, "TipsTutorialArriving", "TipsTutorialDeparting"),
        N("CoinsHolder", Ani, "NotEnoughCoins"), N("NumberOfCoinsGoal", Txt),
        N("IceHolderBg", Ani, "IceArriving", "IceDeparting"), N("IceHolderMainTimer", Ani, "IceArriving", "IceDeparting"),
        N("IceHolderCustomerTimer", Ani, "IceArriving", "IceDeparting"), N("AddTimeSecHolder", Ani, "AddTime"), N("AddTimeSecHolder/+10", Txt),
        // The end of the shift.
        N("Canvas/PopUps/WinMenu", Mnu), N("Canvas/PopUps/LoseMenu", Mnu), N("Canvas/PopUps/TimeAttackEndMenu", Mnu),
        N("IngredientsScoreWinText", Txt), N("TipsScoreWinText", Txt), N("GoalFinalWinText", Txt),
        N("IngredientsScoreLoseText", Txt), N("TipsScoreLoseText", Txt), N("GoalFinalLoseText", Txt), N("TimeAttackFinalText", Txt),
        N("Star2Holder"), N("Star3Holder"), N("WinHolder"), N("WinHolder/AnimationHolder", Evt), N("WinHolder/AnimationHolder/SparklesMain"),
        N("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext", Btn),
        N("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestartBG"),
        N("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestart", Btn),
        // The pop-ups of the back key and the message pop-up.
        N("Canvas/PopUps/PopUpPause", Mnu), N("PopUpPause/AnimationHolder/Body/ContentHolder", typeof(SoundSettings)), N("Canvas/PopUps/ShopHolder", Mnu), N("Canvas/PopUps/PopUpMessage", Mnu),
        N("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader", Txt),
        N("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage", Txt),
        N("SoundOnOff", Img), N("MusicOnOff", Img),
        N("Canvas/PopUps/ChefChampionshipMenu", Mnu),
    };

    private static HeadlessGame LoadedScene() => ShiftGame.Load();

    /// <summary>
    /// Returns the first fault of a row, or an empty string when it is met.
    /// </summary>
    private static string Check(HeadlessGame game, Need need)
    {
        var found = SceneObject.FindAll(game.Engine.Roots(), need.Path);
        // Both none and several are faults: with several matches, a lookup by this path could
        // reach the wrong object. The paths found are listed to show where the clash is.
        if (found.Count != 1) return $"'{need.Path}' names {found.Count} objects ({string.Join(", ", found.Select(f => f.Path))})";
        var o = found[0];
        // A subclass satisfies the row too. Components are checked before states, so a missing
        // Animator that the row lists is reported as such before its states are asked for.
        foreach (var t in need.Components)
            if (!o.components.Any(t.IsInstanceOfType)) return $"'{need.Path}' has no {t.Name}";
        foreach (var s in need.States)
            if (!o.Require<Animator>().HasState(s)) return $"'{need.Path}' has no animation state '{s}'";
        return "";
    }

    [Fact]
    public void Every_named_object_is_there_once_with_its_components_and_states()
    {
        using var game = LoadedScene();
        // The faults are gathered first and asserted once, so a single run names every broken row
        // and not just the first.
        var faults = Needs.Select(n => Check(game, n)).Where(f => f.Length > 0).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("IngredientsHolder", 14)]
    [InlineData("SideFoodsHolder", 4)]
    public void Each_slot_holds_its_button_with_the_hint_arrow_first_and_then_its_lock(string holder, int slots)
    {
        using var game = LoadedScene();
        var h = game.Object(holder);
        Assert.Equal(slots, h.childCount);
        // Positions matter here, not names: child 0 of a slot is the button and child 1 the lock,
        // while child 0 of the button is the hint arrow, which must start hidden. An arrow or
        // picture inserted in front would shift these indexes.
        foreach (var slot in h.children)
        {
            Assert.NotNull(slot.Get<Image>());
            // Without an Animator the expression is null, which Assert.True also rejects, so the
            // slot's path is reported in that case as well.
            Assert.True(slot.Get<Animator>()?.HasState("IngredientChampionshipWrongIdle"), slot.Path);
            var button = slot.GetChild(0);
            Assert.NotNull(button.Get<Button>());
            Assert.NotNull(button.Get<Image>());
            Assert.Equal("HintArrow", button.GetChild(0).name);
            Assert.False(button.GetChild(0).activeSelf);
            Assert.NotNull(slot.GetChild(1).Get<Image>());
        }
    }

    /// <summary>
    /// Plate and order bubble have ten slots each, as many as the ten layers a burger can have, and
    /// both side-dish holders have four. Only the plate and the tray, where food is put down and
    /// taken away, need the arrival and departure states.
    /// </summary>
    [Theory]
    [InlineData("DeliveryHolder", 10, true)]
    [InlineData("MainMealOrder", 10, false)]
    [InlineData("SideFoodOrder", 4, false)]
    [InlineData("DeliverySideFoodHolder", 4, true)]
    public void The_plate_the_bubble_and_the_tray_have_their_image_slots(string holder, int slots, bool animated)
    {
        using var game = LoadedScene();
        var h = game.Object(holder);
        Assert.Equal(slots, h.childCount);
        foreach (var slot in h.children)
        {
            Assert.NotNull(slot.Get<Image>());
            if (animated) Assert.True(slot.Require<Animator>().HasState("IgredientArrival") && slot.Require<Animator>().HasState("IgredientDeparting"));
        }
    }

    [Fact]
    public void The_goal_pop_up_has_three_power_slots_with_button_price_lock_and_bought_mark()
    {
        using var game = LoadedScene();
        var powers = game.Object("PowerslHolder");
        Assert.Equal(3, powers.childCount);
        foreach (var slot in powers.children)
        {
            // The power slots are read by index: 0 is the button, 2 the price, 3 the lock, which
            // starts visible, and 4 the bought mark, which starts hidden. Child 1 is not part of
            // this check.
            Assert.NotNull(slot.GetChild(0).Get<Button>());
            Assert.NotNull(slot.GetChild(2).Get<TextLabel>());
            Assert.True(slot.GetChild(3).activeSelf);
            Assert.False(slot.GetChild(4).activeSelf);
        }
    }

    [Fact]
    public void The_table_has_nine_trim_pieces_and_the_customer_head_two_steam_puffs()
    {
        using var game = LoadedScene();
        // The count comes first because Take(9) accepts fewer pieces and Assert.All passes on an
        // empty list. Children after the ninth are allowed and not looked at.
        Assert.True(game.Object("TableHolder").childCount >= 9);
        Assert.All(game.Children("TableHolder").Take(9), p => Assert.NotNull(p.Get<Image>()));
        var particles = game.Object("HeadBG/ParticlesHolder");
        // The right puff comes before the left one, and swapping them in the scene breaks this
        // check even though both could still be found by path.
        Assert.Equal("SmokeParticleRight", particles.GetChild(0).name);
        Assert.Equal("SmokeParticleLeft", particles.GetChild(1).name);
    }

    [Fact]
    public void The_level_clock_shows_its_time_in_the_first_child_and_the_badge_its_picture_in_the_second()
    {
        using var game = LoadedScene();
        // The time text must be child 0 of LevelTimer, and the picture child 1 of CorrectHolder,
        // whatever they are called.
        Assert.NotNull(game.Object("LevelTimer").GetChild(0).Get<TextLabel>());
        Assert.NotNull(game.Object("CorrectHolder").GetChild(1).Get<Image>());
    }

    [Fact]
    public void The_figure_has_every_image_the_look_changer_dresses()
    {
        using var game = LoadedScene();
        var figure = game.Object("CharacterHolder").Require<CharacterChanger>();
        Assert.Equal(21, figure.ListOfCharacters.Length);
        // The public fields are read by reflection, so an image field added to CharacterSprites is
        // covered without touching this test and fails until the scene fills it.
        foreach (var f in typeof(CharacterChanger.CharacterSprites).GetFields())
            Assert.NotNull(f.GetValue(figure.CharacterReferences));
    }

    [Fact]
    public void The_tip_template_and_the_pointer_are_loadable_resources_of_the_shape_the_code_expects()
    {
        using var game = LoadedScene();
        var tip = game.Engine.Resources.LoadTemplate(GamePlayScene.TipTemplateName)!;
        Assert.NotNull(tip.Get<TipsCollect>());
        Assert.NotNull(tip.Get<Button>());
        // The button and the collecting component sit on the template's root, while the animator
        // and its events belong to the first child. The animation states are therefore asked of
        // the child.
        var holder = tip.GetChild(0);
        Assert.NotNull(holder.Get<AnimEvents>());
        foreach (var s in new[] { "TipsArriving", "TipsDeparting", "TipsCollected", "TipsCollectedShort" })
            Assert.True(holder.Require<Animator>().HasState(s), s);
        Assert.True(holder.childCount >= 4);
        Assert.NotNull(game.Engine.Resources.LoadTemplate(GamePlayScene.ArrowTemplateName));
        Assert.NotNull(game.Generator().TipsPrefab);
    }
}
