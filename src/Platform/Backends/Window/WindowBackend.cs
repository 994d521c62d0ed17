using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Rendering;
using Zvz.Platform.Scenes;

namespace Zvz.Platform.Backends.Window;

/// <summary>The game in a real window: raylib for the window, drawing, input and sound; Skia paints the pictures.</summary>
/// <remarks>
/// The scene is drawn straight into the window at the window's own resolution, the 1920 x 1080 canvas scaled into
/// the largest 16:9 box that fits, with black bars around it; a screenshot draws the same frame again onto a
/// canvas-sized picture. Everything here runs on the thread that created the window.
/// </remarks>
public sealed class WindowBackend : IDisposable
{
    /// <summary>The first frames after opening or a load are long; the game steps at most this much at once.</summary>
    public const float MaxFrameTime = 0.1f;

    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);

    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _renderer;
    private readonly DrawList _drawList = new();
    private RaylibAudioDevice? _audioDevice;
    private Engine? _engine;
    private bool _focused = true;
    private bool _everFocused;
    private bool _disposed;
    private float _detailWanted;
    private int _detailSteady;

    /// <summary>Frames the window's size must stay the same before the pictures follow it: a drag resizes it every frame.</summary>
    private const int DetailSettleFrames = 20;

    private static Task<string?>? _displayCheck;

    /// <summary>Starts <see cref="DisplayAvailable"/>'s check on a worker, so that the program can read its command
    /// line meanwhile. Touches nothing but the display server's socket.</summary>
    public static void BeginDisplayCheck() => _displayCheck ??= Task.Run(DisplayProbe.Problem);

    /// <summary>False (with the reason) when there is no display to open a window on. Raylib is not touched.</summary>
    /// <remarks>Opening a window without a display crashes the process outright, so the program asks first;
    /// a local X display is also tried, since a DISPLAY left over from a closed session crashes the same way.
    /// The check is made once per process.</remarks>
    public static bool DisplayAvailable(out string reason)
    {
        BeginDisplayCheck();
        reason = _displayCheck!.GetAwaiter().GetResult() ?? "";
        return reason.Length == 0;
    }

    /// <param name="pictures">The picture cache, when the program made it before the window to start painting
    /// the first scene's pictures while the window opens; else one is made here.</param>
    public WindowBackend(WindowOptions options, Log log, TextureCache? pictures = null)
    {
        if (!DisplayAvailable(out var why)) throw new InvalidOperationException(why);
        // fontconfig and the glyph rasteriser work on other threads while the window opens
        _fonts = FontSet.Begin(log);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(options.Width, 320), Math.Max(options.Height, 180), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (is the display reachable?)");
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, never a way out
        Raylib.SetExitKey(KeyboardKey.Null);
        // vsync does nothing under a virtual screen, so the frame rate is held here
        Raylib.SetTargetFPS(60);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        _textures = pictures ?? new TextureCache(log);
        _renderer = new SceneRenderer(new ItemPainter(_textures), new TextPainter(_fonts));
    }

    /// <summary>A render texture with a colour buffer only: raylib's own adds a depth buffer as large again, which
    /// flat drawing never reads.</summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(fbo);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Sets up the process for painting pictures: large native blocks go back to the system when freed.
    /// The program calls it before its first picture is painted.</summary>
    public static void PrepareProcess() => NativeHeap.KeepLargeBlocksMapped();

    /// <summary>Does the first-use set-up of the frame's work that needs no window (the key table, the picture
    /// collector's look at the components), so that the first frame does not wait for it. Any thread.</summary>
    public static void WarmUp(Engine engine)
    {
        KeyMap.TryGet(KeyboardKey.A, out _);
        PictureCollector.Collect(engine.CurrentScene.rootObjects.Concat(engine.KeptAlive));
    }

    /// <summary>Opens the sound card for the engine, or gives a silent device when muted or when there is none.</summary>
    /// <remarks>Needs no window, so the program may open it on a worker while the window opens; the window that the
    /// engine is attached to closes it.</remarks>
    public static IAudioDevice OpenAudio(bool mute, Log log) => RaylibAudioDevice.Open(mute, log);

    /// <summary>The sound card of the attached engine.</summary>
    public IAudioDevice Audio => _engine?.Audio ?? throw new InvalidOperationException("attach an engine first");

    /// <summary>Where scenes get their pictures painted and uploaded.</summary>
    public IPictureCache Pictures => _textures;

    /// <summary>The same cache with the window's extras (waiting for all pictures, counts).</summary>
    public TextureCache Textures => _textures;

    public Engine? Engine => _engine;

    /// <summary>Connects an engine: its scenes get their pictures here, and its screen size follows the window.</summary>
    public void Attach(Engine engine)
    {
        _engine = engine;
        _audioDevice = engine.Audio as RaylibAudioDevice;
        engine.Scenes.Pictures = _textures;
        engine.Scenes.Switched += _ => PrepareLoaded(engine);
        PrepareLoaded(engine);
        UpdateScreen(engine);
        engine.Screen.targetFrameRate = 60;
    }

    /// <summary>A scene has been switched to: the pictures it and the run-long objects can show are painted, and the
    /// textures of every other picture (the scene left behind) are let go.</summary>
    private void PrepareLoaded(Engine engine)
    {
        var live = PictureCollector.Collect(engine.CurrentScene.rootObjects.Concat(engine.KeptAlive));
        _textures.KeepOnly(live);
        _textures.Prepare(live);
    }

    private static void UpdateScreen(Engine engine)
    {
        engine.Screen.width = Raylib.GetRenderWidth();
        engine.Screen.height = Raylib.GetRenderHeight();
    }

    /// <summary>The screenshot key, F9, was pressed in the frame just run; the program decides where the picture goes.</summary>
    /// <remarks>Not F12: raylib keeps F12 for a capture of its own into the working directory, which cannot be turned off.</remarks>
    public bool ScreenshotKeyPressed { get; private set; }

    /// <summary>Whether the window covers the screen (borderless) right now.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Runs one frame: input, the engine's step, and drawing. False once the window is closed or the game has quit.</summary>
    public bool RunFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("attach an engine before running frames: backend.Attach(engine)");
        if (_disposed) throw new ObjectDisposedException(nameof(WindowBackend));
        if (Raylib.WindowShouldClose() || engine.HasQuit) return false;

        long start = Stopwatch.GetTimestamp();
        TrackFocus(engine);
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        WindowInput.Read(engine.Input, box);
        if (engine.Input.WasPressed(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        ScreenshotKeyPressed = engine.Input.WasPressed(Key.F9);
        UpdateScreen(engine);
        TrackDetail();

        _textures.UploadReady();
        float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
        long stepped = Stopwatch.GetTimestamp();
        engine.Step(dt);
        long logic = Stopwatch.GetTimestamp() - stepped;
        // pictures finished during the step (a scene switch asks for many) show up this very frame when ready
        _textures.UploadReady();

        long listed = Stopwatch.GetTimestamp();
        _drawList.Build(engine);
        long cleared = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Black);
        long submitted = Stopwatch.GetTimestamp();
        _renderer.Draw(_drawList.Items, new CanvasTransform(box));
        long presented = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long end = Stopwatch.GetTimestamp();
        LastFrame = new FrameTimes(logic, cleared - listed, presented - submitted, (submitted - cleared) + (end - presented), end - start);
        return !engine.HasQuit;
    }

    /// <summary>What the parts of the last frame took.</summary>
    public FrameTimes LastFrame { get; private set; }

    /// <summary>Frames follow each other as fast as they are made instead of 60 a second: for measuring what one costs.</summary>
    public void Uncap() => Raylib.SetTargetFPS(0);

    /// <summary>The pictures are painted for the window's size once it has settled (see <see cref="TextureCache.Detail"/>).</summary>
    private void TrackDetail()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        // a minimised window has no size; its pictures stay as they are
        if (w <= 0 || h <= 0) return;
        float wanted = TextureCache.DetailFor(w, h);
        if (wanted != _detailWanted)
        {
            _detailWanted = wanted;
            _detailSteady = 0;
            return;
        }
        if (++_detailSteady == DetailSettleFrames) _textures.SetDetail(wanted);
    }

    /// <summary>Losing the focus is the application's pause moment; getting it back resumes.</summary>
    private void TrackFocus(Engine engine)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        // a virtual screen without a window manager never gives focus; that is no reason to pause
        if (!_everFocused || focused == _focused) return;
        _focused = focused;
        engine.SetPaused(!focused);
    }

    /// <summary>The last drawn frame drawn again at the canvas's size, 1920 x 1080, whatever the window's size.</summary>
    private Image CaptureCanvas()
    {
        var canvas = Layout.CanvasSize;
        var target = LoadColourTarget((int)canvas.X, (int)canvas.Y);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Black);
        _renderer.Draw(_drawList.Items, CanvasTransform.CanvasSized);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>Saves the last drawn frame, 1920 x 1080, as a PNG at an absolute path.</summary>
    public void SaveScreenshot(string absolutePath)
    {
        absolutePath = PrepareScreenshotPath(absolutePath);
        WriteScreenshot(CaptureCanvas(), absolutePath);
    }

    /// <summary>Draws the last frame for the picture at once and writes the PNG on another thread: encoding takes a
    /// quarter of a second, which the game should not stand still for.</summary>
    public Task SaveScreenshotInBackground(string absolutePath)
    {
        absolutePath = PrepareScreenshotPath(absolutePath);
        var image = CaptureCanvas();
        return Task.Run(() => WriteScreenshot(image, absolutePath));
    }

    private static string PrepareScreenshotPath(string absolutePath)
    {
        if (!Path.IsPathRooted(absolutePath)) absolutePath = Path.GetFullPath(absolutePath);
        var dir = Path.GetDirectoryName(absolutePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return absolutePath;
    }

    /// <summary>Writes the read-back frame as a PNG, working in its own memory: the frame is turned the right way up
    /// and made opaque in place, and encoded row by row, so the picture is held once and not in three copies.</summary>
    private static unsafe void WriteScreenshot(Image image, string absolutePath)
    {
        try
        {
            int w = image.Width, h = image.Height, stride = w * 4;
            var pixels = new Span<byte>(image.Data, stride * h);
            // render textures are stored bottom row first
            var row = new byte[stride];
            for (int top = 0, bottom = h - 1; top < bottom; top++, bottom--)
            {
                var a = pixels.Slice(top * stride, stride);
                var b = pixels.Slice(bottom * stride, stride);
                a.CopyTo(row);
                b.CopyTo(a);
                row.CopyTo(b);
            }
            // translucent drawing leaves the texture's alpha below one although the frame is opaque
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, (nint)image.Data, stride);
            using var png = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            if (png == null) throw new IOException($"the screenshot could not be encoded for '{absolutePath}'");
            using var file = File.Create(absolutePath);
            png.SaveTo(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _textures.Dispose();
        _fonts.Dispose();
        _audioDevice?.Dispose();
        Raylib.CloseWindow();
    }
}
