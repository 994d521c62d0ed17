using System.Collections.Concurrent;
using Zvz.Content.Sounds.Effects;
using Zvz.Content.Sounds.Music;
using Zvz.Content.Sounds.Synth;
using Zvz.Platform.Audio;

namespace Zvz.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised at start-up: twenty-two effects and the two music loops, named
/// after the sound manager's players.
/// </summary>
public static class SoundBook
{
    public const int SampleRate = 44100;

    private static readonly (string Name, Func<int, SampleBuffer> Make)[] Book =
    [
        ("buttonClick", MenuEffects.ButtonClick),
        ("menuMusic", sr => MenuMusic.Arrange().Render(sr)),
        ("gameplayMusic", sr => GameplayMusic.Arrange().Render(sr)),
        ("Ingredient", KitchenEffects.Ingredient),
        ("WrongIngredient", KitchenEffects.WrongIngredient),
        ("SideFood", KitchenEffects.SideFood),
        ("CustomerArrival", CustomerEffects.CustomerArrival),
        ("CustomerMadDeparting", CustomerEffects.CustomerMadDeparting),
        ("CustomerMad", CustomerEffects.CustomerMad),
        ("CustomerHappyDeparting", CustomerEffects.CustomerHappyDeparting),
        ("UnlockNewItem", MenuEffects.UnlockNewItem),
        ("Coins", MoneyEffects.Coins),
        ("NoMoney", MoneyEffects.NoMoney),
        ("PowerUp", PowerEffects.PowerUp),
        ("Boost", PowerEffects.Boost),
        ("Win", ResultEffects.Win),
        ("Lose", ResultEffects.Lose),
        ("TimeCountDown", CountdownEffect.TimeCountDown),
        ("TipsCollect", MoneyEffects.TipsCollect),
        ("SpecialOffer", MenuEffects.SpecialOffer),
        ("WorldChosse", MenuEffects.WorldChosse),
        ("LoadingArrival", TransitionEffects.LoadingArrival),
        ("LoadingDeparting", TransitionEffects.LoadingDeparting),
        ("LockedItem", MenuEffects.LockedItem),
    ];

    /// <summary>The sound names, in the order of the sound manager's players.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Book.Select(e => e.Name).ToArray());

    /// <summary>The names of the two looping music tracks.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Array.AsReadOnly(["menuMusic", "gameplayMusic"]);

    /// <summary>
    /// Renders one sound: mono at <see cref="SampleRate"/>, its peak at -3 dBFS. The music tracks are
    /// loops whose last sample runs straight on into their first. The same name always gives the same samples.
    /// </summary>
    public static AudioClip Render(string name)
    {
        foreach (var (n, make) in Book)
            if (n == name) return make(SampleRate).ToClip(name);
        throw new ArgumentException($"No sound named \"{name}\". Known sounds: {string.Join(", ", Names)}.", nameof(name));
    }

    private static Task _startAfter = Task.CompletedTask;

    /// <summary>Makes <see cref="RenderAll"/> wait for this task before it starts (a program whose first frame should
    /// have the cores to itself); the task must end, faulted or not, or the rendering never does.</summary>
    public static void HoldUntil(Task start) => _startAfter = start;

    /// <summary>Renders the whole book on a few cores; the longest (the music) are started first.</summary>
    /// <remarks>A few cores finish it in about the time all of them would (the two music tracks take most of it), and
    /// leave the others to the pictures being painted meanwhile.</remarks>
    public static IReadOnlyDictionary<string, AudioClip> RenderAll()
    {
        try { _startAfter.Wait(); }
        catch (AggregateException) { }
        var done = new ConcurrentDictionary<string, AudioClip>();
        var order = MusicNames.Concat(Names.Except(MusicNames)).ToArray();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) };
        Parallel.ForEach(order, cores, name => done[name] = Render(name));
        var result = new Dictionary<string, AudioClip>(Names.Count);
        foreach (string name in Names) result[name] = done[name];
        return result;
    }
}
