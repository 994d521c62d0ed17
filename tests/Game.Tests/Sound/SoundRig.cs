using System.Reflection;
using Zvz.Game;
using Zvz.Game.Sound;
using Zvz.Platform.Audio;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using Zvz.Platform.Storage;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Game.Sound;

/// <summary>A headless game whose first scene holds a sound manager with clips of known lengths.</summary>
internal sealed class SoundRig : IDisposable
{
    /// <summary>The 24 player fields of the sound manager, in their order.</summary>
    public static readonly string[] PlayerFields = typeof(SoundManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioPlayer))
        .Select(f => f.Name)
        .ToArray();

    public const double ClipSeconds = 3;
    public const double CountDownSeconds = 10;
    public const double MusicSeconds = 20;

    private SoundRig(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }
    public SoundManager Manager => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    /// <summary>Starts a game on a scene with the sound manager (and the settings markers, switched off as scene data has them).</summary>
    /// <param name="store">Written before the scene starts, as a returning player's store would be.</param>
    /// <param name="withoutClip">Player fields left without a clip.</param>
    public static SoundRig Start(Action<PreferenceStore>? store = null, params string[] withoutClip)
    {
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var registry = new SceneRegistry()
            .Add("Boot", () => new[] { ManagerObject(withoutClip), Marker("SoundOnOff"), Marker("MusicOnOff"), Obj("Settings", Comp<SoundSettings>()) })
            .Add("Next", () => new[] { Obj("Canvas") });
        var game = new HeadlessGame(registry);
        store?.Invoke(game.Engine.Prefs);
        game.Load("Boot");
        game.Step();
        return new SoundRig(game);
    }

    /// <summary>A "SoundManager" object with one child player per field, each with a clip named after it.</summary>
    public static SceneObject ManagerObject(params string[] withoutClip)
    {
        var manager = new SoundManager();
        var children = new List<SceneObject>();
        foreach (var field in PlayerFields)
        {
            bool music = field is "menuMusic" or "gameplayMusic";
            double seconds = music ? MusicSeconds : field == "TimeCountDown" ? CountDownSeconds : ClipSeconds;
            var clip = withoutClip.Contains(field) ? null : new AudioClip(field, new float[(int)(seconds * 1000)], 1000);
            var player = new AudioPlayer { clip = clip, loop = music };
            typeof(SoundManager).GetField(field)!.SetValue(manager, player);
            children.Add(Obj(field, player));
        }
        return Obj("SoundManager", manager, children);
    }

    private static SceneObject Marker(string name) => Obj(name, new Zvz.Platform.Widgets.Image { enabled = false });

    public AudioPlayer Player(string field) => (AudioPlayer)typeof(SoundManager).GetField(field)!.GetValue(Manager)!;

    public void Request(string operation) => typeof(SoundManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(Manager, null);

    public void Dispose() => Game.Dispose();
}
