using Zvz.Platform.Api;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;

namespace Zvz.Game.Sound;

/// <summary>Every sound of the game: two music tracks and twenty-two effects, one player each, behind two switches.</summary>
/// <remarks>One object for the whole run, reached through <see cref="Instance"/>. The players are set by the scene;
/// a player without a clip turns every request on it into a silent no-op.</remarks>
public sealed partial class SoundManager : Component
{
    /// <summary>Music switch: 1 = on, anything else off.</summary>
    public static int musicOn = 1;
    /// <summary>Effects switch: 1 = on, anything else off.</summary>
    public static int soundOn = 1;
    /// <summary>Where the last pause left the count-down, in seconds; 0 = nothing to resume.</summary>
    public static float resumeCountdownTime = 0f;
    private static SoundManager? instance;

    public AudioPlayer? buttonClick;
    public AudioPlayer? menuMusic;
    public AudioPlayer? gameplayMusic;
    public AudioPlayer? Ingredient;
    public AudioPlayer? WrongIngredient;
    public AudioPlayer? SideFood;
    public AudioPlayer? CustomerArrival;
    public AudioPlayer? CustomerMadDeparting;
    public AudioPlayer? CustomerMad;
    public AudioPlayer? CustomerHappyDeparting;
    public AudioPlayer? UnlockNewItem;
    public AudioPlayer? Coins;
    public AudioPlayer? NoMoney;
    public AudioPlayer? PowerUp;
    public AudioPlayer? Boost;
    public AudioPlayer? Win;
    public AudioPlayer? Lose;
    public AudioPlayer? TimeCountDown;
    public AudioPlayer? TipsCollect;
    public AudioPlayer? SpecialOffer;
    public AudioPlayer? WorldChosse;
    public AudioPlayer? LoadingArrival;
    public AudioPlayer? LoadingDeparting;
    public AudioPlayer? LockedItem;

    /// <summary>The one sound manager; looked up again only when none is cached or the cached one was destroyed.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<SoundManager>();
            return instance;
        }
    }

    protected override void SceneStarted()
    {
        SceneObject.KeepAlive(gameObject);
        if (Prefs.HasKey("SoundOn"))
        {
            musicOn = Prefs.GetInt("MusicOn");
            soundOn = Prefs.GetInt("SoundOn");
        }
        Screen.sleepTimeout = ScreenInfo.NeverSleep;
    }

    internal static void ResetStatics()
    {
        musicOn = 1;
        soundOn = 1;
        resumeCountdownTime = 0f;
        instance = null;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}
