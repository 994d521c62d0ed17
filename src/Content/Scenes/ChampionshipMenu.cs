using Zvz.Content.Pictures;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The championship's pop-up "ChefChampionshipMenu" of the restaurant, a child of "Canvas/PopUps": the judges'
/// waiting panel, the watch-a-video offer and the leaderboard's podium, each in its own frame inside "AnimationHolder".</summary>
/// <remarks>
/// The submit button opens the pop-up with the offer or the waiting panel switched on (both start off); the leaderboard
/// is on but folded away until its arrival. The waiting panel's leaving animation calls
/// <see cref="AnimEvents.ChampionshipLeaderboard"/> through the <see cref="AnimEvents"/> on it. Buttons call the
/// <see cref="LevelGenerator"/> on the object "LevelGenerator".
/// </remarks>
public static class ChampionshipMenu
{
    public const string Name = "ChefChampionshipMenu";

    private const string Generator = "LevelGenerator";

    /// <summary>Seconds the waiting panel takes to fold away; the leaderboard is called at its end.</summary>
    public const float DepartSeconds = 0.35f;

    // The podium picture (900 x 420) drawn 1.2 times its size: its steps, left to right second, first, third,
    // are 280 wide with their tops at 176, 86 and 236 from the picture's top.
    private const float PodiumScale = 1.2f;
    private const float PodiumWidth = 900 * PodiumScale, PodiumHeight = 420 * PodiumScale;
    private const float StepWidth = 280 * PodiumScale;

    // A podium burger: layers drawn at 0.8 of the tray's 240 x 90, 22 apart, the bottom bun resting on the step.
    private const float LayerWidth = 192, LayerHeight = 72, LayerStep = 22, FirstLayerY = 28;
    private const float SideDishSize = 64;

    public static SceneObject Build() =>
        Obj(Name, Fill(), Comp<Menu>(), PanelAnimation.PopUpAnimator(), Inactive,
            Obj("Dim", Fill(), Img(PictureBook.Get("popup/dim"), clickTarget: true)),
            Obj("AnimationHolder", Fill(),
                WaitingForJudges(),
                WatchVideo(),
                Leaderboard()));

    // ---- the judges at work ----

    private static SceneObject WaitingForJudges() =>
        Obj("WaitingForJudgesHolder", Fill(), Inactive, Comp<AnimEvents>(),
            Anim("WaitingForJudgesHidden",
                State("WaitingForJudgesHidden", Folded()),
                State("WaitingForJudgesArriving", Arrival(), next: "WaitingForJudgesIdle"),
                State("WaitingForJudgesIdle", JudgesAtWork(), loop: true),
                State("WaitingForJudgesDeparting", Departure().Event(DepartSeconds, nameof(AnimEvents.ChampionshipLeaderboard)))),
            Frame(1100, 720, -20, "JUDGING",
                Obj("Judges", At(0, 45, 700, 360), Img(PictureBook.Get("champ/judges"))),
                Obj("Hourglass", Anchor(1, 0, -70, 80, 130, 130), Img(PictureBook.Get("champ/timer"))),
                Obj("TextWaiting", Anchor(0.5f, 0, -50, 50, 720, 90),
                    Label("The judges are tasting your burger...", UiStyle.BodyTextSize, UiStyle.Ink, bold: false))));

    /// <summary>The judges nod along, the hourglass turns over, the caption breathes.</summary>
    private static AnimClip JudgesAtWork() => Clip(2f)
        .ScaleXY("Body/ContentHolder/Judges", (0f, 1f, 1f), (0.5f, 1.02f, 0.97f), (1f, 1f, 1f), (1.5f, 1.02f, 0.97f), (2f, 1f, 1f))
        .Rotate("Body/ContentHolder/Hourglass", (0f, 0f), (0.7f, 0f), (1f, 180f), (1.7f, 180f), (2f, 360f))
        .Alpha("Body/ContentHolder/TextWaiting", (0f, 1f), (1f, 0.55f), (2f, 1f));

