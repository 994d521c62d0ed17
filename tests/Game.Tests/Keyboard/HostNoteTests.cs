/*
 * Follows a share from the main menu's button through DesktopHost to the clipboard and the toast
 * under HostNote. MainMenu wires host, game and overlay together and walks the game to its menu;
 * the tests then click and move simulated time on with Run to see when the note goes away. Dispose
 * deletes the host's temp folder.
 */
using Zvz.Content;
using Zvz.Game;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Host;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>The desktop host's note, "copied to the clipboard", on the toast at the foot of the screen.</summary>
public sealed class HostNoteTests : IDisposable
{
    private readonly string _hostDir = Path.Combine(Path.GetTempPath(), "zvz-note-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _clipboard = new();

    public void Dispose()
    {
        if (Directory.Exists(_hostDir)) Directory.Delete(_hostDir, recursive: true);
    }

    /// <summary>The game in its main menu, with the host wired to the toast as the program wires it.</summary>
    private (HeadlessGame game, HostNoteOverlay notes) MainMenu()
    {
        Directory.CreateDirectory(_hostDir);
        // The host is needed to build the game, and the overlay needs the game's engine, so the
        // lambda captures this variable and finds the overlay once it is assigned below. A note
        // raised before then is dropped by the null check.
        HostNoteOverlay? notes = null;
        var host = new DesktopHost(_hostDir, _clipboard.Add, note => notes?.Show(note), openUrl: _ => { });
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var game = new HeadlessGame(GameContent.CreateScenes(), new HeadlessOptions { Seed = 3 }, GameContent.AddResources, host: host);
        notes = new HostNoteOverlay(game.Engine);
        game.Load(GameContent.FirstScene);
        game.Step();
        game.Load("MainScene");
        game.Run(1.0);
        return (game, notes);
    }

    [Fact]
    public void Sharing_shows_the_clipboard_note_for_three_seconds_over_the_menu()
    {
        var (game, notes) = MainMenu();
        using var _ = game;
        Assert.Null(notes.Showing);

        game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShare");
        Assert.Single(_clipboard);
        Assert.StartsWith("Copied to the clipboard: ", notes.Showing);
        Assert.Equal(notes.Showing, game.Text("HostNote/Toast/Text"));
        var toast = game.Object("HostNote/Toast").Require<Image>();
        // The toast must not catch clicks meant for the menu beneath it.
        Assert.False(toast.raycastTarget);
        game.Run(0.5);
        Assert.Equal(1f, toast.color.a);

        // With the 0.5 already run, this stops 0.2 seconds short of ShowSeconds; the next 0.3 goes
        // 0.1 past it.
        game.Run(HostNoteOverlay.ShowSeconds - 0.7);
        Assert.NotNull(notes.Showing);
        game.Run(0.3);
        Assert.Null(notes.Showing);
        Assert.False(game.Object("HostNote/Toast").activeSelf);
    }

    [Fact]
    public void The_note_outlives_a_scene_change_and_a_second_share_starts_its_time_again()
    {
        var (game, notes) = MainMenu();
        using var _ = game;
        game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShare");
        game.Run(2.0);
        game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShare");
        game.Run(2.0);
        // Four seconds after the first share but only two after the second: without a restart the
        // note would be gone.
        Assert.NotNull(notes.Showing);

        game.Load("MainScene");
        game.Step();
        Assert.NotNull(notes.Showing);
        // The overlay's own root must survive the load, not be replaced by a new object at the
        // same path.
        Assert.Same(notes.Root, game.Object("HostNote"));
        // Brings the second share's note to just over 3.2 seconds, past its time.
        game.Run(1.2);
        Assert.Null(notes.Showing);
        Assert.Equal(2, _clipboard.Count);
    }
}
