using System.Numerics;
using SkiaSharp;
using Zvz.Content;
using Zvz.Content.Pictures;
using Zvz.Desktop;
using Zvz.Game;
using Zvz.Platform.Ads;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Rendering;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.EndToEnd;

/// <summary>The real run's twin in this process: the same scenes started the same way, headless, stepped to the same
/// state, so that the test knows where every button and picture is on the window.</summary>
/// <remarks>The twin works on a copy of the store, so its own saves never reach the real run's data.</remarks>
public sealed class SceneMirror : IDisposable
{
    private readonly string _directory;

    private SceneMirror(HeadlessGame game, string directory)
    {
        Game = game;
        _directory = directory;
    }

    public HeadlessGame Game { get; }

    /// <summary>Starts the twin as the program starts for this launch, on a copy of the store in the given directory.</summary>
    public static SceneMirror Start(Launch launch, string? storeDirectory = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "zvz-e2e-mirror-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var store = storeDirectory == null ? null : Path.Combine(storeDirectory, PreferenceStore.FileName);
        if (store != null && File.Exists(store)) File.Copy(store, Path.Combine(dir, PreferenceStore.FileName));
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var game = new HeadlessGame(GameContent.CreateScenes(),
            new HeadlessOptions { Seed = launch.Seed, LocalNow = launch.Now, DataDirectory = dir, ClockFollowsGameTime = true },
            GameContent.AddResources, ads: e => new HouseAdService(e, PictureBook.Get));
        // the bot watches from the first frame, as --autoplay makes it do in the program
        var bot = launch.Autoplay is { } accuracy
            ? new Zvz.Desktop.Autoplay.AutoplayBot(game.Engine, new Zvz.Desktop.Autoplay.AutoplaySettings { Accuracy = accuracy, Seed = launch.Seed })
            : null;
        HeadlessRun.Shift = new LaunchOptions
        {
            GameplayMode = launch.Mode switch { "career" => 1, "timeattack" => 2, "championship" => 0, _ => null },
            World = launch.World % 3,
            Level = launch.Level,
        };
        try
        {
            HeadlessRun.Start(game.Engine, launch.Scene);
        }
        finally
        {
            HeadlessRun.Shift = null;
        }
        return new SceneMirror(game, dir) { Bot = bot };
    }

    /// <summary>The autoplay bot of a launch with --autoplay (or one started later); it looks after every frame the twin runs.</summary>
    public Zvz.Desktop.Autoplay.AutoplayBot? Bot { get; private set; }

    /// <summary>Hands the twin to the bot from now on, to bring it quickly to a state the real run reaches by other hands.</summary>
    public void StartBot(double accuracy, int seed) =>
        Bot = new Zvz.Desktop.Autoplay.AutoplayBot(Game.Engine, new Zvz.Desktop.Autoplay.AutoplaySettings { Accuracy = accuracy, Seed = seed });

    /// <summary>Takes the twin back from the bot: from now on only the test's own clicks move it.</summary>
    public void StopBot() => Bot = null;

    /// <summary>Makes a store as a player's earlier visit leaves it: the first start on <paramref name="visit"/>, the
    /// given changes, and a quit on that day.</summary>
    public static void PrepareStore(string directory, DateTime visit, Action<PreferenceStore>? change = null)
    {
        Directory.CreateDirectory(directory);
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        using (var game = GameContent.NewHeadlessGame(new HeadlessOptions { Seed = 1, LocalNow = visit, DataDirectory = directory }))
        {
            game.Load(GameContent.FirstScene);
            game.RunUntil(() => game.Engine.CurrentScene.name == "MainScene", 30, "the main menu");
            game.Run(1);
            change?.Invoke(game.Engine.Prefs);
            game.Engine.Prefs.Save();
            game.Quit();
        }
        // the twin's process-wide state is its own; the next one starts afresh
        ProcessState.ResetAll();
    }

    public string Scene => Game.Engine.CurrentScene.name;

    public void Run(double seconds)
    {
        if (Bot == null) { Game.Run(seconds); return; }
        double end = Game.Engine.Clock.UnscaledTime + seconds;
        while (Game.Engine.Clock.UnscaledTime < end - 1e-9 && !Game.Engine.HasQuit) Step();
    }