    // ---- the video offer ----

    private static SceneObject WatchVideo() =>
        Obj("WatchVideoHolder", Fill(), Inactive,
            Anim("WatchVideoArriving",
                State("WatchVideoArriving", Arrival(), next: "WatchVideoIdle"),
                State("WatchVideoIdle", Clip(1.2f).Scale("Body/ContentHolder/ButtonWatchVideo", (0f, 1f), (0.6f, 1.06f), (1.2f, 1f)), loop: true),
                State("WatchVideoDeparting", Departure().Active("", (DepartSeconds, false)))),
            Frame(1100, 720, -20, "BONUS TASTING",
                Obj("Trophy", At(-290, 70, 220, 260), Img(PictureBook.Get("champ/trophy")),
                    Obj("VideoIcon", At(80, -90, 110, 110), Img(PictureBook.Get("icon/video")))),
                Obj("TextMessage", At(150, 75, 580, 300),
                    Label("Watch a short video and the judges will taste your burger in their very best mood!",
                        UiStyle.BodyTextSize, UiStyle.Ink, bold: false)),
                UiButton.Wide("ButtonWatchVideo", Anchor(0.5f, 0, -215, 70, 380, 120), "green", "WATCH",
                    Call(Generator, nameof(LevelGenerator.WatchVideoReview))).WithKey(Key.Enter),
                UiButton.Wide("ButtonNoThanks", Anchor(0.5f, 0, 215, 70, 380, 120), "red", "NO, THANKS",
                    Call(Generator, nameof(LevelGenerator.CloseWatchVideoReview)))));

    // ---- the leaderboard ----

