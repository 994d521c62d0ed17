/*
 * Checks the hotkey on the restaurant's buttons and the KeyCap child that displays it. The first
 * tests read the loaded scene as it stands, comparing hotkeys and labels. The later ones press
 * keys and tap, and use CapShown to see the caps follow the last input used: a key press shows
 * them, the pointer hides them, and the back key alone changes nothing.
 */
using System.Numerics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>The keys of the restaurant's buttons, as the README gives them, and the caps that show them.</summary>
public sealed class KeyCapTests
{
    /// <summary>
    /// Has to be a const because InlineData takes only compile-time constants.
    /// </summary>
    private const string StartButton = "PopUpGoal/AnimationHolder/Body/ContentHolder/ButtonStart";

    /// <summary>
    /// Each row gives a button's path, its hotkey and the text on its cap; digit keys drop the D,
    /// so Key.D1 reads "1". Enter and P recur because they serve buttons of different pop-ups,
    /// while the table's own keys must differ from one another.
    /// </summary>
    [Theory]
    // the table's top row of slots on the number row, its bottom row on the letters under it
    [InlineData("IngredientsHolder/IngredientSlot1/Button", Key.D1, "1")]
    [InlineData("IngredientsHolder/IngredientSlot4/Button", Key.D4, "4")]
    [InlineData("IngredientsHolder/IngredientSlot7/Button", Key.D7, "7")]
    [InlineData("IngredientsHolder/IngredientSlot8/Button", Key.Q, "Q")]
    [InlineData("IngredientsHolder/IngredientSlot11/Button", Key.R, "R")]
    [InlineData("IngredientsHolder/IngredientSlot14/Button", Key.U, "U")]
    [InlineData("SideFoodsHolder/SideFoodSlot1/Button", Key.D8, "8")]
    [InlineData("SideFoodsHolder/SideFoodSlot2/Button", Key.D9, "9")]
    [InlineData("SideFoodsHolder/SideFoodSlot3/Button", Key.I, "I")]
    [InlineData("SideFoodsHolder/SideFoodSlot4/Button", Key.O, "O")]
    [InlineData("ButtonPause", Key.P, "P")]
    [InlineData("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume", Key.P, "P")]
    [InlineData(StartButton, Key.Enter, "Enter")]
    [InlineData("PopUpUnlocked/AnimationHolder/Body/ContentHolder/ButtonContinue", Key.Enter, "Enter")]
    [InlineData("PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk", Key.Enter, "Enter")]
    [InlineData("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext", Key.Enter, "Enter")]
    [InlineData("LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/ButtonsHolder/ButtonRestart", Key.Enter, "Enter")]
    [InlineData("ChampionshipHolder/SubmitHolder/ButtonSubmit", Key.Space, "Space")]
    [InlineData("ChampionshipHolder/ButtonUndo", Key.Z, "Z")]
    public void Each_button_has_its_key_and_its_cap_names_it(string button, Key key, string cap)
    {
        using var game = ShiftGame.Load();
        Assert.Equal(key, game.Object(button).Require<Button>().hotkey);
        // Counts only direct children carrying a KeyCap, so a second cap on the same button fails
        // the test.
        var caps = game.Object(button).children.Where(c => c.Get<KeyCap>() != null).ToArray();
        Assert.Single(caps);
        Assert.Equal(cap, caps[0].Child("Key").Require<TextLabel>().text);
    }

    [Fact]
    public void No_two_buttons_on_the_table_share_a_key()
    {
        using var game = ShiftGame.Load();
        var keys = Enumerable.Range(1, 14).Select(ShiftGame.IngredientButton)
            .Concat(Enumerable.Range(1, 4).Select(ShiftGame.SideFoodButton))
            .Select(p => game.Object(p).Require<Button>().hotkey).ToArray();
        // Checked apart from the distinct count: one single button left at Key.None would still
        // count as distinct among the 18.
        Assert.DoesNotContain(Key.None, keys);
        Assert.Equal(keys.Length, keys.Distinct().Count());
    }

    /// <summary>
    /// Tells whether a button's cap is visible by the enabled flags of its picture and its label,
    /// not by activeSelf. The two must agree, so a half-drawn cap fails here whatever the caller
    /// expects.
    /// </summary>
    private static bool CapShown(Zvz.Platform.Backends.Headless.HeadlessGame game, string button)
    {
        var cap = game.Object(button + "/KeyCap");
        bool picture = cap.Require<Image>().enabled, label = cap.Child("Key").Require<TextLabel>().enabled;
        Assert.Equal(picture, label);
        return picture;
    }

    [Fact]
    public void Caps_show_after_a_key_press_and_hide_again_when_the_pointer_is_used()
    {
        using var game = ShiftGame.Load();
        ShiftGame.ShowGoal(game);
        string slot = ShiftGame.IngredientButton(1);
        // No key has been pressed since loading, so the caps start hidden.
        Assert.False(CapShown(game, slot));
        Assert.False(CapShown(game, StartButton));

        // A key whose button the goal pop-up covers: nothing is pressed, but the player is at the keyboard now.
        game.PressKey(Key.D3);
        Assert.True(game.Object(ShiftGame.GoalPopUp).activeSelf);
        Assert.True(CapShown(game, slot));
        Assert.True(CapShown(game, StartButton));

        // A tap on the dim beside the pop-up's body.
        game.Tap(new Vector2(-900, 0));
        Assert.False(CapShown(game, slot));
        Assert.False(CapShown(game, StartButton));
        Assert.True(game.Object(ShiftGame.GoalPopUp).activeSelf);

        // The back key alone does not count as playing at the keyboard.
        game.PressBack();
        // The tap had hidden the caps, so one showing here could only come from the back key.
        Assert.False(CapShown(game, slot));
    }

    [Fact]
    public void A_pop_up_opened_while_the_keyboard_is_in_use_shows_its_caps()
    {
        using var game = ShiftGame.Load();
        // The press comes before the pop-up exists on screen: its cap must pick up the keyboard
        // state on opening, without another key.
        game.PressKey(Key.D1);
        ShiftGame.ShowGoal(game);
        Assert.True(CapShown(game, StartButton));
    }
}
