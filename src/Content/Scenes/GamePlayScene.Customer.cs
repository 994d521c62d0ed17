using System.Numerics;
using Zvz.Content.Pictures;
using Zvz.Content.Pictures.Customers;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The customer behind the counter: the 43-image figure, its 21 looks, its moods, blinking, walking in and out.</summary>
public static partial class GamePlayScene
{
    /// <summary>Where the customer's feet are (behind the counter) and how large the figure is drawn.</summary>
    private const float CustomerFeetY = -170, CustomerScale = 0.85f;

    /// <summary>Off-screen places the customer walks from and to.</summary>
    private const float CustomerEnterX = 1250, CustomerLeaveX = -1250;

    // Pivots of the figure's moving groups, in figure units (feet at 0).
    private static readonly Vector2 NeckPivot = new(0, 372);
    private static readonly Vector2 LeftShoulder = new(-106, 338), RightShoulder = new(106, 338);

    private const string Body = "BodyHolder";
    private const string Head = Body + "/HeadHolder";
    private const string HeadTop = Body + "/HeadTop";
    private const string ArmL = Body + "/ArmLeft";
    private const string ArmR = Body + "/ArmRight";

    /// <summary>The angry customer's face flushes red.</summary>
    private static readonly Color MadTint = new(1f, 0.72f, 0.66f, 1f);

    private static SceneObject Customer() =>
        Obj("CharacterHolder", At(0, CustomerFeetY, 400, 720), Scaled(CustomerScale),
            Comp<CharacterChanger>(c => c.ListOfCharacters = Enumerable.Range(0, 21).Select(Look).ToArray()),
            Wire(find => WireFigure(find("."))),
            Obj("AnimationHolder", At(0, 0, 400, 720),
                CustomerAnimations(),
                Comp<AnimEvents>(),
                Obj("Shadow", At(0, 0, 10, 10), FigureImages("shadow", Vector2.Zero)),
                Obj("BodyHolder", At(0, 0, 10, 10),
                    FigureImage("legLeft", Vector2.Zero), FigureImage("legRight", Vector2.Zero),
                    FigureImage("body", Vector2.Zero),
                    Arm("ArmLeft", "Left", LeftShoulder), Arm("ArmRight", "Right", RightShoulder),
                    FigureImage("neck", Vector2.Zero),
                    Obj("HeadHolder", At(NeckPivot.X, NeckPivot.Y, 10, 10),
                        FigureImage("head", NeckPivot),
                        Obj("EyesNormal", At(0, 0, 10, 10), FigureImages("eyesNormal", NeckPivot)),
                        Obj("EyesMad", At(0, 0, 10, 10), Inactive, FigureImages("eyesMad", NeckPivot)),
                        Obj("Lids", At(0, 0, 10, 10), BlinkAnimation(),
                            CustomerFigureLayout.LidImages.Select(n => FigureImage(n, NeckPivot, Inactive))),
                        Obj("Mouth", At(0, 0, 10, 10),
                            CustomerFigureLayout.MouthImages.Select(n => FigureImage(n, NeckPivot, n == "mouthNormal" ? null : Inactive))),
                        FigureImage("nose", NeckPivot)),
                    FigureImage("downAccessory", Vector2.Zero),
                    // The hat or hair rides with the head but is drawn over the clothes.
                    Obj("HeadTop", At(NeckPivot.X, NeckPivot.Y, 10, 10),
                        FigureImage("upAccessory", NeckPivot),
                        Obj("HeadBG", At(0, 118, 300, 320),
                            Obj("ParticlesHolder", At(0, 0, 300, 320), Inactive,
                                Steam("SmokeParticleRight", 118, 1),
                                Steam("SmokeParticleLeft", -118, -1)))))));