    public void RunUntil(Func<bool> condition, double seconds, string what)
    {
        if (Bot == null) { Game.RunUntil(condition, seconds, what); return; }
        double end = Game.Engine.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            if (Game.Engine.Clock.UnscaledTime >= end || Game.Engine.HasQuit)
                throw new TimeoutException($"{what} did not happen within {seconds} s (scene '{Scene}')");
            Step();
        }
    }

    private void Step()
    {
        Game.Step();
        Bot?.AfterFrame();
    }

    public SceneObject Object(string path) => Game.Object(path);

    /// <summary>Where the centre of the object is, in canvas units.</summary>
    public Vector2 Centre(string path) => DrawList.CentreOf(Game.Object(path));

    /// <summary>A tap on the button in the twin, through the same hit test as the player's; it fails when covered.</summary>
    public void Click(string path) => Game.Click(path);

    /// <summary>The object's picture as the window draws it right now, with everything drawn over it except the
    /// objects named in <paramref name="ignoring"/> (and their children), whose look the check does not depend on.</summary>
    public PlacedImage Place(string path, params string[] ignoring)
    {
        var ignored = ignoring.Select(p => Game.Object(p)).ToList();
        var obj = Game.Object(path);
        var image = obj.Get<Image>() ?? throw new InvalidOperationException($"'{path}' has no image");
        if (image.sprite == null) throw new InvalidOperationException($"'{path}' has no picture");
        var list = new DrawList();
        list.Build(Game.Engine);
        var items = list.Items;
        int at = -1;
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i].Renderer, image)) { at = i; break; }
        if (at < 0) throw new InvalidOperationException($"'{path}' is not drawn in scene '{Scene}' (inactive or disabled)");
        var it = items[at];
        var covers = new List<SKRect>();
        var pictures = new List<PlacedImage>();
        for (int i = at + 1; i < items.Length; i++)
        {
            var owner = items[i].Renderer.gameObject;
            if (!Draws(items[i]) || ignored.Any(o => IsWithin(owner, o))) continue;
            // a whole picture hides only where it is drawn; a label or a plain panel counts by its box
            if (items[i].Renderer is Image { sprite: not null, fillMethod: FillMethod.None } over)
            {
                pictures.Add(Placed(owner.Path, over, items[i], [], []));
                continue;
            }
            var box = BoxOf(items[i]);
            if (box.IsEmpty) continue;
            box.Inflate(2, 2);
            covers.Add(box);
        }
        return Placed(path, image, it, covers, pictures);
    }

    private static PlacedImage Placed(string path, Image image, in DrawItem item, List<SKRect> covers, List<PlacedImage> pictures)
    {
        var sprite = image.sprite!;
        var (min, max) = image.Layout.LocalRect;
        if (image.preserveAspect && (image.type == ImageType.Simple || image.fillMethod != FillMethod.None))
            (min, max) = FitAspect(min, max, sprite.Width / (float)sprite.Height);
        var colour = image.color * item.Tint;
        return new PlacedImage
        {
            Path = path,
            Picture = sprite,
            World = item.World,
            Min = min,
            Max = max,
            Sliced = image.type == ImageType.Sliced && image.fillMethod == FillMethod.None && HasBorder(sprite.Border),
            Tint = new Vector4(colour.r, colour.g, colour.b, colour.a),
            Covers = covers,
            CoverPictures = pictures,
            Clip = ClipRect(item.Clip),
        };
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private static bool HasBorder(SKRectI b) => b.Left > 0 || b.Top > 0 || b.Right > 0 || b.Bottom > 0;

    private static bool Draws(in DrawItem item) => item.Renderer switch
    {
        Image img => img.color.a * item.Tint.a > 0,
        TextLabel label => !string.IsNullOrEmpty(label.text) && label.color.a * item.Tint.a > 0,
        _ => true,
    };

    /// <summary>The screenshot box of a drawn item, inside its clip.</summary>
    private static SKRect BoxOf(in DrawItem item)
    {
        var (min, max) = item.Renderer.Layout.LocalRect;
        var world = item.World;
        var pts = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }
            .Select(p => ScreenCheck.ToShot(Vector2.Transform(p, world))).ToArray();
        var box = new SKRect(pts.Min(p => p.X), pts.Min(p => p.Y), pts.Max(p => p.X), pts.Max(p => p.Y));
        if (ClipRect(item.Clip) is { } clip && !box.IntersectsWith(clip)) return SKRect.Empty;
        if (ClipRect(item.Clip) is { } c2) box.Intersect(c2);
        return box;
    }

    /// <summary>A canvas clip (min x, min y, max x, max y, y up) as a screenshot box, or null when unclipped.</summary>
    private static SKRect? ClipRect(Vector4 clip)
    {
        if (float.IsInfinity(clip.X) && float.IsInfinity(clip.Y) && float.IsInfinity(clip.Z) && float.IsInfinity(clip.W)) return null;
        static float Finite(float v) => float.IsPositiveInfinity(v) ? 1e5f : float.IsNegativeInfinity(v) ? -1e5f : v;
        var a = ScreenCheck.ToShot(new Vector2(Finite(clip.X), Finite(clip.Y)));
        var b = ScreenCheck.ToShot(new Vector2(Finite(clip.Z), Finite(clip.W)));
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static (Vector2, Vector2) FitAspect(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        var centre = (min + max) / 2;
        float w = size.X, h = size.Y;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var half = new Vector2(w, h) / 2;
        return (centre - half, centre + half);
    }

    public void Dispose()
    {
        Game.Dispose();
        ProcessState.ResetAll();
        try { Directory.Delete(_directory, recursive: true); } catch (IOException) { }
    }
}
