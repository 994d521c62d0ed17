/*
 * Checks the program from outside, as a separate process, in two situations: a muted run that
 * saves a screenshot of its first scene, and a start with no display to open a window on. The
 * screenshot is judged by the mean colours of small patches, compared with the same patches of the
 * content pictures rasterised here. The start without a display is judged by its exit code and
 * error text.
 */
using Zvz.Content.Pictures;

namespace Zvz.Tests.EndToEnd;

public sealed class IntroScreenTests
{
    [Fact]
    public void The_first_scene_shows_the_logo_on_its_background()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"zvz-intro-{Guid.NewGuid():N}.png");
        var run = ProgramRunner.Run(TimeSpan.FromSeconds(90), "--mute", "--seed", "1", "--screenshot", shot, "--after", "1.2");
        Assert.True(run.ExitCode == 0, run.Output);
        using var bmp = ProgramRunner.Load(shot);
        Assert.Equal(1920, bmp.Width);
        Assert.Equal(1080, bmp.Height);

        // The corners show the background picture, drawn full screen.
        using var bg = ProgramRunner.Rasterise(PictureBook.Get("intro/bg"), 1920, 1080);
        // Each 60 x 60 patch keeps 10 pixels clear of the edges: 1850 + 60 = 1910 of 1920, and
        // 1010 + 60 = 1070 of 1080.
        foreach (var (x, y) in new[] { (10, 10), (1850, 10), (10, 1010), (1850, 1010) })
        {
            var seen = ProgramRunner.Mean(bmp, x, y, 60, 60);
            var drawn = ProgramRunner.Mean(bg, x, y, 60, 60);
            Assert.True(ProgramRunner.Distance(seen, drawn) < 40, $"corner ({x},{y}) shows {seen}, the background is {drawn}");
        }

        // The logo covers the middle: what shows there is the logo over the background, not the background alone.
        using var logo = ProgramRunner.Rasterise(PictureBook.Get("logo"));
        using var expected = new SkiaSharp.SKBitmap(1920, 1080);
        using (var c = new SkiaSharp.SKCanvas(expected))
        {
            c.DrawBitmap(bg, 0, 0);
            // Centres the logo on (960, 500), which is 40 pixels above the middle of the 1080-high
            // screen.
            c.DrawBitmap(logo, 960 - logo.Width / 2f, 500 - logo.Height / 2f);
        }
        foreach (var (x, y) in new[] { (600, 380), (860, 560), (1200, 520) })
        {
            var seen = ProgramRunner.Mean(bmp, x, y, 120, 80);
            var want = ProgramRunner.Mean(expected, x, y, 120, 80);
            var bare = ProgramRunner.Mean(bg, x, y, 120, 80);
            Assert.True(ProgramRunner.Distance(seen, want) < 45, $"({x},{y}) shows {seen}; the logo there is {want}");
            // Being within 45 of the logo is not enough where logo and background have similar
            // colours, so the patch must also be nearer to the composed picture than to the bare
            // background.
            Assert.True(ProgramRunner.Distance(seen, want) < ProgramRunner.Distance(seen, bare), $"({x},{y}) shows the bare background {bare}");
        }
        // Reached only when every check passed; a failed run keeps its screenshot.
        File.Delete(shot);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits()
    {
        var psi = TheProgram.StartInfo();
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(Path.Combine(Path.GetTempPath(), "zvz-nodisplay-" + Guid.NewGuid().ToString("N")));
        // Both variables are removed from the child's environment only; the test process keeps its
        // own display for the other tests.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Read to the end before waiting, so the child cannot stall on a full error pipe.
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        Assert.NotEqual(0, p.ExitCode);
        Assert.StartsWith("no display: ", err.Trim());
    }
}