    private static SceneObject Arm(string name, string side, Vector2 shoulder) =>
        Obj(name, At(shoulder.X, shoulder.Y, 10, 10),
            FigureImage("hand" + side, shoulder),
            FigureImage("hand" + side + "2", shoulder, Inactive),
            FigureImage("lowerArm" + side, shoulder),
            FigureImage("upperArm" + side, shoulder));

    private static IEnumerable<SceneObject> FigureImages(string group, Vector2 origin) =>
        CustomerFigureLayout.Parts.Where(p => p.Group == group).Select(p => FigureImage(p.Name, origin));

    /// <summary>One image of the figure, placed relative to the group holder at <paramref name="origin"/>.</summary>
    private static SceneObject FigureImage(string name, Vector2 origin, object? extra = null)
    {
        var p = CustomerFigureLayout.Part(name);
        return Obj(p.Name, At(p.X - origin.X, p.Y - origin.Y, p.Width, p.Height),
            Img(P(CustomerPictures.Name(0, p.LookPart))),
            (Action<SceneObject>)(o =>
            {
                if (p.FlipX) o.Layout.localScale = new Vector3(-1, 1, 1);
                o.Layout.localEulerAngles = new Vector3(0, 0, p.Rotation);
            }),
            extra);
    }

    /// <summary>A puff of the angry customer's steam beside the head, off until the customer is mad.</summary>
    private static SceneObject Steam(string name, float x, float side) =>
        Obj(name, At(x, 40, 90, 90),
            Obj("Puff", At(0, 0, 90, 90), SteamImage()),
            Anim("SteamRise", State("SteamRise", Clip()
                .Move("Puff", (0f, 0f, 0f), (0.9f, side * 26f, 110f))
                .Scale("Puff", (0f, 0.4f), (0.9f, 1.25f))
                .Alpha("Puff", (0f, 0.95f), (0.6f, 0.8f), (0.9f, 0f)), loop: true)));

    private static CharacterChanger.CharacterStruct Look(int number)
    {
        var look = new CharacterChanger.CharacterStruct();
        foreach (var part in CustomerFigureLayout.LookParts)
            typeof(CharacterChanger.CharacterStruct).GetField(part)!.SetValue(look, P(CustomerPictures.Name(number, part)));
        return look;
    }

    /// <summary>Hands the 43 images of the figure to the look changer.</summary>
    private static void WireFigure(SceneObject holder)
    {
        var figure = holder.Require<CharacterChanger>().CharacterReferences;
        foreach (var f in typeof(CharacterChanger.CharacterSprites).GetFields())
        {
            var image = holder.SelfAndDescendants().FirstOrDefault(o => o.name == f.Name)?.Get<Image>()
                        ?? throw new InvalidOperationException($"the customer figure has no image '{f.Name}'");
            f.SetValue(figure, image);
        }
    }

    // ---- moods and walks ----

    private enum Mood { Idle, Nervous, Mad, Happy }

    private static Animator CustomerAnimations() => Anim("CharacterIdle",
        // At the counter the order shows; the moods ask for it too, in case a patience tick cut the walk-in short.
        State("CharacterIdle", AtCounter(Breathing(MoodClip(Mood.Idle, 1.2f), 1.2f)), loop: true),
        State("CharacterNervous", AtCounter(Fidget(MoodClip(Mood.Nervous, 1f))), loop: true),
        State("CharacterMad", AtCounter(Fuming(MoodClip(Mood.Mad, 0.5f))), loop: true),
        State("CharacterIArriving", WalkIn(MoodClip(Mood.Idle, WalkInSeconds)), next: "CharacterIdle"),
        State("CharacterHappyDeparting", HappyLeave(MoodClip(Mood.Happy, HappyLeaveSeconds)), next: "CharacterIArriving"),
        State("CharacterMadDeparting", MadLeave(MoodClip(Mood.Mad, 0.85f)), next: "CharacterIArriving"),
        // The customer has gone; the next one is about to walk in.
        State("CharacterAway", Clip(0.1f).Move("", (0f, CustomerEnterX, 0f))));