    private static SceneObject Leaderboard() =>
        Obj("ChampionshipLeaderBoard", Fill(),
            Anim("ChampionshipLeaderBoardHidden",
                State("ChampionshipLeaderBoardHidden", Folded()),
                State("ChampionshipLeaderBoardArriving", PodiumArrival(), next: "ChampionshipLeaderBoardIdle"),
                State("ChampionshipLeaderBoardIdle", Clip(3f)
                    .Rotate("Body/ContentHolder/Rays", (0f, 0f), (3f, 30f))
                    .Rotate("Body/ContentHolder/Trophy", (0f, 0f), (0.75f, -4f), (2.25f, 4f), (3f, 0f)), loop: true)),
            Frame(1600, 960, -40, "RESULTS",
                Obj("Rays", At(565, 130, 440, 440), Img(PictureBook.Get("end/rays"), new(1f, 1f, 1f, 0.6f))),
                Obj("Trophy", At(565, 130, 200, 236), Img(PictureBook.Get("champ/trophy"))),
                UiButton.Wide("ButtonHome", At(565, -250, 320, 120), "green", "HOME",
                    Call(Generator, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home")).WithKey(Key.Enter),
                Obj("Podium", At(-140, -180, PodiumWidth, PodiumHeight), Img(PictureBook.Get("champ/podium")),
                    // Drawn back to front: the lower steps' chefs first, the winner's over its neighbours.
                    Place(3, StepX(730), StepTop(236)),
                    Place(2, StepX(170), StepTop(176)),
                    Place(1, StepX(450), StepTop(86)))));

    /// <summary>The board unfolds, then the places rise one by one, third to first.</summary>
    private static AnimClip PodiumArrival()
    {
        var clip = Arrival().Alpha("Body/ContentHolder/Rays", (0f, 0f), (0.45f, 0f), (1.2f, 0.6f));
        string Holder(int place) => "Body/ContentHolder/Podium/" + LevelGenerator.PlaceHolderNames[place - 1];
        for (int place = 3; place >= 1; place--)
        {
            float t = 0.35f + (3 - place) * 0.25f;
            clip.ScalePop(Holder(place), (0f, 0f), (t, 0f), (t + 0.4f, 1f));
        }
        return clip.ScalePop("Body/ContentHolder/Trophy", (0f, 0f), (1.05f, 0f), (1.5f, 1f));
    }

    private static float StepX(float pictureX) => (pictureX - 450) * PodiumScale;

    private static float StepTop(float pictureY) => (210 - pictureY) * PodiumScale;

    /// <summary>A place on the podium: the chef's burger and side dishes on the step, above them the place's medal
    /// with what it pays, and the chef's name on top.</summary>
    private static SceneObject Place(int place, float x, float stepTop)
    {
        var empty = PictureBook.Get("ui/empty");
        float nameY = FirstLayerY + 9 * LayerStep + LayerHeight / 2 + 80;
        return Obj(LevelGenerator.PlaceHolderNames[place - 1], Anchor(0.5f, 0.5f, x, stepTop, StepWidth, nameY + 40, 0.5f, 0f),
            Obj("FoodHolder", Fill(),
                Obj("DeliveryHolderPlace", Fill(),
                    Enumerable.Range(0, 10).Select(k =>
                        Obj("Ingredient" + k, Anchor(0.5f, 0, 0, FirstLayerY + k * LayerStep, LayerWidth, LayerHeight), Img(empty)))),
                Obj("DeliverySideFoodHolderPlace", Fill(),
                    Enumerable.Range(0, 4).Select(k =>
                        Obj("SideFood" + k, Anchor(0.5f, 0, SideDishX(k), SideDishY(k), SideDishSize, SideDishSize), Img(empty))))),
            Obj("Name" + place, Anchor(0.5f, 0, 0, nameY, StepWidth, 60), Label("", 44, UiStyle.Ink, outline: UiStyle.Cream)),
            Obj("Reward", Anchor(0.5f, 0, 0, nameY - 54, 240, 60),
                Obj("Medal", Anchor(0, 0.5f, 26, 0, 52, 60), Img(PictureBook.Get($"champ/medal-{place}"))),
                Obj("Coin", Anchor(0, 0.5f, 84, 0, 40, 40), Img(PictureBook.Get("menu/coin"))),
                Obj("TextReward", Anchor(0, 0.5f, 170, 0, 120, 44),
                    Label("+" + LevelGenerator.ChampionshipReward(place), 36, UiStyle.Ink, TextAlignment.Left, bold: true))));
    }

    /// <summary>Side dishes stand beside the burger, two to a side: the first on the left, the second on the right.</summary>
    private static float SideDishX(int k) => (k % 2 == 0 ? -1 : 1) * (LayerWidth / 2 + SideDishSize / 2 + 4);

    private static float SideDishY(int k) => SideDishSize / 2 + (k / 2) * (SideDishSize + 4);

    // ---- shared ----

    /// <summary>A framed panel in the house style: "Body" with the ribbon "HeaderHolder/TextHeader" and "ContentHolder".</summary>
    private static SceneObject Frame(float width, float height, float y, string title, params object?[] content) =>
        Obj("Body", At(0, y, width, height), Img(PictureBook.Get("popup/frame"), clickTarget: true),
            Obj("ContentHolder", FillInset(70, 60, 70, 110), content),
            Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -6, 780, 140), Img(PictureBook.Get("popup/header")),
                Obj("TextHeader", FillInset(140, 40, 140, 26),
                    Label(title, UiStyle.TitleSize, outline: UiStyle.Ink, outlineWidth: 4))));

    /// <summary>Folded away: nothing of the panel shows until it arrives.</summary>
    private static AnimClip Folded() => Clip().Scale("", (0f, 0f));

    private static AnimClip Arrival() => Clip().ScalePop("", (0f, 0.3f), (0.45f, 1f));

    private static AnimClip Departure() => Clip()
        .Track("", AnimProperty.Scale,
            new AnimKey(0f, new(1f, 1f, 1, 0), Ease.QuadOut),
            new AnimKey(0.1f, new(1.06f, 1.06f, 1, 0), Ease.QuadIn),
            new AnimKey(DepartSeconds, new(0f, 0f, 1, 0)));
}
