using Zvz.Content.Sounds;
using Zvz.Game.Sound;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The run-long "SoundManager" object of the first scene: the sound manager and its 24 players, one child each,
/// named after the player.</summary>
/// <remarks>The sound book renders on worker threads while the logo shows, so the first frame does not wait for it.
/// Its clips reach the players on the main thread as soon as they are ready, and at the latest when the first scene
/// is left, before anything can ask for a sound.</remarks>
public static class SoundManagerObject
{
    public const string Name = "SoundManager";

    private static readonly Lazy<Task<IReadOnlyDictionary<string, AudioClip>>> Rendering =
        new(() => Task.Run(SoundBook.RenderAll), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts rendering the sound book (once per process); the program may call it before it opens its window.</summary>
    public static void Prepare() => _ = Rendering.Value;

    /// <summary>The clips once rendered, waiting for the render if it is still running.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => Rendering.Value.GetAwaiter().GetResult();

    public static SceneObject Build()
    {
        var players = SoundBook.Names.ToDictionary(n => n, n => new AudioPlayer { loop = SoundBook.MusicNames.Contains(n) });
        var manager = new SoundManager
        {
            buttonClick = players["buttonClick"],
            menuMusic = players["menuMusic"],
            gameplayMusic = players["gameplayMusic"],
            Ingredient = players["Ingredient"],
            WrongIngredient = players["WrongIngredient"],
            SideFood = players["SideFood"],
            CustomerArrival = players["CustomerArrival"],
            CustomerMadDeparting = players["CustomerMadDeparting"],
            CustomerMad = players["CustomerMad"],
            CustomerHappyDeparting = players["CustomerHappyDeparting"],
            UnlockNewItem = players["UnlockNewItem"],
            Coins = players["Coins"],
            NoMoney = players["NoMoney"],
            PowerUp = players["PowerUp"],
            Boost = players["Boost"],
            Win = players["Win"],
            Lose = players["Lose"],
            TimeCountDown = players["TimeCountDown"],
            TipsCollect = players["TipsCollect"],
            SpecialOffer = players["SpecialOffer"],
            WorldChosse = players["WorldChosse"],
            LoadingArrival = players["LoadingArrival"],
            LoadingDeparting = players["LoadingDeparting"],
            LockedItem = players["LockedItem"],
        };
        var root = Obj(Name, manager, SoundBook.Names.Select(n => Obj(n, players[n])));
        HandOverClips(players);
        return root;
    }

    private static void HandOverClips(Dictionary<string, AudioPlayer> players)
    {
        var rendering = Rendering.Value;
        bool given = false;
        void Give()
        {
            if (given) return;
            given = true;
            IReadOnlyDictionary<string, AudioClip> clips;
            try
            {
                clips = rendering.GetAwaiter().GetResult();
            }
            catch (Exception e) when (Engine.HasCurrent)
            {
                // A game without sound still plays; the players keep no clip and every request is ignored.
                Engine.Current.Log.Error($"the sound book could not be rendered, the game runs silent: {e.GetType().Name}: {e.Message}");
                return;
            }
            foreach (var (name, player) in players) player.clip = clips[name];
        }

        if (rendering.IsCompletedSuccessfully || !Engine.HasCurrent)
        {
            Give();
            return;
        }
        var engine = Engine.Current;
        _ = rendering.ContinueWith(_ => engine.Post(Give), TaskScheduler.Default);
        // The first switch is this scene's own; the next one leaves it, and no scene after it may start without sound.
        int switches = 0;
        void OnSwitch(string scene)
        {
            if (++switches == 1) return;
            engine.Scenes.Switched -= OnSwitch;
            Give();
        }
        engine.Scenes.Switched += OnSwitch;
    }
}
