/*
 * Steps a headless scene many times and prints the mean time and the bytes allocated per frame.
 * Main registers BuildScene, loads it, runs 600 unmeasured frames, then reads the clock and this
 * thread's allocation counter around one long Step call. BuildScene gives each group a looping
 * clip whose event calls Spinner.Beat, while Spinner itself starts a routine in every second
 * group.
 */
using System.Diagnostics;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Bench;

/// <summary>The engine's own cost per frame: 2,000 objects, 200 running animations and 100 timed routines.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A missing or unparsable first argument means 3000 frames.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        var registry = new SceneRegistry().Add("Bench", BuildScene);
        using var game = new HeadlessGame(registry);
        game.Load("Bench");
        game.Step(600); // warm up: every hook, routine and clip has run many times

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        game.Step(frames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"objects {game.Engine.ObjectCount()}, routines {game.Engine.Routines.Count}");
        // Milliseconds times 1000 are microseconds: 600 ms over 3000 frames prints 200.0 us.
        Console.WriteLine($"logic per frame: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us over {frames} frames");
        Console.WriteLine($"allocated per frame: {(double)allocated / frames:F1} bytes");
        return 0;
    }

    private static IReadOnlyList<SceneObject> BuildScene()
    {
        var root = Obj("Canvas", Fill());
        for (int g = 0; g < 200; g++)
        {
            // Twenty groups to a row, 90 apart, with rows 100 apart: group 0 sits at (-900, -450),
            // group 199 at (810, 450).
            var group = Obj($"Group{g}", At(g % 20 * 90 - 900, g / 20 * 100 - 450, 80, 80),
                Img(null, new Zvz.Platform.Graphics.Color(1, 0.5f, 0.2f)),
                Anim("Pulse", State("Pulse", Clip().Scale("", (0f, 1f), (0.5f, 1.2f), (1f, 1f))
                    .Alpha("./Child0", (0f, 1f), (1f, 0.5f)).Event(0.5f, nameof(Spinner.Beat)), loop: true)),
                Comp<Spinner>());
            for (int c = 0; c < 9; c++) group.AddComponent(new Image());
            // The clip above fades ./Child0 by path, so the first child must keep that name.
            for (int c = 0; c < 9; c++) Obj($"Child{c}", At(0, 0, 10, 10), Img(null)).SetParent(group);
            group.SetParent(root);
        }
        return new[] { root };
    }

    /// <summary>Half the groups run a timed routine; each group counts its animation's beats.</summary>
    public sealed class Spinner : Component
    {
        public int beats;

        protected override void SceneStarted()
        {
            // Even positions under the root start the routine, which makes 100 of the 200 groups.
            if (gameObject.SiblingIndex % 2 == 0) StartRoutine(nameof(Spin));
        }

        public void Beat() => beats++;

        private IEnumerator<Wait> Spin()
        {
            while (true)
            {
                Layout.localEulerAngles += new System.Numerics.Vector3(0, 0, 3);
                yield return Wait.Seconds(0.05);
            }
        }
    }
}
