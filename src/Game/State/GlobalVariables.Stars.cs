using System.Globalization;
using System.Text;
using Zvz.Game.Display;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using System.Numerics;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Stars needed for the second and the third world.</summary>
    public const int SecondWorldStars = 150;
    public const int ThirdWorldStars = 310;

    /// <summary>Creates the star record of a new player (level 1 of each world open, all else locked), stores and reads it.</summary>
    public void InitializeLevels()
    {
        var world = new StringBuilder("0");
        for (int i = 1; i < LevelsPerWorld; i++) world.Append("!-1");
        string part = world.ToString();
        pom = part + "%" + part + "%" + part;
        Prefs.SetString("AllLevels", pom);
        Prefs.Save();
        ReadLevels();
    }

    /// <summary>Reads the star record into the three arrays and recomputes the totals, maxima and world unlocks.</summary>
    public void ReadLevels()
    {
        allLevels = Prefs.GetString("AllLevels").Split('%');
        world1Stars = allLevels[0].Split('!');
        world2Stars = allLevels[1].Split('!');
        world3Stars = allLevels[2].Split('!');

        currentStars = 0;
        currentStarsWorld1 = 0;
        currentStarsWorld2 = 0;
        currentStarsWorld3 = 0;
        for (int i = 0; i < LevelsPerWorld; i++)
        {
            if (world1Stars[i] != "-1") { maxLevelWorld1 = i; currentStarsWorld1 += ParseEntry(world1Stars[i]); }
            if (world2Stars[i] != "-1") { maxLevelWorld2 = i; currentStarsWorld2 += ParseEntry(world2Stars[i]); }
            if (world3Stars[i] != "-1") { maxLevelWorld3 = i; currentStarsWorld3 += ParseEntry(world3Stars[i]); }
        }

        currentStars = currentStarsWorld1 + currentStarsWorld2 + currentStarsWorld3;
        // Worlds only ever open; falling below a threshold keeps what was earned.
        if (currentStars >= ThirdWorldStars) numberOfWorldUnlocked = 3;
        else if (currentStars >= SecondWorldStars) numberOfWorldUnlocked = Math.Max(numberOfWorldUnlocked, 2);

        Prefs.SetInt("maxLevelWorld1 ", maxLevelWorld1);
        Prefs.SetInt("maxLevelWorld2 ", maxLevelWorld2);
        Prefs.SetInt("maxLevelWorld3 ", maxLevelWorld3);
        Prefs.SetInt("numberOfWorldUnlocked", numberOfWorldUnlocked);
        Prefs.Save();

        Debug.Log("Ukupno ima zvezdica " + currentStars);
    }

    /// <summary>Records a won level <see cref="currentLevel"/> of the given world: keeps the better result and opens the next level.</summary>
    public void ChangeStarsOnWorld(int numberOfWorldSelected, int newStars)
    {
        string[]? stars = numberOfWorldSelected switch
        {
            1 => world1Stars,
            2 => world2Stars,
            0 => world3Stars,
            _ => null,
        };

        if (stars != null)
        {
            int L = currentLevel;
            if (newStars >= ParseEntry(stars[L - 1]))
                stars[L - 1] = newStars.ToString(CultureInfo.InvariantCulture);

            if (L <= LevelsPerWorld - 1 && stars[L] == "-1")
            {
                stars[L] = "0";
                switch (numberOfWorldSelected)
                {
                    case 1: maxLevelWorld1 = L; break;
                    case 2: maxLevelWorld2 = L; break;
                    default: maxLevelWorld3 = L; break;
                }
            }

            if (L == LevelsPerWorld) RearrangeLastLevelWinScreen();
        }

        string record = string.Join("!", world1Stars, 0, LevelsPerWorld) + "%"
            + string.Join("!", world2Stars, 0, LevelsPerWorld) + "%"
            + string.Join("!", world3Stars, 0, LevelsPerWorld);
        Prefs.SetString("AllLevels", record);
        Prefs.Save();
    }

    /// <summary>The last level of a world has no next level: the win screen loses its next button and centres restart.</summary>
    private static void RearrangeLastLevelWinScreen()
    {
        var winMenu = SceneObject.Find("WinMenu");
        if (winMenu == null) return;
        const string buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
        winMenu.FindChild(buttons + "ButtonNext")?.SetActive(false);
        winMenu.FindChild(buttons + "ButtonRestartBG")?.SetActive(false);
        var restart = winMenu.FindChild(buttons + "ButtonRestart");
        if (restart != null) restart.Layout.localPosition = new Vector3(208f, -2.6f, 0f);
    }

    /// <summary>Logs how many world parts a star record has; changes nothing.</summary>
    public void GetStars(string msg)
    {
        Debug.Log(msg.Split('%').Length.ToString(CultureInfo.InvariantCulture).Colored(Colors.magenta));
    }

    private static int ParseEntry(string entry) => int.Parse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
