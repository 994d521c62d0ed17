using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

public sealed partial class Timer
{
    /// <summary>The first words of the line logged when the stored time cannot be read.</summary>
    public const string UnreadableTimeLog = "Championship cool-down: the stored time cannot be read";

    /// <summary>Takes the time passed since the stored pair was written off the cool-down, then locks or unlocks.</summary>
    protected override void SceneStarted()
    {
        running = this;
        if (!Prefs.HasKey("ChefTimer"))
        {
            // Never played: nothing to wait for, and nothing for the quit sequence to store as a cool-down.
            counterTime = 0;
            Prefs.SetInt("ChefPlayed", 0);
            UnlockWithReferences();
            return;
        }

        previousDateTimeString = Prefs.GetString("VremeQuit");
        currentDateTimeString = LocalTime.Format(LocalTime.Now);
        counterTime = StoredSecondsLeft();

        if (SecondsBetween(previousDateTimeString, currentDateTimeString) is not { } elapsed)
        {
            // The text was written in another language's form; the time since cannot be known, so the wait is over.
            Debug.Log($"{UnreadableTimeLog} (\"{previousDateTimeString}\"); the championship is open again");
            counterTime = 0;
        }
        else
        {
            counterTime -= (float)elapsed;
        }

        if (counterTime > 0)
        {
            Prefs.SetInt("ChefPlayed", 0);
            Prefs.Save();
            counterTimeStart = counterTime;
            SetTimerText();
            StartRoutine(nameof(TimerDecrease));
        }
        else
        {
            counterTime = 0;
            Prefs.SetInt("ChefPlayed", 1);
            Prefs.Save();
            UnlockWithReferences();
        }
    }

    /// <summary>The stored seconds left, kept within one cool-down: a damaged store never locks the championship for
    /// longer than a contest does.</summary>
    private static float StoredSecondsLeft() => Math.Clamp(Prefs.GetFloat("ChefTimer"), 0, CoolDownSeconds);

    /// <summary>Whole seconds from one stored date-time text to another, read with the current culture; none when
    /// either text cannot be read. A clock set back counts as no time passed, so the wait never grows.</summary>
    public static double? SecondsBetween(string earlier, string later)
    {
        if (!LocalTime.TryParse(earlier, out var from) || !LocalTime.TryParse(later, out var to)) return null;
        return Math.Max(0, Math.Floor((to - from).TotalSeconds));
    }

    /// <summary>Leaving the game for a moment keeps the pair true: the daily calendar writes the moment of leaving
    /// into "VremeQuit" too, and without the seconds left beside it the whole wait would start again from there.</summary>
    protected override void ApplicationPaused(bool paused)
    {
        if (!paused || !Prefs.HasKey("ChefTimer")) return;
        Prefs.SetFloat("ChefTimer", Math.Max(0, counterTime));
        Prefs.SetString("VremeQuit", LocalTime.Format(LocalTime.Now));
        Prefs.Save();
    }

    /// <summary>Opens the championship button through the objects the scene gave this clock.</summary>
    private void UnlockWithReferences()
    {
        if (Available == null || ChefDeselected == null)
            throw new InvalidOperationException("the championship clock needs its 'Available' overlay and its 'ChefDeselected' button");
        Unlock(Available, ChefDeselected, ChefDeselected.Child("ChefBlue"));
    }

    /// <summary>Opens the championship button through the objects found by name.</summary>
    internal static void UnlockByName() =>
        Unlock(SceneObject.Require("Available"), SceneObject.Require("ChefDeselected"), SceneObject.Require("ChefDeselected/ChefBlue"));

    private static void Unlock(SceneObject overlay, SceneObject button, SceneObject picture)
    {
        overlay.SetActive(false);
        button.Require<Button>().interactable = true;
        picture.Require<Image>().color = Color.white;
    }
}