    /// <summary>Which eyes, lids, mouth and hands show, and the face's colour, for the whole clip.</summary>
    private static AnimClip MoodClip(Mood mood, float length)
    {
        var clip = Clip(length);
        bool mad = mood == Mood.Mad, happy = mood == Mood.Happy;
        void Show(string path, bool on) => clip.Active(path, (0f, on));
        Show(Head + "/EyesNormal", !mad);
        Show(Head + "/EyesMad", mad);
        Show(Head + "/Lids", !mad);
        Show(Head + "/Mouth/mouthNormal", mood == Mood.Idle);
        Show(Head + "/Mouth/mouthSad", mood == Mood.Nervous);
        Show(Head + "/Mouth/mouthMad", mad);
        Show(Head + "/Mouth/mouthHappy", happy);
        Show(ArmL + "/handLeft", !happy);
        Show(ArmR + "/handRight", !happy);
        Show(ArmL + "/handLeft2", happy);
        Show(ArmR + "/handRight2", happy);
        // The mood shows the steam as a whole; the puffs themselves are the shift's to hold during a pause. A calm
        // mood makes them ready again for the next angry customer.
        Show(HeadTop + "/HeadBG/ParticlesHolder", mad);
        if (!mad)
        {
            Show(HeadTop + "/HeadBG/ParticlesHolder/SmokeParticleRight", true);
            Show(HeadTop + "/HeadBG/ParticlesHolder/SmokeParticleLeft", true);
        }
        var face = mad ? MadTint : Color.white;
        foreach (var path in new[] { Head + "/head", Body + "/neck", Head + "/nose" }) clip.Tint(path, (0f, face));
        // Eye balls look at the player unless nervous (the fidget moves them itself).
        if (mood != Mood.Nervous)
            foreach (var ball in new[] { "EyeBallLeftNormal", "EyeBallRightNormal" })
            {
                var p = CustomerFigureLayout.Part(ball);
                clip.Move(Head + "/EyesNormal/" + ball, (0f, p.X - NeckPivot.X, p.Y - NeckPivot.Y));
            }
        return clip;
    }

    /// <summary>Both head holders move as one.</summary>
    private static AnimClip HeadTurn(AnimClip clip, params (float t, float degrees)[] keys) =>
        clip.Rotate(Head, keys).Rotate(HeadTop, keys);

    private static AnimClip Breathing(AnimClip clip, float length) => HeadTurn(
            clip.Move("", (0f, 0f, 0f))
                .ScaleXY(Body, (0f, 1f, 1f), (length / 2, 1.012f, 1.02f), (length, 1f, 1f))
                .Rotate(ArmL, (0f, 0f), (length / 2, -2f), (length, 0f))
                .Rotate(ArmR, (0f, 0f), (length / 2, 2f), (length, 0f)),
            (0f, 0f), (length / 2, 1.5f), (length, 0f));

    private static AnimClip Fidget(AnimClip clip)
    {
        foreach (var (ball, dir) in new[] { ("EyeBallLeftNormal", 1f), ("EyeBallRightNormal", 1f) })
        {
            var p = CustomerFigureLayout.Part(ball);
            float x = p.X - NeckPivot.X, y = p.Y - NeckPivot.Y, g = CustomerFigureLayout.NervousGlanceX * dir;
            clip.Move(Head + "/EyesNormal/" + ball, (0f, x - g, y), (0.45f, x - g, y), (0.55f, x + g, y), (1f, x + g, y));
        }
        return HeadTurn(clip.Move("", (0f, 0f, 0f)).Rotate(Body, (0f, -1f), (0.5f, 1f), (1f, -1f)), (0f, -3f), (0.5f, 3f), (1f, -3f));
    }

    private static AnimClip Fuming(AnimClip clip) => HeadTurn(
        clip.Move("", (0f, 0f, 0f), (0.06f, -5f, 0f), (0.12f, 5f, 0f), (0.18f, -4f, 0f), (0.24f, 0f, 0f))
            .Rotate(ArmL, (0f, 0f), (0.25f, 12f), (0.5f, 0f))
            .Rotate(ArmR, (0f, 0f), (0.25f, -12f), (0.5f, 0f)),
        (0f, 0f), (0.12f, -4f), (0.25f, 4f), (0.5f, 0f));

    /// <summary>A walk: small hops from one place to another between two moments, resting before and after.</summary>
    private static (float, float, float)[] WalkKeys(float from, float to, float start, float end, float length)
    {
        const int steps = 4;
        var keys = new List<(float, float, float)>();
        if (start > 0) keys.Add((0f, from, 0f));
        for (int i = 0; i <= steps * 2; i++)
        {
            float u = i / (steps * 2f);
            keys.Add((start + (end - start) * u, from + (to - from) * u, i % 2 == 1 ? 16f : 0f));
        }
        if (length > end) keys.Add((length, to, 0f));
        return keys.ToArray();
    }

    private static AnimClip Walk(AnimClip clip, float from, float to, float start, float end) =>
        clip.Move("", WalkKeys(from, to, start, end, clip.Length))
            .Rotate(Body, (start, 0f), ((start + end) / 2, to > from ? -3f : 3f), (end, 0f));

    /// <summary>A served customer is off the screen when the next look is put on, 1.33 s after the meal (the next order
    /// after a second, its look a third of a second later), and the next one stands at the counter before the patience's
    /// first tick, 1.7 s after the meal, plays the idle mood over the walk.</summary>
    private const float HappyLeaveSeconds = 1.34f, WalkInSeconds = 0.32f;

    private static AnimClip AtCounter(AnimClip clip) => clip.Event(0f, nameof(AnimEvents.ShowOrderBubble));

    /// <summary>Walks in to the counter; the order shows once the customer stands there.</summary>
    private static AnimClip WalkIn(AnimClip clip) =>
        Walk(clip, CustomerEnterX, 0f, 0f, WalkInSeconds).Event(0.05f, nameof(AnimEvents.CustomerArrivalSound))
            .Event(WalkInSeconds, nameof(AnimEvents.ShowOrderBubble));

    /// <summary>A little jump of joy, then off with the meal; out of sight while the next order is made.</summary>
    private static AnimClip HappyLeave(AnimClip clip)
    {
        clip.ScalePop(Body, (0f, 1f), (0.15f, 1.08f), (0.35f, 1f));
        HeadTurn(clip, (0f, 0f), (0.15f, 6f), (0.35f, 0f));
        clip.Rotate(ArmL, (0f, 0f), (0.2f, -40f), (0.45f, 0f));
        clip.Rotate(ArmR, (0f, 0f), (0.2f, 40f), (0.45f, 0f));
        return Walk(clip, 0f, CustomerLeaveX, 0.45f, 1.05f).Event(0f, nameof(AnimEvents.HideOrderBubble));
    }

    /// <summary>Stomps off at once; out of sight while the next order is made.</summary>
    private static AnimClip MadLeave(AnimClip clip) =>
        Walk(clip, 0f, CustomerLeaveX, 0f, 0.6f).Event(0f, nameof(AnimEvents.HideOrderBubble));

    /// <summary>The lids close for a moment every few seconds (half, closed, half).</summary>
    private static Animator BlinkAnimation() => Anim("Blink", State("Blink", Clip(3.4f)
        .Active("EyeClosedLeft1Normal", (0f, false), (2.9f, true), (2.96f, false), (3.06f, true), (3.12f, false))
        .Active("EyeClosedRight1Normal", (0f, false), (2.9f, true), (2.96f, false), (3.06f, true), (3.12f, false))
        .Active("EyeClosedLeft2Normal", (0f, false), (2.96f, true), (3.06f, false))
        .Active("EyeClosedRight2Normal", (0f, false), (2.96f, true), (3.06f, false)), loop: true));
}
